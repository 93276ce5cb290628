/*
 * Drives the dating screen from server reply to widget and from button press to sent request.
 * Replies are built as binary frames and passed through the response handler, and requests are
 * read back from the frames the fixture recorded. The usual path is to fill the bag and player
 * values, bring the screen to an answered state with Show, note the Sent count, tap, then compare
 * the tip, the label or Requests(before). Bag, player, tips and dialogs live in singletons, so
 * that order matters: values set after the tap come too late for its checks.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Client.Tests.Companion;

/// <summary>
/// The dating screen over the shipped companion, interaction, keepsake and item tables with companion
/// 10000 (item 300000) current: three interactions a day (constant 11036), interaction 1 gives 100003.
/// </summary>
public sealed class CompanionDatingTests : IDisposable
{
    /// <summary>
    /// The same companion goes by two ids: Npc selects it and is sent with an interaction, while
    /// NpcItem is what the other requests and their answers carry.
    /// </summary>
    private const uint Npc = 10000, NpcItem = 300000, Rouge = 100003, Keepsake = 104000;

    private readonly MainScreenFixture _f;

    public CompanionDatingTests()
    {
        _f = CompanionFixture.OnMainScreen(static () => ShippedTables.Load(
            (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"),
            (CompanionInteractionTableManager.Instance, "accompany_Interaction_data"), (CompanionConfessionTableManager.Instance, "accompany_biaobai_data"),
            (CompanionRandomChatTableManager.Instance, "accompany_suijiLt_data"), (AttributeTableManager.Instance, "prop_data"),
            (ItemTableManager.Instance, "item_data"), (ShopTableManager.Instance, "mall_data")));
        // Must be set before the screen is shown, since the opening requests are made for
        // whichever companion is current.
        Data.CurrentCompanionNPCID = Npc;
        // the mall lists every shipped goods, as the sandbox does at login
        ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().InitNormalShopList(ShopTableManager.Instance.ObjectsSet.Keys
            .ToDictionary(id => id, id => new ShoppingGoodsData { goodsId = id, canBuyGoodsCount = 9 }));
        // The buying test taps once and expects the request straight away, so the reminder before
        // a purchase is off.
        PlayerPreference.Instance.IsRemindWhenBuy = false;
    }

    public void Dispose() => _f.Dispose();

    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    private static DialogNPCDating Screen => ZRUIHelper.Instance.GetInstance<DialogNPCDating>();

    /// <summary>
    /// Runs a framed reply through the real decoding and handler, so a change in field order shows
    /// up here too. The first argument is null, so the handler must do its work without it.
    /// </summary>
    private static void Reply(BinaryMsgWriter frame) => new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(frame.Data));

    /// <summary>
    /// OnlyId is made from the item id, so give each item once per call; two stacks of one item
    /// would share an id.
    /// </summary>
    private static void Hold(params (uint Item, uint Count)[] stacks) => ZRDataSubjectManager.Instance.GetData<DialogItemData>()
        .UpdateItemList(stacks.Select(s => new ItemBaseData { OnlyId = "s" + s.Item, Id = s.Item, Count = s.Count }).ToList());

    /// <summary>The companion requests sent from the given one on, as "sub-type:field,field".</summary>
    private List<string> Requests(int from = 0) => _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (33, 1)).Skip(from).Select(r =>
    {
        // The reads consume the body in order: the sub-type byte first, because it decides how
        // many 32-bit fields follow.
        byte type = r.ReadUint8();
        int n = C.Request.FieldCountOf(type);
        // Enumerable.Range throws on a negative count, so one is raised to 0; such a request is
        // listed as its type and a bare colon.
        return type + ":" + string.Join(",", Enumerable.Range(0, Math.Max(0, n)).Select(_ => r.ReadUint32()));
    }).ToList();

    /// <summary>
    /// Uses the same filter as Requests, so a count taken before an action is the right number to
    /// skip afterwards.
    /// </summary>
    private int Sent => _f.Sent.Readers.Count(r => (r.BigId, r.SmallId) == (33, 1));

    /// <summary>The screen shown with companion 10000 at a lasting intimacy, its keepsake and interactions left answered.</summary>
    private void Show(uint intimacy = 350, uint keepsake = 19, uint left = 3, uint keepsakesHeld = 10)
    {
        // The companion's intimacy goes in before the screen opens, and the two answers follow the
        // opening because it is the opening that asks for them.
        Reply(MessageBody.Frame(new C.NpcInfo(true, ValueList.Of(new C.Companion(Npc, Npc, 0, intimacy, intimacy)), ValueList<C.Rough>.Empty)));
        Screen.ShowDlg(true);
        Reply(MessageBody.Frame(new C.Keepsake(C.GetKeepsakeInNpcDating, true, NpcItem, keepsake, keepsakesHeld)));
        Reply(MessageBody.Frame(new C.GiftsLeft(C.GetDayGiveGiftSurplusCountInNpcDating, true, NpcItem, left)));
    }

    private void Tap(Button button)
    {
        button.Press();
        // Asserts after a tap rely on this half second having passed; it also counts towards any
        // timer on the screen.
        _f.Host.StepSeconds(0.5f); // the press pulse
    }

    [Fact]
    public void Showing_asks_for_the_keepsake_then_the_interactions_left_of_the_current_companion()
    {
        // 100006 is left out of the bag on purpose, so the third slot has to show "0" rather than
        // stay blank.
        Hold((Rouge, 6), (100005, 2));
        int before = Sent;
        Show();
        Assert.Equal(["33:300000", "40:300000"], Requests(before));
        Assert.Equal(["6", "2", "0"], Screen.npcGiftComponentList.Select(s => s.NPCGiftIconCountText.Content));
        Assert.Equal([Rouge, 100005u, 100006u], Screen.npcGiftComponentList.Select(s => s.NPCGiftID));
        Assert.Equal(("红颜知己", "2", "350/600", "3/3"), (Screen.NPCCompanionTitleText.Content, Screen.NPCTitleLevelText.Content, Screen.NPCValueText.Content, Screen.SurplusCountText.Content));
        Assert.True(Screen.PlayerSayWordsImage.GameObject.ActiveSelf);
        // Which line is spoken is left open; only the fallback for having no line is ruled out.
        Assert.NotEqual(CompanionRandomChatTableManager.NoLine, Screen.PlayerSayWordsText.Content);
        _f.Host.StepSeconds(2.1f); // constant 11053: 2 s
        Assert.False(Screen.PlayerSayWordsImage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// 300 is exactly where grade 2 begins, so the second row pins the bound as inclusive.
    /// </summary>
    [Theory]
    [InlineData(150u, false)] // grade 1
    [InlineData(300u, true)] // grade 2
    public void The_keepsake_panel_opens_at_grade_2(uint intimacy, bool open)
    {
        Show(intimacy);
        // Despite its name, GetLockObj is active when the panel is open; the text telling how to
        // open it shows in the opposite case.
        Assert.Equal((open, !open), (Screen.GetLockObj.ActiveSelf, Screen.OpenInfoText.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Level is the keepsake divided by nine and the lit stars are the remainder: 26 is level 2
    /// with 8 stars, 27 is level 3 with none. The costs fit 2 × (level + 1), giving 2, 6 and 8. The
    /// bonuses fit 80 a level plus 10 a star, so 160 + 80 and 240 + 0 both read +240.
    /// </summary>
    [Theory]
    [InlineData(0u, "0", 0, "+0", "消耗信物：2个")]
    [InlineData(26u, "2", 8, "+240", "消耗信物：6个")]
    [InlineData(27u, "3", 0, "+240", "消耗信物：8个")]
    public void A_keepsake_splits_into_level_and_stars_by_nine(uint keepsake, string level, int lit, string bonus, string cost)
    {
        Show(keepsake: keepsake, keepsakesHeld: 7);
        Assert.Equal(level, Screen.KeepsakeLVText.Content);
        Assert.Equal(lit, Screen.starComponentList.Count(s => s.StarShineImage.GameObject.ActiveSelf));
        Assert.EndsWith(bonus, Screen.AdditionText.Content);
        Assert.Equal((cost, "7"), (Screen.UpgradeSpendKeepsakeCountText.Content, Screen.KeepsakeCountText.Content));
    }

    /// <summary>
    /// Each refusing row passes the other checks, so only one rule can be the cause. At 720 a level
    /// 100 player would be allowed 900, leaving just the cap; at 90 a level 10 player is exactly at
    /// 10 × 9. 89 is level 9 with 8 stars, one step below that limit, and costs 2 × 10 = 20
    /// keepsakes.
    /// </summary>
    public static TheoryData<string, uint, uint, uint, string?, bool> Upgrades => new()
    {
        { "at the cap whatever the level", 720, 100, 100, "信物等级已满", false },
        { "at the player's level × 9", 90, 10, 100, "信物星级不能超过自身等级", false },
        { "19 keepsakes where 20 are needed", 89, 10, 19, null, false },
        { "enough keepsakes", 89, 10, 20, null, true },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void The_upgrade_checks_cap_level_and_keepsakes_in_that_order(string what, uint keepsake, uint playerLevel, uint held, string? tip, bool sent)
    {
        UserInfo.Instance.dwUserLevel = playerLevel;
        // The bag decides whether the upgrade can be paid: Show's answer reports 10 keepsakes in
        // every row, yet 19 in the bag is refused and 20 is accepted.
        Hold((Keepsake, held));
        Show(keepsake: keepsake);
        int before = Sent;
        Tap(Screen.UpgradeButton);
        // The last tip is compared only where a row expects one; the other rows are judged by the
        // request and the quick buy.
        Assert.Equal(tip, tip == null ? null : TipManager.Instance.Last);
        Assert.Equal(sent ? ["34:300000"] : [], Requests(before));
        // The third outcome: neither refused with a tip nor sent, so the missing keepsakes must be
        // offered for sale.
        bool quickBuy = tip == null && !sent;
        Assert.Equal(quickBuy, ZRUIHelper.Instance.DialogVisible<DialogQuickBuy>() && ZRUIHelper.Instance.GetInstance<DialogQuickBuy>().Id == Keepsake);
        if (quickBuy)
        {
            // a buy dialog: the unit price with its figure, the total as a price
            var buy = ZRUIHelper.Instance.GetInstance<DialogQuickBuy>();
            Assert.Equal("单价：" + buy.Price, buy.PriceLine);
            Assert.Equal("总价", LanguageTableManager.Instance.GetContent(DialogQuickBuy.TotalTip));
        }
        // The description only labels the row in the test list; this gives the parameter a use,
        // which the xUnit analyzers ask for.
        Assert.NotNull(what);
    }

    [Fact]
    public void A_tap_before_the_answers_is_ignored_and_the_answer_asked_for_again()
    {
        Hold((Rouge, 6));
        // Repeats the first half of Show but leaves out both answers, so the screen is open with
        // its keepsake and interaction count still unknown.
        Reply(MessageBody.Frame(new C.NpcInfo(true, ValueList.Of(new C.Companion(Npc, Npc, 0, 350, 350)), ValueList<C.Rough>.Empty)));
        Screen.ShowDlg(true);
        int before = Sent;
        Tap(Screen.npcGiftComponentList[0].NPCGiftButton);
        Tap(Screen.UpgradeButton);
        // Each tap repeats only the request it depends on, in tap order: the interaction asks for
        // the count left, the upgrade for the keepsake.
        Assert.Equal(["40:300000", "33:300000"], Requests(before));
    }

    /// <summary>
    /// The columns are slot, interactions left, pieces held, tip and whether a request goes out.
    /// The first row holds 6 pieces, so its tip shows that the daily count alone is enough to
    /// refuse.
    /// </summary>
    public static TheoryData<int, uint, uint, string?, bool> Interactions => new()
    {
        { 0, 0, 6, "今日互动次数已满", false }, // none left, though held
        { 0, 2, 0, null, false }, // none held: the quick buy
        { 1, 2, 0, null, false },
        { 2, 2, 0, null, false },
        { 0, 2, 6, null, true },
    };

    [Theory]
    [MemberData(nameof(Interactions))]
    public void An_interaction_needs_one_left_and_a_piece_held_and_a_missing_one_is_offered_by_the_quick_buy(int slot, uint left, uint held, string? tip, bool sent)
    {
        // The table's order starts at 1 and the slots at 0. Taking the item from the table keeps
        // the rows valid for all three slots.
        uint item = CompanionInteractionTableManager.Instance.GetCompanionInteractionTableDataWithOrder(slot + 1)!.DateInteractionItemID;
        // With none held the bag gets no stack at all, rather than a stack with a count of zero.
        if (held > 0) Hold((item, held));
        Show(left: left);
        int before = Sent;
        Tap(Screen.npcGiftComponentList[slot].NPCGiftButton);
        Assert.Equal(tip, tip == null ? null : TipManager.Instance.Last);
        Assert.Equal(sent ? ["30:10000," + item] : [], Requests(before));
        Assert.Equal(!sent && tip == null, ZRUIHelper.Instance.DialogVisible<DialogQuickBuy>() && ZRUIHelper.Instance.GetInstance<DialogQuickBuy>().Id == item);
    }

    /// <summary>
    /// The first row has gold to spare, so only the full count can refuse it; 19 and 20 gold sit on
    /// either side of the price.
    /// </summary>
    [Theory]
    [InlineData(3u, 100u, "今日剩余互动次数已满", false)]
    [InlineData(2u, 19u, "元宝不足", false)]
    [InlineData(2u, 20u, null, true)]
    public void Buying_an_interaction_needs_fewer_than_the_maximum_left_and_20_gold(uint left, uint gold, string? tip, bool sent)
    {
        UserInfo.Instance.dwUserGold = gold;
        Show(left: left);
        int before = Sent;
        Tap(Screen.SurplusButton);
        Assert.Equal(tip, tip == null ? null : TipManager.Instance.Last);
        Assert.Equal(sent ? ["42:300000"] : [], Requests(before));
    }

    [Fact]
    public void The_count_answers_fill_the_label_and_other_payloads_change_nothing()
    {
        Show(left: 2);
        Assert.Equal("2/3", Screen.SurplusCountText.Content);
        Reply(MessageBody.Frame(new C.GiftsLeft(C.GetDayGiveGiftSurplusCountInNpcDating, true, NpcItem, 7)));
        Assert.Equal("3/3", Screen.SurplusCountText.Content); // above the day's maximum: the maximum
        Reply(MessageBody.Frame(new C.GiftsLeft(C.BuyInteractionCountInNpcDating, true, 300003, 1)));
        Assert.Equal("3/3", Screen.SurplusCountText.Content); // another companion's
        // Carries the right message type but a string in place of the count, so the screen must
        // check the payload's type before using it.
        Screen.OnDataChange(Data, (int)CompanionNPCMessageType.BUT_INTERACTIONCOUNT_IN_NPCDATING, "an appointment notice");
        Assert.Equal("3/3", Screen.SurplusCountText.Content);
        // The answer holds the new count itself, not an amount to add: the label goes from 3/3 to
        // 1/3.
        Reply(MessageBody.Frame(new C.GiftsLeft(C.BuyInteractionCountInNpcDating, true, NpcItem, 1)));
        Assert.Equal(("1/3", "购买成功"), (Screen.SurplusCountText.Content, TipManager.Instance.Last));
    }

    [Fact]
    public void An_interaction_answer_updates_the_slot_and_the_intimacy_and_its_picture_stays_three_and_a_half_seconds_after_the_last()
    {
        Hold((Rouge, 6));
        // 290 is ten short of grade 2, so the panel starts closed and the coming gain of 10 opens
        // it.
        Show(intimacy: 290, left: 3);
        Assert.False(Screen.GetLockObj.ActiveSelf);
        Reply(MessageBody.Frame(new C.NpcInfo(true, ValueList.Of(new C.Companion(Npc, Npc, 10, 290, 300)), ValueList<C.Rough>.Empty)));
        // The slot must show the 5 carried by this answer, although the bag was filled with 6.
        Reply(MessageBody.Frame(new C.DatingGift(true, NpcItem, 2, Rouge, 5)));
        Assert.Equal(("5", "2/3", "300/600"), (Screen.npcGiftComponentList[0].NPCGiftIconCountText.Content, Screen.SurplusCountText.Content, Screen.NPCValueText.Content));
        Assert.True(Screen.GetLockObj.ActiveSelf); // grade 2 reached
        Assert.Equal("互动成功，亲密度提升", TipManager.Instance.Last);
        Assert.True(Screen.InteractFrameImage.GameObject.ActiveSelf);
        _f.Host.StepSeconds(3f);
        // The second answer restarts the 3.5 seconds. Three seconds later the picture is 6 seconds
        // past the first answer and still up, and after another 0.6 it is 3.6 past the second and
        // gone.
        Reply(MessageBody.Frame(new C.DatingGift(true, NpcItem, 1, Rouge, 4)));
        _f.Host.StepSeconds(3f);
        Assert.True(Screen.InteractFrameImage.GameObject.ActiveSelf);
        _f.Host.StepSeconds(0.6f);
        Assert.False(Screen.InteractFrameImage.GameObject.ActiveSelf);
    }
}
