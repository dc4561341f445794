namespace Vintermoor.Desktop.Tests.Hosting;

public sealed class OrderTableTests : GameTest
{
    // The engine passes over a name it does not know, so a renamed component would silently lose its place.
    [Fact]
    public void The_table_names_only_components_and_reads_in_the_order_they_run()
    {
        var table = ScriptOrderDB.Load()!.order;
        Assert.All(table, item => Assert.True(GameTypes.FindComponent(item.type) is not null, $"There is no component {item.type}."));
        Assert.Equal(table.Select(item => item.order).Order(), table.Select(item => item.order));
    }
}
