/*
 * Loads small CSV texts into the push table managers and checks the rows that come out: empty
 * cells, repeated ids, enum columns and the filling of placeholders. The last test loads the
 * shipped files instead and checks that the tables agree with each other.
 */
using System.Text;

namespace Client.Tests.Push;

public sealed class PushTableTests
{
    public PushTableTests() => EngineHost.CreateHeadless();

    [Fact]
    public void Push_rows_read_channels_counts_and_decoration_and_empty_cells_stay_zero()
    {
        PushTableManager.Instance.Load("tuisong_ol_data", Encoding.UTF8.GetBytes("""
            推送编号,推送背景,大喇叭推送,左侧大喇叭推送,循环次数,关联提示,备注,系统频道,推送类型
            7,2,1,,3,11,x,1,4
            8,,,1,,,y,,
            7,9,,,1,,z,,
            """));
        var t = PushTableManager.Instance;
        // Three rows give two entries because id 7 occurs twice.
        Assert.Equal(2, t.GetPushTableCount());
        var seven = t.GetPushTableData(7)!;
        Assert.Equal((PushBackgroundType)9, seven.bgType); // the later row of id 7 replaced the first
        // The first row of id 7 had a 1 here and the later one has an empty cell. The result is
        // ZERO, so the rows are not merged: the later one replaces the earlier whole.
        Assert.Equal(Channel.ZERO, seven.trumpetPush);
        Assert.Equal(1u, seven.cycleNum);
        var eight = t.GetPushTableData(8)!;
        Assert.Equal(Channel.ONE, eight.leftTrumpetPush);
        Assert.Equal(Channel.ZERO, eight.trumpetPush);
        Assert.Equal(0u, eight.cycleNum);
        Assert.Null(t.GetPushTableData(9));
    }

    [Fact]
    public void The_trumpet_cell_one_sets_the_channel()
    {
        // The columns stand in another order than in the test above and several are missing, so
        // cells must be found by header name and not by position.
        PushTableManager.Instance.Load("tuisong_ol_data", Encoding.UTF8.GetBytes("推送编号,大喇叭推送,推送类型,推送背景\n1,1,3,1\n"));
        var row = PushTableManager.Instance.GetPushTableData(1)!;
        Assert.Equal(Channel.ONE, row.trumpetPush);
        Assert.Equal(PushType.TRUMPET, row.pushType);
        Assert.Equal(PushBackgroundType.I, row.bgType);
    }

    /// <summary>
    /// Id 1 has two placeholders and keeps the second. Id 4 has its placeholder at index 0, which a
    /// search accepting just positions above 0 would miss. A null target gives an empty text, even
    /// though the row has content.
    /// </summary>
    [Theory]
    [InlineData(1u, "甲", "恭喜甲获得%s")]
    [InlineData(2u, "甲", "无占位")]
    [InlineData(3u, "甲", "")]
    [InlineData(1u, null, "")]
    [InlineData(4u, "甲", "甲登上榜首")]
    public void ReplaceWord_fills_only_the_first_placeholder(uint id, string? target, string expected)
    {
        PushContentTableManager.Instance.Load("tuisong_content_data", Encoding.UTF8.GetBytes("内容编号,类型,内容\n1,0,恭喜%s获得%s\n2,1,无占位\n3,0,\n4,0,%s登上榜首\n"));
        Assert.Equal(expected, PushContentTableManager.Instance.ReplaceWord(id, target));
    }

    [Fact]
    public void A_repeated_push_setting_id_keeps_the_later_row_in_its_first_place()
    {
        SettingPushTableManager.Instance.Load("tuisong_type_data", Encoding.UTF8.GetBytes("推送编号,排序,推送描述\n1,1,甲\n2,2,乙\n1,5,丙\n"));
        // Id 1 comes first although its later row was read last: the new values take over the old
        // place in the enumeration.
        Assert.Equal(["丙", "乙"], SettingPushTableManager.Instance.Select(kv => kv.Value.pushDes));
        Assert.Equal(5u, SettingPushTableManager.Instance[1].sort);
    }

    [Fact]
    public void The_shipped_push_tables_are_consistent()
    {
        string folder = ShippedAssets.CsvData;
        PushTableManager.Instance.Load("tuisong_ol_data", File.ReadAllBytes(Path.Combine(folder, "tuisong_ol_data.csv")));
        PushContentTableManager.Instance.Load("tuisong_content_data", File.ReadAllBytes(Path.Combine(folder, "tuisong_content_data.csv")));
        SettingPushTableManager.Instance.Load("tuisong_type_data", File.ReadAllBytes(Path.Combine(folder, "tuisong_type_data.csv")));
        Assert.True(PushTableManager.Instance.Count >= 3);
        Assert.True(SettingPushTableManager.Instance.Count >= 3);
        // A relevanceHint of 0 means that the push has no content row; any other value must be a
        // key of the content table.
        foreach (var (_, row) in PushTableManager.Instance)
            if (row.relevanceHint != 0) Assert.True(PushContentTableManager.Instance.ContainsKey(row.relevanceHint), "push " + row.id);
    }
}
