/*
 * Plays the break-through and awakening popups through their whole course: open on a servant,
 * press the button, answer through the hub, watch the result panel, push the new record. The
 * constructor loads small growth tables and a bag, and Card delivers a servant whose star, break,
 * awakening and level decide what the popup offers. No server answers, so the tests call the hub's
 * update methods with a reply code themselves. A reply and the servant's push are separate steps,
 * and several tests depend on which comes first. Time moves when a test steps the host.
 */
using Client.Tests.Servant;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.Retinue;

/// <summary>The break-through (star and break modes) and awakening popups: mode and gates by the servant's state, the replies, the result panel on the test clock.</summary>
public sealed class GrowthScreenTests : IDisposable
{
    /// <summary>
    /// Item ids shared by the growth tables, the item table and the bag; the refusal cases repeat
    /// the first two as plain numbers.
    /// </summary>
    private const uint StarStone = 101003, BreakStone = 101004, AwakenStone = 101006, AwakenDust = 101007;
    private readonly RetinueFixture _f = new(withServants: false);

    public GrowthScreenTests()
    {
        // four star levels (0..3) each adding 30 HP and 6.5 magic attack (the cards attack by magic); three break levels (1 needs awakening 1 and level 5); three awakening levels
        HubTables.Load(UpgradeStarTableManager.Instance, "怪物编号,突破等级,升级需要道具,升级需要道具数量,升星生命,升星法攻\n" +
            $"1001,0,{StarStone},0,0,0\n1001,1,{StarStone},1,30,6.5\n1001,2,{StarStone},2,30,6.5\n1001,3,{StarStone},3,30,6.5\n");
        // Items and counts pair up by position: break 1 costs two break stones and one star stone.
        // The bonuses are per row and get summed up to the servant's level.
        HubTables.Load(UpgradeBreakTableManager.Instance, "怪物编号,突破等级,需要玩家等级,觉醒等级,升级需要道具,升级需要道具数量,突破生命,突破法攻\n" +
            $"1001,0,0,0,,,0,0\n1001,1,5,1,\"{BreakStone},{StarStone}\",\"2,1\",200,20\n1001,2,9,2,{BreakStone},4,400,40\n");
        // A count of -1 beside the dust means that awakening 1 asks for no dust, though the item
        // is listed.
        HubTables.Load(UpgradeAwakenTableManager.Instance, "怪物编号,觉醒等级,需要玩家等级,升级需要道具,升级需要道具数量,觉醒生命,觉醒法攻\n" +
            $"1001,0,0,\"{AwakenStone},{AwakenDust}\",\"0,0\",0,0\n1001,1,3,\"{AwakenStone},{AwakenDust}\",\"1,-1\",150,15\n1001,2,6,{AwakenStone},2,300,30\n");
        HubTables.Load(ItemTableManager.Instance, $"物品编号,名称,类别,品质\n{StarStone},星石,1,2\n{BreakStone},突破石,1,3\n{AwakenStone},觉醒石,1,3\n{AwakenDust},觉醒尘,1,2\n");
        // Enough star stones for any star, one break stone where break 1 needs two, and no
        // awakening stones at all.
        HubTables.Bag((StarStone, 5), (BreakStone, 1));
    }

    public void Dispose() => _f.Dispose();

    private static DialogSuiCongTuPo Break => ZRUIHelper.Instance.GetInstance<DialogSuiCongTuPo>();

    private static DialogServantNewAwaken Awaken => ZRUIHelper.Instance.GetInstance<DialogServantNewAwaken>();

    private static string Text(ZRUIDialogBase d, string control) => ((ZRUIText)d[control]!).text.Content;

    /// <summary>
    /// Reads the control's own switch, so a control counts as shown even when a parent is hidden.
    /// </summary>
    private static bool Shown(ZRUIDialogBase d, string control) => d[control]!.GameObject.ActiveSelf;

    /// <summary>The card alone in the hub (and the leading role), with the given growth.</summary>
    private static void Card(uint star, uint breakLevel, uint awaken, uint level)
    {
        // Delivering again replaces the record, so the tests also use this as the server's push
        // after a change.
        var card = HubTables.Full(HubTables.Card, level: level, embattle: true);
        (card.StarLevel, card.BreakLevel, card.AwakenLevel) = (star, breakLevel, awaken);
        Deliver(new List<ServantData> { card, HubTables.Full(HubTables.Leader, level: 5) });
    }

