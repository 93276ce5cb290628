/*
 * Drives the flower house dialog, its seed chooser and the neighbouring panels without a server: a
 * test opens the dialog, feeds a pot list as if the server had answered, then calls button
 * handlers and reads back widgets, tips and sent messages. The fixture supplies the host, whose
 * steps move time, and the record of outgoing frames. Dialogs, tables and player data are
 * singletons, so what a test sets through them is seen by the code it drives. Init sets the server
 * clock before it feeds the pots, because ripeness times are absolute moments.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Garden;

/// <summary>The flower house and its seed chooser over the shipped garden, item and constant tables, fed module-24 replies on a frame-driven clock.</summary>
public sealed class GardenScreenTests : IDisposable
{
    /// <summary>
    /// Start of the fake calendar, in UTC so that no local time zone shifts the ripeness times
    /// worked out from it.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly MainScreenFixture _f;

    /// <summary>
    /// Time passes with the engine's frames and not with the machine's clock, so stepping the host
    /// by 5.5 s moves the client's time by 5500 ms. The stopwatch, tick count and UTC time derive
    /// from the same frame time; the tick count wraps once it passes int.MaxValue instead of
    /// throwing.
    /// </summary>
    private sealed class FrameClock : IClientClock
    {
        public long StopwatchMilliseconds() => (long)Math.Round(Time.TimeSinceStart * 1000.0);
        public int TickCount() => unchecked((int)StopwatchMilliseconds());
        public DateTime UtcNow() => Now.AddMilliseconds(StopwatchMilliseconds());
        public TimeZoneInfo Zone => TimeZoneInfo.Utc;
    }

    public GardenScreenTests()
    {
        // Clock and tables go in through the fixture's before hook, so they are in place when a
        // test opens its first dialog; the seed names and unlock texts asserted below depend on
        // these tables.
        _f = new MainScreenFixture(before: () =>
        {
            ClientContext.Current.Clock = new FrameClock();
            ShippedTables.Load(
                (FlowerTableManager.Instance, "flower_data"), (FlowerPotOpenLevelManager.Instance, "flower_lv_data"), (ItemTableManager.Instance, "item_data"));
        });
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Turns an offset from the fixed start into Unix milliseconds, the unit shared by pot ripeness
    /// and the time sync. A negative offset gives a moment already past, as At(-3) does for an
    /// overdue pot.
    /// </summary>
    private static long At(double seconds) => (long)(Now.AddSeconds(seconds) - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Builds a pot whose values agree: an empty pot carries seed 0 whatever seed is passed, and a
    /// ripeness time goes in for the growing state alone, so ripeIn has no effect on an empty or
    /// ripe one. With owned false the pot is still locked.
    /// </summary>
    private static GardenPot Pot(uint id, byte state, double ripeIn = 0, bool owned = true, bool thirsty = false, uint seed = 100002) =>
        new(id, owned, state, state == GardenPot.Empty ? 0 : seed, 60, 0, state == GardenPot.Seediing ? At(ripeIn) : 0, 30, false, thirsty);

    /// <summary>A whole flower house (the server clock set to the fixed now first): the given pots in front, the rest empty and open.</summary>
    private static void Init(params GardenPot[] first)
    {
        // The sync comes before the pots so that their ripeness times are measured against the
        // right server time. The filler takes the ids after the given ones, so the given pots must
        // be numbered from 1 without gaps: four pots are followed by 5 to 9, nine leave no filler,
        // and ten would make Range throw on a negative count.
        CommonVariable.ApplyTimeSync(At(0));
        var pots = first.Concat(Enumerable.Range(first.Length + 1, 9 - first.Length).Select(i => Pot((uint)i, GardenPot.Empty)));
        Feed(new CmdInitGardenResponseData(), new InitGardenMessage.Response(1, new ValueList<GardenPot>(pots)));
    }

    private static DialogGarden Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogGarden>();
        d.ShowDlg(true);
        return d;
    }

    /// <summary>
    /// Stacks get the ids g0, g1 and so on, so two entries of the same item stay separate stacks,
    /// which the tests of merged rows rely on.
    /// </summary>
    private static void Bag(params (uint Item, uint Count)[] stacks) => ZRDataSubjectManager.Instance.GetData<DialogItemData>()
        .UpdateItemList(stacks.Select((s, i) => new ItemBaseData { OnlyId = "g" + i, Id = s.Item, Count = s.Count }).ToList());

    /// <summary>
    /// Reads back what the client sent as message 24/13, which carries ripeness questions as well
    /// as harvests, told apart by Action. The list covers the whole test so far, not the time since
    /// the last call.
    /// </summary>
    private List<OneFlowerPotMessage.Request> OnePotRequests() =>
        _f.Sent.Readers.Where(r => r.BigId == 24 && r.SmallId == 13).Select(OneFlowerPotMessage.Request.Read).ToList();

    private static string Shown(DialogGarden d, uint pot) => d.flowerPotUIElementDic[pot].FlowerTimerDisplayText.Content;

    /// <summary>
    /// The count-down of one pot drawn with <c>left</c> seconds: the time shown at each check, and
    /// how many ripeness questions went out by then. The step is constant 10069 (5 shipped), 1
    /// without the row.
    /// </summary>
    public static TheoryData<string, bool, int, (double At, string Text, int Asked)[]> CountDowns => new()
    {
        { "five-second steps from 12 s", true, 12, [(0.5, "0:00:12", 0), (5.5, "0:00:07", 0), (10.5, "0:00:02", 0), (11.8, "0:00:02", 0), (12.3, "0:00:02", 1)] },
        { "a left time of one step", true, 5, [(0.5, "0:00:05", 0), (4.8, "0:00:05", 0), (5.3, "0:00:00", 1)] },
        { "two steps: the last step lands on one step", true, 10, [(0.5, "0:00:10", 0), (5.5, "0:00:05", 0), (9.8, "0:00:05", 0), (10.3, "0:00:05", 1)] },
        { "no step row: one-second steps", false, 3, [(0.5, "0:00:03", 0), (1.5, "0:00:02", 0), (3.3, "0:00:01", 1)] },
        { "hours unpadded", true, 3725, [(0.5, "1:02:05", 0), (5.5, "1:02:00", 0)] },
    };

    /// <summary>
    /// With 12 s left the text goes 12, 7, 2 in five-second steps and then holds 2 until the
    /// question goes out between 11.8 and 12.3 s. Five seconds left is a single step and ends on
    /// 0:00:00, whereas ten ends with the text still on 5, and three one-second steps end on 1.
    /// Counting the OneMature requests at each check also exposes a question sent too early or
    /// twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(CountDowns))]
    public void A_growing_pot_counts_down_in_steps_and_asks_once_when_its_time_is_up(string name, bool stepRow, int left, (double At, string Text, int Asked)[] checks)
    {
        // The name labels the case in the test report; the discard marks the parameter as used.
        _ = name;
        if (!stepRow)
        {
            // Reloads the constant table without row 10069, which leaves the step at its fallback
            // of one second. The comma in the prefix keeps longer ids that merely begin with
            // 10069. It happens before the dialog opens, so the count-down starts under the
            // fallback.
            string csv = string.Join("\n", File.ReadAllLines(Path.Combine(ShippedAssets.CsvData, "sys_const_data.csv")).Where(l => !l.StartsWith("10069,", StringComparison.Ordinal)));
            ConstTableManager.Instance.ClearTable();
            ConstTableManager.Instance.Load("sys_const_data", System.Text.Encoding.UTF8.GetBytes(csv));
        }
        var d = Open();
        // The extra half second keeps the drawn value on the whole number: 12.5 s left shows as
        // 0:00:12, with room before it would drop to 11.
        Init(Pot(1, GardenPot.Seediing, left + 0.5));
        double elapsed = 0;
        foreach (var (at, text, asked) in checks)
        {
            // Check times count from the draw, so the host moves by the difference: 0.5 first,
            // then 5.0 to reach 5.5. They must therefore rise within a case.
            _f.Host.StepSeconds((float)(at - elapsed));
            elapsed = at;
            Assert.Equal(text, Shown(d, 1));
            Assert.Equal(asked, OnePotRequests().Count(r => r.Action == OneFlowerPotMessage.OneMature));
        }
    }

    [Fact]
    public void A_pot_whose_time_is_over_asks_once_and_its_ripe_answer_ends_the_count_down()
    {
        var d = Open();
        // Pot 1 ripened three seconds before the server's now, so drawing it sends the question
        // without a frame being stepped, while pot 2 has 30 s to go and stays silent. The second
        // number of the request is the pot.
        Init(Pot(1, GardenPot.Seediing, -3), Pot(2, GardenPot.Seediing, 30));
        Assert.Equal([new OneFlowerPotMessage.Request(1, 1, OneFlowerPotMessage.OneMature)], OnePotRequests());
        // a redraw within two seconds asks no second time
        d.RefreshOneFlowerPot(1);
        Assert.Single(OnePotRequests());
        // The answer turns pot 2 ripe while its count-down still runs. Forty seconds then pass,
        // more than the 30 it had left, so a count-down that outlived the answer would show up as
        // a question for pot 2.
        Feed(new CmdGardenRefreshOneFlowerPotResponseData(), new OneFlowerPotMessage.Response(1, 1, Pot(2, GardenPot.Mature), OneFlowerPotMessage.OneMature));
        var ripe = d.flowerPotUIElementDic[2];
        Assert.True(ripe.FlowerHarvestImage.GameObject.ActiveSelf);
        Assert.False(ripe.FlowerTimerDisplayText.GameObject.ActiveSelf);
        _f.Host.StepSeconds(40f);
        Assert.DoesNotContain(OnePotRequests(), r => r.FlowerpotId == 2);
    }

    [Fact]
    public void Pots_are_drawn_by_lock_and_state_with_one_shake_per_empty_pot()
    {
        var d = Open();
        // The four pots stand for the ways of drawing: an open empty pot shakes, a growing one
        // shows picture, water mark and time, a ripe one shows the harvest mark without the timer
        // circle, and a locked one shows its unlock text. Pot 4 is in the empty state too, yet its
        // lock wins and the planting mark stays hidden.
        Init(Pot(1, GardenPot.Empty), Pot(2, GardenPot.Seediing, 30.5, thirsty: true), Pot(3, GardenPot.Mature), Pot(4, GardenPot.Empty, owned: false));
        var e = d.flowerPotUIElementDic;
        Assert.True(d.IsShaking(1));
        Assert.False(e[1].FlowerStateImage.GameObject.ActiveSelf);
        Assert.Equal((true, true, "0:00:30", false), (e[2].FlowerStateImage.GameObject.ActiveSelf, e[2].NeedWateringImage.GameObject.ActiveSelf, e[2].FlowerTimerDisplayText.Content, d.IsShaking(2)));
        Assert.Equal((true, false), (e[3].FlowerHarvestImage.GameObject.ActiveSelf, e[3].FlowerTimerCircle.GameObject.ActiveSelf));
        Assert.Equal((true, "10级开启", false), (e[4].PotLockImage.GameObject.ActiveSelf, e[4].PotLockInfoText.Content, e[4].CanSeedImage.GameObject.ActiveSelf));
        // The number of running tweens is the measure: redrawing a pot that already shakes must
        // not start another one, and hiding the dialog must end the shake.
        int shakes = Tweens.ActiveCount;
        d.RefreshOneFlowerPot(1);
        d.RefreshOneFlowerPot(1);
        Assert.Equal(shakes, Tweens.ActiveCount);
        d.ShowDlg(false);
        Assert.False(d.IsShaking(1));
    }

    [Fact]
    public void Tapping_pots_plants_opens_the_circle_harvests_or_asks_a_points_price()
    {
        // With 100002 first in the bag, the chooser opened by pot 1 starts out on that seed.
        Bag((100002, 3), (110001, 2));
        var d = Open();
        Init(Pot(1, GardenPot.Empty), Pot(2, GardenPot.Seediing, 30), Pot(3, GardenPot.Mature), Pot(4, GardenPot.Empty, owned: false),
            Pot(5, GardenPot.Empty, owned: false), Pot(6, GardenPot.Empty, owned: false));

        d.OnFlowerPotButtonClick(1);
        var chooser = ZRUIHelper.Instance.GetInstance<DialogGardenSeed>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGardenSeed>());
        Assert.Equal((1u, 100002u), (chooser.currentControlFlowerPotID, chooser.CurrentChooseSeedID));
        chooser.ShowDlg(false);

        // A growing pot opens the circle and becomes the chosen pot. The watering button closes
        // the circle and drops that choice even though it refuses, so the uproot press after it
        // has no target; the empty request list covers both presses.
        d.OnFlowerPotButtonClick(2);
        Assert.Equal(2u, d.CurrentControlFlowerPotID);
        Assert.True(d.CircleShown);
        d.OnWateringButtonClick(); // pot 2 needs no water
        Assert.Equal(LanguageTableManager.Instance.GetContent(10581), TipManager.Instance.Last);
        Assert.False(d.CircleShown);
        d.OnUprootButtonClick(); // no pot chosen any more
        Assert.Empty(OnePotRequests());

        d.OnFlowerPotButtonClick(3);
        Assert.Equal([new OneFlowerPotMessage.Request(1, 3, OneFlowerPotMessage.Harvest)], OnePotRequests());

        d.OnFlowerPotButtonClick(4); // opens by level: the tap does nothing
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        d.OnFlowerPotButtonClick(6);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Assert.Equal("是否花费50日常积分开启此花盆？", ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().Transform.Find("Panel/Content")!.GameObject.GetComponent<Text>()!.Content);
        // The confirm step is called directly with currency 500062, price 50 and pot 6. It checks
        // the balance before sending: at first the points fall short, which gives a tip and no
        // message 24/12, and with 60 points against a price of 50 one message goes out.
        d.ConfirmUsePointsToUnLockFlowerPot(500062, 50, 6);
        Assert.Equal("日常积分不够", TipManager.Instance.Last);
        Assert.Equal(0, _f.Count(24, 12));
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney[MoneyType.DAILY_POINT] = 60;
        d.ConfirmUsePointsToUnLockFlowerPot(500062, 50, 6);
        Assert.Equal(1, _f.Count(24, 12));
    }

    [Fact]
    public void All_pot_buttons_tip_instead_of_asking_when_no_pot_qualifies()
    {
        var d = Open();
        // All nine pots are given, so Init adds no open empty ones. Eight grow without thirst and
        // pot 2 is empty but locked, which leaves nothing to plant, harvest or water.
        Init(Pot(1, GardenPot.Seediing, 30), Pot(2, GardenPot.Empty, owned: false), Pot(3, GardenPot.Seediing, 30),
            Pot(4, GardenPot.Seediing, 30), Pot(5, GardenPot.Seediing, 30), Pot(6, GardenPot.Seediing, 30), Pot(7, GardenPot.Seediing, 30),
            Pot(8, GardenPot.Seediing, 30), Pot(9, GardenPot.Seediing, 30));
        // Taken after the pots are fed and counted over all modules, so a message of any kind from
        // the three buttons fails the last assertion.
        int sent = _f.Sent.Readers.Count();
        d.OnSeedAllButtonClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(10561), TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGardenSeed>());
        d.OnHarvestAllButtonClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(10567), TipManager.Instance.Last);
        d.OnWateringAllButtonClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(10564), TipManager.Instance.Last);
        Assert.Equal(sent, _f.Sent.Readers.Count());
    }

    [Fact]
    public void Fertilising_without_fertiliser_offers_it_and_without_a_growing_pot_says_so()
    {
        var d = Open();
        // Holding fertiliser is checked first, then whether a pot can use it. With none held the
        // press offers the quick buy and says nothing; with two held, the empty and the ripe pot
        // are both no target, so the tip appears.
        Init(Pot(1, GardenPot.Empty), Pot(2, GardenPot.Mature));
        int sent = _f.Sent.Readers.Count();
        int tips = TipManager.Instance.Shown.Count;
        d.OnFertilizeAllButtonClick(); // none held: the quick buy, no tip
        Assert.True(ZRUIHelper.Instance.ContainInstance<DialogQuickBuy>());
        Assert.Equal(tips, TipManager.Instance.Shown.Count);
        ZRUIHelper.Instance.RemoveInstance<DialogQuickBuy>();

        Bag((101003, 2));
        d.OnFertilizeAllButtonClick(); // held, but nothing grows
        Assert.Equal("当前没有能施肥的花朵", TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        // Skipping what was sent before and looking at module 24 alone leaves out traffic that
        // does not belong to the garden.
        Assert.DoesNotContain(_f.Sent.Readers.Skip(sent), static r => r.BigId == 24);

        // a growing pot that takes no fertiliser: its circle's button sends nothing and says nothing
        Init(Pot(1, GardenPot.Seediing, 30));
        // Both baselines are taken afresh, because the tip above has already raised the tip count.
        sent = _f.Sent.Readers.Count();
        tips = TipManager.Instance.Shown.Count;
        d.OnFlowerPotButtonClick(1);
        Assert.True(d.CircleShown);
        d.OnFertilizeButtonClick();
        Assert.Equal(tips, TipManager.Instance.Shown.Count);
        Assert.DoesNotContain(_f.Sent.Readers.Skip(sent), static r => r.BigId == 24);
        Assert.False(d.CircleShown);
    }

    [Fact]
    public void Plant_all_sends_the_seed_only_and_a_seed_in_two_stacks_is_one_row()
    {
        // Two stacks of 110001 with one seed each must merge into a row showing 2, and the
        // fertiliser 101003 gets no row. The rows follow the bag here, 110001 before 100002, and
        // not the item numbers.
        Bag((110001, 1), (100002, 1), (110001, 1), (101003, 4));
        var d = Open();
        Init(Pot(1, GardenPot.Seediing, 30), Pot(2, GardenPot.Empty), Pot(3, GardenPot.Empty, owned: false), Pot(4, GardenPot.Empty),
            Pot(5, GardenPot.Empty), Pot(6, GardenPot.Empty, owned: false), Pot(7, GardenPot.Empty, owned: false), Pot(8, GardenPot.Empty, owned: false), Pot(9, GardenPot.Empty, owned: false));
        d.OnSeedAllButtonClick();
        var chooser = ZRUIHelper.Instance.GetInstance<DialogGardenSeed>();
        Assert.Equal([("牡丹花种", "2"), ("月季花种", "1")], chooser.Rows.Select(r => (r.SeedName, r.CountText)));
        Assert.True(chooser.Rows[0].Selected);
        Assert.Equal(ListViewChooseSeedItem.SelectedNameColor, chooser.Rows[0].NameColor);
        // Choosing a row clears the other, so one seed is selected at a time; going back to row 0
        // makes 110001 the seed that Confirm sends.
        chooser.Rows[1].OnListViewSeedButtonClick();
        Assert.Equal((false, true, 100002u), (chooser.Rows[0].Selected, chooser.Rows[1].Selected, chooser.CurrentChooseSeedID));
        chooser.Rows[0].OnListViewSeedButtonClick();
        chooser.Confirm(); // two seeds for three empty open pots
        // The request carries neither pot ids nor an amount, so having two seeds for pots 2, 4 and
        // 5 changes nothing in it. Single fails if no such message or more than one went out.
        var seeded = _f.Sent.Readers.Where(r => r.BigId == 24 && r.SmallId == 7).Select(SeedAllMessage.Request.Read).Single();
        Assert.Equal(new SeedAllMessage.Request(1, 110001), seeded);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGardenSeed>());
        Assert.Equal(0u, chooser.CurrentChooseSeedID);
    }

    [Fact]
    public void The_farm_switch_gates_on_the_entrance_tables_level()
    {
        var d = Open();
        // The level is read from the shipped row, so the test follows the table when it changes.
        // One level below gives the tip, and the level itself already opens the farm, which takes
        // the garden's place. The row must ask for at least level 1, since the unsigned level - 1
        // would wrap at 0.
        Assert.True(FunctionEntranceTableManager.Instance.TryGetValue(10066, out var row));
        uint level = row.FunctionOpenLevel;
        Assert.NotEqual(36u, level);
        UserInfo.Instance.dwUserLevel = level - 1;
        d.OnGardenFarmButtonClick();
        Assert.Equal("当前功能在" + level + "级开放", TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogFarm>());
        UserInfo.Instance.dwUserLevel = level;
        d.OnGardenFarmButtonClick();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogFarm>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGarden>());
    }
    [Fact]
    public void The_shop_and_exchange_buttons_lead_to_their_shops_and_a_chooser_without_seeds_to_the_garden_goods()
    {
        // The shop routes end in the same mall dialog, so ShopIndex tells them apart: 7 from the
        // garden's button, 3 from the farm's and 2 from a chooser without seeds. The mall is
        // hidden between routes, so a visible mall belongs to the route just taken.
        var garden = Open();
        garden.OnShopButtonClick();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGarden>());
        var mall = ZRUIHelper.Instance.GetInstance<DialogShoppingMall>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogShoppingMall>());
        Assert.Equal(7, ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().ShopIndex);
        mall.ShowDlg(false);

        var farm = ZRUIHelper.Instance.GetInstance<DialogFarm>();
        farm.ShowDlg(true);
        farm.OnShopButtonClick();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogFarm>());
        Assert.Equal(3, ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().ShopIndex);
        mall.ShowDlg(false);

        garden = Open();
        garden.OnConversionButtonClick();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogConversion>());
        ZRUIHelper.Instance.GetInstance<DialogConversion>().ShowDlg(false);

        // no seed held: the chooser closes on the mall's garden goods
        var chooser = ZRUIHelper.Instance.GetInstance<DialogGardenSeed>();
        chooser.ShowGardenFarmSeedEvent(GardenFarmType.GARDEN);
        chooser.Confirm();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGardenSeed>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogShoppingMall>());
        Assert.Equal(2, ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().ShopIndex);
    }

    [Fact]
    public void The_friend_panel_lists_friends_only_after_its_button_asked_and_closes_on_hide()
    {
        var d = Open();
        var friends = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        List<Friend> Two() => [new Friend { OnlyId = "f1", NickName = "宝钗" }, new Friend { OnlyId = "f2", NickName = "探春" }];
        // Friend data arrives here without the button having been pressed, so the dialog must
        // ignore it. The press sends one request 78/7 and allows a single rebuild: the next list
        // fills two rows, and the list of one friend after it leaves them as they were.
        friends.RefreshGoodFriendList(RefreshFriendListState.Successed, Two());
        Assert.Empty(d.FriendRows); // nobody asked
        Assert.False(d.FriendListShown);

        d.OnFriendGardenButtonClick();
        Assert.True(d.FriendListShown);
        Assert.Equal(1, _f.Count(78, 7));
        friends.RefreshGoodFriendList(RefreshFriendListState.Successed, Two());
        Assert.Equal(["宝钗", "探春"], d.FriendRows.Select(r => r.FriendName));
        friends.RefreshGoodFriendList(RefreshFriendListState.Successed, [new Friend { OnlyId = "f3", NickName = "湘云" }]);
        Assert.Equal(2, d.FriendRows.Count); // one rebuild per press

        // Hiding has to clear the flag in the shared garden data as well as the panel, since a
        // flag left set would survive the closed dialog.
        d.ShowDlg(false);
        Assert.False(d.FriendListShown);
        Assert.False(ZRDataSubjectManager.Instance.GetData<DialogGardenData>().isFriendListShow);
    }
    [Fact]
    public void The_flower_list_shows_the_gardens_own_kind_one_row_per_item_from_the_top()
    {
        // One bag serves both kinds: 110202 in stacks of 1 and 2 makes the flower row of 3, 130201
        // is the farm's produce, and 100002 is a seed that neither list shows.
        Bag((110202, 1), (130201, 3), (110202, 2), (100002, 5));
        var d = Open();
        d.OnFlowerBagButtonClick();
        var list = ZRUIHelper.Instance.GetInstance<DialogGardenFlower>();
        Assert.Equal((true, "我的花卉", false), (list.IsShow, list.Title, list.EmptyShown));
        Assert.Equal([("牡丹", "3")], list.Rows.Select(r => (r.FlowerName, r.CountText))); // two stacks, one row; no seeds, no produce
        list.OnCloseNPCGiftButtonClick();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGardenFlower>());

        // The same dialog serves the farm, and asking for that kind switches title and rows. It is
        // asked again after the bag is cleared, and then shows the empty text and no rows.
        list.ShowGardenFlower(GardenFarmType.FARM);
        Assert.Equal(("我的菜蔬", "白菜"), (list.Title, list.Rows.Single().FlowerName));
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().Clear();
        list.ShowGardenFlower(GardenFarmType.FARM);
        Assert.Equal((true, LanguageTableManager.Instance.GetContent(11491)), (list.EmptyShown, list.EmptyText));
        Assert.Empty(list.Rows);
    }
}
