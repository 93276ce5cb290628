/*
 * Loads small CSV texts into the two hourly drop tables and checks what their look-ups return. A
 * time window names an hour and an ordered list of drop row ids, and FindOfLevel walks from a
 * window through that list to a drop row, so its test has to load both tables first.
 */
using System.Text;

namespace Client.Tests.Activity;

/// <summary>The hourly drop windows and drop rows: their loading, the hour look-up and a level's drop row.</summary>
public sealed class HourlyDropTablesTests : IDisposable
{
    private readonly LogCapture _log;

    public HourlyDropTablesTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private const string TimeHeader = "编号,整点,序列,副本掉落编号\n";
    private const string DropHeader = "掉落编号,整点,对应关卡,整点图标现实,整点掉落物品,整点掉落数量,单次掉落数量,整点掉落概率\n";

    /// <summary>
    /// The tables are shared instances, so rows of an earlier test are cleared before the new text
    /// is read.
    /// </summary>
    private static void Load(IConfigTable table, string file, string csv)
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    /// <summary>
    /// On the left are a row's last four columns: items, totals, counts per drop and chances. On
    /// the right is what the row must hold, as id:total/count/chance.
    /// </summary>
    public static TheoryData<string, string> DropItems => new()
    {
        { "\"3001,3002\",\"10,20\",\"1,2\",\"50,50\"", "3001:10/1/50 3002:20/2/50" },
        { "\"3001,3002\",\"10,20\",1,\"50,50\"", "" },             // one per-drop count for two items
        { "\"3001,3002\",\"10,20\",\"1,2\",", "" },                // no chances
        { "\"3001,3001\",\"10,20\",\"1,2\",\"50,60\"", "3001:20/2/60" }, // a repeated item keeps the later values
        { ",,,", "" },
    };

    [Theory]
    [MemberData(nameof(DropItems))]
    public void A_drop_row_has_items_only_when_its_four_lists_have_one_length(string lists, string expected)
    {
        Load(OClockLevelDropTableManager.Instance, "zd_drop_data", DropHeader + "7,12,5001,3009," + lists + "\n");
        var row = OClockLevelDropTableManager.Instance[7];
        // The row itself is kept even when its lists disagree: only DicItem stays empty.
        Assert.Equal(3009u, row.ItemId);
        Assert.Equal(expected, string.Join(" ", row.DicItem.Values.Select(static i => i.Id + ":" + i.TotalNum + "/" + i.Num + "/" + i.Prob)));
    }

    [Fact]
    public void The_hour_finds_its_first_window_and_a_repeated_window_id_keeps_the_later_row()
    {
        // Windows 3 and 1 both name hour 12, and the earlier line wins, not the lower id. Id 2
        // comes twice, so its hour 19 gives way to 20 and a search for 19 finds nothing.
        Load(OClockLevelTimeTableManager.Instance, "zd_time_data", TimeHeader + "3,12,1,\"1,2\"\n1,12,2,4\n2,19,1,5\n2,20,2,6\n");
        var t = OClockLevelTimeTableManager.Instance;
        Assert.True(t.TryGetValueByTime(emOClockLevelType.TWELVE, out var noon));
        Assert.Equal(3u, noon.Id);
        Assert.False(t.TryGetValueByTime(emOClockLevelType.NINTEEN, out _));
        Assert.Equal((emOClockLevelType.TWENTY, "6"), (t[2].OClock, string.Join(",", t[2].ListId)));
        Assert.True(t.TryGetValueByTime(emOClockLevelType.TWENTY, out var evening));
        Assert.Equal(2u, evening.Id);
    }

    public static TheoryData<uint, uint, uint?> LevelDrops => new()
    {
        { 1, 5001, 12 },   // two rows of the level: the earlier in the window's list
        { 1, 5002, 13 },   // a listed row missing from the table is passed over
        { 1, 5003, null },
        { 2, 5001, 11 },
        { 9, 5001, null }, // no such window
    };

    [Theory]
    [MemberData(nameof(LevelDrops))]
    public void A_levels_drop_row_is_the_first_of_its_window_that_names_it(uint window, uint level, uint? expected)
    {
        // The window's list decides, not the order of the drop table: window 1 lists 12 before 11
        // and so gives 12 for level 5001, while window 2 lists 11 first and gives 11.
        Load(OClockLevelTimeTableManager.Instance, "zd_time_data", TimeHeader + "1,12,1,\"12,99,11,13\"\n2,13,1,\"11,12\"\n");
        Load(OClockLevelDropTableManager.Instance, "zd_drop_data", DropHeader + "11,12,5001,1,,,,\n12,12,5001,2,,,,\n13,12,5002,3,,,,\n");
        Assert.Equal(expected, OClockLevelDropTableManager.Instance.FindOfLevel(window, level)?.Id);
    }
}
