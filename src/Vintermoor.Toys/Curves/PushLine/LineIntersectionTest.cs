namespace Vintermoor.Toys.Curves;

/// <summary>Counts and marks where the heads of two lines cross, and keeps up a speed that each crossing feeds.</summary>
public sealed class LineIntersectionTest : Component
{
    public SceneObject lineObject1 = null!;
    public SceneObject lineObject2 = null!;
    public SceneObject dotPrefab = null!;

    /// <summary>Carries the <see cref="PhysicsVelocity1"/> that is the speed.</summary>
    public SceneObject speedObj = null!;

    /// <summary>Speed lost in a second without a crossing.</summary>
    public float speedSlowdown = 1f;
    public float speedAdd = 1f;
    public float minSpeed = 1f;
    public float maxSpeed = 10f;
    public int intersectionCount;

    /// <summary>The first head was below the second in the last step.</summary>
    public bool isOrdered;

    protected override void OnFixedStep()
    {
        if (LastSegment(lineObject1) is not { } first || LastSegment(lineObject2) is not { } second) return;

        ref var speed = ref speedObj.Get<PhysicsVelocity1>().value;
        var ordered = first.end.Y < second.end.Y;
        if (ordered == isOrdered)
        {
            speed -= Time.Delta * speedSlowdown;
        }
        else if (LineLineUtils.Intersection2D(first, second) is (true, var crossing))
        {
            dotPrefab.Clone(crossing.WithZ(0f), Quaternion.Identity).Active = true;
            speed += speedAdd;
            intersectionCount++;
        }

        isOrdered = ordered;
        speed = Scalar.Clamp(speed, minSpeed, maxSpeed);
    }

    /// <summary>In world space; none until the line has been drawn with two points.</summary>
    private static LineSegment2D? LastSegment(SceneObject line) =>
        line.Get<Shape>().ShapeData.polyPointPositions is [.., var before, var head]
            ? new LineSegment2D(line.Transform.TransformPoint(before).XY, line.Transform.TransformPoint(head).XY)
            : null;
}

/// <summary>The number of crossings counted beside it.</summary>
[Requires<IntValue>]
public sealed class LineIntersectionTestToInt : Component
{
    protected override void OnUpdate() => Get<IntValue>().value = Get<LineIntersectionTest>().intersectionCount;
}
