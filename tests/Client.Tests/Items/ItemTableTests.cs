/*
 * Checks the item tables on small CSV texts: items, their category names, their icon atlases and
 * the contents of gift packs. Load passes a text to whichever table a test names, and the test
 * then queries that table's shared instance. The atlas test loads nothing, as its mapping answers
 * without a CSV. LogCapture records the errors expected when a category is unknown or a pack's
 * lists differ in length.
 */
using System.Text;
using Client;

namespace Client.Tests.Items;

public class ItemTableTests : IDisposable
{
    private readonly LogCapture _log;

    public ItemTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Works for each table here through IConfigTable; the name "test" stands where a file name
    /// would.
    /// </summary>
    private static void Load(IConfigTable table, string csv) => table.Load("test", Encoding.UTF8.GetBytes(csv));

    private const string ItemHeader = "物品编号,名称,等级,类别,子类别,排序,品质,图标,可否叠加,可叠加数量,使用方式大类型,使用方式小类型,大类型,小类型,是否显示渠道,物品描述,功能描述,是否可回收,收回银币\n";

    [Fact]
    public void Item_rows_read_every_column_and_answer_the_category_questions()
    {
        // The first row fills nearly every column, the second holds zeros and gaps, and the rest
        // stop being filled after the icon, so empty cells must load too.
        Load(ItemTableManager.Instance, ItemHeader +
            "100001,碎片甲,1,2,1,1,3,icon_a,1,999,3,7,\"4,5\",,1,描述,功能,1,20\n" +
            "100002,碎片乙,1,2,2,2,3,icon_b,0,1,,,,,0,,,0,0\n" +
            "100003,衣裳,1,10,1,3,4,icon_c,,,,,,,,,,,\n" +
            "100004,无类别,1,,1,4,1,icon_d,,,,,,,,,,,\n" +
            "100005,礼物,1,9,1,5,1,icon_e,,,,,,,,,,,\n" +
            "100006,礼物二,1,9,1,6,1,icon_f,,,,,,,,,,,\n");
        var items = ItemTableManager.Instance;
        var a = items[100001];
        Assert.Equal((ItemType.PIECE, (byte)1, 3u, "icon_a", true, 999u), (a.Type, a.ChildType, a.Quality, a.Icon, a.Stack, a.StackNumber));
        Assert.Equal((TaskTargrType.ITEMUSE, 7u), (a.UseType, a.ChildUseType));
        // The quoted cell "4,5" becomes a list of two enum values, in the order written.
        Assert.Equal(new[] { TaskTargrType.ITEMGET, TaskTargrType.RESEARCH }, a.PathwayTypeList);
        Assert.Equal((true, true, 20u), (a.ShowPathway, a.Garbage, a.GarbageMoney));
        // An empty category cell reads as ItemType.ALL.
        Assert.Equal(ItemType.ALL, items[100004].Type);

        Assert.True(items.IsOutFrameACircle(100001));
        Assert.False(items.IsOutFrameACircle(100002));
        // An id without a row answers false and does not throw.
        Assert.False(items.IsOutFrameACircle(424242));
        Assert.True(items.IsClothes(100003));
        Assert.False(items.IsClothes(424242));
        // Both category and sub-category must match, and the rows come back in file order; no
        // match gives an empty list.
        Assert.Equal(new uint[] { 100005, 100006 }, items.GetSpecialItemTableDataList(ItemType.INTERACTION, 1).Select(r => r.Id));
        Assert.Empty(items.GetSpecialItemTableDataList(ItemType.CAT, 9));

        // The shown item joins the player's entry (own id, count) with the table row (name), both
        // for item 100001.
        var shown = new ItemData(new ItemBaseData { OnlyId = "u1", Id = 100001, Count = 3, New = true }, a);
        Assert.Equal(("u1", 3u, "碎片甲", true, true), (shown.OnlyId, shown.Count, shown.Name, shown.isShowQuick, shown.isGarbage));
    }

    [Theory]
    [InlineData(1u, 1u, "CrystalIcon", "ResourcesAB/Texture/UI/CrystalIcon/CrystalIcon")]
    [InlineData(1u, 3u, "Icon_Flower", "ResourcesAB/Texture/UI/Icon_Flower/Icon_Flower")]
    [InlineData(4u, 4u, "CrystalIcon", "ResourcesAB/Texture/UI/CrystalIcon/CrystalIcon")]
    [InlineData(8u, 1u, "CrystalIcon", UtilityConfig.CrystalIconSpritePath)]
    [InlineData(9u, 2u, "Icon_Companion", "ResourcesAB/Texture/UI/Icon_Companion/Icon_Companion")]
    [InlineData(1u, 5u, "", "")]
    [InlineData(2u, 2u, "", "")]
    [InlineData(7u, 1u, "", "")]
    [InlineData(10u, 1u, "", "")]
    public void Item_categories_map_to_their_icon_atlas(uint big, uint small, string atlasName, string atlasPath)
    {
        bool found = ItemAtlasPathTableManager.Instance.GetAtlasPathAndAtlasName(big, small, out var path, out var name);
        // An empty atlas name in the data marks a pair with no atlas: the call must return false
        // and set both outputs to "".
        Assert.Equal((atlasName.Length > 0, atlasPath, atlasName), (found, path, name));
    }

    [Fact]
    public void Category_names_come_from_the_first_matching_row_or_are_one_space()
    {
        // Rows 1 and 2 share the pair (1, 1), so 材料 must win over 重复.
        Load(ItemTypeTableManager.Instance, "编号,类别,子类别,类型名称,图集路径\n1,1,1,材料,x\n2,1,1,重复,y\n3,2,1,碎片,\n");
        var types = ItemTypeTableManager.Instance;
        Assert.Equal("材料", types.GetTypeNameWithTypeAndChildType(1, 1));
        Assert.Equal("碎片", types.GetTypeNameWithTypeAndChildType(2, 1));
        Assert.Equal(" ", types.GetTypeNameWithTypeAndChildType(9, 9));
        // The whole message is compared, so its spelling and its full-width colon must match the
        // logged text exactly.
        Assert.Contains("Error,can't find wiht type：9  childType:9", _log.Errors);
    }

    [Fact]
    public void Gift_packs_pair_their_lists_up_to_the_shortest()
    {
        Load(ItemGroupTableManager.Instance, "物品编号,名称,奖励,数量,概率\n" +
            "1,三项,\"500001,500000,100001\",\"10,20,30\",\"1,2,3\"\n" +
            "2,缺数量,\"500001,500000\",\"5\",\"1,1\"\n");
        // Entries are keyed from 0 by position, and each takes its reward, number and probability
        // from that same position: key 2 gives 100001, 30 and 3.
        var full = ItemGroupTableManager.Instance[1].DicItemGroup;
        Assert.Equal(new uint[] { 0, 1, 2 }, full.Keys);
        Assert.Equal((100001, 30u, 3u), (full[2].Reward, full[2].Num, full[2].Prob));
        var shortRow = ItemGroupTableManager.Instance[2].DicItemGroup;
        // The lists hold 2, 1 and 2 values, so only position 0 is complete; the rest is dropped
        // and an error naming the pack is logged.
        Assert.Single(shortRow);
        Assert.Contains(_log.Errors, e => e.Contains("物品组 2", StringComparison.Ordinal));
    }
}
