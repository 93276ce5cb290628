/*
 * Covers the small configuration tables: number fonts, function openings by level, lost-battle
 * hints, arena rewards and formulas. Most tests load a short csv text into a singleton table
 * manager through Load and check the parsed rows, the look-ups and the messages caught by
 * LogCapture. The last test reads the shipped files instead and checks that they load without
 * table errors and that arena rewards name existing items. The host is created before the log
 * capture, and the capture is disposed after a test.
 */
using System.Text;

namespace Client.Tests.SmallTables;

public sealed class SmallTableTests : IDisposable
{
    private readonly LogCapture _log;

    public SmallTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private static void Load(IConfigTable table, string file, string csv) => table.Load(file, Encoding.UTF8.GetBytes(csv));

    /// <summary>
    /// Builds full sets of glyphs for fonts 1, 3 and 10. The id is font × 1000 + number, so digit 4
    /// of font 3 is row 3004 with the name f3_4, and number 10 stands for the sign.
    /// </summary>
    private static FontTableManager Fonts()
    {
        var sb = new StringBuilder("编号,字体类型,对应数字,资源名称\n");
        foreach (uint font in new uint[] { 1, 3, 10 })
        {
            for (uint d = 0; d <= 9; d++) sb.Append($"{font * 1000 + d},{font},{d},f{font}_{d}\n");
            sb.Append($"{font * 1000 + 10},{font},10,f{font}_sign\n");
        }
        sb.Append("2001,2,1,f2_1\n"); // font 2 lacks most digits and its sign
        Load(FontTableManager.Instance, "font_data", sb.ToString());
        return FontTableManager.Instance;
    }

    /// <summary>
    /// The values are text, font and expected names, with null for no result. The part from the
    /// point on is dropped, so 1234.56 spells 1234 and .5 has nothing left to spell. Leading zeros
    /// stay, plus and minus share one sign glyph, and a single unknown character or missing digit
    /// refuses the whole text.
    /// </summary>
    public static TheoryData<string, uint, string?> NumberTexts => new()
    {
        { "1234.56", 3, "f3_1 f3_2 f3_3 f3_4" },
        { "+25", 1, "f1_sign f1_2 f1_5" },
        { "-25", 1, "f1_sign f1_2 f1_5" },
        { "007", 1, "f1_0 f1_0 f1_7" },
        { "1", 2, "f2_1" },
        { "+1", 2, "f2_1" },          // no sign glyph: nothing is put in front
        { "12", 2, null },            // digit 2 of font 2 has no row
        { "12a", 1, null },
        { "", 1, null },
        { "+", 1, null },
        { "1", 0, null },
        { "1", 11, null },
        { "90", 10, "f10_9 f10_0" }, // the last font type, and the last digit
        { ".5", 1, null },
    };

    [Theory]
    [MemberData(nameof(NumberTexts))]
    public void Number_texts_spell_in_a_font(string text, uint font, string? expected)
    {
        var list = Fonts().GetFontNumberIconNameList(text, (FontType)font);
        // Null is kept apart from a list, so a refused text cannot pass as an empty one.
        Assert.Equal(expected, list == null ? null : string.Join(" ", list));
    }

    [Fact]
    public void Font_errors_say_what_went_wrong()
    {
        var fonts = Fonts();
        Assert.Null(fonts.GetFontNumberIconNameList(5, (FontType)0));
        Assert.Contains("Error", _log.Errors);
        // Font 2 has a row for digit 1 but none for 2, so the fault lies in the table and the
        // message differs from that for a bad text.
        Assert.Null(fonts.GetFontNumberListWithNumberString("21", (FontType)2));
        Assert.Contains("Error,please check fontTableData", _log.Errors);
        Assert.Null(fonts.GetFontNumberIconNameList("x", FontType.BLOOD));
        Assert.Contains("Error,please check your input fontStr,the fontStr is:x", _log.Errors);
        // The overload for numbers spells a negative value with the sign first: −42 gives sign, 4,
        // 2.
        Assert.Equal("f1_sign f1_4 f1_2", string.Join(" ", fonts.GetFontNumberIconNameList(-42L, FontType.BLOOD)!));
        Assert.Equal(string.Empty, fonts.GetSpecialStrName(FontType.DARK));
        // An empty text gives an empty list here, whereas GetFontNumberIconNameList gives null for
        // it.
        Assert.Empty(fonts.GetFontNumberListWithNumberString("", FontType.BLOOD)!);
    }

