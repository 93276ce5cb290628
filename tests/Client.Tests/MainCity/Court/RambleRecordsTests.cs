/*
 * Feeds hand-built stroll messages through GetNpcRambleDataReader.ToRambleData and checks the
 * counts and the item list of each award that come out, so items running from one award into the
 * next would show here.
 */
using Protocol.Messages;

namespace Client.Tests.MainCity.Court;

/// <summary>The stroll state as the client keeps it: each award record its own items, the item count of the last one.</summary>
public sealed class RambleRecordsTests
{
    private static GetNpcRambleDataMessage.Record Award(uint rank, params uint[] items) =>
        new(rank, rank * 5, new ValueList<GetNpcRambleDataMessage.Item>(items.Select(static i => new GetNpcRambleDataMessage.Item(i, 1)).ToList()));

    [Fact]
    public void Each_award_keeps_its_items_and_the_item_count_is_the_last_awards()
    {
        var data = GetNpcRambleDataReader.ToRambleData(new(7, 2, 1, 5, 0, new ValueList<GetNpcRambleDataMessage.Record>([Award(1, 10, 11, 12), Award(2, 20)])));
        // The awards carry three items and then one, so itemCount reads 1 and not the sum of 4,
        // while recordCount counts both awards.
        Assert.Equal((2, 1), (data.recordCount, data.itemCount));
        Assert.Equal([new uint[] { 10, 11, 12 }, [20u]], data.awardRecordList.Select(static a => a.itemList.Select(static i => i.itemId).ToArray()));
    }

    [Fact]
    public void No_award_leaves_the_list_empty_and_the_item_count_0()
    {
        var data = GetNpcRambleDataReader.ToRambleData(new(7, 2, 1, 5, 0, new ValueList<GetNpcRambleDataMessage.Record>([])));
        Assert.Equal((0, 0), (data.recordCount, data.itemCount));
        Assert.Empty(data.awardRecordList);
    }
}
