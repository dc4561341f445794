namespace Vintermoor.Engine.Audio;

/// <summary>The ears of the scene. The one enabled last hears; without any, sounds play as if they had no position.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> Listening = [];

    public static SoundListener? Current => Listening.Count > 0 ? Listening[^1] : null;

    /// <summary>The left and right gain of a sound: 1 each straight ahead, and the same power from any side.</summary>
    internal Vector2 GainAt(Vector3 position, float minDistance, float maxDistance)
    {
        var offset = Quaternion.Conjugate(Transform.Rotation).Rotate(position - Transform.Position);
        var distance = offset.Length();
        var level = distance <= minDistance ? 1f : Scalar.InverseLerp(Scalar.Max(maxDistance, minDistance), minDistance, distance);

        // Sounds close by drift to the middle, or one passing the listener would jump from ear to ear.
        var pan = distance > 0f ? Scalar.Clamp(offset.X / Scalar.Max(distance, minDistance), -1f, 1f) : 0f;
        return level * Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan));
    }

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);

    [StartupHook]
    private static void Reset() => Listening.Clear();
}
