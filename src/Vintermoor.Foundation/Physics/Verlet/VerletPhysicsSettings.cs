namespace Vintermoor.Foundation.Physics;

/// <summary>Gravity and the solver's effort and tuning for the verlet world.</summary>
public struct VerletPhysicsSettings
{
    public const int maxSubsteps = 4;

    /// <summary>Passes over all joints in each substep.</summary>
    public int jointIterationCount;

    public Vector2 gravity;

    /// <summary>How often joints and contacts are solved in a step. Forces are integrated once regardless.</summary>
    public int substeps;

    /// <summary>The furthest one contact pushes in one position iteration.</summary>
    public float maxLinearCorrection;

    /// <summary>The share of an overlap that contact velocities close within one step.</summary>
    public float baumgarteScale;

    public int velocityIterations;
    public int positionIterations;

    /// <summary>Factor on every contact impulse.</summary>
    public float impulseScale;

    /// <summary>The separating speed above which a material's bounce applies.</summary>
    public float bounceThreshold;

    public static VerletPhysicsSettings Default => new()
    {
        jointIterationCount = 7,
        gravity = new Vector2(0f, -9.81f),
        substeps = 1,
        maxLinearCorrection = 0.1f,
        baumgarteScale = 0.2f,
        velocityIterations = 10,
        positionIterations = 3,
        impulseScale = 0.8f,
        bounceThreshold = 0.1f,
    };

    public void Validate() => substeps = Scalar.Clamp(substeps, 1, maxSubsteps);
}

/// <summary>Verlet settings as a shared asset; changes apply from the next step.</summary>
public sealed class VerletPhysicsSettingsAsset : Asset
{
    public VerletPhysicsSettings settings = VerletPhysicsSettings.Default;
}