    private const string OpenHeader = "编号,等级,开放功能id,功能等级限制,功能描述,即将开放,新手引导ID,功能预览id,功能预览图标,功能预览图片,功能预览图片描述\n";

    private static AllFunctionOpenTableManager Opening(string rows)
    {
        Load(AllFunctionOpenTableManager.Instance, "lvUp_open", OpenHeader + rows);
        return AllFunctionOpenTableManager.Instance;
    }

    [Theory]
    [InlineData(1u, 5u)]   // level 2 has a row: the first preview from level 2 on is at 5
    [InlineData(2u, 0u)]   // level 3 has no row: no preview, though level 5 has one
    [InlineData(4u, 5u)]
    [InlineData(5u, 6u)]
    [InlineData(6u, 0u)]
    public void The_next_preview_needs_a_row_for_the_next_level(uint level, uint previewLevel)
    {
        // Only levels 5 and 6 carry a preview id, 7 and 8. From level 4 the next level is 5 and
        // has its own preview; from level 6 there is no row for level 7, so nothing is found.
        var t = Opening("""
            1,1,"10001",0,,,0,0,,,
            2,2,,0,,,0,0,,,
            3,4,,0,,,0,0,,,
            4,5,,0,,,0,7,icon5,img5,说明五
            5,6,,0,,,0,8,icon6,,
            """ + "\n");
        bool found = t.TryGetNextFunctionPreview(level, out var row);
        Assert.Equal(previewLevel != 0, found);
        // No level here is 0, so 0 can stand for a missing row in the comparison.
        Assert.Equal(previewLevel, row?.Level ?? 0);
    }

    [Fact]
    public void Rows_are_keyed_by_level_and_looked_up_in_file_order()
    {
        // Rows 1 and 3 both have level 3. The later one replaces the earlier, so two entries
        // remain and level 3 answers with id 3.
        var t = Opening("""
            1,3,"10001,10002",10035,旧,,10016,0,,,
            2,8,"10003",10036,,"10004",10016,0,,,
            3,3,"10005",10037,新,,10025,0,,,
            """ + "\n");
        Assert.Equal(2, t.Count);
        Assert.True(t.TryGetValue(3, out var three));
        Assert.Equal(3u, three.Id);
        Assert.Equal("新", three.Describe);
        Assert.True(t.TryGetValueByLv(8, out var eight));
        Assert.Equal(new uint[] { 10003 }, eight!.ListFunctinEntranceId);
        Assert.Equal(new uint[] { 10004 }, eight.Activation);
        Assert.False(t.TryGetValueByLv(4, out _));
        Assert.True(t.TryGetOpenTable(10036, out var bond));
        Assert.Equal(8u, bond!.Level);
        Assert.False(t.TryGetOpenTable(10035, out _)); // that row was replaced
        Assert.Equal(3u, t.GetGuideLevel(10025));
        // Guide 10016 stood in the replaced row of level 3 as well; with that row gone, level 8 is
        // the answer. An unknown guide gives 0.
        Assert.Equal(8u, t.GetGuideLevel(10016));
        Assert.Equal(0u, t.GetGuideLevel(99));
        Assert.True(t.IsOpenFunction(10005));
        // Function 10001 was listed only in the replaced row, so it no longer counts as open.
        Assert.False(t.IsOpenFunction(10001));
    }

    private const string WarLostHeader = "编号,等级,大类型,功能id\n";

