namespace Vintermoor.Toys.Tests.Charts;

public sealed class DropZoneTests : PieTest
{
    [Fact]
    public void ACollectorTakesWhatIsInsideWeighsWhatIsHalfInAndForgetsWhatIsDestroyed()
    {
        var zone = Zone(new DropZoneOverlapCollectorToFloat());
        var (inside, halfIn) = (Piece(new(1f, 0f), value: 3f), Piece(new(-2f, 0f), value: 2f));
        RunFrames(2);
        Assert.False(inside.Exists());
        Near.Equal(4f, zone.Get<FloatValue>().value);

        halfIn.Destroy();
        RunFrames(2);
        Assert.Empty(zone.Get<DropZone>().activeObjects);
        Near.Equal(3f, zone.Get<FloatValue>().value);
    }

    [Theory]
    [InlineData("a b c", 100f, 1, 120f)]
    [InlineData("a b c", -20f, 0, 0f)]
    [InlineData("a", 90f, 1, 450f)]
    [InlineData("", 90f, 0, 0f)]
    public void ADropBecomesASegmentAtTheNearestSeam(string labels, float direction, int index, float start)
    {
        var pie = Pie(labels);
        RunFor(1);
        Zone(new DropZoneOverlapToArc { pieObject = pie });
        var before = Segments(pie).Count;
        Piece(MathUtils.AngleToVector(direction), value: 5f);
        RunUntil(() => Segments(pie).Count > before);

        Assert.Equal(new PieDataItem(Color.Blue, 5f, ""), PieDataItem.Of(Segments(pie)[index]));
        Near.Equal(start, Segments(pie)[index].Get<Arc>().startAngle, 1f);
    }

    private SceneObject Zone(Component purpose) =>
        Build(() => new SceneObject("zone").With(new CircleCollider { Radius = 2f, IsTrigger = true }, purpose));

    private SceneObject Piece(Vector2 at, float value) => Build(() =>
    {
        var piece = new SceneObject("piece");
        piece.Transform.Position2 = at;
        return piece.With(
            new RigidBody { GravityScale = 0f }, new CircleCollider { Radius = 0.5f }, new DroppableObject { circleObj = piece },
            new FloatValue { value = value }, new ColorValue { color = Color.Blue });
    });
}
