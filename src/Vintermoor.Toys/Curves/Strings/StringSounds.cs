namespace Vintermoor.Toys.Curves;

/// <summary>Gives a string its voices: a pluck that is full when selected and otherwise thin, and a tone that it holds.</summary>
public sealed class StringSounds : Component
{
    public SoundDefinition? thinSound;
    public SoundDefinition? fatSound;

    /// <summary>Takes the place of the thin pluck once <see cref="done"/>.</summary>
    public SoundDefinition? endSound;
    public SoundDefinition? sustainSound;

    /// <summary>Carries a <see cref="SoundSource"/>.</summary>
    public SceneObject sustainSoundObj = null!;

    /// <summary>Carries a <see cref="FloatChangeSoundSelector"/>.</summary>
    public SceneObject pluckSoundObj = null!;
    public BoolValueLogicRef done;

    protected override void OnEnable() => sustainSoundObj.Get<SoundSource>().soundDefinition = sustainSound;

    protected override void OnUpdate()
    {
        var selector = pluckSoundObj.Get<FloatChangeSoundSelector>();
        (selector.onDef, selector.offDef) = (fatSound, done.GetValue() ? endSound : thinSound);
    }
}
