namespace Vintermoor.Foundation.Physics;

/// <summary>Runs fixed steps ahead when it is first enabled, so that a toy opens settled instead of falling into place.</summary>
/// <remarks>Only component types that are in the order table take part. Rigid bodies and the clocks do not move.</remarks>
public sealed class Presimulator : Component
{
    // Seconds.
    public float time = 1f;
    public bool requested = true;

    protected override void OnEnable()
    {
        if (!requested) return;
        requested = false;

        var steps = MathF.Ceiling(time / Time.FixedStep);
        if (!float.IsFinite(steps) || steps <= 0f) return;

        // Components count on their first-frame set-up in a fixed step, early or not.
        World.RunFirstFrames();
        var table = ScriptOrder.GetDict();
        var components = World.FixedStepComponents.Where(component => table.ContainsKey(component.GetType())).ToList();

        using var scope = Time.EnterFixedStep();
        for (var step = 0; step < steps; step++)
        {
            foreach (var component in components)
            {
                if (component.IsActiveAndEnabled) component.RunFixedStep();
            }
        }

        // Rigid bodies sat all that out, and would take its forces in one kick.
        BodyWorld.ClearForces();
    }
}
