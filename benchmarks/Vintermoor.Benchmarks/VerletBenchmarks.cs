/*
 * Compares the world's joint solver with the same sums on plain arrays. Start lets the blobs
 * settle, copies their positions, inverse masses and joints, and runs both versions once to check
 * that they agree. JointsOnBareArrays and Joints start each call from the settled positions, so
 * that repeated calls do equal work. WholeFrame steps the game itself, from whatever positions are
 * current.
 */
using System.Runtime.CompilerServices;

namespace Vintermoor.Benchmarks;

/// <summary>
/// Ten fully jointed 32-body blobs lying on a floor. Projecting their joints should take at most twice as long as the same
/// arithmetic on bare arrays, and a step should allocate nothing.
/// </summary>
public class VerletBenchmarks
{
    private BenchmarkGame game = null!;
    private VerletPhysicsSystemInternal world = null!;
    private Vector2[] settled = [];
    private Vector2[] positions = [];
    private float[] inverseMasses = [];
    private (int In, int Vertex, int Out, float Target, float Stiffness)[] angles = [];
    private (int First, int Second, float Min, float Max, float Stiffness)[] distances = [];

    [GlobalSetup]
    public void Start()
    {
        game = new BenchmarkGame(BuildScene);
        game.Host.RunFor(5);
        game.RequireNoAllocation();

        settled = [.. world.activeBodies.Select(body => body.position)];
        positions = [.. settled];
        inverseMasses = [.. world.activeBodies.Select(body => body.massInv)];
        // Joints refer to bodies by activeBodyIndex, which doubles as the index into positions and
        // inverseMasses, so the order of activeBodies must not change after this.
        angles = [.. world.activeAngleJoints.Select(joint => (
            joint.inBody!.activeBodyIndex, joint.angleBody!.activeBodyIndex, joint.outBody!.activeBodyIndex,
            joint.settings.targetAngle, joint.settings.stiffness))];
        distances = [.. world.activeDistanceJoints.Select(joint => (
            joint.thisBody!.activeBodyIndex, joint.connectedBody!.activeBodyIndex, joint.minDistance, joint.maxDistance, joint.stiffness))];

        JointsOnBareArrays();
        Joints();
        // If the arithmetic changes on one side only and some body ends more than 0.0001 off, the
        // run stops before it can compare unlike work.
        if (world.activeBodies.Any(body => Vector2.Distance(body.position, positions[body.activeBodyIndex]) > 1e-4f))
            throw new InvalidOperationException("The baseline no longer does the same arithmetic as the world.");
    }

    [GlobalCleanup]
    public void Stop() => game.Dispose();

    [Benchmark(Baseline = true)]
    public void JointsOnBareArrays()
    {
        settled.CopyTo(positions, 0);
        for (var iteration = 0; iteration < world.settings.jointIterationCount; iteration++)
        {
            foreach (var joint in angles)
            {
                // Both arms are measured before anything moves, as the first Share also shifts the
                // vertex.
                var (inArm, outArm) = (positions[joint.In] - positions[joint.Vertex], positions[joint.Out] - positions[joint.Vertex]);
                // Each arm takes half the turn: at 80° with a target of 90° and stiffness 0.1,
                // that is 0.1 * 10 * 0.5 = 0.5°, in opposite directions.
                var halfTurn = joint.Stiffness * Scalar.DeltaAngle(inArm.SignedAngleTo(outArm), joint.Target) * 0.5f;
                Share(joint.In, joint.Vertex, (MathUtils.Rotate(inArm, -halfTurn) - inArm) * 0.5f);
                Share(joint.Out, joint.Vertex, (MathUtils.Rotate(outArm, halfTurn) - outArm) * 0.5f);
            }

            foreach (var joint in distances)
            {
                var offset = positions[joint.Second] - positions[joint.First];
                var length = offset.Length();
                // Signed distance outside the range, or 0 within it: for Min 2 and Max 4, length 5
                // gives 1, length 3 gives 0 and length 1 gives -1.
                var excess = float.MaxNative(length - joint.Max, 0f) + float.MinNative(length - joint.Min, 0f);
                // A positive excess draws the two together, a negative one pushes them apart.
                Share(joint.First, joint.Second, offset * (joint.Stiffness * excess / length));
            }
        }
    }

    [Benchmark]
    public void Joints()
    {
        for (var i = 0; i < settled.Length; i++) world.activeBodies[i].position = settled[i];
        VerletPhysicsSystemInternalUtils.ApplyConstraints(
            world.activeAngleJoints, world.activeDistanceJoints, world.settings.jointIterationCount);
    }

    /// <summary>One step with contacts, pressure and all the components around it.</summary>
    [Benchmark]
    public void WholeFrame() => game.Frame();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Share(int first, int second, Vector2 correction)
    {
        // The lighter body moves farther: inverse masses 1 and 3 give the first a quarter of the
        // correction and the second three quarters, in opposite directions.
        var share = inverseMasses[first] / (inverseMasses[first] + inverseMasses[second]);
        positions[first] += correction * share;
        positions[second] -= correction * (1f - share);
    }

    private void BuildScene()
    {
        var floor = new SceneObject("floor");
        world = floor.Add(new VerletPhysicsSystemInstance()).internalObj;
        floor.With(new VerletPhysicsSystemStepper(), new VerletBoundsLineShape());

        for (var i = 0; i < 10; i++)
        {
            var blob = floor.AddChild("blob", new Vector2(i * 2.01f, 1.5f));
            blob.Add(new VerletPolygonPressure { pressureForce = 1600f, damping = 10f });
            // The circle comes first, since the joints below connect its bodies.
            blob.Add(new VerletPolygonCircleBlob { count = 32, drag = 1f }).Regenerate();
            blob.Add(new VerletPolygonDistanceJoints()).Regenerate();
            blob.Add(new VerletPolygonAngleJoints { stiffness = 0.1f }).Regenerate();
            blob.Add(new VerletFullyConnectedBlobJoints { stiffness = 0.0025f }).Regenerate();
        }
    }
}
