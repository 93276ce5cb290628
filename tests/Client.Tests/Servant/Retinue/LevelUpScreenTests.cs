/*
 * Drives the retinue's level-up popup from outside: servants and bag go into the shared hub, the
 * popup is opened, and its texts, slots, marks, requests and tips are read back. xUnit builds a
 * new instance for each test case, so the constructor's tables and servants are set up afresh each
 * time. The popup, hub and tables are singletons, so a test that changes tables or bag does so
 * before it opens the popup, unless the later refresh is what it checks. Server replies are played
 * by calling the hub directly.
 */
using System.Numerics;
using Client.Tests.Servant;
using Protocol.Messages;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.Retinue;

/// <summary>The retinue's level-up popup: the rows, the default item, the preview on a copy, sending and the answers to the result codes.</summary>
public sealed class LevelUpScreenTests : IDisposable
{
    /// <summary>
    /// Made without servants, because the constructor has to load its tables and set the card's
    /// experience before the list goes to the hub.
    /// </summary>
    private readonly RetinueFixture _f;

    public LevelUpScreenTests()
    {
        _f = new RetinueFixture(withServants: false);
        // Levels 0 to 5 all need 300 experience and name the same three items, so the experience
        // text ends in "/300" whatever the level.
        HubTables.Load(ServantExpTableManager.Instance, "等级,升级所需经验,升级需要道具编号\n" + string.Concat(Enumerable.Range(0, 6).Select(l => $"{l},300,\"101000,101001,101002\"\n")));
        HubTables.Load(ItemTableManager.Instance, "物品编号,名称,类别,品质\n101000,小经验丹,1,2\n101001,中经验丹,1,3\n101002,大经验丹,1,4\n");
        HubTables.Load(ConstTableManager.Instance, "编号,常量英文名,常量类型,常量值\n1,101000,I,100\n2,101001,I,500\n3,101002,I,2000\n");
        var servants = Servants();
        // 150 of the 300 needed puts the bar at 0.5, which a float holds exactly, so it can be
        // compared for equality.
        servants.Single(s => s.Id == Card).Exp = 150;
        Deliver(servants);
    }

    public void Dispose() => _f.Dispose();

    private static DialogSuiCongShengJi Screen => ZRUIHelper.Instance.GetInstance<DialogSuiCongShengJi>();

    private static string Text(string control) => ((ZRUIText)Screen[control]!).text.Content;

    private static bool On(string slot) => ((ZRUICheckBox)Screen[slot]!).checkBox.IsOn;

    /// <summary>
    /// The result of SetCurrentServant is dropped: when the id has no row the current id stays as
    /// it was, and the popup still opens.
    /// </summary>
    private static void Open(uint servant)
    {
        Screen.SetCurrentServant(servant);
        Screen.ShowDlg(true);
    }

    /// <summary>
    /// The fixture delivers third, partner, card, leader, and the hub's re-sort gives the order
    /// expected here: the card leads because it is in the line-up, though its level 3 is below the
    /// partner's 4, then partner (4) comes before third (2).
    /// </summary>
    [Fact]
    public void Rows_leave_out_the_players_role_and_the_panel_shows_experience_and_the_items_held()
    {
        HubTables.Bag((101001, 4), (101002, 1));
        Open(Card);
        Assert.Equal(new[] { Card, Partner, Third }, Screen.Rows.Select(r => r.ServantData!.Id));
        Assert.True(Screen.Rows[0].Selected);
        Assert.Equal("小翠<color=#8F665E> +2</color>", Text("NameTxt"));
        Assert.Equal("150/300", Text("ExpNumberTxt"));
        Assert.Equal(0.5f, ((ZRUIImage)Screen["ExpBar"]!).image.FillAmount);
        Assert.Equal(new[] { "0", "4", "1" }, new[] { "NeedSmallItemNumberTxt", "NeedSecondaryItemNumberTxt", "NeedBigItemNumberTxt" }.Select(Text));
        Assert.False(Screen.SetCurrentServant(Leader)); // the player's own role has no row
        Assert.Equal(Card, Screen.CurrentServantId);
    }

