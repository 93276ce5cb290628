/*
 * Loads the shipped schedule and item tables and checks that each schedule row's IconId finds an
 * item whose type is not MONEY.
 */
namespace Client.Tests.Schedule;

/// <summary>The shipped schedule rows against the shipped items.</summary>
public sealed class ScheduleSampleDataTests : IDisposable
{
    private readonly State.StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Every_entry_is_shown_by_an_item_that_is_no_currency()
    {
        ShippedTables.Load(ScheduleTableManager.Instance, "richeng_data");
        ShippedTables.Load(ItemTableManager.Instance, "item_data");
        // Assert.All passes on an empty collection, so a table that loaded no rows has to fail
        // here.
        Assert.NotEmpty(ScheduleTableManager.Instance.ObjectsSet.Values);
        Assert.All(ScheduleTableManager.Instance.ObjectsSet.Values, row =>
        {
            Assert.True(ItemTableManager.Instance.TryGetValue(row.IconId, out var item), $"{row.TaskName}: icon {row.IconId}");
            Assert.NotEqual(ItemType.MONEY, item!.Type);
        });
    }
}
