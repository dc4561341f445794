/*
 * Runs four pressure blobs in a closed box through rest, holding, throwing, forced overlap and
 * long rough handling, and checks that they stay whole, apart and calm. The constructor builds the
 * world, walls and blobs once for each test. Grab creates finger objects that hold a blob, and
 * Drag moves them and advances the simulation by a frame. Shiver and AssertWholeAndApart judge the
 * outcome; Shiver itself runs a second of simulation, so the state after it is later than the
 * state before.
 */
namespace Vintermoor.Foundation.Tests.Physics;

/// <summary>Pressure blobs in a box, left alone and manhandled. A blob's radius is 1, which is about 70 pixels.</summary>
public sealed class BlobStabilityTests : GameTest
{
    /// <summary>
    /// Spans -5 to 5 across and -4 to 4 up, and serves both as the walls and as the reference for
    /// DepthInWall.
    /// </summary>
    private static readonly Rect Box = Rect.FromCenter(Vector2.Zero, new Vector2(10f, 8f));

    private readonly VerletPolygonShape[] blobs;

    public BlobStabilityTests() => blobs = Build(() =>
    {
        // With the default of 0.1, a pile that several fingers ram into a corner sinks into the walls for a moment.
        VerletScenes.AddWorld().settingsAsset = new VerletPhysicsSettingsAsset { settings = { maxLinearCorrection = 0.3f } };
        VerletScenes.AddBox(Box);
        // The centres are more than 2 apart, so blobs of radius 1 start without touching.
        Vector2[] places = [new(-3f, -1f), new(0f, -2f), new(3f, 0f), new(0.5f, 2f)];
        return places.Select(place => VerletScenes.AddBlob(place).Get<VerletPolygonShape>()).ToArray();
    });

    [Fact]
    public void DroppedBlobsComeToRestAndThenAllocateNothing()
    {
        RunFor(12);

        AssertWholeAndApart();
        Assert.InRange(Shiver(), 0f, 0.002f);
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    [Fact]
    public void AHeldBlobHangsStillOnTheFingerAndFliesWhenThrown()
    {
        // The goal is 3.5 above the blob's starting centre, and 400 steps at 8 * 0.02 = 0.16 each
        // leave ample time to get there and settle.
        var (blob, goal) = (blobs[0], new Vector2(-3f, 2.5f));
        var finger = Grab(blob);
        for (var step = 0; step < 400; step++) Drag([finger], [goal], speed: 8f);

        Near.Equal(goal, blob.center, 0.7f);
        Assert.InRange(Shiver(), 0f, 0.012f);

        // Ten steps of 0.24 move the finger 2.4 of the 9 units, so it is still at full speed and
        // well inside the box when it lets go.
        for (var step = 0; step < 10; step++) Drag([finger], [goal + Vector2.UnitX * 9f], speed: 12f);
        VerletSceneUtils.DestroyObjIfExists(finger);
        RunFrames(5);
        Assert.InRange(blob.GetVelocity().X, 8f, 14f);
    }

    [Fact]
    public void BlobsForcedIntoEachOtherComeApart()
    {
        // Worked out before the loop, so that the whole outline moves by one offset although its
        // centre shifts meanwhile. The centres end only 0.2 apart.
        var offset = blobs[0].center - blobs[1].center + new Vector2(0.2f, 0f);
        foreach (var body in blobs[1].bodies) body.ResetPosition(body.GetPosition() + offset);

        RunFor(3);

        AssertWholeAndApart();
    }

    [Fact]
    public void BlobsSurviveTenMinutesOfBeingSlammedIntoWallsAndEachOther()
    {
        // Goals may lie up to 1 unit beyond a wall, which makes the fingers press blobs into it.
        var reach = Rect.FromCenter(Box.Center, Box.Size + new Vector2(2f));
        var bodies = blobs.SelectMany(blob => blob.bodies).ToArray();
        // A round takes 6 * 25 steps, or 3 seconds, plus 3 seconds of rest, so about 100 rounds
        // fit into the ten minutes.
        while (Time.Now < 600f)
        {
            // ToArray matters: a lazy sequence would grab new blobs on each pass. Several fingers
            // may hold the same blob.
            var fingers = Enumerable.Range(0, Rng.Range(1, 4)).Select(_ => Grab(blobs[Rng.Range(0, blobs.Length)])).ToArray();
            for (var stroke = 0; stroke < 6; stroke++)
            {
                var goals = fingers.Select(_ => reach.PointAt(new Vector2(Rng.Value, Rng.Value))).ToArray();
                var speed = Rng.Range(5f, 30f);
                for (var step = 0; step < 25; step++)
                {
                    Drag(fingers, goals, speed);
                    Assert.InRange(bodies.Max(body => body.GetVelocity().Length()), 0f, 60f);
                    // Being rammed may push a body 0.4 into a wall for a moment; after the rest,
                    // AssertWholeAndApart allows just 0.01.
                    Assert.InRange(bodies.Max(body => DepthInWall(body.GetPosition())), 0f, 0.4f);
                }
            }

            foreach (var finger in fingers) finger.Destroy();
            RunFor(3);
            AssertWholeAndApart();
        }

        RunFor(12);
        Assert.InRange(Shiver(), 0f, 0.002f);
    }

    /// <summary>
    /// Clamping leaves a point inside the box where it is, giving 0; a point at (5.3, 0) clamps to
    /// (5, 0), giving 0.3.
    /// </summary>
    private static float DepthInWall(Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, Box.Min, Box.Max));