    /// <summary>
    /// The first bad row has two types for one function id, the second has the same function id
    /// twice. Function ids are the keys of DicType, so a repeat cannot be stored.
    /// </summary>
    [Theory]
    [InlineData("3,20,\"1,2\",\"7\"\n", WarLostTableManager.LengthMismatch)]
    [InlineData("3,20,\"1,2\",\"7,7\"\n", WarLostTableManager.RepeatedType)]
    public void A_bad_lost_battle_row_ends_the_file_and_keeps_the_rows_before(string bad, string message)
    {
        var t = WarLostTableManager.Instance;
        Load(t, "war_lost_data", WarLostHeader + "1,1,\"1,2\",\"10013,10017\"\n2,10,,\n" + bad + "4,30,\"5\",\"9\"\n");
        Assert.Equal(new uint[] { 1, 2 }, t.ObjectsSet.Keys);
        Assert.Equal(new[] { new KeyValuePair<uint, uint>(10013, 1), new(10017, 2) }, t[1].DicType);
        // Empty cells on both sides are a valid row without pairs, not a length mismatch.
        Assert.Empty(t[2].DicType);
        Assert.Contains(message, _log.Errors);
        Assert.Contains(_log.Errors, e => e.Contains("war_lost_data:4:"));
    }

    [Fact]
    public void Arena_rewards_pair_ids_with_counts()
    {
        var t = ArenaTableManager.Instance;
        // Row 2 has no rewards and gets an empty map. Row 3 has two ids but one count: the pair
        // 20001 and 9 is kept, 20002 is dropped, and the log names the row.
        Load(t, "lt_rank_data", "编号,排名,擂台积分奖励,元宝奖励,排名间隔,胜利给擂台积分,失败给擂台积分,道具奖励,奖励数量\n" +
                               "1,\"1,1\",100,50,0,10,5,\"20001,20002\",\"3,4\"\n" +
                               "2,\"501,-1\",10,0,0,10,5,,\n" +
                               "3,\"2,10\",50,20,0,10,5,\"20001,20002\",\"9\"\n");
        Assert.Equal(new[] { "1", "1" }, t[1].RankRange);
        Assert.Equal(new[] { new KeyValuePair<uint, uint>(20001, 3), new(20002, 4) }, t[1].DicReward);
        // The range stays as text, so -1 comes through unchanged.
        Assert.Equal(new[] { "501", "-1" }, t[2].RankRange);
        Assert.Empty(t[2].DicReward);
        Assert.Equal(new[] { new KeyValuePair<uint, uint>(20001, 9) }, t[3].DicReward);
        Assert.Contains(_log.Errors, e => e.Contains("lt_rank_data: row 3"));
        Assert.Equal(50u, t[1].YuanbaoReward);
    }

    [Fact]
    public void Formulas_are_kept_as_text()
    {
        // The formula is kept as written and not evaluated; row.Formula is the plain text without
        // the csv quotes.
        Load(FormulaTableManager.Instance, "s_formula_data", "公式编号,公式名称,公式命名,相关公式\n30001,宝石攻击,jewelAtk,\"a*b+c\"\n");
        var row = FormulaTableManager.Instance[30001];
        Assert.Equal(("宝石攻击", "jewelAtk", "a*b+c"), (row.Name, row.FormulaName, row.Formula));
    }

    [Fact]
    public void The_shipped_rows_read_cleanly_and_agree_with_each_other()
    {
        // The item table is loaded as well because the reward check at the end looks its ids up
        // there.
        foreach (var (file, table) in new (string, IConfigTable)[]
                 {
                     ("font_data", FontTableManager.Instance), ("s_formula_data", FormulaTableManager.Instance),
                     ("war_lost_data", WarLostTableManager.Instance), ("lvUp_open", AllFunctionOpenTableManager.Instance),
                     ("lt_rank_data", ArenaTableManager.Instance), ("item_data", ItemTableManager.Instance),
                 })
        {
            table.Load(file, File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, file + ".csv")));
            // The file name is the failure message, so an empty table can be told from the others.
            Assert.True(table.Count > 0, file);
        }
        Assert.DoesNotContain(_log.Errors, e => e.Contains("配置表错误") || e.Contains("lt_rank_data"));
        Assert.Equal("num_9_sign num_9_1 num_9_2", string.Join(" ", FontTableManager.Instance.GetFontNumberIconNameList("+12", FontType.ZHANDOULI)!));
        // Goes through the reward items of the arena tiers; an id missing from the item table
        // fails with that id in the message.
        foreach (var (_, tier) in ArenaTableManager.Instance)
            foreach (var (item, _) in tier.DicReward) Assert.True(ItemTableManager.Instance.ContainsKey(item), "lt_rank_data item " + item);
    }
}
