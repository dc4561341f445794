/*
 * Fills the pond with 36 swimmers and a heavier lure that can be dragged about. Four colliders
 * without a drawing wall it in. The lure is built before the flock because Flocking takes it as
 * its target, and the swimmers are added as children of the object that carries Flocking.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Workbench.Samples;

// Rigid bodies: a flock, and a ball that it follows.
public sealed partial class PlaygroundScene
{
    private const int FlockSize = 36;

    // Thicker than any body travels in a step.
    private const float BankWidth = 4f;

    private static void BuildFlock(SceneObject parent)
    {
        foreach (var side in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            // Set back, so that they hide nothing from the pointer.
            var size = Vector2.Abs(side) * BankWidth + Vector2.Abs(side.Perpendicular) * (FlockPond.Size + new Vector2(2f * BankWidth));
            // For the right side, size is (4, 16.2) and the centre lies (5 + 4) / 2 = 4.5 right of
            // the pond's, which puts the inner face at 8.5, the pond's own edge. The extra two
            // widths of length make the banks overlap at the corners and leave no gap there.
            parent.AddChild("Bank", FlockPond.Center + side * (FlockPond.Size + size) / 2f, z: 1f).Add(new BoxCollider { Size = size });
        }

        var lure = parent.AddChild("Lure", FlockPond.Center).With(
            Disc(0.42f, Palette.Coral),
            new RigidBody { GravityScale = 0f, Mass = 4f, LinearDamping = 2f, AngularDamping = 2f, Material = new(0.1f, 0.5f) },
            new CircleCollider { Radius = 0.42f },
            new GrabbableJointSettings { frequency = 5f, dampingRatio = 1f, maxForce = 250f },
            new Grabbable2DWithJointNew());

        var flock = parent.AddChild("Flock").With(new Flocking
        {
            minSpeed = 2f,
            maxSpeed = 3.5f,
            speedReachMultiplier = 0.1f,
            randomForce = 4f,
            followTarget = true,
            targetObject = lure,
            targetSpringForce = 1.5f,
            targetMaxForce = 5f,
            distances = new() { alignmentDistance = 1f, cohesionDistance = 1.5f, separationDistance = 0.7f },
            forceWeights = new() { alignForceMultiplier = 2f, cohesionForceMultiplier = 0.5f, separationForceMultiplier = 4f },
        });
        for (var index = 0; index < FlockSize; index++)
        {
            // Steps of the golden angle spread the swimmers evenly without lining them up. The
            // distance grows from 1, clear of the lure's 0.42, to 1 + 35 * 0.035 = 2.225, still
            // within the pond's half width of 2.5.
            Swimmer(flock, FlockPond.Center + MathUtils.AngleToVector(index * 137.5f) * (1f + index * 0.035f));
        }
    }

    private static void Swimmer(SceneObject flock, Vector2 position)
    {
        // The nose lies on the positive x axis, at 0.18, and the tail is notched.
        var dart = Outlined(ShapeType.Polygon, Vector2.One, Palette.Sky, Palette.Ink);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0.18f, 0f), new(-0.13f, 0.12f), new(-0.06f, 0f), new(-0.13f, -0.12f)])
            dart.ShapeData.AddPolyPoint(corner.WithZ(0f), ShapePointType.Corner);

        flock.AddChild("Swimmer", position).With(
            dart,
            new RigidBody { GravityScale = 0f, Material = new(0f, 0.5f) },
            new CircleCollider { Radius = 0.13f },
            new RotateToVelocity());
    }
}