    private static SceneObject Grab(VerletPolygonShape blob) =>
        new SceneObject("finger") { Transform = { Position2 = blob.center + Rng.InsideUnitCircle * 0.6f } }
            .With(new VerletPolygonDragPoint { target = blob.Owner, settings = VerletScenes.BlobGrip() });

    private void Drag(SceneObject[] fingers, Vector2[] goals, float speed)
    {
        foreach (var (finger, goal) in fingers.Zip(goals))
            finger.Transform.Position2 = finger.Transform.Position2.MoveTowards(goal, speed * Time.FixedStep);
        RunFrames();
    }

    /// <summary>The most that any body's movement changes from one step to the next, over a second.</summary>
    private float Shiver()
    {
        var bodies = blobs.SelectMany(blob => blob.bodies).ToArray();
        var track = new List<Vector2[]>();
        for (var step = 0; step < 50; step++)
        {
            RunFrames();
            // The positions are copied into a new array, since the bodies move on with the next
            // frame.
            track.Add([.. bodies.Select(body => body.GetPosition())]);
        }

        return track.Zip(track.Skip(1), track.Skip(2))
            .SelectMany(steps => steps.First.Zip(steps.Second, steps.Third))
            .Max(at => (at.First - 2f * at.Second + at.Third).Length());
    }

    private void AssertWholeAndApart()
    {
        foreach (var blob in blobs)
        {
            // A disc of radius 1 has area pi, and a regular 20-gon in it about 0.984 of that, so
            // the range allows some squashing and slight swelling.
            Assert.InRange(BlobUtils.CalculateArea(blob.Owner) / MathF.PI, 0.85f, 1.02f);
            foreach (var (corner, normal) in blob.Simulated.polygon.Zip(blob.Simulated.normals))
            {
                Assert.True(Vector2.Dot(normal, corner - blob.center) > 0f, "The outline is kinked or inside out.");
                Assert.InRange(DepthInWall(corner), 0f, 0.01f);

                // Outlines may touch or overlap a little, so the point tested lies 0.1 inside the
                // corner.
                var underSkin = corner - normal * 0.1f;
                Assert.DoesNotContain(blobs, other =>
                    other != blob && PolygonGeometryUtils.IsPointInPolygon([.. other.Simulated.polygon], underSkin));
            }
        }
    }
}
