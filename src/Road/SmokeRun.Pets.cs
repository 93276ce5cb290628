/*
 * Drives the pets' screens as a chain of steps, pairing an action with a condition that is true
 * once the game has reacted. The walk is an iterator, so the code between two steps runs only when
 * the next step is asked for, and can read what the step before left on screen. The order matters:
 * vitality goes 3, 2, 0 and back to 3 from step to step, and the trip started in one step is
 * ended, rewarded and logged in later ones. Waits poll a condition that may also tap, answering
 * false until the wanted screen is there. The shared Leg part adds the way to entrances that sit
 * behind another entrance's bar.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// These names repeat, in text and order, the ones WalkPets passes to Step, so a step renamed,
    /// added or moved there needs the same change here.
    /// </summary>
    public static ImmutableArray<string> PetSteps =>
        ["pet cultivation", "first pet", "pet cultivated", "pet totals", "pet tired", "pet pill", "pet refilled", "pet travel",
            "pet food page", "pet travel chosen", "pet travelling", "pet reward waiting", "pet reward collected", "pet travel log",
            "back from the pets"];

    private sealed partial class PetsLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => PetSteps;

        protected override IEnumerable<Step> Walk() => WalkPets();

        /// <summary>
        /// Looked up again at each use, because the walk leaves this dialog for the travel tab and
        /// later opens it anew.
        /// </summary>
        private static DialogPetCultivate PetCultivate => Dialog<DialogPetCultivate>();

        private static DialogPetTravel PetTravel => Dialog<DialogPetTravel>();

        /// <summary>
        /// Ends with a slash so that the steps can append the path of a child directly.
        /// </summary>
        private const string StartPanel = "StartTravelPanel/StartTravelBgImg/";

        /// <summary>The level the pets' entrance opens at, and the pets' entrance on the main screen.</summary>
        private const uint PetLevel = 12, PetEntrance = 10066;

        /// <summary>
        /// One poll makes at most one tap: the level-up pop-up is closed if it is up, otherwise the
        /// entrance is tapped. The trailing "&amp;&amp; false" discards the tap's own result, so
        /// only opened() can end the wait; without it a tap that landed would count as an opened
        /// screen.
        /// </summary>
        private IEnumerable<int> OpenPets(Func<bool> opened) => Until(() => opened() || (
            Shown<DialogUpgrade>() ? Tap<DialogUpgrade>("Panel/CloseBtn") : TapEntrance(PetEntrance)) && false);

        /// <summary>
        /// The pets from their main-screen entrance (the role lifted to its level): the first pet taken from the gift panel, one
        /// cultivation (a vitality point spent, the next one counting down), the travel tab, a trip with the held food and amulet (the
        /// fairyland's countdown running), the travel log, and back by the top bar's return.
        /// </summary>
        private IEnumerable<Step> WalkPets()
        {
            // The tip is the language table's text with the pet's name put in, so it matches only
            // while the first pet is called 团团.
            string done = LanguageTableManager.Instance.ReplaceWord(Lang(DialogPetCultivate.DoneTip), "团团");
            string[] petTips = [done, Lang(11929)];
            // The lift comes first because the entrance opens at PetLevel. The condition asks for
            // the gift panel and the next step for exactly one listed pet, so the walk needs a
            // role that owns no pet yet.
            yield return Step("pet cultivation",
                Then(LiftByGm(PetLevel), OpenPets(() => Shown<DialogPetCultivate>())),
                () => Shown<DialogPetCultivate>() && PetCultivate.GiftsShown,
                "the cultivation screen offering the first pet",
                shows: Opens<DialogPetCultivate>(),
                tips: petTips);

            // The count is checked both in the pet's data and in the points the dialog has lit, so
            // a change that reached only one of them does not pass. The property pattern also
            // answers false while currPet is null. The 3 is the starting figure for the vitality
            // counts that follow.
            yield return Step("first pet",
                Press<DialogPetCultivate>("PetGiftsPanel/GiftsBgImg/PetGetBtn"),
                () => PetCultivate.Rows.Count == 1 && !PetCultivate.GiftsShown && PetCultivate.currPet is { CurrentPetVitality: 3 }
                    && PetCultivate.LitVitality == 3,
                "the first pet listed with full vitality",
                shows: () => Control<DialogPetCultivate>("PanelImg"),
                tips: petTips);
            options.Print("smoke: pet " + PetCultivate.Rows[0].PetName + " " + PetCultivate.LevelLine + " " + PetCultivate.ExpLine);

            // One press takes vitality from 3 to 2, and the experience must have left zero.
            yield return Step("pet cultivated",
                Press<DialogPetCultivate>("PanelImg/CultivateBtn"),
                () => PetCultivate.currPet is { CurrentPetVitality: 2, PetExp: > 0 } && PetCultivate.LitVitality == 2
                    && PetCultivate.VitalityCounting,
                "a vitality point spent for experience, the next one counting down",
                shows: () => PetCultivate.GameObject,
                tips: petTips);
            options.Print("smoke: pet cultivated " + PetCultivate.ExpLine + ", vitality " + PetCultivate.VitalityValue + ", next point in "
                + PetCultivate.VitalityCountdown);

            // The totals are texts, so the first one is compared with "0" as a string; the step
            // waits until it shows something else.
            yield return Step("pet totals",
                Press<DialogPetCultivate>("PanelImg/TotalAttributeBtn"),
                () => PetCultivate.TotalPanelShown && PetCultivate.Totals[0] != "0",
                "the pets' sums",
                shows: () => Control<DialogPetCultivate>("TotalAttributePanel"),
                tips: petTips);
            options.Print("smoke: pet totals " + string.Join(" ", PetCultivate.Totals));

            // The totals panel is closed before cultivation goes on. Two presses then take
            // vitality from 2 to 1 and from 1 to 0; the wait for 1 between them keeps the second
            // press from being made before the first was counted. The wait for 0 is the step's own
            // condition.
            yield return Step("pet tired",
                Then(
                    Press<DialogPetCultivate>("TotalAttributePanel/TotalAttributeBg/TotalAttributeCloseBtn"),
                    Until(() => !PetCultivate.TotalPanelShown),
                    Press<DialogPetCultivate>("PanelImg/CultivateBtn"),
                    Until(() => PetCultivate.currPet is { CurrentPetVitality: 1 }),
                    Press<DialogPetCultivate>("PanelImg/CultivateBtn")),
                () => PetCultivate.currPet is { CurrentPetVitality: 0 } && PetCultivate.TimeBarShown && PetCultivate.TimeCounting,
                "no vitality left, the next point counting down",
                shows: () => Control<DialogPetCultivate>("PanelImg/ExpTxt"),
                tips: petTips);
            options.Print("smoke: pet tired " + PetCultivate.LevelLine + " " + PetCultivate.VitalityLabel + " "
                + PetCultivate.VitalityValue);

            // The same button that spent vitality now brings up the pill panel, because the step
            // before left none to spend. The count is compared as text, so the role must hold
            // exactly two pills here.
            yield return Step("pet pill",
                Press<DialogPetCultivate>("PanelImg/CultivateBtn"),
                () => PetCultivate.PillPanelShown && PetCultivate.PillCount == "2",
                "the pill offered",
                tips: petTips);

            // The pill takes vitality from 0 straight to 3, and with all points back the time bar
            // must be gone.
            yield return Step("pet refilled",
                Press<DialogPetCultivate>("UseVitalityPillPanel/UseBgImg/SureBtn"),
                () => !PetCultivate.PillPanelShown && PetCultivate.currPet is { CurrentPetVitality: 3 } && PetCultivate.LitVitality == 3
                    && !PetCultivate.TimeBarShown,
                "the vitality refilled by the pill",
                shows: () => Control<DialogPetCultivate>("PanelImg/CultivateBtn"),
                tips: petTips);

            // The row count is tested before rows 0 and 1 are read, so a list that is still
            // filling gives false instead of an index error.
            yield return Step("pet travel",
                Press<DialogPublicUI>(TopTab(1)),
                () => Shown<DialogPetTravel>() && !Shown<DialogPetCultivate>() && PetTravel.FairylandRows.Count >= 2
                    && PetTravel.FairylandRows[0].OpenShown && PetTravel.FairylandRows[1].CostShown,
                "the fairylands: the first open, the next one's price",
                shows: Opens<DialogPetTravel>(),
                tips: petTips);

            // Choosing a pet and choosing a food both go through the choice panel, so its closing
            // is awaited before the food slot is pressed. The pet rows are awaited too, since the
            // press reads row 0. The step passes with exactly one food row, so the role must hold
            // one kind of food.
            yield return Step("pet food page",
                Then(
                    Press(() => TapIn(PetTravel.FairylandRows[0], "GoTravelPetPanel/GoTravelPetBtn",
                        "DialogPetTravel/the first fairyland")),
                    Until(() => PetTravel.StartPanelShown),
                    Press<DialogPetTravel>(StartPanel + "SelectPet/SelectPetBtn"),
                    Until(() => PetTravel.PetRows.Count > 0),
                    Press(() => TapIn(PetTravel.PetRows[0], "DispatchBtn", "DialogPetTravel/the first pet")),
                    Until(() => !PetTravel.ChoicePanelShown),
                    Press<DialogPetTravel>(StartPanel + "SelectFoodAndPropPanel/SelectFoodSlot/SelectFoodBtnHolder/SelectFoodBtn")),
                () => PetTravel.FoodPageShown && PetTravel.FoodRows.Count == 1 && PetTravel.FoodRows[0].Consume.Length > 0,
                "the food page with the held food",
                tips: petTips);
            options.Print("smoke: pet food " + PetTravel.FoodRows[0].FoodName + " " + PetTravel.FoodRows[0].Consume);

            // The amulets are listed in the same FoodRows and under the same page flag as the
            // food. Waiting for the choice panel to close in between makes sure that row 0 of the
            // second choice is an amulet and not the food still listed.
            yield return Step("pet travel chosen",
                Then(
                    Press(() => TapIn(PetTravel.FoodRows[0], "SelectBtn", "DialogPetTravel/the first food")),
                    Until(() => !PetTravel.ChoicePanelShown),
                    Press<DialogPetTravel>(StartPanel + "SelectFoodAndPropPanel/SelectPropSlot/SelectPropBtnHolder/SelectPropBtn"),
                    Until(() => PetTravel.FoodRows.Count > 0 && PetTravel.FoodPageShown),
                    Press(() => TapIn(PetTravel.FoodRows[0], "SelectBtn", "DialogPetTravel/the first amulet"))),
                () => !PetTravel.ChoicePanelShown && PetTravel.StartPanelShown && PetTravel.currentPet != null
                    && PetTravel.currentProperty != null && PetTravel.currentAmulet != null,
                "the start panel with pet, food and amulet chosen",
                tips: petTips);

            // The panel must be closed and the first fairyland's countdown running, so a start
            // that only hid the panel does not pass.
            yield return Step("pet travelling",
                Press<DialogPetTravel>(StartPanel + "StartTravelBtn"),
                () => !PetTravel.StartPanelShown && PetTravel.FairylandRows.Count > 0 && PetTravel.FairylandRows[0].TravelShown
                    && PetTravel.FairylandRows[0].Counting,
                "the pet travelling with its countdown",
                shows: () => Control<DialogPetTravel>("PanelImg/FairylandList"),
                tips: petTips);
            options.Print("smoke: pet travelling, back in " + PetTravel.FairylandRows[0].ReturnTime + ", travels "
                + PetTravel.TravelNumber);

            // a travel tab pressed while the pets' screen was still settling is pressed again, as a player would
            int settling = 0;
            bool TravelRewardShown()
            {
                // The row count guards row 0 while the reopened screen is still filling its list.
                if (Shown<DialogPetTravel>()) return PetTravel.FairylandRows.Count > 0 && PetTravel.FairylandRows[0].RewardShown;
                // The counter moves only while the cultivation screen is up and the hands are
                // idle. The first 59 such polls do nothing, the 60th presses the tab, then the
                // 120th, and so on. The answer stays false after a press; the reward is seen by a
                // later poll.
                if (Shown<DialogPetCultivate>() && !_hands.Busy && ++settling % 60 == 0) Tap<DialogPublicUI>(TopTab(1));
                return false;
            }

            // the trip is brought to its end from the GM panel, then the pets are opened again from their entrance
            string[] travelTips = [.. petTips, GmDone];
            // Holds how many GM answers had arrived before the command is sent. With 4 noted, the
            // wait after sending ends only at a fifth answer that is also a success, so an older
            // answer cannot be taken for this one.
            int answers = 0;
            // The wait that assigns answers holds for any count from zero up; it serves to take
            // the number at that moment of the chain, after the GM panel opened and before Send.
            // The pets are reopened only once the GM panel is closed, and the travel tab is
            // pressed only once the pet is listed again.
            yield return Step("pet reward waiting", Then(Press<DialogPublicUI>(ReturnPath),
                Until(() => !Shown<DialogPetTravel>() && MainHud() != null), OpenGm(),
                        Press<DialogGMCommand>("Frame/Base/PetReturn"), Until(() => (answers = GmAnswers.Answers) >= 0),
                        Press<DialogGMCommand>("Frame/Send"),
                        // the trip ended by the server before the pets are opened again
                        Until(() => GmAnswers.Answers > answers && GmAnswers.LastOk), Until(CloseGm),
                        OpenPets(() => Shown<DialogPetCultivate>() && PetCultivate.Rows.Count == 1), Press<DialogPublicUI>(TopTab(1))),
                    TravelRewardShown, "the reward box of the finished trip", shows: Opens<DialogPetTravel>(),
                tips: travelTips);

            // Both effects are awaited: the reward dialog on top, and the first fairyland back to
            // its open state beneath it.
            yield return Step("pet reward collected",
                Press(() => TapIn(PetTravel.FairylandRows[0], "TravelRewardPanel/RewardBoxBtn", "DialogPetTravel/the reward box")),
                () => Shown<DialogReward>() && PetTravel.FairylandRows.Count > 0 && PetTravel.FairylandRows[0].OpenShown,
                "the trip's reward granted, the fairyland open again",
                shows: () => PetTravel.GameObject,
                tips: travelTips);

            // The reward dialog is closed before the log's button is pressed. Exactly one entry is
            // expected, so the role must have made no earlier trip.
            yield return Step("pet travel log",
                Then(CloseReward(), Press<DialogPetTravel>("PanelImg/CourseBtn")),
                () => PetTravel.EventLogShown && PetTravel.EventRows.Count == 1 && PetTravel.EventRows[0].Time.Length > 0,
                "the travel log with the trip",
                shows: () => Control<DialogPetTravel>("PetThings"),
                tips: travelTips);
            options.Print("smoke: pet travel log " + PetTravel.EventRows[0].Text);

            // The log is closed by the step's action because LeftPets does not tap the return
            // button while the log is shown.
            yield return Step("back from the pets",
                Press<DialogPetTravel>("PetThings/PetEventImage/CloseEventBtn"),
                LeftPets,
                "the main screen after the pets",
                tips: travelTips,
                shows: Opens<DialogMain>());
        }

        /// <summary>The GM console's answer to an accepted command.</summary>
        private const string GmDone = "添加成功";

        /// <summary>The top bar's return, then the GM panel's close; true on the main screen alone.</summary>
        private bool LeftPets()
        {
            // Called repeatedly, making at most one tap per call. While the log is still open over
            // the travel screen and no GM panel is up, the last branch answers false without
            // tapping.
            if (Shown<DialogPetTravel>() && !PetTravel.EventLogShown) Tap<DialogPublicUI>(ReturnPath);
            else if (Shown<DialogGMCommand>()) Tap<DialogGMCommand>("Frame/Close");
            else return !Shown<DialogPetTravel>() && MainHud() != null;
            return false;
        }
    }

    /// <summary>What the legs share of this file.</summary>
    private abstract partial class Leg
    {
        /// <summary>
        /// No manager, an unknown id and an entrance whose parent bar is hidden all give false,
        /// since ActiveInHierarchy counts the parents too. OpenFromChildBar then taps the parent
        /// entrance, and turns to the child only after this gives true.
        /// </summary>
        private static bool EntranceShows(uint id) => Manager is { } m && m.DicMainEntrance.TryGetValue(id, out var item)
            && item.GameObject.ActiveInHierarchy;

        /// <summary>A parent entrance's child bar opened (a level-up pop-up in the way closed), then its child pressed until <paramref
        /// name="opened"/> holds.</summary>
        protected IEnumerable<int> OpenFromChildBar(uint parent, uint child, Func<bool> opened) => Until(() => opened() || (
            Shown<DialogUpgrade>() ? Tap<DialogUpgrade>("Panel/CloseBtn")
            : !EntranceShows(child) ? TapEntrance(parent)
            : ChildBarOpen() && TapEntrance(child)) && false);
    }
}