    private static void Open(ServantGrowthScreen screen)
    {
        // The servant is chosen before showing, and the check below makes sure that showing keeps
        // the choice.
        screen.SetCurrentServant(HubTables.Card);
        screen.ShowDlg(true);
        Assert.Equal(HubTables.Card, screen.CurrentServantId);
    }

    /// <summary>star, break, awakening, level → star mode, button usable, gate text (null: hidden), next level text, lit icons now and next.</summary>
    public static TheoryData<uint, uint, uint, uint, bool, bool, string?, string, int, int> Modes => new()
    {
        { 0, 0, 0, 1, true, true, null, "突破+0", 0, 1 },
        { 2, 1, 0, 1, true, true, null, "突破+1", 2, 3 },
        { 3, 0, 0, 9, false, false, "觉醒达到1级后可突破", "突破+1", 3, 0 },
        { 3, 0, 1, 4, false, true, "随从达到5级后可提升", "突破+1", 3, 0 },
        { 3, 0, 1, 5, false, true, null, "突破+1", 3, 0 },
        { 3, 2, 0, 1, false, true, null, "已达最高等级", 3, 0 },
    };

    /// <summary>
    /// Below three stars the popup is in star mode; at three it turns to breaks. Missing awakening
    /// locks the button, but a level too low shows the gate text and leaves the button usable. At
    /// break 2, the last row, no gate shows even with awakening 0 and level 1, since no further
    /// break has needs to check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void The_mode_and_the_gates_follow_the_servants_state(uint star, uint breakLevel, uint awaken, uint level,
        bool starMode, bool usable, string? gate, string next, int litNow, int litNext)
    {
        Card(3, 0, 0, 9); // first an awaken-locked servant: its locked button must not carry over
        Open(Break);
        Assert.False(((ZRUIButton)Break["UpgradeBtn"]!).button.Interactable);
        Card(star, breakLevel, awaken, level);
        Assert.Equal(starMode, Break.StarMode);
        Assert.Equal(usable, ((ZRUIButton)Break["UpgradeBtn"]!).button.Interactable);
        Assert.Equal(gate != null, Shown(Break, "BreakNextLevelTxt"));
        if (gate != null) Assert.Equal(gate, Text(Break, "BreakNextLevelTxt"));
        Assert.Equal(next, Text(Break, "NextLevelTxt"));
        Assert.Equal(Lang(starMode ? 10143u : 10087u), Text(Break, "UpgradeBtnTxt"));
        Assert.Equal(3, Break.CurrentStars.Count);
        Assert.Equal(litNow, Break.CurrentStars.Count(ServantGrowthScreen.Lit));
        Assert.Equal(litNext, Break.NextStars.Count(ServantGrowthScreen.Lit));
        // The top is recognised by the expected next-level text; there the popup asks for no items
        // at all.
        bool top = next == Lang(11883);
        Assert.Equal(!top, Shown(Break, "NeedItemOneBtn"));
        Assert.Equal(!top && !starMode, Shown(Break, "NeedItemTwoBtn")); // a star needs one item, break 1 two
        Assert.False(Shown(Break, "NeedItemThreeBtn"));
    }

    [Fact]
    public void A_star_up_shows_the_gained_star_and_compares_the_stats_with_the_star_bonus_under_the_same_break_level()
    {
        Card(1, 2, 0, 9);
        Open(Break);
        string hp = Text(Break, "CurrentBreakHpTxt");
        Assert.Equal(Lang(10095) + " ", hp[..(Lang(10095).Length + 1)]);
        // Held over needed: five star stones in the bag, two for star 2.
        Assert.Equal("5/2", Text(Break, "NeedItemOneNumberTxt"));
        Break.DianJiShengXingHuoTuPo();
        Assert.Single(_f.Requests(155));

        // The reply names the servant and a result code but carries no new star level.
        Hub.UpdateUpgradeStar(new UpgradeServantStarData { ServantId = HubTables.Card, Back = Protocol.Messages.UpgradeStarMessage.Done });
        Assert.Equal(new[] { ((byte)5, "300001+4"), ((byte)5, "300001+5") }, _f.Actions());
        Assert.False(Break.StarAnimationRunning); // its frames are not configured: it ends at once
        Assert.True(Break.ResultShowing);
        Assert.Contains("（+2）", Break.ResultTitle); // the break level did not change
        // Read after the reply, yet the record still has star 1, because the push comes at the end
        // of the test. Its attributes are therefore the "before" values.
        Hub.GetCombatServant(HubTables.Card, out var unit, true);
        int beforeHp = (int)unit.Attribute.Hp, beforeAttack = (int)unit.Attribute.MagicAttack;
        Assert.Equal(beforeHp.ToString(System.Globalization.CultureInfo.InvariantCulture), Break.ResultBefore[1]);

        // the tap is ignored for 2.5 s; the numbers roll to the after values by 3.2 s
        _f.Host.StepSeconds(2.4f);
        // 2.4 s have passed, just short of the time from which a tap closes the panel.
        Break.TapResult();
        Assert.True(Break.ResultShowing);
        _f.Host.StepSeconds(1.0f);
        // The attack bonus is added before cutting to a whole number; cutting first could lose
        // one, as 10.5 + 6.5 gives 17 but 10 + 6.5 gives 16.
        Assert.Equal(new[] { (beforeHp + 30).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)(unit.Attribute.MagicAttack + 6.5f)).ToString(System.Globalization.CultureInfo.InvariantCulture) },
            Break.ResultAfter.Skip(1).Take(2));
        Assert.NotEqual(beforeAttack.ToString(System.Globalization.CultureInfo.InvariantCulture), Break.ResultAfter[2]);
        Break.TapResult();
        Assert.False(Break.ResultShowing);

        Card(2, 2, 0, 9); // the servant's push after the reply
        Assert.Equal(2, Break.CurrentStars.Count(ServantGrowthScreen.Lit));
        Assert.Equal(3, Break.NextStars.Count(ServantGrowthScreen.Lit));
    }

    [Fact]
    public void A_break_success_counts_the_break_sums_from_the_level_remembered_at_the_request()
    {
        // Three stars, awakening 1 and level 9 meet the needs of break 1, so the press sends the
        // request.
        Card(3, 0, 1, 9);
        Open(Break);
        Break.DianJiShengXingHuoTuPo();
        Assert.Single(_f.Requests(3));
        Card(3, 1, 1, 9); // a push that came first must not shift the "before"
        Hub.UpdateBreak(new UpgradeServantBreakData { ServantId = HubTables.Card, Back = Protocol.Messages.UpgradeServantBreakMessage.Done });
        Assert.Contains(((byte)5, "300001+147"), _f.Actions());
        Assert.Contains("（+1）", Break.ResultTitle);
        // Level 0 was remembered, so the sum is 0. Counting from the pushed level 1 would show 200
        // here.
        Assert.Equal("0", Break.ResultBefore[1]);   // break rows 0..0
        _f.Host.StepSeconds(3.3f);
        // Row 0 adds nothing and row 1 adds 200 HP and 20 magic attack.
        Assert.Equal(new[] { "200", "20" }, Break.ResultAfter.Skip(1).Take(2)); // rows 0..1
    }

    /// <summary>
    /// Reply code, language id of the tip, and the item offered in the quick buy, null when none
    /// opens.
    /// </summary>
    public static TheoryData<byte, uint, uint?> BreakRefusals => new()
    {
        { 3, 10145, null }, { 4, 10144, 101004u }, { 6, 11884, null },
    };

    [Theory]
    [MemberData(nameof(BreakRefusals))]
    public void Break_refusals_give_their_tips_and_a_short_item_opens_the_quick_buy(byte back, uint tip, uint? quickBuy)
    {
        Card(3, 0, 1, 9);
        Open(Break);
        Hub.UpdateBreak(new UpgradeServantBreakData { ServantId = HubTables.Card, Back = back });
        Assert.Equal(Lang(tip), TipManager.Instance.Last);
        // The instance is checked for first, so a quick buy that was not opened reads as null.
        Assert.Equal(quickBuy, ZRUIHelper.Instance.ContainInstance<DialogQuickBuy>() ? ZRUIHelper.Instance.GetInstance<DialogQuickBuy>().Id : null);
        Assert.False(Break.ResultShowing);
    }

    /// <summary>
    /// A null tip means that the code is passed over silently.
    /// </summary>
    public static TheoryData<byte, uint?, uint?> StarRefusals => new()
    {
        { 2, 10146u, null }, { 4, 10144u, 101003u }, { 5, null, null }, { 0, null, null },
    };

    [Theory]
    [MemberData(nameof(StarRefusals))]
    public void Star_refusals_give_their_tips_and_a_short_item_opens_the_quick_buy(byte back, uint? tip, uint? quickBuy)
    {
        // Replaces the constructor's bag, leaving one star stone where two are needed.
        HubTables.Bag((StarStone, 1));
        Card(1, 0, 0, 9); // the next star needs 2 star stones
        Open(Break);
        // Counted before the reply, because the last tip alone could not tell "no new tip" from an
        // older one.
        int tips = TipManager.Instance.Shown.Count;
        Hub.UpdateUpgradeStar(new UpgradeServantStarData { ServantId = HubTables.Card, Back = back });
        if (tip is { } id) Assert.Equal(Lang(id), TipManager.Instance.Last);
        else Assert.Equal(tips, TipManager.Instance.Shown.Count);
        Assert.Equal(quickBuy, ZRUIHelper.Instance.ContainInstance<DialogQuickBuy>() ? ZRUIHelper.Instance.GetInstance<DialogQuickBuy>().Id : null);
        Assert.False(Break.ResultShowing);
        Assert.Empty(_f.Actions());
    }

    [Fact]
    public void Awakening_counts_follow_a_purchase_and_an_unknown_servant_keeps_the_selection()
    {
        Card(0, 0, 0, 3);
        Open(Awaken);
        // The bag starts without awakening stones, and awakening 1 needs one.
        Assert.Equal("0/1", Text(Awaken, "NeedItemOneNumberTxt"));
        Assert.False(Shown(Awaken, "BreakNextLevelTxt")); // level 3 meets the need of 3
        HubTables.Bag((AwakenStone, 4));
        var shop = ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();
        ZRDataSubjectManager.Instance.Notify(shop, 1, null); // another shop notice changes nothing
        Assert.Equal("0/1", Text(Awaken, "NeedItemOneNumberTxt"));
        ZRDataSubjectManager.Instance.Notify(shop, 2, null); // a goods count changed
        Assert.Equal("4/1", Text(Awaken, "NeedItemOneNumberTxt"));

        Awaken.ShowDlg(false);
        // An id the hub lacks is refused with false, and the card chosen earlier must still be
        // there on the next showing.
        Assert.False(Awaken.SetCurrentServant(399999));
        Awaken.ShowDlg(true);
        Assert.Equal(HubTables.Card, Awaken.CurrentServantId);
    }

    [Fact]
    public void Awakening_shows_its_needs_and_gate_and_its_result_compares_the_rows_without_raising_the_record()
    {
        // Level 2 is one short of awakening 1's need, so the gate text shows; the press below
        // still sends its request.
        Card(0, 0, 0, 2);
        Open(Awaken);
        Assert.Equal(Lang(10088) + "+1", Text(Awaken, "NextLevelTxt"));
        Assert.True(Shown(Awaken, "NeedItemOneBtn"));
        Assert.False(Shown(Awaken, "NeedItemTwoBtn")); // the count -1 asks for nothing
        Assert.Equal("随从达到3级后可提升", Text(Awaken, "BreakNextLevelTxt"));
        Assert.Equal("       150", Text(Awaken, "UpgradeHpTxt"));

        Awaken.OnClickAwakenBtnClick();
        Assert.Single(_f.Requests(4));
        // Unlike the star and break replies, this one is a bare code without a servant id.
        Hub.UpdateAwaken(Protocol.Messages.UpgradeServantAwakeningMessage.Done);
        Assert.True(Awaken.ResultShowing);
        Assert.Contains("（+1）", Awaken.ResultTitle);
        Assert.Equal("0", Awaken.ResultBefore[1]);
        _f.Host.StepSeconds(3.3f);
        // The rows up to awakening 1 sum to 150 HP and 15 magic attack, against 0 before.
        Assert.Equal(new[] { "150", "15" }, Awaken.ResultAfter.Skip(1).Take(2));
        // The panel counts from the table rows; the record keeps its level until the server pushes
        // a new one.
        Assert.Equal(0u, Hub.dicServant[HubTables.Card].AwakenLevel);

        // The three codes have different tips, so a tip left from the previous round cannot pass
        // for the next.
        foreach (var (back, tip) in new (byte, uint)[] { (2, 10146), (3, 10145), (4, 10144) })
        {
            Hub.UpdateAwaken(back);
            Assert.Equal(Lang(tip), TipManager.Instance.Last);
        }
    }
}
