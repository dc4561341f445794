/*
 * Checks curves bent round a circle: how samples become radii, how coloured bands line the
 * resulting ring, which band a peak reaches, and how attackers free the spikes they run into.
 * Samples are spread evenly from 0 degrees on, so four of them point right, up, left and down.
 * Most expectations are therefore plain distances from the centre.
 */
using Vintermoor.Toys.Tests.Curves;

namespace Vintermoor.Toys.Tests.Charts;

public sealed class PolarTests : CurveTest
{
    public PolarTests() => Build(() => new SceneObject("logic").With(new LogicSystem()));

    [Fact]
    public void SamplesBecomeRadiiAndTheFinerRingRunsOneSampleAhead()
    {
        var curve = Curve([1f, 2f, -1f, 4f], new PolyPointShapeData(), new PolarAreaShape(), new Points2D());
        curve.Owner.Add(new PolarAreaShapePoints { polarObj = curve.Owner, subdivisionCount = 2 });
        RunFrames();

        Assert.Equal(
            [new(1f, 0f), new(0f, 2f), Vector2.Zero, new(0f, -4f)],
            curve.Get<PolyPointShapeData>().points.Select(point => point.position),
            (a, b) => Vector2.Distance(a, b) < 1e-4f);
        // The ring begins with the last sample, 4, followed by the mean of 4 and 1. Means are
        // taken before negatives are cut to 0: 2 and -1 give 0.5, and -1 and 4 give 1.5.
        Same([4f, 2.5f, 1f, 1.5f, 2f, 0.5f, 0f, 1.5f], [.. curve.Get<Points2D>().points.Select(point => point.Length())]);
    }

    [Fact]
    public void BandsLineTheRingAndCollapseWhereItIsTooSmall()
    {
        var ring = new SceneObject("ring").Add<Points2D>();
        var bands = Bands(ring.Owner);
        RunFrames();
        Assert.True(bands.mesh!.Indices().IsEmpty);
        // The red band of width 1 is split into two halves, the second coloured midway to blue.
        // This happens even while the ring has no points.
        Assert.Equal([new(Color.Red, 0.5f), new(new(0.5f, 0f, 0.5f), 0.5f), new(Color.Blue, 2f)], bands.segments);

        ring.points.AddRange([new(4f, 0f), new(0f, 1.2f), Vector2.Zero]);
        // Also runs the frames that rebuild the mesh for the assertions below.
        Assert.Equal(0, BytesAllocatedByFrames());
        // Each band stores an outer and an inner vertex per point. For the radius of 4 the edges
        // lie 0.5, 1, 1.5 and 3.5 further in, and anything below 0 collapses onto the centre.
        Same(
            [3.5f, 3f, 0.7f, 0.2f, 0f, 0f, 3f, 2.5f, 0.2f, 0f, 0f, 0f, 2.5f, 0.5f, 0f, 0f, 0f, 0f],
            [.. bands.mesh.Positions.ToArray().Select(position => position.Length())]);
        // The second band owns vertices 6 to 11, and its last quad wraps round to 6 and 7.
        Assert.Equal([8, 9, 7, 8, 7, 6, 10, 11, 9, 10, 9, 8, 11, 10, 6, 11, 6, 7], bands.mesh.Indices()[18..36].ToArray());
    }

    /// <summary>
    /// The edges are at 0.5, 1, 1.5 and 3.5, and a peak has to exceed one to count. So 3.5 passes
    /// three edges and gives step 2, while 0.5 passes none and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1)]
    [InlineData(0.6f, 0)]
    [InlineData(3.5f, 2)]
    [InlineData(3.6f, 3)]
    public void TheStepIsTheBandThatThePeakReaches(float peak, int step)
    {
        var curve = Curve([0f, peak], new Points2D());
        var sound = curve.Owner.Add(new PolarShapeStepSound { meshObj = Bands(curve.Owner).Owner });
        RunFrames();
        Assert.Equal(step, sound.lastStep);
    }

    [Fact]
    public void AWaveFreesTheSpikesThatFaceItsAttackersAndEndsWhenTheyAreSpent()
    {
        var ring = Curve([3f, 3f, 3f, 3f], new CircleCollider { Radius = 1f, IsTrigger = true }).Owner;
        var spikes = ring.Add(new SpikeCurve { activatorCurve = ring, spikeIds = [0, 1, 2, 3] });
        ring.Add(new PolarAttackTarget { spikesObj = ring });
        var finished = Build(() =>
        {
            var wave = new SceneObject("wave").With(new WaveSpawner(), new InstanceListCleanEmpty());
            // The places lie nearest to the spikes at 0 and 270 degrees, which are ids 0 and 3.
            foreach (var place in new Vector2[] { new(3f, -1f), new(-1f, -3f) })
            {
                var attacker = SceneObject.CreateTemplate("attacker").With(
                    new RigidBody { GravityScale = 0f, Velocity = -place },
                    new CircleCollider { IsTrigger = true }, new PolarAttacker());
                wave.AddChild("event", place).Add(new WaveSpawnSettings { prefab = attacker, delay = 1f });
            }
            return wave.Add(new WaveSpawnerFinishedToBool()).Output;
        });

        // The delays add up, so the second attacker only appears at 2 seconds. At 2.1 it is still
        // on its way and the wave is not finished.
        RunFor(1.9);
        Assert.Equal([true, false, false, false], Freed());
        RunFor(0.2);
        Assert.False(finished.value);

        RunUntil(() => finished.value, timeout: 1);
        RunFrames();
        Assert.Equal([true, false, false, true], Freed());

        IEnumerable<bool> Freed() => spikes.states.Select(state => state == SpikeCurve.State.Release);
    }

    private static PolarPointsMesh Bands(SceneObject source) => new SceneObject("bands").With(
        new PolarPointsMesh { sourceObject = source, baseOffset = 0.5f },
        new PolarPointsMeshSegmentGenerator { segments = [new(Color.Red, 1f, 1), new(Color.Blue, 2f)] }).Get<PolarPointsMesh>();
}
