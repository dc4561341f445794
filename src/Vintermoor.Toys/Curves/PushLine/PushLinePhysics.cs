namespace Vintermoor.Toys.Curves;

/// <summary>Draws a push line as a zigzag: straight up while the input is held, straight down while it is not.</summary>
[Requires<Points2D>]
public sealed class PushLinePhysics : Component
{
    public float maxSlope = 0.75f;
    public bool lastInputActive;

    protected override void OnUpdate()
    {
        var line = Get<PushLine2>();
        var points = Get<Points2D>().points;
        if (points.Count == 0) points.Add(Vector2.Zero);
        if (line.inputActive != lastInputActive || points.Count == 1) points.Add(points[^1]);

        var corner = points[^2];
        var slope = line.inputActive ? maxSlope : -maxSlope;
        points[^1] = new Vector2(line.time, corner.Y + slope * MathF.Abs(line.time - corner.X));
        lastInputActive = line.inputActive;
    }
}

/// <summary>The height of a push line's head as a body that is pushed up while the input is held and down while it is not.</summary>
public sealed class PushLinePhysicsSmooth : Component
{
    public float force = 10f;
    public float drag = 1f;
    public float posY;
    public float prevPosY;
    public float velY;

    protected override void OnFixedStep()
    {
        prevPosY = posY;
        velY += (Get<PushLine2>().inputActive ? force : -force) * Time.Delta;
        velY *= MathF.Exp(-drag * Time.Delta);
        posY += velY * Time.Delta;
    }

    protected override void OnDisable() => prevPosY = posY;
}

/// <summary>Draws the track of a <see cref="PushLinePhysicsSmooth"/>: the newest point moves, and one stays behind now and then.</summary>
[Requires<Points2D>]
public sealed class PushLinePhysicsSmoothPoints : Component
{
    public float stepSize = 0.2f;

    protected override void OnUpdate()
    {
        var points = Get<Points2D>().points;
        while (points.Count < 2) points.Add(Vector2.Zero);

        var height = Get<PushLinePhysicsSmooth>();
        var head = new Vector2(Get<PushLine2>().time, Scalar.Lerp(height.prevPosY, height.posY, InterpolationTime.lerp));
        points[^1] = head;
        if (Vector2.Distance(head, points[^2]) > stepSize) points.Add(head);
    }
}
