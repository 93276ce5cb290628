/*
 * Checks how talk CSV files become lines, options and groups. Lines loads text into the
 * TalkTableManager singleton and returns it; stroll lines and groups go through their own
 * managers, and a level finds its group by way of LevelTableManager. A load replaces the rows of
 * its table, so each test begins with the load it needs. The last two tests use the bundled sample
 * files in place of inline text and check their content for both role sexes.
 */
using System.Text;

namespace Client.Tests.Story;

/// <summary>The talk line and talk group tables: fields, option assembly, and the court-stroll lines read the same way.</summary>
public sealed class TalkTableTests : IDisposable
{
    private readonly LogCapture _log;

    public TalkTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Returns the shared manager, not a copy, so a later call changes what an earlier result
    /// shows.
    /// </summary>
    private static TalkTableManager Lines(string csv)
    {
        TalkTableManager.Instance.Load("talk_data", Encoding.UTF8.GetBytes(csv));
        return TalkTableManager.Instance;
    }

    /// <summary>
    /// The second case swaps the two option text columns, and the result stays the same because the
    /// column title gives the number. In the third there is one group id for two texts, and in the
    /// fourth the amount column is missing, so the counts disagree and no option is made.
    /// </summary>
    public static TheoryData<string, string, string> Options => new()
    {
        // header, row, expected options (number:group:attribute:amount:text) or "" for none
        { "编号,是否选择,第一个选择,第二个选择,选择编号,增加宫闱属性编号,增加宫闱属性数值", "1,1,甲,乙,\"10,20\",\"3,4\",\"5,6\"", "1:10:3:5:甲 2:20:4:6:乙" },
        { "编号,是否选择,第二个选择,第一个选择,选择编号,增加宫闱属性编号,增加宫闱属性数值", "1,1,乙,甲,\"10,20\",\"3,4\",\"5,6\"", "1:10:3:5:甲 2:20:4:6:乙" },
        { "编号,是否选择,第一个选择,第二个选择,选择编号,增加宫闱属性编号,增加宫闱属性数值", "1,1,甲,乙,10,\"3,4\",\"5,6\"", "" },
        { "编号,是否选择,第一个选择,选择编号,增加宫闱属性编号", "1,1,甲,10,3", "" },
        { "编号,对话内容", "1,你好", "" },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void Options_are_assembled_by_number_only_when_all_four_counts_agree(string header, string row, string expected)
    {
        // In the first case the cells are joined by position: option 1 takes group 10, attribute
        // 3, amount 5 and text 甲, giving 1:10:3:5:甲.
        var line = Lines(header + "\n" + row + "\n")[1];
        Assert.Equal(expected, string.Join(" ", line.ListOption.Select(o => $"{o.OptionNumber}:{o.TalkGroupId}:{o.PalaceAttributeId}:{o.PalaceAttributeNum}:{o.OptionContent}")));
        // No options can mean a mismatch or simply a line without options. The group id column in
        // the header tells them apart: with it one error is expected, without it none, so ordinary
        // lines do not fill the log.
        bool mismatch = expected.Length == 0 && header.Contains("选择编号", StringComparison.Ordinal);
        Assert.Equal(mismatch ? 1 : 0, _log.Errors.Count(e => e == "选项对话组列表和选项个数不一致,请策划检查!"));
    }

    [Fact]
    public void A_line_reads_its_fields_and_half_width_spaces_become_full_width()
    {
        // The column 未知 has no field and must be passed over. Row 8 has nothing but its id, to
        // show that empty cells give an empty text, 0 and false instead of a parse failure.
        var t = Lines("编号,对话内容,对话人物,人物站位,是否选择,配音ID,左边屏幕内坐标,人物大比例,场景,未知\n" +
                      "7,a b,20001,2,1,3001,\"-480,5,0\",1.25,bg,x\n8,,,,,,,,,\n");
        var line = t[7];
        Assert.Equal(("a\u3000b", 20001u, (byte)2, true, 3001u, 1.25f, "bg"), (line.TalkContent, line.TalkServantId, line.Station, line.IsOption, line.VoiceId, line.PeopleBigScaleRatio, line.BgName));
        Assert.Equal(new System.Numerics.Vector3(-480, 5, 0), line.LeftScreenInPos);
        Assert.Equal(("", (byte)0, false), (t[8].TalkContent, t[8].Station, t[8].IsOption));
    }

    /// <summary>The staging columns of a line, each with the field it fills.</summary>
    private static readonly (string Title, Func<TalkTableData, object> Field)[] Staging =
    [
        ("对话人物名称", l => l.TalkServantName), ("是否现在初次出场", l => l.IsFirstNpcPresentation),
        ("左边屏幕外坐标", l => l.LeftScreenOutPos), ("左边屏幕内坐标", l => l.LeftScreenInPos),
        ("右边屏幕外坐标", l => l.RightScreenOutPos), ("右边屏幕内坐标", l => l.RightScreenInPos),
        ("左边人物变小坐标", l => l.LeftObscureScreenInPos), ("右边人物变小坐标", l => l.RightObscureScreenInPos),
        ("外到内移动动画时长", l => l.MoveInTweenDuration), ("外到内移动动画过冲值", l => l.MoveInTweenOverShoot),
        ("外到内移动动画延迟", l => l.MoveInTweenDelay), ("内到外移动动画时长", l => l.MoveOutTweenDuration),
        ("内到外移动动画过冲值", l => l.MoveOutTweenOverShoot), ("内到外移动动画延迟", l => l.MoveOutTweenDelay),
        ("人物小比例", l => l.PeopleLittleScaleRatio), ("人物大比例", l => l.PeopleBigScaleRatio),
        ("名称小比例", l => l.NameLittleScaleRatio), ("名称大比例", l => l.NameBigScaleRatio),
        ("大小动画时长", l => l.ScaleTweenDuration), ("大小动画过冲值", l => l.ScaleTweenOverShoot),
        ("大小动画延迟", l => l.ScaleTweenDelay), ("缩放位移动画时长", l => l.MoveObscureTweenDuration),
        ("缩放位移动画过冲值", l => l.MoveObscureTweenOverShoot), ("缩放位移动画延迟时长", l => l.MoveObscureTweenDelay),
    ];

    [Fact]
    public void Every_staging_column_of_a_line_reaches_its_field()
    {
        // each column its own value: names and flags as written, vectors (i, -i, 0), numbers i + 0.5
        static string Cell(int i) => i switch { 0 => "侍女", 1 => "1", <= 7 => $"\"{i},{-i},0\"", _ => $"{i}.5" };
        // Has to mirror Cell index for index. Index 5 writes "5,-5,0" and expects the vector (5,
        // -5, 0); index 8 writes 8.5 and expects 8.5f. The Staging list must therefore keep its
        // order: name, flag, six vectors, then numbers.
        static object Expected(int i) => i switch
        {
            0 => "侍女", 1 => true, <= 7 => new System.Numerics.Vector3(i, -i, 0), _ => i + 0.5f,
        };
        // Header and row are built from the same list, so a column added to Staging gets its
        // title, cell and check together.
        var t = Lines("编号," + string.Join(",", Staging.Select(c => c.Title)) + "\n5," + string.Join(",", Staging.Select((_, i) => Cell(i))) + "\n");
        // Equals compares boxed values, so a field must have the expected type as well as the
        // value. The title is passed along to name the column that failed.
        for (int i = 0; i < Staging.Length; i++) Assert.True(Expected(i).Equals(Staging[i].Field(t[5])), Staging[i].Title);
    }

    [Fact]
    public void An_unreadable_flag_is_false_options_stay_with_their_line_and_a_new_file_replaces_the_lines()
    {
        // The flag cells hold x, which is not a readable flag, while the option cells of row 1 are
        // complete and those of row 2 are empty.
        var t = Lines("编号,是否现在初次出场,是否选择,第一个选择,第二个选择,选择编号,增加宫闱属性编号,增加宫闱属性数值\n"
            + "1,x,x,甲,乙,\"10,20\",\"3,4\",\"5,6\"\n2,,,,,,,\n");
        Assert.Equal((false, false), (t[1].IsFirstNpcPresentation, t[1].IsOption));
        // The options are assembled from their own columns, even though IsOption came out false
        // for this line.
        Assert.Equal(2, t[1].ListOption.Count);
        // Would hold two entries if the values gathered for row 1 were carried over to the next
        // row.
        Assert.Empty(t[2].ListOption);
        Assert.Empty(_log.Errors);
        Lines("编号\n3\n");
        Assert.False(TalkTableManager.Instance.ContainsKey(1));
        CourtRambleTalkTableManager.Instance.Load("stroll_talk_data", Encoding.UTF8.GetBytes("编号\n4\n"));
        CourtRambleTalkTableManager.Instance.Load("stroll_talk_male_data", Encoding.UTF8.GetBytes("编号\n5\n"));
        Assert.Equal([5u], CourtRambleTalkTableManager.Instance.Select(p => p.Key));
    }

    [Fact]
    public void Court_stroll_lines_read_like_talk_lines_and_never_have_options()
    {
        // The option cells agree in number, two of each, so a talk line with them would get two
        // options; the empty list comes from skipping the columns, not from a mismatch.
        CourtRambleTalkTableManager.Instance.Load("stroll_talk_data", Encoding.UTF8.GetBytes(
            "编号,对话内容,第一个选择,第二个选择,选择编号,增加宫闱属性编号,增加宫闱属性数值\n3,游园,甲,乙,\"1,2\",\"1,2\",\"1,2\"\n"));
        var line = CourtRambleTalkTableManager.Instance[3];
        Assert.Equal("游园", line.TalkContent);
        Assert.Empty(line.ListOption);
    }

    [Theory]
    [InlineData("第一个选择", true)]
    [InlineData("第二个选择", true)]
    [InlineData("选择编号", true)]
    [InlineData("增加宫闱属性编号", true)]
    [InlineData("增加宫闱属性数值", true)]
    [InlineData("对话内容", false)]
    public void The_five_option_columns_are_the_ones_a_stroll_line_skips(string title, bool option) =>
        Assert.Equal(option, TalkTableManager.IsOptionTitle(title));

    [Fact]
    public void A_group_lists_its_lines_and_a_level_finds_its_group_through_the_level_table()
    {
        // A quoted cell holds a list of line ids, and a single unquoted id is read as a list of
        // one, as with the lines after the battle.
        TalkGroupTableManager.Instance.Load("talk_group_data", Encoding.UTF8.GetBytes("编号,图片,背景图,对话组,战斗后对话组,背景音乐\n20001,5,10005,\"1,2,3\",4,bgm\n"));
        var group = TalkGroupTableManager.Instance[20001];
        Assert.Equal((5u, "10005", "1,2,3", "4", "bgm"), (group.TalkPictureId, group.TalkBgName, string.Join(",", group.TalkGroup), string.Join(",", group.PostwarTalkGroup), group.Bgm));

        // Level 100101 names talk 20001, which exists, and level 100102 names talk 99, which has
        // no group. Together with 5, which is not a level, they cover both ways the lookup can
        // fail.
        LevelTableManager.Instance.Load("guanka_base_data", Encoding.UTF8.GetBytes("关卡编号,对话\n100101,20001\n100102,99\n"));
        Assert.True(TalkGroupTableManager.Instance.TryGetTalkData(100101, out var found));
        Assert.Same(group, found);
        Assert.False(TalkGroupTableManager.Instance.TryGetTalkData(100102, out found));
        // found still held the group from the successful call, so the failed one must have set it
        // to null.
        Assert.Null(found);
        Assert.False(TalkGroupTableManager.Instance.TryGetTalkData(5, out _));

        // a new file replaces the rows; of two rows of one id the later stays
        TalkGroupTableManager.Instance.Load("talk_group_data", Encoding.UTF8.GetBytes("编号,对话组\n20002,1\n20002,2\n"));
        Assert.False(TalkGroupTableManager.Instance.TryGetValue(20001, out _));
        Assert.Equal([2u], TalkGroupTableManager.Instance[20002].TalkGroup);
        Lines("编号,对话内容\n9,先\n9,后\n");
        Assert.Equal("后", TalkTableManager.Instance[9].TalkContent);
    }

    [Theory]
    [InlineData(2, "小主")]
    [InlineData(1, "公子")]
    public void The_sample_talks_follow_the_role_sex(int sex, string addressed)
    {
        var db = GameDBConfig.Instance;
        // Loads the tables for the given sex. The same line id then holds a text with a different
        // form of address, 小主 for 2 and 公子 for 1.
        db.MaleOrFemaleReloadInit(sex, () => { });
        Assert.Empty(db.LastErrors);
        Assert.Contains(addressed, TalkTableManager.Instance[1000201].TalkContent, StringComparison.Ordinal);
        // The choice line must offer options 1 and 2 for both sexes, since the ids are shared
        // between the two sets of files.
        var choice = TalkTableManager.Instance[1003403];
        Assert.Equal([1, 2], choice.ListOption.Select(o => (int)o.OptionNumber));
        Assert.All(TalkGroupTableManager.Instance, g => Assert.NotEmpty(g.Value.TalkGroup));
    }
    [Theory]
    [InlineData("talk_group_data", "talk_data")]
    [InlineData("talk_group_male_data", "talk_male_data")]
    public void Each_sample_talk_group_opens_with_a_line_of_its_own(string groups, string lines)
    {
        // Cleared before loading, as is the line table, so the texts compared below come from this
        // one pair of files.
        TalkGroupTableManager.Instance.ClearTable();
        TalkGroupTableManager.Instance.Load(groups, Resources.LoadBytes("csvData/" + groups + ".csv")!);
        TalkTableManager.Instance.ClearTable();
        TalkTableManager.Instance.Load(lines, Resources.LoadBytes("csvData/" + lines + ".csv")!);
        // Groups without lines are left out because they have no first line to read. A first line
        // that is missing from the line table makes the lookup fail the test.
        var first = TalkGroupTableManager.Instance.ObjectsSet.Values.Where(g => g.TalkGroup.Count > 0)
            .Select(g => (g.TalkGroupId, Text: TalkTableManager.Instance[g.TalkGroup[0]].TalkContent)).ToList();
        // Without this an empty group table would pass, as there would be nothing to repeat.
        Assert.NotEmpty(first);
        // Collects the groups that share an opening text and writes them as id/id: text, so a
        // failure names the groups to change.
        var repeated = first.GroupBy(g => g.Text).Where(g => g.Count() > 1).Select(g => string.Join("/", g.Select(x => x.TalkGroupId)) + ": " + g.Key);
        Assert.Empty(repeated);
    }
}
