namespace Vintermoor.Foundation.Physics;

/// <summary>The character of a damped spring.</summary>
public struct SpringSettings(float spring, float dampingRatio)
{
    public static readonly SpringSettings Default = new(100f, 0.5f);

    /// <summary>Stiffness per unit of mass: the angular frequency squared.</summary>
    public float spring = spring;

    /// <summary>1 settles fastest without overshooting; less oscillates.</summary>
    public float dampingRatio = dampingRatio;

    /// <summary>Raises negative settings to zero.</summary>
    public void Validate()
    {
        spring = Scalar.Max(spring, 0f);
        dampingRatio = Scalar.Max(dampingRatio, 0f);
    }
}

/// <summary>Spring settings for the other components on its object; critically damped unless set.</summary>
public sealed class SpringSettingsComponent : Component
{
    public SpringSettings settings = new(100f, 1f);
}
