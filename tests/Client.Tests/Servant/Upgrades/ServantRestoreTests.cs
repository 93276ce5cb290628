/*
 * Checks which servants the reset screen lists, which items it previews for a free and a paid
 * reset, and what it sends and shows once the reset is confirmed. The constructor fills the shared
 * table singletons and then delivers a card with known levels, so the expected amounts can be
 * worked out by hand. The tests open the screen after that, and those on the preview move the free
 * or gold check box and read the item rows again. A change to a table row or to the card's levels
 * therefore shifts the expected numbers in several asserts.
 */
using Client.Tests.Retinue;
using Client.Tests.Servant;

namespace Client.Tests.ServantUpgrades;

/// <summary>
/// The reset screen's servants and its preview from small tables: equipment silver 1/10/100 for
/// levels 0–2, gem sockets 11 (highest 3, two of material 500016), 12 and 13 (highest 5, one of
/// 500016), a two-step weapon evolution and three steps for the other pieces, a break row with two
/// break pills and 1000 silver, experience items of 10, 50 and 200, and a free share of 0.5. The
/// weapon's first gem and the weapon's evolution bound every gem and every piece.
/// </summary>
public sealed class ServantRestoreTests : IDisposable
{
    private const uint Small = 101000, Middle = 101001, Big = 101002, Stone = 102001, Pill = 101005, Jade = 500016, Silver = 500001;

    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is up before the tables
    /// are loaded and the servants delivered.
    /// </summary>
    private readonly RetinueFixture _f = new();

