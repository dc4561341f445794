namespace Vintermoor.Toys.Adapters;

/// <summary>Copies the time or the strength of a string's last pluck into its own number, each frame.</summary>
[Requires<FloatValue>]
public sealed class StringInteractionLastInputToFloat : Component
{
    public Mode mode;
    public SceneObject stringObj = null!;

    /// <summary>What is read of the pluck.</summary>
    public enum Mode { Time, Intensity }

    protected override void OnUpdate()
    {
        var played = stringObj.Get<StringInteraction>();
        Get<FloatValue>().value = mode == Mode.Intensity ? played.lastActivationIntensity : played.lastActivationTime;
    }
}
