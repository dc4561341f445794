namespace Vintermoor.Foundation.Physics;

/// <summary>Owns the one verlet world. It must be enabled before any verlet component wakes.</summary>
public sealed class VerletPhysicsSystemInstance : Component
{
    public static VerletPhysicsSystemInstance? instance;

    public VerletPhysicsSettingsAsset? settingsAsset;

    public VerletPhysicsSystemInternal internalObj { get; } = new();

    public void ApplySettings()
    {
        internalObj.settings = settingsAsset?.settings ?? VerletPhysicsSettings.Default;
        internalObj.settings.Validate();
    }

    public void Step(float dt)
    {
        ApplySettings();
        VerletPhysicsSystemInternalUtils.Step(internalObj, dt);
    }

    // A scene is woken as a whole before any of it is enabled, and verlet components may share this one's scene.
    protected override void OnWake() => instance = this;

    protected override void OnEnable() => instance = this;

    [StartupHook]
    private static void ForgetInstance() => instance = null;
}

/// <summary>Steps the verlet world on its object, after everything that pushes or configures bodies.</summary>
[Requires<VerletPhysicsSystemInstance>]
public sealed class VerletPhysicsSystemStepper : Component
{
    protected override void OnFixedStep() => Get<VerletPhysicsSystemInstance>().Step(Time.FixedStep);

    protected override void OnDrawAids()
    {
        foreach (var contact in Get<VerletPhysicsSystemInstance>().internalObj.contacts)
        {
            VerletDebugExtension.DrawPoint(contact.point.WithZ(0f), DebugExtension.GuideColor, 0.1f);
            VerletDebugExtension.DrawLine(contact.point.WithZ(0f), (contact.point + contact.normal * 0.1f).WithZ(0f), Color.Green);
        }
    }
}
