namespace Vintermoor.Game.Adapters;

/// <summary>Plays a sound when the value on its object changes. A change while it was disabled makes none.</summary>
public abstract class ChangeSound<T, TValue> : Component where T : struct, IEquatable<T> where TValue : ValueComponent<T>
{
    public T lastValue;
    public bool reset = true;

    protected abstract void OnChanged(T value);

    /// <summary>The sound rings out whatever becomes of the object.</summary>
    protected void Play(SoundDefinition? sound, float volume = 1f, float pitch = 1f)
    {
        if (sound is null) return;
        var position = Find<UIRect>() is { } rect ? RectTransformUtils.UIElementToWorldPos(rect).WithZ(0f) : Transform.Position;
        AudioSystem.Play(sound, Owner, position, volume, pitch)?.destroyWhenOwnerInactiveOrDestroyed = false;
    }

    protected override void OnEnable() => reset = true;

    protected override void OnUpdate()
    {
        var value = Get<TValue>().value;
        if (!reset && !value.Equals(lastValue)) OnChanged(value);
        (lastValue, reset) = (value, false);
    }
}

/// <summary>Sounds when its condition turns true or false.</summary>
[Requires<BoolValue>]
public sealed class BoolSound : ChangeSound<bool, BoolValue>
{
    public SoundDefinition? onSound;
    public SoundDefinition? offSound;

    protected override void OnChanged(bool value) => Play(value ? onSound : offSound);
}

/// <summary>Sounds when its number rises or falls.</summary>
[Requires<FloatValue>]
public sealed class FloatChangeSound : ChangeSound<float, FloatValue>
{
    public FloatValueLogicRef volume;
    public FloatValueLogicRef pitch;
    public SoundDefinition? increaseSound;
    public SoundDefinition? decreaseSound;

    protected override void OnChanged(float value) =>
        Play(value > lastValue ? increaseSound : value < lastValue ? decreaseSound : null, volume.GetValue(), pitch.GetValue());
}

/// <summary>Sounds when its whole number steps; the higher the number, the louder and higher the sound.</summary>
[Requires<IntValue>]
public sealed class IntChangeSound : ChangeSound<int, IntValue>
{
    public SoundDefinition? increaseSound;
    public SoundDefinition? decreaseSound;
    public int minValue;
    public int maxValue = 1;

    protected override void OnChanged(int value)
    {
        var level = Scalar.InverseLerp(minValue, maxValue, value);
        Play(value > lastValue ? increaseSound : decreaseSound, level, level);
    }
}

/// <summary>Chooses the rising sound of the <see cref="FloatChangeSound"/> on its object by a condition.</summary>
public sealed class FloatChangeSoundSelector : Component
{
    public BoolValueLogicRef selection;
    public SoundDefinition? onDef;
    public SoundDefinition? offDef;

    protected override void OnUpdate() => Get<FloatChangeSound>().increaseSound = selection.GetValue() ? onDef : offDef;
}

/// <summary>Lets the sound source on its object play once the toy has been shown for a while; with no delay, always.</summary>
public sealed class SoundSourceActiveIfIngame : Component
{
    public float activeTime;
    public float delay;

    protected override void OnUpdate()
    {
        activeTime = UIManager.CurrentState == UIState.Game ? activeTime + Time.Delta : 0f;
        Get<SoundSource>().Enabled = activeTime >= delay;
    }

    protected override void OnDisable() => activeTime = 0f;
}
