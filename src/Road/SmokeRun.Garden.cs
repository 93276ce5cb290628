using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class GardenLeg(bool guidedGift = false) : Leg
    {
        public override ImmutableArray<string> OwnSteps => guidedGift ? GuidedGiftSteps : [
            "flower house", "seed chooser", "pot planted", "harvest button", "ripe pot", "harvested", "flower list",
            "back from the flower list",
            "plant all", "water all", "fertilise all", "harvest all", "points pot", "friend panel", "friend's garden", "friend watered",
            "back to the own garden", "garden event log", "back from the event log", "flower shop", "back from the flower shop",
            "farm switch",
            "farm", "friend's farm", "friend's farm watered", "back to the own farm", "back from the garden", "fishing", "fishing cast",
            "fishing stop", "fishing one-click", "fishing log", "fishing creel", "fishing tries bought", "fishing miss", "fishing time-out",
            "back from fishing", "fishing pay question", "fishing automatic", "back from automatic fishing", "present flower",
            "flower given",
            "back from the present flower", "quick gift", "quick gift given", "back from the quick gift", "flower show", "given record",
            "received record", "received give-back", "back from the flower show", .. ArrangingSteps];

        protected override IEnumerable<Step> Walk() => guidedGift ? WalkGuidedGift() : WalkGarden();

        /// <summary>The flower house's function-entrance level: the road lifts its role there from the GM panel.</summary>
        private const uint GardenLevel = 5;

        /// <summary>The mall's flower-shop page.</summary>
        private const int FlowerShopPage = 7;

        /// <summary>The first pot (open from level 1) and the first pot opened by daily points.</summary>
        private const uint FirstPot = 1, PointsPot = 6;

        private static DialogGardenSeed? SeedChooser => OnScreen<DialogGardenSeed>();

        private static Dictionary<uint, FlowerpotInfo> OwnPots => DataOf<DialogGardenData>().GardenDataDic[GardenFarmType.GARDEN];

        private static FlowerPotStateType PotState(uint pot) => OwnPots.TryGetValue(pot, out var p) ? p.flowerPotStateType
            : FlowerPotStateType.NONE;

        /// <summary>
        /// The garden: the court's flower house with its nine pots, the seed chooser from an empty pot,
        /// a planting with its count-down, back in the city until the ripe pot lights the harvest button,
        /// that button to the flower house, the harvest's reward, plant all, the points pot's question,
        /// the farm switch, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkGarden()
        {
            yield return Step("flower house",
                Then(LiftByGm(GardenLevel), OtherBefriended(), ThroughCourtEntrance(GardenBuilding)),
                () => GardenShows() != null,
                "the flower house from the court with its nine pots drawn",
                shows: Opens<DialogGarden>());
            options.Print("smoke: flower house shows " + GardenShows());

            yield return Step("seed chooser",
                Press(() => TapPot(FirstPot)),
                () => SeedChooser is { Rows.Count: > 0 } c && c.Rows[0].Selected,
                "the seed chooser of an empty pot, its first seed chosen");
            options.Print("smoke: seed chooser shows " + string.Join(", ", SeedChooser!.Rows.Select(r => r.SeedName + " ×" + r.CountText)));

            yield return Step("pot planted",
                Press<DialogGardenSeed>("ChooseSeedImage/ChooseSeedConfirmButton"),
                () => SeedChooser == null && GrowingShown(FirstPot),
                "the pot growing with its count-down",
                shows: () => Control<DialogGarden>("FlowerPotBtn1"));
            options.Print("smoke: pot planted, ripe in " + Garden!.flowerPotUIElementDic[FirstPot].FlowerTimerDisplayText.Content);

            yield return Step("harvest button",
                Then(Until(() => GrowingShown(FirstPot)), RipensInCity()),
                () => MainHud() != null && ReceiveFlowerShown(),
                "back in the city, a friend's visit and the pot's minute waited out, the ripe pot lighting the harvest button",
                shows: Opens<DialogMain>());

            yield return Step("ripe pot",
                Press<DialogMain>("TipRegion/ReceiveFlowerBtn"),
                () => Garden != null && RipeShown(FirstPot),
                "the harvest button to the flower house with the ripe pot",
                shows: () => Control<DialogGarden>("FlowerPotBtn1"));

            yield return Step("harvested",
                Then(Press(() => TapPot(FirstPot)), Until(() => Shown<DialogReward>()), CloseReward()),
                () => PotState(FirstPot) == FlowerPotStateType.EMPTY && Garden != null && Garden.IsShaking(FirstPot),
                "the ripe pot's reward, the pot empty again",
                shows: () => Control<DialogGarden>("FlowerPotBtn1"));

            yield return Step("flower list",
                Press<DialogGarden>("FlowerBagButton"),
                () => FlowerListShows() != null,
                "the flower list with the harvest");
            options.Print("smoke: flower list shows " + FlowerListShows());
            yield return Step("back from the flower list",
                Press<DialogGardenFlower>("GardenFlowerBGImage/CloseGardenFlowerButton"),
                () => Garden != null && !Shown<DialogGardenFlower>(),
                "the flower house again after the flower list");

            int emptyBefore = OwnPots.Values.Count(p => p.isGetLock && p.flowerPotStateType == FlowerPotStateType.EMPTY);
            yield return Step("plant all",
                Then(
                    Press<DialogGarden>("SeedAllButton"),
                    Until(() => SeedChooser is { Rows.Count: > 0 }),
                    Press<DialogGardenSeed>("ChooseSeedImage/ChooseSeedConfirmButton")),
                () => SeedChooser == null && OwnPots.Values.Count(p => p.flowerPotStateType == FlowerPotStateType.SEEDIING) > 1,
                "plant all over the empty pots",
                shows: () => Control<DialogGarden>("FlowerPotBtn2"));
            options.Print($"smoke: plant all planted {OwnPots.Values.Count(p => p.flowerPotStateType == FlowerPotStateType.SEEDIING)} of "
                + $"{emptyBefore} empty pots");

            yield return Step("water all",
                Press<DialogGarden>("WateringAllButton"),
                () => WaterTips.Contains(LastTip) && !OwnPots.Values.Any(p => p.isNeedWatering),
                "water all with its tip, no pot thirsty any more",
                shows: () => Control<DialogGarden>("FlowerPotBtn2"),
                tips: WaterTips);
            options.Print("smoke: water all: " + LastTip);

            uint fertiliser = DataOf<DialogGardenData>().CurrentFertilizeCount;
            yield return Step("fertilise all",
                Then(
                    Press<DialogGarden>("FertilizeAllButton"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press<DialogCommonConfirm>(ConfirmOkPath)),
                () => LastTip == "施肥成功" && DataOf<DialogGardenData>().CurrentFertilizeCount < fertiliser
                    && Garden!.Transform.Find("FertilizerCountText")?.GameObject.GetComponent<Text>()?.Content
                        == DataOf<DialogGardenData>().CurrentFertilizeCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "fertilise all asked, its tip, the fertiliser count down",
                shows: () => Garden?.Transform.Find("FertilizerCountText")?.GameObject,
                tips: ["施肥成功"]);
            options.Print($"smoke: fertilise all: {fertiliser} → {DataOf<DialogGardenData>().CurrentFertilizeCount} fertiliser");

            string nothingRipe = Lang(DialogGardenFarmBase.NoFlowerToHarvestText);
            yield return Step("harvest all",
                Press<DialogGarden>("HarvestAllButton"),
                () => LastTip == nothingRipe,
                "harvest all with nothing ripe tipping so",
                tips: [nothingRipe]);

            string[] unlockTips = ["日常积分不够", "解锁成功"];
            yield return Step("points pot",
                Then(Press(() => TapPot(PointsPot)), Until(() => Shown<DialogCommonConfirm>()), Press<DialogCommonConfirm>(ConfirmOkPath)),
                () => unlockTips.Contains(LastTip),
                "the points pot's price asked, then its answer",
                tips: unlockTips);
            options.Print("smoke: points pot: " + LastTip);

            yield return Step("friend panel",
                Press<DialogGarden>("FriendGardenButton"),
                () => Garden is { FriendListShown: true, FriendRows.Count: > 0 },
                "the friend panel with the friends",
                shows: () => Deep<DialogGarden>("FriendListImage"));
            options.Print("smoke: friend panel lists " + string.Join(", ", Garden!.FriendRows.Select(r => r.FriendName)));
            string friendName = Garden.FriendRows[0].FriendName;
            yield return Step("friend's garden",
                Press(() => Garden is { } g && TapIn(g.FriendRows[0], "FriendItemButton", "DialogGarden/first friend")),
                () => FriendGardenShows() is { } f && f.StartsWith(friendName + "的花园", StringComparison.Ordinal),
                "the first friend's garden with its thirsty pots",
                shows: Opens<DialogFriendGarden>());
            options.Print("smoke: friend's garden shows " + FriendGardenShows());
            string[] friendWaterTips = [.. WaterTips, "当前没有花朵缺水"];
            bool thirsty = FriendGardenShows()?.EndsWith("thirsty ", StringComparison.Ordinal) == false;
            yield return Step("friend watered",
                Press<DialogFriendGarden>("WateringAllButton"),
                () => friendWaterTips.Contains(LastTip),
                "the friend's garden watered with its tip",
                shows: thirsty ? () => Dialog<DialogFriendGarden>().GameObject : null,
                tips: friendWaterTips);
            options.Print("smoke: friend watered: " + LastTip);
            yield return Step("back to the own garden",
                Press<DialogPublicUI>(TopTab(1)),
                () => Garden != null && !Shown<DialogFriendGarden>(),
                "the own flower house by the top bar's tab",
                shows: () => Control<DialogGarden>("FlowerPotBtn1"));

            yield return Step("garden event log",
                Press<DialogGarden>("EventButton"),
                () => EventLogShows() is { } log && log.Contains(FriendVisitLine, StringComparison.Ordinal)
                    && Control<DialogGarden>("EventButton/FlowerEventRedDotImage") is { ActiveSelf: false },
                "the event log with the friend's visit, its red dot cleared",
                shows: () => Control<DialogGardenEvent>("GardenEventImage/GardenEventList"));
            options.Print("smoke: event log shows " + EventLogShows());
            yield return Step("back from the event log",
                Press<DialogGardenEvent>("GardenEventImage/CloseEventScreenButton"),
                () => Garden != null && !Shown<DialogGardenEvent>(),
                "the flower house again after the event log");

            // the shop button leaves for the mall's flower shop; the top bar's return comes back
            yield return Step("flower shop",
                Press<DialogGarden>("ShopButton"),
                () => Shown<DialogShoppingMall>() && !Shown<DialogGarden>() && DataOf<DialogShoppingData>().ShopIndex == FlowerShopPage,
                "the mall's flower shop from the flower house");
            yield return Step("back from the flower shop",
                Press<DialogPublicUI>(ReturnPath),
                () => Garden != null && !Shown<DialogShoppingMall>(),
                "the flower house again after the mall",
                shows: () => Control<DialogGarden>("FlowerPotBtn1"));

            foreach (var _ in WalkFarm(friendName)) yield return _;
            foreach (var _ in WalkFishing()) yield return _;
            foreach (var _ in WalkPresentFlower()) yield return _;
        }

        /// <summary>The tips of a water-all: its fertiliser found or none.</summary>
        private static readonly string[] WaterTips = ["浇水成功", .. Enumerable.Range(1, 9).Select(n => "浇水成功，获得肥料" + n + "个")];

        /// <summary>
        /// The farm: its switch from the flower house (refused below its level, then the role lifted to it), the first friend's farm
        /// (<paramref name="friendName"/>'s) watered, the own farm again, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkFarm(string friendName)
        {
            uint farmLevel = DialogGarden.FarmOpenLevel;
            bool farmShut = User.dwUserLevel < farmLevel;
            string farmTip = "当前功能在" + farmLevel + "级开放";
            yield return Step("farm switch",
                Press<DialogGarden>("FarmButton"),
                farmShut ? () => LastTip == farmTip : () => FarmShows() != null,
                farmShut ? "the farm switch refused with its level" : "the farm with its own pots",
                shows: () => Control<DialogFarm>("FlowerPotBtn1"),
                tips: [farmTip]);
            options.Print(farmShut ? "smoke: farm switch: " + farmTip : "smoke: farm shows " + FarmShows());

            if (farmShut)
            {
                yield return Step("farm",
                    Then(Until(LeftGarden), LiftByGm(farmLevel)),
                    EnterFarm,
                    "the farm at its level with its own pots",
                    shows: Opens<DialogFarm>());
                options.Print("smoke: farm shows " + FarmShows());
            }
            else options.Print("smoke: farm at its level ok (already open)");

            // the farm side: its friend panel (open as the flower house left it), the first friend's farm, water all, "我的菜园" back
            yield return Step("friend's farm",
                Then(
                    Press(() => Farm is { FriendListShown: true } || Tap<DialogFarm>("FriendGardenButton")),
                    Until(() => Farm is { FriendRows.Count: > 0 }),
                    Press(() => Farm is { } f && TapIn(f.FriendRows[0], "FriendItemButton", "DialogFarm/first friend"))),
                () => FriendFarmShows() is { } f && f.StartsWith(friendName + "的花园", StringComparison.Ordinal),
                "the first friend's farm with its thirsty pots",
                shows: Opens<DialogFriendFarm>());
            options.Print("smoke: friend's farm shows " + FriendFarmShows());
            string[] farmWaterTips = [.. WaterTips, "当前没有蔬菜缺水"];
            yield return Step("friend's farm watered",
                Press<DialogFriendFarm>("WateringAllButton"),
                () => farmWaterTips.Contains(LastTip),
                "the friend's farm watered with its tip",
                shows: () => Control<DialogFriendFarm>("FriendPot1"),
                tips: farmWaterTips);
            options.Print("smoke: friend's farm watered: " + LastTip);
            yield return Step("back to the own farm",
                Press<DialogPublicUI>(TopTab(1)),
                () => FarmShows() != null && !Shown<DialogFriendFarm>(),
                "the own farm by the top bar's tab",
                shows: AsksNoChange); // the own farm asks again for the pots it drew from the data at hand

            yield return Step("back from the garden", null, LeftGarden, "the main screen after the garden");
        }

        /// <summary>
        /// Fishing: the court's pond, a cast stopped with the hook on the fish, its catch handed out,
        /// one-click fishing asked and answered, the catch log and the creel, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkFishing()
        {
            // the gold this walk spends (tries, one-click) is given back from the GM panel after the pay question
            uint gold = User.dwUserGold;
            yield return Step("fishing",
                ThroughCourtEntrance(FishingBuilding),
                () => Fishing is { } f && f.TriesLine.Length > 0,
                "the fishing screen with its tries",
                shows: Opens<DialogFishing>());
            options.Print("smoke: fishing shows " + Fishing!.TriesLine);

            yield return Step("fishing cast",
                Press<DialogFishing>("StartBtn"),
                () => Fishing is { CastRunning: true },
                "a cast with the fish on the bar and the hook sweeping",
                shows: () => Control<DialogFishing>("FishingCountNum"));
            options.Print($"smoke: cast: fish at {Fishing!.FishX}, {Fishing.CastSeconds} s");

            // the server takes no stop in a cast's first moment: a headless run, whose frames outpace the wall clock, is held to it here
            string words = "";
            var castStarted = _clock.Elapsed;
            yield return Step("fishing stop", Then(Until(() => Paced() && _clock.Elapsed - castStarted > TimeSpan.FromSeconds(0.5)
                && Fishing is { } f && Math.Abs(f.HookX - DialogFishing.HookOffset - f.FishX) < 20), Press<DialogFishing>("StopBtn"),
                    // a catch answered after the result display ended shows the maid's words with the catch, not with the success mark
                    Until(() => Fishing is { } f && ((words = f.Bubble).Length > 0 && f.Succeeded || Shown<DialogReward>()))),
                    () => Shown<DialogReward>(), "the hook stopped on the fish: success, the maid's words, then the catch",
                    shows: () => Deep<DialogFishing>("BubbleTxt"));
            options.Print("smoke: caught: " + words);

            string[] oneClickTips = [DialogFishing.OneClickGoldShortTip];
            yield return Step("fishing one-click",
                Then(
                    CloseReward(),
                    Until(() => Fishing is { } f && !f.CastRunning && !f.Succeeded),
                    Press<DialogFishing>("OneStartBtn"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press<DialogCommonConfirm>(ConfirmOkPath)),
                () => Shown<DialogReward>() || oneClickTips.Contains(LastTip),
                "one-click fishing asked and answered",
                shows: () => Control<DialogFishing>("FishingCountNum"),
                tips: oneClickTips);
            options.Print("smoke: one-click: " + (Shown<DialogReward>() ? "caught" : LastTip));

            yield return Step("fishing log",
                Then(CloseReward(), Press<DialogFishing>("EventBtn")),
                () => Fishing is { EventRows.Count: > 0 } f && f.EventRows[0].Content.Length > 0,
                "the catch log with the catches",
                shows: () => Deep<DialogFishing>("m_FishingEventPanel"));
            options.Print("smoke: catch log: " + string.Join(", ", Fishing!.EventRows.Select(r => r.Content)));

            yield return Step("fishing creel",
                Then(Press<DialogFishing>("m_FishingEventPanel/EventPanelBg/ReturnBtn"), Press<DialogFishing>("CreelBtn")),
                () => Fishing is { CreelRows.Count: > 0 },
                "the creel with the catches held",
                shows: () => Deep<DialogFishing>("m_FishingCreelPanel"));
            options.Print("smoke: creel: " + string.Join(", ", Fishing!.CreelRows.Select(r => r.FishName + " ×" + r.Count)));

            uint tries = FishingTries;
            yield return Step("fishing tries bought",
                Then(
                    Press<DialogFishing>("m_FishingCreelPanel/m_CreelList/CloseCreelScreenButton"),
                    Press<DialogFishing>("AddFishingCount"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press<DialogCommonConfirm>(ConfirmOkPath)),
                () => FishingTries == tries + 5 && Fishing is { } f && f.TriesLine.Contains((tries
                    + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
                "five tries bought, the count raised",
                shows: () => Fishing?.GameObject);
            options.Print($"smoke: tries bought: {tries} → {Fishing!.TriesLine}");

            castStarted = TimeSpan.Zero;
            yield return Step("fishing miss",
                Then(
                    Until(() => Fishing is { CastRunning: false, Succeeded: false }),
                    Press<DialogFishing>("StartBtn"),
                    Until(() => Fishing is { CastRunning: true } && (castStarted = _clock.Elapsed) > TimeSpan.Zero),
                    Until(() => Paced() && _clock.Elapsed - castStarted > TimeSpan.FromSeconds(0.5) && Fishing is { } f
                        && Math.Abs(f.HookX - DialogFishing.HookOffset - f.FishX) > 150),
                    Press<DialogFishing>("StopBtn")),
                () => Fishing is { Failed: true, Bubble: "" } || FishingState("the miss") && false,
                "the hook stopped beside the fish: failure, nothing caught",
                shows: () => Control<DialogFishing>("FishingCountNum"));

            // a cast left to run out hides the bar but keeps Stop and the sweeping hook: a stop then (beside the fish) is judged
            bool timedCast = false, timedOut = false;
            yield return Step("fishing time-out",
                Then(
                    Until(() => Fishing is { CastRunning: false, Failed: false }),
                    Press<DialogFishing>("StartBtn"),
                    Until(() => timedCast = Fishing is { CastRunning: true }),
                    Until(() => timedOut = timedCast && Fishing is { CastRunning: false, Succeeded: false, Failed: false }
                        && Control<DialogFishing>("StopBtn") is { ActiveSelf: true }
                        && Control<DialogFishing>("OneStartBtn") is { ActiveSelf: true }
                        && Control<DialogFishing>("StartBtn") is { ActiveSelf: false }),
                    Until(() => Fishing is { } f && Math.Abs(f.HookX - DialogFishing.HookOffset - f.FishX) > 150),
                    Press<DialogFishing>("StopBtn")),
                () => timedOut && Fishing is { Failed: true },
                "a cast left to run out: its ten seconds hide the bar, Stop stays, and a stop then is judged",
                shows: () => Control<DialogFishing>("FishingCountNum"));
            options.Print("smoke: time-out: " + Fishing!.TriesLine);

            yield return Step("back from fishing",
                null,
                () => BackFrom(() => Shown<DialogFishing>(), () => Shown<DialogCourt>()),
                "the main screen after fishing");

            // the pay question: the role's gold spent below the one-click price in the mall
            yield return Step("fishing pay question",
                Then(
                    GoldSpentInMall(OneClickPrice),
                    ThroughCourtEntrance(FishingBuilding),
                    Until(() => Fishing is { } f && f.TriesLine.Length > 0),
                    Press<DialogFishing>("OneStartBtn"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press<DialogCommonConfirm>(ConfirmOkPath)),
                () => PayShows() != null && Fishing == null,
                "one-click without the gold: the question, then the pay screen",
                shows: Opens<DialogPay>());
            options.Print("smoke: one-click short of gold: pay screen shows " + PayShows());

            // automatic fishing over the last two tries (the others fished by one-click first): a step every five seconds; the screen
            // keeps the count it was told, so the step after the last try is refused by the server and ends it without a tip. The
            // server counts those seconds on its clock: no frame may run ahead of the wall clock meanwhile.
            bool switchedOn = false;
            var pace = new FramePace();
            yield return Step("fishing automatic",
                Then(
                    Press(() => BackFrom(() => Shown<DialogPay>(), () => Shown<DialogFishing>(), () => Shown<DialogCourt>())),
                    Later(() => GoldByGm(gold + OneClickPrice * Math.Max(0, FishingTries - 2))),
                    ThroughCourtEntrance(FishingBuilding),
                    Until(() => Fishing is { } f && f.TriesLine.Length > 0),
                    While(() => FishingTries > 2, () => Later(() =>
                    {
                        uint before = FishingTries;
                        return Then(
                            Press<DialogFishing>("OneStartBtn"),
                            Confirm(),
                            Until(() => Shown<DialogReward>() && FishingTries < before),
                            CloseReward());
                    })),
                    Until(() => FishingTries == 2 && Fishing is { } f && f.TriesLine.Length > 0),
                    Press<DialogFishing>("AutomationStartBtn"),
                    Until(() => switchedOn = Fishing is { isUnderway: true })),
                () => pace.Hold() && switchedOn && Fishing is { isUnderway: false } f
                    && f.AutomationLabel == Lang(DialogFishing.AutomationOffText),
                "automatic fishing with the card: a catch every five seconds until the server has no try left",
                shows: () => Control<DialogFishing>("FishingCountNum"));
            options.Print("smoke: automatic fishing: " + Fishing!.TriesLine + ", " + Fishing.AutomationLabel);

            yield return Step("back from automatic fishing",
                null,
                () => BackFrom(() => Shown<DialogFishing>(), () => Shown<DialogCourt>()),
                "the main screen after automatic fishing");
        }

        /// <summary>The one-click price.</summary>
        private const uint OneClickPrice = 20;

        /// <summary>The mall's refresh token on its first page, and its price in gold.</summary>
        private const uint RefreshTokenGoods = 1001, RefreshTokenPrice = 20;

        /// <summary>
        /// The role's gold spent below <paramref name="below"/> in the mall, as a player spends it: from the main screen's mall, the
        /// first page's refresh tokens, as many typed into the count as leave less than that, bought and confirmed; back to the
        /// city. Nothing when the role holds less already.
        /// </summary>
        private IEnumerable<int> GoldSpentInMall(uint below) => Later(() =>
        {
            uint held = User.dwUserGold;
            if (held < below) return [];
            uint count = (held - below) / RefreshTokenPrice + 1;
            var mall = Dialog<DialogShoppingMall>();
            DialogShoppingMall.ShoppingItem? Row() => mall.ShoppingItemList.FirstOrDefault(r => r.GameObject.ActiveSelf
                && r.shoppingGoods?.goodsId == RefreshTokenGoods);
            return Then(
                Press(PressMallEntrance),
                Until(() => Shown<DialogShoppingMall>() && Row() != null),
                Later(() => Row()!.shoppingGoods!.canBuyGoodsCount < count
                    ? Fails($"the mall's refresh tokens left ({Row()!.shoppingGoods!.canBuyGoodsCount}) spend no {held} gold below {below}")
                    : Then(
                        Press(() => Row() is { } row && Tap(row.goodsitemBtn.GameObject, "DialogShoppingMall/goods " + RefreshTokenGoods)),
                        Until(() => mall.PurchaseShown && mall.SelectShopId == RefreshTokenGoods),
                        Press(() => TypeInto<DialogShoppingMall>("ShopPanel/MiddleCenter/Middle-Des/PictureInputField",
                            count.ToString(Ic))),
                        Until(() => mall.Count == count.ToString(Ic)),
                        Press<DialogShoppingMall>("ShopPanel/MiddleCenter/Middle-Des/SurePictureButton"),
                        Until(() => Shown<DialogCommonConfirm>()),
                        Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn)),
                        Until(() => User.dwUserGold < below),
                        Do(() => options.Print($"smoke: gold spent in the mall: {held} -> {User.dwUserGold} for {count} refresh tokens")),
                        Until(() => BackFrom(() => Shown<DialogShoppingMall>())))));
        });

        /// <summary>What the pond shows, named in a time-out; always true.</summary>
        private bool FishingState(string part)
        {
            _blockedControl = part;
            _blockedWhy = Fishing is not { } f ? "the pond not shown"
                : string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"cast {f.CastRunning}, success {f.Succeeded}, failure {f.Failed}, words \"{f.Bubble}\", hook {f.HookX:0} fish "
                        + $"{f.FishX:0}, {f.TriesLine}");
            return true;
        }

        private static uint FishingTries => DataOf<DialogGardenData>().remainFishingTimes;

        /// <summary>The court building whose entrance is the pond.</summary>
        private const uint FishingBuilding = 1009;

        private static DialogFishing? Fishing => OnScreen<DialogFishing>();

        /// <summary>Back through the top bar's return, one shown screen at a
        /// time, to the main screen (a level-up notice closed first).</summary>
        private bool LeftGarden() => Shown<DialogUpgrade>() ? Tap<DialogUpgrade>("Panel/CloseBtn") && false
            : BackFrom(() => Shown<DialogFarm>(), () => Shown<DialogGarden>(),
            () => Shown<DialogFriendGarden>(), () => Shown<DialogFriendFarm>(), () => Shown<DialogCourt>());

        /// <summary>After the promotion: its notice closed, the flower house again from the court, its farm switch; true once the farm
        /// shows its pots.</summary>
        private bool EnterFarm()
        {
            if (FarmShows() != null) return true;
            if (Shown<DialogFarm>()) return false;
            if (Shown<DialogUpgrade>()) Tap<DialogUpgrade>("Panel/CloseBtn");
            else if (Garden != null) Tap<DialogGarden>("FarmButton");
            else if (Shown<DialogCourt>()) TapBuilding(GardenBuilding);
            else if (Shown<DialogMain>()) Tap<DialogMain>("Region0/CourtBtn");
            return false;
        }

        private const string ConfirmOkPath = "Panel/ConfirmBtn";

        /// <summary>The event log's line of the other player's watering.</summary>
        private string FriendVisitLine => (_waterer ?? "") + "为您的花园浇了水";

        /// <summary>The name of the other player who watered the flower house.</summary>
        private string? _waterer;

        /// <summary>The other player (made a friend before the planting) waters the growing pot from its own client and leaves
        /// again, the friendship ended so that the friend list is as before; then back to the main screen, the pot's minute waited
        /// out there.</summary>
        private IEnumerable<int> RipensInCity() => Then(
            Until(() => Other.WatersGarden(User.dwUserOnlyId) != null || Other.Failed != null),
            Later(() => Other.Failed is { } failed ? Fails(failed)
                : Other.WatersGarden(User.dwUserOnlyId) is { SuccessCount: 0 } ? Fails("the other player's watering watered no pot")
                : Do(() =>
                {
                    _waterer = Other.Name;
                    options.Print("smoke: " + _waterer + " watered the flower house from another client");
                })),
            OtherUnfriends(),
            OtherSignsOut(),
            Until(LeftGarden),
            Until(() => MainHud() != null),
            WaitOut(ReceiveFlowerShown, TimeSpan.FromMinutes(2), "the planted pot's ripening"));

        /// <summary>The event log's title and rows, once every row names its friend.</summary>
        private static string? EventLogShows()
        {
            if (!Shown<DialogGardenEvent>()) return null;
            var log = Dialog<DialogGardenEvent>();
            if (log.Rows.Count == 0 || log.Rows.Any(r => r.InfoLine.Length == 0)) return null;
            return log.Title + ": " + string.Join(", ", log.Rows.Select(r => r.InfoLine + " " + r.DateLine));
        }

        private bool TapPot(uint pot) => Garden is { } g && Tap(g.flowerPotUIElementDic[pot].FlowerPotButton.GameObject,
            "DialogGarden/pot " + pot);

        private static bool ReceiveFlowerShown() => Control<DialogMain>("TipRegion/ReceiveFlowerBtn") is { ActiveInHierarchy: true };

        private static bool GrowingShown(uint pot) => Garden is { } g
            && g.flowerPotUIElementDic[pot].FlowerTimerDisplayText.GameObject.ActiveSelf
            && !string.IsNullOrEmpty(g.flowerPotUIElementDic[pot].FlowerTimerDisplayText.Content);

        private static bool RipeShown(uint pot) => Garden is { } g && g.flowerPotUIElementDic[pot].FlowerHarvestImage.GameObject.ActiveSelf;

        /// <summary>The title and each pot's look, once all nine are drawn.</summary>
        private static string? GardenShows() => Garden is { } g ? PotsShow(g, OwnPots) : null;

        /// <summary>The flower list's title and rows, once it shows at least one.</summary>
        private static string? FlowerListShows() => Shown<DialogGardenFlower>() && Dialog<DialogGardenFlower>() is { Rows.Count: > 0 } l
            ? l.Title + ": " + string.Join(", ", l.Rows.Select(r => r.FlowerName + " ×" + r.CountText)) : null;

        /// <summary>The friend's garden's name line and its thirsty slots, once its pots arrived.</summary>
        private static string? FriendGardenShows()
        {
            if (!Shown<DialogFriendGarden>()) return null;
            var f = Dialog<DialogFriendGarden>();
            if (DataOf<DialogFriendGardenData>().FriendGardenDataDic[GardenFarmType.GARDEN].Count != 9) return null;
            var thirsty = f.flowerPotUIElementDic.Where(p => p.Value.NeedWateringImage.GameObject.ActiveSelf).Select(p => p.Key);
            return f.NameLine + ": thirsty " + string.Join(" ", thirsty);
        }

        private static DialogFarm? Farm => OnScreen<DialogFarm>();

        /// <summary>The friend's farm's name line and its thirsty slots, once its pots arrived.</summary>
        private static string? FriendFarmShows()
        {
            if (!Shown<DialogFriendFarm>()) return null;
            var f = Dialog<DialogFriendFarm>();
            if (DataOf<DialogFriendGardenData>().FriendGardenDataDic[GardenFarmType.FARM].Count != 9) return null;
            var thirsty = f.flowerPotUIElementDic.Where(p => p.Value.NeedWateringImage.GameObject.ActiveSelf).Select(p => p.Key);
            return f.NameLine + ": thirsty " + string.Join(" ", thirsty);
        }

        private static string? FarmShows() => Shown<DialogFarm>() && Dialog<DialogFarm>() is var f
            ? PotsShow(f, DataOf<DialogGardenData>().GardenDataDic[GardenFarmType.FARM]) : null;

        private static string? PotsShow(DialogGardenFarmBase screen, Dictionary<uint, FlowerpotInfo> pots)
        {
            if (pots.Count != 9) return null;
            var looks = new List<string>();
            foreach (var (id, e) in screen.flowerPotUIElementDic.OrderBy(p => p.Key))
            {
                if (!pots.TryGetValue(id, out var pot)) return null;
                if (!pot.isGetLock)
                {
                    if (!e.PotLockImage.GameObject.ActiveSelf) return null;
                    looks.Add(id + " " + e.PotLockInfoText.Content);
                }
                else if (pot.flowerPotStateType == FlowerPotStateType.EMPTY)
                {
                    if (!screen.IsShaking(id)) return null;
                    looks.Add(id + " empty");
                }
                else looks.Add(id + " " + pot.flowerPotStateType);
            }
            string title = screen.Transform.Find("PlayerGardenNameText")?.GameObject.GetComponent<Text>()?.Content ?? "";
            return title + ": " + string.Join(", ", looks);
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>The court building whose entrance is the flower house.</summary>
        protected const uint GardenBuilding = 1007;

        protected static DialogGarden? Garden => OnScreen<DialogGarden>();

        /// <summary>Holds a frame back to about the game's own pace; always true.</summary>
        protected static bool Paced()
        {
            if (!Time.ClockStepped) Thread.Sleep(25);
            return true;
        }

        /// <summary>The court map, then a building whose tap opens its function directly.</summary>
        protected IEnumerable<int> ThroughCourtEntrance(uint building) => Then(
            Press<DialogMain>("Region0/CourtBtn"),
            Until(() => Shown<DialogCourt>()),
            Press(() => TapBuilding(building)));
    }
}
