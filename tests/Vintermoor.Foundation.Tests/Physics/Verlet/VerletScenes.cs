namespace Vintermoor.Foundation.Tests.Physics;

/// <summary>Builds the soft-body scenes that the tests share.</summary>
public static class VerletScenes
{
    /// <summary>The object that owns and steps the verlet world.</summary>
    public static VerletPhysicsSystemInstance AddWorld() => new SceneObject("verlet")
        .With(new VerletPhysicsSystemInstance(), new VerletPhysicsSystemStepper()).Get<VerletPhysicsSystemInstance>();

    /// <summary>Four walls that face inward.</summary>
    public static void AddBox(Rect box)
    {
        foreach (var (corner, angle) in new[] { (box.Min, 0f), (box.Max, 90f), (box.Max, 180f), (box.Min, 270f) })
        {
            var wall = new SceneObject("wall");
            (wall.Transform.Position2, wall.Transform.Angle) = (corner, angle);
            wall.Add(new VerletBoundsLineShape());
        }
    }

    /// <summary>A jelly that sags a little, wobbles, and finds its shape again however it was crushed.</summary>
    public static SceneObject AddBlob(Vector2 position, float radius = 1f, int count = 20) =>
        MakeBlob(new SceneObject("blob") { Transform = { Position2 = position } }, radius, count);

    /// <inheritdoc cref="AddBlob"/>
    public static SceneObject MakeBlob(SceneObject blob, float radius = 1f, int count = 20)
    {
        blob.Add(new VerletPolygonPressure { pressureForce = 50f * count / radius, damping = 10f });
        blob.Add(new VerletPolygonCircleBlob { count = count, radius = radius, drag = 1f }).Regenerate();
        blob.Add(new VerletPolygonDistanceJoints()).Regenerate();
        blob.Add(new VerletFullyConnectedBlobJoints { stiffness = 0.08f / count }).Regenerate();
        return blob;
    }

    /// <summary>A hold that mostly carries the blob. Its front spring is soft, because a stiff one makes a held blob shiver.</summary>
    public static VerletPolygonDragSettings BlobGrip(float radius = 1f) => new()
    {
        radius = 0.7f * radius,
        areaFalloff = 0.5f / radius,
        areaSpeedLerp = 0.45f,
        targetForce = 150f / radius,
        maxForce = 60f,
        targetDampingRatio = 0.2f,
    };
}
