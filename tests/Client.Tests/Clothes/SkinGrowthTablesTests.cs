/*
 * Feeds small hand-written CSV texts to the skin growth tables and checks the rows they build. The
 * tests go through Load, which empties the shared table manager before parsing, so rows of the
 * fixture or of an earlier load cannot mix with the expected ones. Between them they pin what
 * happens to repeated keys, missing keys, unreadable numbers, absent columns and cells that hold
 * quoted lists.
 */
namespace Client.Tests.Clothes;

/// <summary>The skin growth tables: their keys, the chapter table's skipped rows, the shared headers and the typed cells.</summary>
public sealed class SkinGrowthTablesTests : IDisposable
{
    private readonly ClothesFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static void Load(IConfigTable table, string csv)
    {
        table.ClearTable();
        ClothesFixture.Load(table, csv);
    }

    [Fact]
    public void Chapters_keep_the_file_order_a_repeated_id_its_first_place_and_last_name_and_a_row_without_id_is_dropped()
    {
        // Id 2 comes first and third: the later row replaces its name and its rewards (1,2 becomes
        // 3), yet the key stays ahead of 1. The row 无号 has an empty id and gives no entry.
        Load(SkinChapterTableManager.Instance, "章节编号,章节名,满星奖励\n2,二,\"1,2\"\n1,一,\n,无号,\n2,再二,3\n");
        Assert.Equal([(2u, "再二"), (1u, "一")], SkinChapterTableManager.Instance.Select(e => (e.Key, e.Value.Name)));
        Assert.Equal([3u], SkinChapterTableManager.Instance[2].RewardList);
        Assert.Empty(SkinChapterTableManager.Instance[1].RewardList);
    }

    [Fact]
    public void Other_tables_keep_a_row_without_key_under_0_and_a_later_row_of_one_key_wins()
    {
        Load(SkinAttributeTypeTableManager.Instance, "编号,属性名,图片名\n,才艺,icon_a\n");
        Assert.Equal(("才艺", "icon_a"), (SkinAttributeTypeTableManager.Instance[0].Name, SkinAttributeTypeTableManager.Instance[0].IconName));
        // Key 3 ends with 1.25 from its second row. The cell x is no number and reads as 0 instead
        // of failing the load.
        Load(SkinTypeAdditionalTableManager.Instance, "类别,加成\n3,0.5\n3,1.25\n4,x\n");
        Assert.Equal((1.25f, 0f), (SkinTypeAdditionalTableManager.Instance[3].Additional, SkinTypeAdditionalTableManager.Instance[4].Additional));
    }

    [Fact]
    public void The_two_experience_tables_read_one_header_into_their_own_fields()
    {
        // Both files carry the title 升级需要经验, so the table, not the title, decides whether the
        // number lands in NeedExp or AddExp.
        Load(UpgradeSkinTableManager.Instance, "材料编号,升级需要经验\n5,300\n");
        Load(SkinAddExpTableManager.Instance, "材料编号,升级需要经验\n100301,40\n");
        Assert.Equal((300u, 40u), (UpgradeSkinTableManager.Instance[5].NeedExp, SkinAddExpTableManager.Instance[100301].AddExp));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void Only_the_true_text_opens_a_made_piece(string cell, bool show)
    {
        Load(SkinMakeTableManager.Instance, $"编号,衣服名,是否开放,制作需要材料,制作需要材料数量\n1,锦衣,{cell},\"100301,100302\",\"2,3\"\n");
        var row = SkinMakeTableManager.Instance[1];
        Assert.Equal((show, "锦衣"), (row.Show, row.Name));
        Assert.Equal([100301u, 100302u], row.NeedItemIdList);
        Assert.Equal([2u, 3u], row.NeedItemNumberList);
    }

    [Fact]
    public void A_challenge_level_reads_its_kind_stars_and_lists_and_leaves_missing_lists_empty()
    {
        // The two-star and male reward columns are absent from this header, so StarTwo is 0 and
        // MaleRewardList is empty rather than null. The unknown column 额外 is ignored, and type 2
        // reads as DIALOG.
        Load(SkinLevelTableManager.Instance, "关卡,章节,通关目标属性编号,类型,通关1星分数,通关3星分数,通关奖励女,通关奖励女概率,额外\n101,1,\"1,2\",2,100,300,\"500000,10\",\"50,50\",x\n");
        var row = SkinLevelTableManager.Instance[101];
        Assert.Equal((1u, SkinLevelType.DIALOG, 100u, 0u, 300u), (row.ChapterId, row.Type, row.StarOne, row.StarTwo, row.StarThree));
        Assert.Equal([1u, 2u], row.AttributeIdList);
        Assert.Equal([500000u, 10u], row.FemaleRewardList);
        Assert.Equal([50u, 50u], row.FemaleRewardRandomList);
        Assert.Empty(row.MaleRewardList);
        Load(SkinEvolutiononTableManager.Instance, "编号,品质,品质类型\n1,精良,3\n");
        Assert.Equal(("精良", SkinQualityType.VIOLET), (SkinEvolutiononTableManager.Instance[1].QualityDescribe, SkinEvolutiononTableManager.Instance[1].Quality));
    }
}
