/*
 * Checks the config tables for effects, sounds, regions and background music. Most tests load a
 * small CSV text into a table's shared instance through Fill, call its lookups, and compare both
 * the values and the error lines that LogCapture collected. They pin what a lookup gives for
 * missing rows, blank or short cells, repeated ids and mistyped column titles. The last test loads
 * the shipped CSV files and checks them against each other.
 */
using System.Numerics;
using System.Text;
using Client;
using Engine;

namespace Client.Tests.UI;

public class UiTablesTests : IDisposable
{
    private readonly LogCapture _log;

    public UiTablesTests()
    {
        // The host comes first, so lines logged while it starts are not in the capture that the
        // tests count.
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    /// <summary>
    /// Rows are matched to these eleven titles by position, so a row in a test needs a comma for
    /// each blank cell before its last value.
    /// </summary>
    private const string EffectHeader = "编号,特效编号,特效角度偏转,缩放比例,三围坐标,描边程度,延迟时间,周期时间,坐标,缩放,旋转角度\n";

    public void Dispose() => _log.Dispose();

    private static void Fill(IConfigTable table, string csv) => table.Load("test", Encoding.UTF8.GetBytes(csv));

    private static UIEffectTableManager Effects(string rows)
    {
        Fill(UIEffectTableManager.Instance, EffectHeader + rows);
        return UIEffectTableManager.Instance;
    }

    private int ErrorsWith(string part) => _log.Errors.Count(e => e.Contains(part, StringComparison.Ordinal));

    [Fact]
    public void Placement_by_name_takes_the_first_row_and_falls_back_to_defaults()
    {
        var t = Effects(
            "1,Glow,0,\"1,1,1\",\"0,0,0\",0,0.5,2,\"1,2,3\",\"4,5,6\",\"0,0,90\"\n" +
            "2,Glow,0,,,0,0,0,\"7,8,9\",\"10,11,12\",\"0,0,0\"\n" +
            "3,Bare,0,,,0,0,0,,\"1,2\",\n");
        // Two rows are named Glow: the name leads to the first one, while the id 2 reaches the
        // second directly.
        Assert.Equal(new Vector3(1, 2, 3), t.GetLocalPosition("Glow"));
        Assert.Equal(new Vector3(7, 8, 9), t.GetLocalPosition(2u));
        Assert.Equal(new Vector3(0, 0, 90), t.GetLocalRotation("Glow"));
        // Unlike the placement lookups, the id by name comes from the last row with that name,
        // here 2 and not 1.
        Assert.Equal(2u, t.GetEffectId("Glow"));
        Assert.Equal(new[] { "Glow", "Bare" }, t.GetAllEffectName());
        Assert.Equal(new uint[] { 1, 2, 3 }, t.GetAllEffectID());

        // Emptied so that the checks below see only what the following lookups log.
        _log.Lines.Clear();
        Assert.Equal((UIEffectTableManager.DefaultPosition, UIEffectTableManager.DefaultScale, UIEffectTableManager.DefaultRotation),
            (t.GetLocalPosition("Nothing"), t.GetLocalScale("Nothing"), t.GetLocalRotation(99u)));
        Assert.Empty(_log.Faults); // an absent effect is silent

        // Row 3 exists but its position cell is blank and its scale has two numbers out of three.
        // Both fall back to the defaults like an absent row, but with an error line each.
        Assert.Equal(UIEffectTableManager.DefaultPosition, t.GetLocalPosition("Bare"));
        Assert.Equal(1, ErrorsWith("Please check your particlePosion in ui_effect_data"));
        Assert.Equal(UIEffectTableManager.DefaultScale, t.GetLocalScale(3u));
        Assert.Equal(1, ErrorsWith("particleScale"));
    }

    [Fact]
    public void Effect_arguments_and_times_never_fault_on_missing_rows_or_short_lists()
    {
        var t = Effects(
            $"{(int)EffectEnum.Click},Click,0,\"2,2,2\",\"5,6,7\",0,0.5,2,,\"1,1,1\",\n" +
            $"{(int)EffectEnum.GetGold},Gold,0,\"2\",\"5,6,7\",0,1,3,,,\n");
        Assert.True(t.TryGetEffeftArg(EffectEnum.Click, out var arg));
        // The position comes from the fifth column, 5,6,7, and not from the ninth, which is blank
        // in this row.
        Assert.Equal(("Click", new Vector2(1920, 1080), new Vector3(2, 2, 2), new Vector3(5, 6, 7)), (arg.name, arg.rtexSize, arg.scale, arg.pos));
        Assert.Equal((0.5f, 2f), (t.GetDelayTime(EffectEnum.Click), t.GetContinueTime(EffectEnum.Click)));

        _log.Lines.Clear();
        // GetGold has a row, but its scale holds a single number; Recharge has no row at all. Both
        // give false and no exception.
        Assert.False(t.TryGetEffeftArg(EffectEnum.GetGold, out _));
        Assert.False(t.TryGetEffeftArg(EffectEnum.Recharge, out _));
        Assert.Equal((0f, 0f), (t.GetDelayTime(EffectEnum.Recharge), t.GetContinueTime(EffectEnum.Recharge)));
        Assert.Equal(0u, t.GetEffectId("Nothing"));
        Assert.Equal((uint)EffectEnum.Click, t.GetEffectId("Click")); // one row only: its own id
        // Counts Errors and not Faults, so trace lines written by design are included. The total
        // belongs to the lookups since the clear: adding or removing one may change it.
        Assert.Equal(6, _log.Errors.Count());
    }

    [Fact]
    public void Repeated_ids_are_logged_and_reading_goes_on()
    {
        var t = Effects("1,A,0,,,0,0,0,,,\n1,B,0,,,0,0,0,,,\n2,C,0,,,0,0,0,,,\n");
        Assert.Equal(1, ErrorsWith("error, the containID is:1"));
        // The later row replaces the earlier one with the same id, so A is gone while reading goes
        // on to C.
        Assert.Equal(new[] { "B", "C" }, t.GetAllEffectName());

        Fill(UIAudioTableManager.Instance, "编号,常量英文名,对应音效编号\n5,First,100\n5,Second,200\n");
        Assert.Equal(1, ErrorsWith("Has Contain the samy key ,the key value is:5"));
        Assert.Equal("200", UIAudioTableManager.Instance[5].AudioId);
        Assert.Equal("200", UIAudioTableManager.Instance.GetAudioIdByName("Second"));
        // The replaced row cannot be found by its old name either, and the lookup gives null where
        // other tables give an empty string.
        Assert.Null(UIAudioTableManager.Instance.GetAudioIdByName("First"));

        _log.Lines.Clear();
        Fill(RegionTableManager.Instance, "物品编号,名称\n100001,京城\n100001,江南\n100002,塞北\n");
        Assert.Equal(new[] { "江南", "塞北" }, RegionTableManager.Instance.Select(r => r.Value.Name));
        Assert.Equal(1, ErrorsWith(":3:1: id 100001 repeats the row of line 2"));
    }

    [Fact]
    public void A_title_spelled_differently_fills_nothing()
    {
        // The title ends in a space inside the quotes, so it matches no column. The field stays an
        // empty string, while the columns beside it still load.
        Fill(UIAudioTableManager.Instance, "编号,\"常量英文名 \",对应音效编号\n7,Name,300\n");
        Assert.Equal("", UIAudioTableManager.Instance[7].EnglishName);
        Assert.Equal("300", UIAudioTableManager.Instance[7].AudioId);
    }

    [Fact]
    public void Audio_tables_give_folders_and_music_numbers()
    {
        Fill(AudioTableManager.Instance, "编号,资源名称,音效类型,音效描述,文件名称\n1,a,1,,UI\n2,a,1,,Voice\n3,b,1,,\n");
        // Two rows are named a and the first one's folder is given. A blank folder and an unknown
        // name both come back as an empty string, so a caller cannot tell them apart.
        Assert.Equal("UI", AudioTableManager.Instance.GetSoundFolderNameBySoundName("a"));
        Assert.Equal("", AudioTableManager.Instance.GetSoundFolderNameBySoundName("b"));
        Assert.Equal("", AudioTableManager.Instance.GetSoundFolderNameBySoundName("c"));
        Fill(SurfaceAudioTableManager.Instance, "编号,背景音乐\n1081,0\n1082,20001\n");
        Assert.Equal(("0", "20001", ""), (SurfaceAudioTableManager.Instance.GetBGMName(1081), SurfaceAudioTableManager.Instance.GetBGMName(1082), SurfaceAudioTableManager.Instance.GetBGMName(1)));
    }

    [Fact]
    public void The_shipped_rows_load_cleanly_and_agree_with_each_other()
    {
        foreach (var (name, table) in new (string, IConfigTable)[]
        {
            ("ui_effect_data", UIEffectTableManager.Instance), ("ui_audio_data", UIAudioTableManager.Instance),
            ("map_quyu_data", RegionTableManager.Instance), ("audio_data", AudioTableManager.Instance),
            ("surface_audio_data", SurfaceAudioTableManager.Instance),
        })
        {
            var bytes = Resources.LoadBytes("csvData/" + name + ".csv");
            Assert.NotNull(bytes);
            table.Load(name, bytes!);
            // An empty table would pass the checks below without testing anything, so each one
            // must have rows.
            Assert.True(table.Count > 0, name);
        }
        // Looked at before the lookups below, so it judges what loading wrote; error lines with
        // this one phrase are let through.
        Assert.DoesNotContain(_log.Errors, e => !e.Contains("不在读表过程中"));
        // A cross-table rule: the AudioId of each UI sound is looked up as a sound name in the
        // audio table and must lead to a row with a folder.
        foreach (var (id, row) in UIAudioTableManager.Instance)
            Assert.True(AudioTableManager.Instance.GetSoundFolderNameBySoundName(row.AudioId).Length > 0, "ui sound " + id);
        Assert.Equal(500100u, UIEffectTableManager.Instance.GetEffectId("UI_biankuang"));
        // The enum's number serves as the row id in the music table, so changing either one alone
        // breaks the link.
        Assert.Equal("20002", SurfaceAudioTableManager.Instance.GetBGMName((uint)DialogViewBGMType.DIALOG_MAIN));
    }
}
