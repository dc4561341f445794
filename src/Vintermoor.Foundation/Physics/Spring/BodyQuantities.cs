namespace Vintermoor.Foundation.Physics;

/// <summary>Where a one-dimensional body is: a distance, a length or an angle in degrees.</summary>
public sealed class PhysicsPosition1 : Component
{
    /// <summary>The position before the latest step, from which frames interpolate.</summary>
    public float lastValue;
    public float value;

    /// <summary>Moves the body without it being drawn sliding there.</summary>
    public void ResetAtPosition(float pos) => lastValue = value = pos;

    protected override void OnEnable() => lastValue = value;
}

/// <summary>How fast a one-dimensional body moves, per second.</summary>
public sealed class PhysicsVelocity1 : Component
{
    public float value;
}

/// <summary>What forces have added up for a one-dimensional body's next step, which clears it.</summary>
public sealed class Acceleration1 : Component
{
    public float value;
}

/// <summary>While set, the simulation does not move the body and others give way to it.</summary>
public sealed class IsFixed : Component
{
    public bool value;
}

/// <summary>The rate at which a body's velocity decays, per second.</summary>
public sealed class Drag : Component
{
    public float value = 0.1f;
}

/// <summary>The speed limit of a one-dimensional body.</summary>
public sealed class MaxSpeed : Component
{
    public float value;
}
