namespace Vintermoor.Desktop.Tests.Toys;

public sealed class CrossingTests : ToyTest
{
    private const float RingRadius = 0.46f;

    /// <summary>
    /// Every crossing after the first, which only the first press makes, is played late so that it lands outside its
    /// ring's rim; the last ring's comes so near the plot's end that the lines must still be running there.
    /// </summary>
    /// <param name="pastRim">How far outside the rim, in units, each late crossing is aimed.</param>
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.2f)]
    public void CrossingsJustPastEachRim_TickEveryRing_TheLastBeforeTheLinesRunOff(float pastRim)
    {
        Open("scene_crossing");
        var rings = Named("Ring").OrderBy(ring => ring.Transform.Position.X).ToList();
        var aims = rings.Select((ring, index) => ring.Transform.Position.X + (index == 0 ? 0f : RingRadius + pastRim)).ToList();

        var (crossings, ticked) = PlayCrossingsAt(aims, rings);

        Assert.Equal(rings.Count, crossings.Count);
        foreach (var (ring, crossing) in rings.Skip(1).Zip(crossings.Skip(1)))
        {
            var outside = Vector2.Distance(ring.Transform.Position2, crossing) - RingRadius;
            Assert.InRange(outside, pastRim - 0.05f, pastRim + 0.1f);
        }
        var unticked = Enumerable.Range(0, rings.Count).Except(ticked).ToArray();
        Assert.True(unticked.Length == 0, $"Rings {string.Join(", ", unticked)} are not ticked.");
    }

    /// <summary>
    /// Turns the lines halfway between each two places they should cross, by the lines' own head, until the lines are
    /// gone. Returns where the crossings were made and which rings were ticked meanwhile.
    /// </summary>
    private (List<Vector2> Crossings, HashSet<int> Ticked) PlayCrossingsAt(List<float> aims, List<SceneObject> rings)
    {
        var spawner = Toy.FindAll<LineInstantiator>()[0];
        RunUntil(() => spawner.activeLine?.Get<PushLine2>().fsm.currentState == PushLine2.State.Waiting);
        var line = spawner.activeLine!;
        var head = line.FindInChildren<LineTrigger>()!.Transform;

        (List<Vector2> Crossings, HashSet<int> Ticked) seen = ([], []);
        PointAt(Toy.FindAll<WorldButton>()[0].Transform.Position2);
        RunFrames();
        var isDown = true;
        DeviceInput.SetMouseButton(isDown);
        foreach (var corner in aims.Zip(aims.Skip(1), (from, to) => (from + to) / 2f))
        {
            while (line.Exists() && head.Position.X < corner) Step();
            isDown = !isDown;
            DeviceInput.SetMouseButton(isDown);
        }
        while (line.Exists()) Step();
        DeviceInput.SetMouseButton(false);
        return seen;

        // Once every ring is ticked the toy is done and closes, so what it shows is noted as it goes.
        void Step()
        {
            RunFrames();
            var dots = Named("Crossing").Select(dot => dot.Transform.Position2);
            seen.Crossings.AddRange(dots.Where(dot => !seen.Crossings.Any(known => Vector2.Distance(known, dot) < 0.01f)));
            seen.Ticked.UnionWith(Enumerable.Range(0, rings.Count).Where(index => IsTicked(rings[index])));
        }
    }

    private static bool IsTicked(SceneObject ring) =>
        ring.Exists() && ring.Children.ToArray().Any(child => child.Name == "Disc" && child.ActiveInHierarchy
            && child.Children.ToArray().Any(mark => mark.Name == "Line"));
}
