using System.Text;

namespace Client.Tests.Companion;

/// <summary>
/// What the companions add to the servants, against a small hand-computed fixture: the shipped
/// roster, grades and rough names, with grade rows, conversions and keepsakes of its own.
/// </summary>
public sealed class CompanionBonusTests
{
    // 300000 (companion 10000) at grade 1: rough 1 +10, 2 +20; Hp +15 %, attack +5 %
    // 300003 (companion 10001) at grade 0: rough 1 +7; attack twice, the later 20 % counts
    // 300004 (companion 10002) has no row at grade 0
    private const string Grades =
        "编号,NPC编号,NPC名称,亲密度等级,属性类型数组,属性数组,加成属性编号,加成属性数量百分比\n" +
        "1,300000,a,1,\"1,2\",\"10,20\",\"20020,21020\",\"0.15,0.05\"\n" +
        "2,300003,b,0,1,7,\"21020,21020\",\"0.1,0.2\"\n" +
        // an item no companion holds: three bonus ids over two ratios, two ids over three ratios, an id the attribute table lacks
        "3,399999,c,1,1,1,\"20020,21020,20020\",\"0.1,0.2\"\n" +
        "4,399999,c,2,1,1,\"20020,21020\",\"0.1,0.2,0.3\"\n" +
        "5,399999,c,3,1,1,99999,0.1\n";

    // female names 才学 and 品行 convert into hit points and attack, the male 才艺 into magic attack; 风度 and 德行 have none
    private const string Conversions =
        "编号,类型名,类型,转换属性编号,转换的属性比,玩家最大属性值,NPC最大属性值\n" +
        "1,才学,1,20021,0.5,,\n2,品行,2,21021,2,,\n3,才艺,1,22021,1,,\n";

    private const string Keepsakes =
        "编号,NPC编号,名称,信物图标,初始等级,最高等级,升级需要信物,初始星级,最高星级,属性编号,增加属性数量公式\n" +
        "1,300000,k,k,0,80,2,0,8,27009,LV*80+Star*10\n";

    public CompanionBonusTests()
    {
        EngineHost.CreateHeadless();
        ShippedTables.Load(
            (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"),
            (CompanionLVSZTableManager.Instance, "accompany_lvSz_data"), (AttributeTableManager.Instance, "prop_data"));
        foreach (var (table, name, csv) in new (IConfigTable, string, string)[]
                 {
                     (CompanionLVTableManager.Instance, "accompany_lv_data", Grades), (CompanionGwPropChatTableManager.Instance, "accompany_gwprop_data", Conversions),
                     (CompanionConfessionTableManager.Instance, "accompany_biaobai_data", Keepsakes),
                 })
        {
            table.ClearTable();
            table.Load(name, Encoding.UTF8.GetBytes(csv));
        }
        UserInfo.Instance.Gender = emSexType.Female;
        Data.Reset();
    }

    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    /// <summary>10000 at 150 (grade 1), 10001 at 50 and 10002 at 0 (grade 0), 5 extra points of rough 2, keepsake 19 for 300000.</summary>
    private static void Arrive()
    {
        Data.RefreshCompanionNPCInfo(new Dictionary<uint, CompanionNPCInfo>
        {
            [10000] = new(10000, 0, 150, 150), [10001] = new(10001, 0, 50, 50), [10002] = new(10002, 0, 0, 0),
        }, new Dictionary<uint, uint> { [2] = 5 });
        Data.RefreshGetKeepsakeInNPCDating(true, new GetKeepsakeInNPCDatingMessage(300000, 19, 0), CompanionNPCMessageType.GET_KEEPSAKE_IN_NPCDATING);
    }

    public static TheoryData<emSexType, float[], float[]> ByGender => new()
    {
        // rough 1 = 10 + 7 = 17 → 8.5 hit points, rough 2 = 20 + 5 = 25 → 50 attack, rough 3 stops; keepsake 19 = level 2, 1 star → dodge 170;
        // ratios: hit points 15 %, attack 5 % + 20 %
        { emSexType.Female, [8.5f, 50f, 0f, 170f], [0.15f, 0.05f + 0.2f] },
        // the male names: 17 → 17 magic attack, 德行 stops; his companions (other items) are held by no one: no keepsake, no ratio
        { emSexType.Male, [0f, 0f, 17f, 0f], [0f, 0f] },
        // no gender: no names, no companions of its own
        { emSexType.None, [0f, 0f, 0f, 0f], [0f, 0f] },
    };

    [Theory]
    [MemberData(nameof(ByGender))]
    public void The_bonus_converts_rough_totals_by_gender_and_adds_keepsakes_and_grade_ratios(emSexType gender, float[] flat, float[] ratio)
    {
        Arrive();
        UserInfo.Instance.Gender = gender;
        Assert.True(Data.GetPlayerAndNPCAttribute(out var f, out var r));
        Assert.Equal(flat, new[] { f.Hp, f.Attack, f.MagicAttack, f.Dodge });
        Assert.Equal(ratio, new[] { r.Hp, r.Attack });
        Assert.Equal(0f, f.Hit + f.Defense + f.MagicDefense + f.Speed + r.MagicAttack + r.Defense + r.Speed);
    }

    [Fact]
    public void A_missing_grade_row_adds_nothing_and_is_logged_once()
    {
        Arrive();
        using var log = new LogCapture();
        Data.GetPlayerAndNPCAttribute(out _, out _);
        Data.GetPlayerAndNPCAttribute(out _, out _);
        Assert.Single(log.Errors, e => e.Contains("300004", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.15f, "15")]
    [InlineData(0.05f, "5")]
    [InlineData(0f, "0")]
    [InlineData(0.125f, "12.5")]
    public void A_fraction_prints_as_its_single_precision_percentage(float fraction, string shown) =>
        Assert.Equal(shown, CompanionTexts.Percent(fraction));

    [Theory]
    [InlineData(1f, 30u, 30u)]
    [InlineData(0.9f, 25u, 22u)]   // 22.5 truncated
    [InlineData(1.5f, 7u, 10u)]    // 10.5 truncated
    public void Date_minutes_are_the_coefficient_times_the_scenes_truncated(float coefficient, uint minutes, uint shown) =>
        Assert.Equal(shown, DialogNPCDate.ScaledMinutes(coefficient, minutes));

    [Theory]
    [InlineData(1u, 0, "生命+10%")]
    [InlineData(1u, 1, "物攻+20%")]
    [InlineData(1u, 2, null)]   // a third id without its ratio
    [InlineData(2u, 1, "物攻+20%")]
    [InlineData(2u, 2, null)]   // a third ratio without its id
    [InlineData(3u, 0, null)]   // an id the attribute table lacks
    public void A_grade_bonus_reads_the_pair_at_its_index_and_none_past_either_list(uint grade, int i, string? shown) =>
        Assert.Equal(shown, CompanionTexts.Bonus(CompanionTexts.GradeRow(399999, grade)!, i));

    [Theory]
    [InlineData(3u, 4u, "3/4", 0.75f)]
    [InlineData(5u, 0u, "5/0", 0f)]   // nothing needed: an empty bar, not a division by zero
    public void The_intimacy_progress_is_the_text_and_the_fill_of_the_next_need(uint intimacy, uint next, string text, float fill) =>
        Assert.Equal((text, fill), CompanionTexts.Progress(intimacy, next));
}
