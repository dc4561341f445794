namespace Vintermoor.Toys.Curves;

/// <summary>What a bar measures; its height follows this only as far as springs and fingers let it.</summary>
public sealed class BalkenValue : Component
{
    public float value = 1f;
}

/// <summary>How tall a bar is now.</summary>
public sealed class BalkenHeight : Component
{
    public float height = 1f;
}

/// <summary>A swelling in a bar, where something travels inside it.</summary>
public sealed class BalkenBulge : Component
{
    /// <summary>The height of its centre.</summary>
    public float position;

    /// <summary>How far it reaches up and down from its centre.</summary>
    public float width = 1f;

    /// <summary>How far it pushes each side out at its centre.</summary>
    public float offset = 1f;
    public KeyframeCurve curve = KeyframeCurve.EaseInOut(0f, 1f, 1f, 0f);

    /// <summary>How far each side is pushed out at a height.</summary>
    public float OffsetAt(float height) => width == 0f ? 0f : offset * curve.Evaluate(MathF.Abs(height - position) / width);
}

/// <summary>How a bar bends over above some height.</summary>
public sealed class BalkenBendAngle : Component
{
    public float bendStartPos;

    /// <summary>Half the bend of a bar that bends from its foot, in degrees; positive is to the left.</summary>
    public float angle;
}
