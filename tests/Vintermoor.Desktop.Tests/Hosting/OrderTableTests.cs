using System.Reflection;

namespace Vintermoor.Desktop.Tests.Hosting;

public sealed class OrderTableTests : GameTest
{
    // The engine passes over a name it does not know, so a renamed component would silently lose its place.
    [Fact]
    public void The_table_names_only_components_and_reads_in_the_order_they_run()
    {
        var table = ScriptOrderDB.Load().order;
        Assert.All(table, item => Assert.True(GameTypes.FindComponent(item.type) is not null, $"There is no component {item.type}."));
        Assert.Equal(table.Select(item => item.order).Order(), table.Select(item => item.order));
    }

    // A type that is not listed runs in creation order among the others at 0, which is how the figure card once stayed blank.
    [Fact]
    public void Every_shipped_component_that_is_called_each_frame_or_step_has_a_place()
    {
        var listed = ScriptOrderDB.Load().order.Select(item => item.type).ToHashSet();
        var unplaced = GameTypes.ConcreteComponents
            .Where(type => !IsTestCode(type.Assembly) && GameTypes.IsScheduled(type))
            .Where(type => !Lineage(type).Any(ancestor => listed.Contains(ancestor.Name)))
            .Select(type => type.Name).Order().ToList();

        Assert.True(unplaced.Count == 0, $"The order table has no place for {string.Join(", ", unplaced)}.");

        static IEnumerable<Type> Lineage(Type? type)
        {
            for (; type is not null; type = type.BaseType) yield return type;
        }

        static bool IsTestCode(Assembly assembly) => assembly.GetName().Name is { } name
            && (name.EndsWith(".Tests", StringComparison.Ordinal) || name is "Vintermoor.Testing" or "Vintermoor.Workbench");
    }

    // Each reads within the step what the one before it wrote; out of order, the pies' angles lag or the drops double.
    [Theory]
    [InlineData("TouchInputManager", "PieGrabbableNew", "GrabbableEventCollector")]
    [InlineData("PieInstantiatePhysicsObjects", "PieData", "ArcTargetAngle", "ArcTargetAngleBoost", "AdjustSpringDistances",
        "Spring1ToKeepDistanceToNextSibling", "Physics1ManagerSimulation")]
    [InlineData("PieDragOut", "PieDataQueueFromReleased", "PieDataQueue")]
    [InlineData("DroppableObject", "DropZoneOverlapCollector")]
    [InlineData("DroppableObject", "DropZoneOverlapToArc")]
    [InlineData("TriggerPairMerger", "TriggerPairCollector")]
    public void Within_a_step_each_runs_after_what_it_reads(params string[] types)
    {
        var table = ScriptOrderDB.Load().order;
        var places = types.Select(type => table.Single(item => item.type == type).order).ToArray();
        Assert.True(places.SequenceEqual(places.Order()) && places.Distinct().Count() == places.Length,
            $"{string.Join(", ", types)} run at {string.Join(", ", places)}.");
    }
}
