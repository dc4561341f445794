namespace Vintermoor.Foundation.Shapes;

/// <summary>What the two modifiers that scroll a noise field across their shape have in common.</summary>
public abstract class ScrollingShapeNoise : Component
{
    public float amount = 0.1f;

    /// <summary>Per world unit.</summary>
    public float frequency;
    public Vector2 offset;
    public Vector2 offsetSpeed;
    public Vector2 randomValue;

    /// <summary>Draws <see cref="randomValue"/> on the first frame, so that copies don't wobble in step.</summary>
    public bool randomSeed = true;

    protected override void OnFirstFrame()
    {
        if (randomSeed)
        {
            randomValue = ShapeNoise.RandomOrigin();
        }
    }

    /// <summary>Scrolls the field by one frame and returns where the shape's origin now lies in it.</summary>
    protected Vector2 Scroll()
    {
        offset += offsetSpeed * Time.Delta;
        return randomValue + Transform.Position.XY + offset;
    }

    // The noise is never negative, so the shape also drifts by about half the amount.
    protected Vector3 Displace(Vector3 point, Vector2 origin, Vector2 axisAmounts) =>
        (point.XY + ShapeNoise.Sample((origin + point.XY) * frequency) * amount * axisAmounts).WithZ(0f);
}

/// <summary>Wobbles the points of its polygon.</summary>
public sealed class ShapeRandomness : ScrollingShapeNoise
{
    protected override void OnUpdate()
    {
        var origin = Scroll();
        var shape = Get<Shape>().ShapeData;
        for (var i = 0; i < shape.GetPolyPointCount(); i++)
        {
            shape.SetPolyPosition(i, Displace(shape.GetPolyPosition(i), origin, Vector2.One));
        }
    }
}

/// <summary>Wobbles its shape's subdivided outline; it shows only in frames in which something else changed the shape.</summary>
public sealed class ShapeRandomnessPostProcess : ScrollingShapeNoise
{
    public Vector2 amountVector = Vector2.One;

    protected override void OnUpdate()
    {
        var origin = Scroll();
        foreach (ref var entry in Get<Shape>().ShapeData.GetVertexInfoList().AsSpan())
        {
            entry.position = Displace(entry.position, origin, amountVector);
        }
    }
}

/// <summary>Sways the points of its polygon like grass: not at all at y = 0, fully from y = 1 up.</summary>
public sealed class NewShapeRandomness : Component
{
    public float amount = 0.1f;
    public float positionFrequency = 1f;
    public float timeFrequency = 1f;

    /// <summary>How much <see cref="randomValue"/> counts.</summary>
    public float randomness;
    public Vector2 randomValue;

    protected override void OnFirstFrame() => randomValue = ShapeNoise.RandomOrigin();

    protected override void OnUpdate()
    {
        var shape = Get<Shape>().ShapeData;
        var toWorld = Transform.LocalToWorld;
        var origin = new Vector2(Time.Now * timeFrequency, 0f) + randomValue * randomness;
        for (var i = 0; i < shape.GetPolyPointCount(); i++)
        {
            var point = shape.GetPolyPosition(i).XY;
            var sway = 2f * ShapeNoise.Sample(Vector2.Transform(point, toWorld) * positionFrequency + origin) - Vector2.One;
            shape.SetPolyPosition(i, (point + sway * Scalar.Min(point.Y, 1f) * amount).WithZ(0f));
        }
    }
}

/// <summary>The noise field that wobbles shapes.</summary>
internal static class ShapeNoise
{
    /// <summary>Two unrelated values in about 0..1.</summary>
    public static Vector2 Sample(Vector2 at) =>
        new(GradientNoise.Perlin(at.X + 123.456f, at.Y + 12434.234f), GradientNoise.Perlin(at.X + 12.1f, at.Y));

    public static Vector2 RandomOrigin() => Rng.InsideUnitSphere.XY * 1000f;
}