    public ServantRestoreTests()
    {
        HubTables.Load(UpgradeEquipmentTableManager.Instance, "id,职业,等级,武器银两,衣服银两,腰带银两,帽子银两,鞋子银两,项链银两\n" +
            "1,1,0,1,1,1,1,1,1\n2,1,1,10,10,10,10,10,10\n3,1,2,100,100,100,100,100,100\n");
        UpgradeEquipmentTableManager.Instance.ObjectsSet[1].DicEquipment.Remove(3);
        // All six pieces share the same three gem types, so position One is type 11 and position
        // Three is type 13 on whichever piece a test touches.
        HubTables.Load(EquipmentInlaidJewelTypeTableManager.Instance, "职业,装备类型,宝石1,宝石2,宝石3\n" + string.Concat(Enumerable.Range(1, 6).Select(t => $"1,{t},11,12,13\n")));
        HubTables.Load(UpgradeJewelTableManager.Instance, "职业,宝石类型编号,宝石最大等级,消耗玉石编号,消耗玉石数量,货币类型\n" +
            $"1,11,3,{Jade},2,1\n1,12,2,500017,3,1\n1,13,5,{Jade},1,1\n");
        EquipmentEvolutionTableManager.Instance.ClearTable();
        // For pieces 2 to 6 the id is piece · 10 + step and the stones are step + 1, so the
        // clothes' steps cost 1, 2 and 3 while the weapon has only the steps of 1 and 2.
        HubTables.Load(EquipmentEvolutionTableManager.Instance, "编号,部位,阶级,可进阶等级,消耗材料,消耗材料数量\n" +
            $"1,1,0,1,{Stone},1\n2,1,1,1,{Stone},2\n" + string.Concat(Enumerable.Range(2, 5).SelectMany(t => Enumerable.Range(0, 3).Select(e => $"{t * 10 + e},{t},{e},1,{Stone},{e + 1}\n"))));
        UpgradeBreakTableManager.Instance.ClearTable();
        HubTables.Load(UpgradeBreakTableManager.Instance, $"怪物编号,突破等级,升级需要银两,升级需要道具,升级需要道具数量\n1001,0,0,,\n1001,1,1000,{Pill},2\n");
        ServantExpTableManager.Instance.ClearTable();
        // Each level costs 100, so a level 3 card with 30 over holds 3 · 100 + 30 = 330
        // experience.
        HubTables.Load(ServantExpTableManager.Instance, "等级,升级所需经验,升级需要道具编号\n" + string.Concat(Enumerable.Range(0, 6).Select(l => $"{l},100,\"{Small},{Middle},{Big}\"\n")));
        Constants(10, 50, 200);
        HubTables.Load(RestoreTableManager.Instance, "随从等级,消耗道具,消耗数量\n3,500000,40\n4,500000,60\n");
        HubTables.Load(ItemTableManager.Instance, "物品编号,名称,类别,品质\n500000,元宝,5,5\n");
        var servants = RetinueFixture.Servants();
        var card = servants.Single(x => x.Id == RetinueFixture.Card);
        card.Exp = 30;
        card.BreakLevel = 1;
        // A piece at level 1 gives back the silver of levels 0 and 1, which is 1 + 10 = 11, or 66
        // for the six pieces.
        foreach (var piece in card.DicEquipment.Values) piece.Level = 1;
        card.DicEquipment[EquipmentType.Weapon].DicJewel[JewelPositionType.One].Level = 2;
        card.DicEquipment[EquipmentType.Cap].DicJewel[JewelPositionType.Three].Level = 4; // above the weapon's first gem's highest level
        card.DicEquipment[EquipmentType.Clothe].EvolutionLevel = 3; // one step above the weapon's two
        RetinueFixture.Deliver(servants);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Loads what each experience item is worth together with the share and lowest level of a
    /// reset; a test calls it again to change the worth while the screen is open.
    /// </summary>
    private static void Constants(uint small, uint middle, uint big) =>
        HubTables.Load(ConstTableManager.Instance, "编号,常量英文名,常量类型,常量值\n" +
            $"20001,{Small},I,{small}\n1,{Middle},I,{middle}\n20003,{Big},I,{big}\n10090,RestoreRewardRatio,F,0.5\n10092,RestoreMinLevel,I,3\n");

    private static DialogServantRestore Screen => ZRUIHelper.Instance.GetInstance<DialogServantRestore>();

    /// <summary>
    /// Shows the screen before reading its rows, then clicks the card's row; Single throws if the
    /// card is missing or listed twice.
    /// </summary>
    private static DialogServantRestore Chosen()
    {
        var s = Screen;
        s.ShowDlg(true);
        s.ServantRows.Single(r => r.ServantData!.Id == RetinueFixture.Card).OnClick();
        return s;
    }

    /// <summary>
    /// Keeps the order of the rows, so the asserts on it also fix where a merged item stands in the
    /// list.
    /// </summary>
    private static (uint, string)[] Preview(DialogServantRestore s) => s.ItemRows.Select(r => (r.ItemId, r.Number)).ToArray();

    [Fact]
    public void Only_servants_from_the_lowest_level_are_listed_and_never_the_leading_role()
    {
        var s = Screen;
        s.ShowDlg(true);
        Assert.Equal(new[] { RetinueFixture.Card, RetinueFixture.Partner }, s.ServantRows.Select(r => r.ServantData!.Id).Order());
    }

    /// <summary>
    /// The 4500 silver comes from the gems at 500 · level + 500 a step: 500 + 1000 for the weapon's
    /// two levels and 500 + 1000 + 1500 for the three counted on the cap. Paid experience of 330
    /// splits into one 200, two 50s and three 10s. The free share halves the totals and drops the
    /// fraction, so 7 jade become 3 and 5566 silver become 2783.
    /// </summary>
    [Fact]
    public void The_paid_preview_returns_everything_and_the_free_one_its_share()
    {
        var s = Chosen();
        Assert.Equal(ServantRestoreType.FREE, s.CurrentRestoreType);
        // experience 330 → 165 splits 0 big, 3 middle, 1 small; the rest at half, cut
        Assert.Equal(new (uint, string)[] { (Jade, "3"), (Stone, "1"), (Silver, "2783"), (Pill, "1"), (Small, "1"), (Middle, "3") }, Preview(s));

        ((ZRUICheckBox)s["GoldTgl"]!).checkBox.IsOn = true;
        // gems 2·2 + 3·1 (the cap's gem at 4 stops at the weapon's bound of 3), stones 1 + 2 (the clothes' third step
        // is past the weapon's two), silver 1000 + 66 + 4500 merged where the break's first stood
        Assert.Equal(new (uint, string)[] { (Jade, "7"), (Stone, "3"), (Silver, "5566"), (Pill, "2"), (Small, "3"), (Middle, "2"), (Big, "1") }, Preview(s));
        Assert.Equal(LanguageTableManager.Instance.GetContent(11972), ((ZRUIText)s["ReturnDescribeOneTxt"]!).text.Content);
        // The cost is read from the reset row of the card's level: 40 for level 3, where level 4
        // would ask 60.
        Assert.Equal("40", ((ZRUIText)s["NeedItemNumberTxt"]!).text.Content);
    }

    /// <summary>
    /// One gap empties the whole list, not just the row it concerns. The test alternates between
    /// the two check boxes because switching the kind of reset is what makes the screen work out
    /// the preview again after the data has changed underneath it.
    /// </summary>
    [Fact]
    public void A_missing_piece_or_gem_or_a_zero_experience_constant_empties_the_preview()
    {
        var card = RetinueFixture.Hub.dicServant[RetinueFixture.Card];
        var cap = card.DicEquipment[EquipmentType.Cap];
        card.DicEquipment.Remove(EquipmentType.Cap);
        var s = Chosen();
        ((ZRUICheckBox)s["GoldTgl"]!).checkBox.IsOn = true;
        Assert.Empty(s.ItemRows);

        card.DicEquipment[EquipmentType.Cap] = cap;
        cap.DicJewel.Remove(JewelPositionType.Two);
        ((ZRUICheckBox)s["FreeTgl"]!).checkBox.IsOn = true;
        Assert.Empty(s.ItemRows);

        // A new gem at level 0 adds no cost, so the jade is back at 7, which shows that the
        // missing gem alone had emptied the list.
        cap.DicJewel[JewelPositionType.Two] = new JewelData();
        ((ZRUICheckBox)s["GoldTgl"]!).checkBox.IsOn = true;
        Assert.Equal((Jade, "7"), Preview(s)[0]);

        Constants(10, 0, 200);
        ((ZRUICheckBox)s["FreeTgl"]!).checkBox.IsOn = true;
        Assert.Empty(s.ItemRows);
    }

    [Fact]
    public void The_reset_is_confirmed_sent_and_its_result_shows_the_items_or_names_the_missing_cost()
    {
        var s = Chosen();
        // Drops what was sent while setting up, so the requests counted below come from this reset
        // only.
        _f.Sent.Clear();
        s.OnRestoreClick();
        Assert.Empty(_f.Requests(597)); // only after the confirmation
        s.OnClickSureBtn();
        var sent = Assert.Single(_f.Requests(597));
        Assert.Equal(((byte)1, RetinueFixture.Card), (sent.ReadUint8(), sent.ReadUint32()));

        RetinueFixture.Hub.ServantRestoreBack(new ServantRestoreData { Back = 3 });
        Assert.Equal("元宝不足，无法还原", TipManager.Instance.Last);
        // The two lists run in parallel: the number at an index belongs to the item id at the same
        // index.
        RetinueFixture.Hub.ServantRestoreBack(new ServantRestoreData { Back = 0, ItemIdList = { Silver }, ItemNumberList = { 99 } });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal((Silver, "99"), ZRUIHelper.Instance.GetInstance<DialogReward>().Rows.Select(r => (r.ItemId, r.NumberText)).Single());
        Assert.True(s["BasePanel"]!.GameObject.ActiveSelf);
        Assert.False(s["RestorePanel"]!.GameObject.ActiveSelf);
    }
}