    /// <summary>
    /// Each row pairs the items held with the slot that must be on. With nothing held the small
    /// item is the fallback, and with small and secondary both held the small one wins.
    /// </summary>
    public static TheoryData<uint[], string> Defaults => new()
    {
        { [], "NeedSmallItem" },
        { [101000, 101001], "NeedSmallItem" },
        { [101001], "NeedSecondaryItem" },
        { [101002], "NeedBigItem" },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void The_default_item_is_the_first_held_of_the_three_fixed_ones(uint[] held, string chosen)
    {
        HubTables.Bag(held.Select(i => (i, 3u)).ToArray());
        Open(Card);
        Assert.True(On(chosen));
        // Counting the slots that are on proves the other two are off; the check above would also
        // pass with two on at once.
        Assert.Equal(1, new[] { "NeedSmallItem", "NeedSecondaryItem", "NeedBigItem" }.Count(On));
        uint expected = chosen switch { "NeedSmallItem" => 101000u, "NeedSecondaryItem" => 101001u, _ => 101002u };
        Assert.Equal(expected, Screen.ChosenItem);
    }

    /// <summary>
    /// The expected figures come from raising the level on the test's own copy and asking the
    /// attribute manager, so the popup is held to the shared formula and not to fixed numbers.
    /// </summary>
    [Fact]
    public void The_next_level_is_worked_out_on_a_copy_and_the_stored_record_stays_as_it_was()
    {
        Open(Card);
        var stored = Hub.dicServant[Card];
        var unit = Hub.dicCombatServant[Card];
        Assert.True(Screen.NextLevel(Card, out var next));
        // Checked after NextLevel has run: if the preview raised the hub's own record, the client
        // would show a level the server never gave.
        Assert.Equal(3u, stored.Level);
        Assert.Same(stored, Hub.dicServant[Card]);

        var lifted = stored.ShallowCopy();
        lifted.Level = 4;
        ServantAttributeManager.Instance.GetAttribute(lifted, out var expected, null, true);
        Assert.Equal(expected.Hp, next.Hp);
        Assert.True(next.Hp > unit.Attribute.Hp);
        Assert.Equal(Lang(10095) + " " + (int)next.Hp, Text("NextHpTxt"));
        // The gain is the difference cut to a whole number, not the difference of the two numbers
        // shown: from 10.6 to 13.2 it reads 2, while the texts read 10 and 13.
        Assert.Equal(ServantLevelUpScreen.Gap + (int)(next.Hp - unit.Attribute.Hp), Text("UpgradeHpTxt"));
        Assert.Equal(Lang(10097) + " " + (int)unit.Attribute.MagicAttack, Text("CurrentAttackTxt")); // a magic attacker (no attack type in the row)
        Assert.Equal(Lang(10097) + " " + (int)next.MagicAttack, Text("NextAttackTxt"));
        var now = unit.Attribute;
        Assert.Equal(
            new[] { next.MagicAttack - now.MagicAttack, next.Defense - now.Defense, next.MagicDefense - now.MagicDefense, next.Speed - now.Speed }
                .Select(g => ServantLevelUpScreen.Gap + (int)g),
            new[] { Text("UpgradeAttackTxt"), Text("UpgradeDefenseTxt"), Text("UpgradeMagicDefenseTxt"), Text("UpgradeSpeedTxt") });
    }

    /// <summary>
    /// A servant whose prototype grows all six stats per level (attack 10, magic attack 8, defence 5,
    /// magic defence 4, speed 3, hit points 100 over bases 100, 80, 50, 40, 30, 1000): at level 3 (two
    /// steps of growth) and 4 every column and every gain has its own figure; a physical attacker
    /// (attack type 1) shows attack, a magic one (0) magic attack.
    /// </summary>
    [Theory]
    [InlineData(1, 10096u, 120, 130)]
    [InlineData(0, 10097u, 96, 104)]
    public void Each_stat_that_grows_per_level_shows_its_own_gain_and_the_attack_of_the_servants_kind(int attackType, uint attackWord, int attackNow, int attackNext)
    {
        // Both rows use prototype 1001; the leader's attack type is fixed at 1 and the card's
        // comes from the test case.
        HubTables.Load(RoleTableManager.Instance,
            "怪物编号,怪物名称,怪物类型,怪物品质,怪物等级,原型编号,怪物职业,攻击类型,攻击参数,内力参数,防御参数,法防参数,速度参数,生命参数,技能编号\n" +
            $"{Leader},主角,1,5,1,1001,1,1,1,1,1,1,1,1,77\n{Card},小翠,3,3,1,1001,1,{attackType},1,1,1,1,1,1,77\n");
        // Hit points are 1000 + 2 x 100 = 1200 at level 3 and 1000 + 3 x 100 = 1300 at level 4;
        // magic attack goes from 80 + 2 x 8 = 96 to 104.
        HubTables.Load(RoleProtoTableManager.Instance,
            "怪物编号,职业,初始物攻,初始法攻,初始物防,初始法防,初始速度,初始生命,物攻成长,法攻成长,物防成长,法防成长,速度成长,生命成长\n" +
            "1001,1,100,80,50,40,30,1000,10,8,5,4,3,100\n");
        // Delivered again because the constructor's delivery came before these two tables, and the
        // current column shows the attributes held in the hub.
        Deliver(Servants());
        Open(Card);

        // Stat is the middle part of the control names: "Hp" reads CurrentHpTxt, NextHpTxt and
        // UpgradeHpTxt.
        var rows = new (string Stat, uint Word, int Now, int Next)[]
        {
            ("Hp", 10095, 1200, 1300), ("Attack", attackWord, attackNow, attackNext), ("Defense", 10098, 60, 65), ("MagicDefense", 10099, 48, 52), ("Speed", 10100, 36, 39),
        };
        Assert.All(rows, r =>
        {
            Assert.Equal(Lang(r.Word) + " " + r.Now, Text("Current" + r.Stat + "Txt"));
            Assert.Equal(Lang(r.Word) + " " + r.Next, Text("Next" + r.Stat + "Txt"));
            // The spaces are written out here instead of taken from Gap, so a change to that
            // constant fails this test.
            Assert.Equal("       " + (r.Next - r.Now), Text("Upgrade" + r.Stat + "Txt"));
        });
    }

    [Fact]
    public void A_send_carries_the_chosen_item_and_choosing_the_chosen_again_opens_its_tip()
    {
        Open(Card); // nothing held: the small item
        // Drops whatever the opening may have sent, so that Assert.Single counts the click's
        // request alone.
        _f.Sent.Clear();
        Screen.OnClickUpgradeAllLevel();
        var sent = UpgradeServantLevelMessage.Request.Read(Assert.Single(_f.Requests(2)));
        Assert.Equal(new UpgradeServantLevelMessage.Request(true, Card, 101000), sent);

        Screen.OnClickNeedSecondaryItem(true);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogItemTip>());
        Screen.OnClickNeedSecondaryItem(true);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogItemTip>());
        Assert.Equal(101001u, Screen.ChosenItem);
    }

    /// <summary>Taps on the window itself: the two buttons send, a second tap on the chosen slot opens its tip, a row selects its servant, return closes.</summary>
    [Fact]
    public void Taps_on_the_buttons_slots_and_rows_send_open_the_tip_select_and_close()
    {
        Open(Card);
        _f.Host.StepSeconds(1f); // the opening tween
        _f.Sent.Clear();
        UITest.Click(_f.Host, Screen["UpgradeLevelBtn"]!.GameObject);
        UITest.Click(_f.Host, Screen["UpgradeAllLevelBtn"]!.GameObject);
        // False comes from UpgradeLevelBtn and true from UpgradeAllLevelBtn, in the order of the
        // clicks.
        Assert.Equal(new[] { new UpgradeServantLevelMessage.Request(false, Card, 101000), new UpgradeServantLevelMessage.Request(true, Card, 101000) },
            _f.Requests(2).Select(UpgradeServantLevelMessage.Request.Read));

        var big = Screen["NeedBigItem"]!.GameObject;
        UITest.Click(_f.Host, big);
        Assert.Equal(101002u, Screen.ChosenItem);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogItemTip>());
        UITest.Click(_f.Host, big);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogItemTip>());
        // The tip is hidden and given a second to go, so that the next tap reaches the row and not
        // a window in front of it.
        ZRUIHelper.Instance.GetInstance<DialogItemTip>().ShowDlg(false);
        _f.Host.StepSeconds(1f);

        UITest.Click(_f.Host, Screen.Rows[1].Transform.FindDeep("ServantBtn")!.GameObject);
        Assert.Equal(Partner, Screen.CurrentServantId);
        Assert.Equal(new[] { false, true, false }, Screen.Rows.Select(r => r.Selected));
        _f.Host.Step();
        Assert.Equal(new Vector3(0, -280, 0), Assert.Single(Figures()).LocalPosition); // the card's figure, one at a time

        UITest.Click(_f.Host, Screen["ReturnBtn"]!.GameObject);
        // Closing takes some frames, so the host steps until the popup is gone, and the test fails
        // if 120 steps are not enough.
        Assert.True(_f.Host.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogSuiCongShengJi>(), 120));
        Assert.Empty(Figures());
        Assert.Empty(Screen.BindProblems.Concat(Screen.Rows.SelectMany(r => r.BindProblems))); // every control and row child found in the layout

        ItemTips.Show(101000, true, null); // a later window, then the popup again: it comes to the front
        Open(Card);
        Assert.Equal(Screen.Transform.Parent!.ChildCount - 1, Screen.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Hidden and destroyed children are left out: a replaced figure may still hang in the panel,
    /// and counting it would upset the check that one shows at a time.
    /// </summary>
    private static List<RectTransform> Figures()
    {
        var panel = ((ZRUIImage)Screen["CharacterPanel"]!).image.Transform;
        return Enumerable.Range(0, panel.ChildCount).Select(panel.GetChild).Where(c => c.GameObject.ActiveSelf && !c.GameObject.IsDestroyed).ToList();
    }

    [Fact]
    public void A_purchase_refreshes_the_counts_held_and_other_shop_notices_do_not()
    {
        Open(Partner);
        Assert.Equal("小红", Text("NameTxt")); // no break level: the name alone
        Assert.Equal("0", Text("NeedSecondaryItemNumberTxt"));
        // The bag changes behind the open popup, so the text stays at the old "0" until the notice
        // with code 2 arrives.
        HubTables.Bag((101001, 6));
        var shop = ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();
        ZRDataSubjectManager.Instance.Notify(shop, 1, null);
        Assert.Equal("0", Text("NeedSecondaryItemNumberTxt"));
        ZRDataSubjectManager.Instance.Notify(shop, 2, null); // a goods count changed
        Assert.Equal("6", Text("NeedSecondaryItemNumberTxt"));
        Assert.Equal(Partner, Screen.Rows.Single(r => r.Selected).ServantData!.Id); // the selection kept
    }

    /// <summary>With no servant listed nothing is selected; a send still goes, with the current id unchanged, for the server to judge.</summary>
    [Fact]
    public void With_no_servant_listed_a_send_carries_the_current_id_unchanged()
    {
        Deliver([]);
        Open(Card);
        Assert.Empty(Screen.Rows);
        _f.Sent.Clear();
        Screen.OnClickUpgradeLevel();
        var sent = UpgradeServantLevelMessage.Request.Read(Assert.Single(_f.Requests(2)));
        Assert.Equal((false, Screen.CurrentServantId), (sent.All, sent.ServantId));
    }

    /// <summary>
    /// Done records and stamps, Quiet records without a stamp, the maximum and short codes give a
    /// tip each, and 0 and 7 must do nothing. A tip of 0 means none is expected.
    /// </summary>
    [Theory]
    [InlineData(UpgradeServantLevelMessage.AtMaximum, 10146u, false, false)]
    [InlineData(UpgradeServantLevelMessage.Quiet, 0u, true, false)]
    [InlineData(UpgradeServantLevelMessage.ItemShort, 10144u, false, false)]
    [InlineData(UpgradeServantLevelMessage.LevelShort, 10243u, false, false)]
    [InlineData(UpgradeServantLevelMessage.Done, 0u, true, true)]
    [InlineData(0, 0u, false, false)]
    [InlineData(7, 0u, false, false)]
    public void Result_codes_give_their_tips_records_and_stamp(byte back, uint tip, bool record, bool stamp)
    {
        Open(Card);
        _f.Sent.Clear();
        // The tip list keeps earlier entries, so skipping the count taken here leaves just what
        // the reply added.
        int tips = TipManager.Instance.Shown.Count;
        Hub.UpgradeLevel(new UpgradeServantLevel { ServantId = Card, Back = back, Number = 5 });
        Assert.Equal(tip == 0 ? Array.Empty<string>() : new[] { Lang(tip) }, TipManager.Instance.Shown.Skip(tips));
        // The record's text ends in the reply's Number, so Number 5 gives "500090+5".
        Assert.Equal(record ? new[] { ((byte)3, "500090+5") } : Array.Empty<(byte, string)>(), _f.Actions());
        Assert.Equal(stamp, Screen.IsPlayingCelebration);
        // ContainInstance is asked first because GetInstance would make the dialog. Comparing both
        // sides also demands that codes other than ItemShort do not bring up the purchase of the
        // chosen item.
        Assert.Equal(back == UpgradeServantLevelMessage.ItemShort, ZRUIHelper.Instance.ContainInstance<DialogQuickBuy>() && ZRUIHelper.Instance.GetInstance<DialogQuickBuy>().Id == Screen.ChosenItem);
    }

    [Fact]
    public void The_stamp_plays_once_at_a_time_ends_by_itself_and_dies_with_the_screen()
    {
        Open(Card);
        var animator = Screen["UpgradeLevelAnimator"]!.GameObject;
        Hub.UpgradeLevel(new UpgradeServantLevel { ServantId = Card, Back = UpgradeServantLevelMessage.Done, Number = 1 });
        Assert.True(animator.ActiveSelf);
        // Moves into the middle of the stamp, so the next reply meets one that is already playing.
        for (int i = 0; i < 10; i++) _f.Host.Step();
        Hub.UpgradeLevel(new UpgradeServantLevel { ServantId = Card, Back = UpgradeServantLevelMessage.Done, Number = 1 });
        Assert.Equal(2, _f.Actions().Count); // recorded again, not restarted
        Assert.True(_f.Host.StepUntil(() => !Screen.IsPlayingCelebration, 60)); // about 1.24 s
        Assert.False(animator.ActiveSelf);

        // A new Done after the end starts the stamp again; hiding must then stop it and switch its
        // object off without waiting for the time to run out.
        Hub.UpgradeLevel(new UpgradeServantLevel { ServantId = Card, Back = UpgradeServantLevelMessage.Done, Number = 1 });
        Screen.ShowDlg(false);
        Assert.False(Screen.IsPlayingCelebration);
        Assert.False(animator.ActiveSelf);
    }

    /// <summary>The level-up marks (row and panel) need both: a servant in the line-up and pills enough for its next level.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_up_marks_light_only_for_a_servant_in_the_line_up_that_can_level(bool pillsHeld)
    {
        if (pillsHeld) HubTables.Bag((101001, 4));
        // Delivered again because the constructor's delivery came before these pills were in the
        // bag.
        Deliver(Servants());
        Open(Card);
        Assert.Equal(new[] { (Card, pillsHeld), (Partner, false), (Third, false) }, Screen.Rows.Select(r => (r.ServantData!.Id, r.UpgradeMark)));
        Assert.Equal(pillsHeld, Screen["UpgradeLevelUpgradeImg"]!.GameObject.ActiveSelf);
        Screen.SetCurrentServant(Partner); // can level too, but is not in the line-up
        Screen.ShowDlg(true);
        Assert.False(Screen["UpgradeLevelUpgradeImg"]!.GameObject.ActiveSelf);
        Assert.False(Screen["UpgradeAllLevelUpgradeImg"]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_servant_push_shows_the_new_level_even_with_nothing_underneath()
    {
        Open(Card);
        // The pushed record carries the line-up fields too, so the card stays in the line-up while
        // its level goes from 3 to 4.
        var raised = HubTables.Full(Card, level: 4, piece: 2, embattle: true, station: EmbattlePositionType.Two);
        raised.Exp = 20;
        Hub.UpdateServant(raised); // the data model's List code: the screen asks for the re-sort itself
        Assert.Equal("20/300", Text("ExpNumberTxt"));
        Assert.Equal(4u, Screen.Rows.Single(r => r.Selected).ServantData!.Level);
    }
}
