/*
 * Walks a date with the first companion in four steps, yielded in the order in which DatingSteps
 * names them; the companions leg runs them last. WalkDating does the presses, while DatingShows
 * and LitStars read the open screen for its checks and printed lines. Code between two yields runs
 * when the next step is asked for, so the counts and stars it stores come from the screen the
 * previous step left. Each step therefore depends on the one before it and can't be moved alone.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The walk through a date with the first companion.</summary>
    public static ImmutableArray<string> DatingSteps => ["date screen", "date interaction", "keepsake star", "back from the date"];

    private sealed partial class CompanionsLeg : Leg
    {

        /// <summary>
        /// The path ends in slot 2 because names count from 1, while WalkDating reads the same slot
        /// as index 1 of npcGiftComponentList. Change both together, or the press and the count
        /// check will look at different slots.
        /// </summary>
        private const string SpiceSlotPath = "NPCDatingBGImage/NPCGiftImage2/NPCGiftIconImage2",
            UpgradePath = "NPCDatingBGImage/LeftPanel/UnlockPanel/GetLockObj/UpgradeButton";

        private static DialogNPCDating Dating => Dialog<DialogNPCDating>();

        /// <summary>
        /// The first companion (past grade 2 since the GM's intimacy) from the companions' head slot, its
        /// date button, the sandbox's keepsake and interactions left shown; the first interaction given
        /// (a piece spent, one fewer left, the picture shown); a keepsake star bought with keepsakes; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkDating()
        {
            // Order 1 in the table must be the companion behind head slot index 0, which the step
            // below taps. A missing row gives id 0 here instead of throwing.
            var first = CompanionTypeTableManager.Instance.GetCompanionTypeTableDataWithNPCOrder(1);
            uint firstId = first?.CompanionNPCID ?? 0;
            // EnterCompanions moves at most one screen per call and returns false until the cards
            // show, so Until repeats it. The companion's id is checked before the date button is
            // pressed, so that the date opens for the one just tapped. The final check wants
            // interactions left and a lit star, because the next step has to spend an interaction.
            yield return Step("date screen",
                Then(
                    Until(EnterCompanions),
                    Press(() => Tap(Companions.npcHeadIntimcyComponentList[0].NPCButton.GameObject, "DialogCompanionMain/head slot 1")),
                    Until(() => CompanionScreenShows() != null && CompanionScreen.CurrentCompanionNPCInfo?.NPCID == firstId),
                    Press<DialogCompanion>("NPCDateButton")),
                () => DatingShows() is { } shown && Dating.GetLockObj.ActiveSelf && Dating.SurplusCountText.Content != "0/0"
                    && LitStars() > 0,
                "the first companion's date with its keepsake and interactions left",
                shows: Opens<DialogNPCDating>());
            options.Print("smoke: date shows " + DatingShows());

            var slot = Dating.npcGiftComponentList[1]; // the spice: no other walk counts it
            // Both texts are read before the press because the check compares them only for being
            // different. A held count going from "10" to "9" passes, but so would "11"; the tip is
            // what ties the change to the giving.
            string held = slot.NPCGiftIconCountText.Content, left = Dating.SurplusCountText.Content;
            string given = Lang(DialogNPCDating.GivenTipId);
            yield return Step("date interaction",
                Press<DialogNPCDating>(SpiceSlotPath),
                () => LastTip == given && slot.NPCGiftIconCountText.Content != held && Dating.SurplusCountText.Content != left
                    && Dating.InteractFrameImage.GameObject.ActiveSelf,
                "the spice given: a piece spent, one fewer left, its picture",
                shows: () => Control<DialogNPCDating>("NPCDatingBGImage/SurplusCountText"),
                tips: [given]);
            options.Print("smoke: date interaction " + DatingShows());

            // Counted before the press so that the check can ask for exactly one more: with 2
            // stars lit, 3 must be lit afterwards.
            int lit = LitStars();
            string raised = Lang(DialogNPCDating.UpgradedTipId);
            yield return Step("keepsake star",
                Press<DialogNPCDating>(UpgradePath),
                () => LastTip == raised && LitStars() == lit + 1,
                "a keepsake star bought with keepsakes",
                shows: () => Control<DialogNPCDating>("NPCDatingBGImage/LeftPanel/UnlockPanel/GetLockObj"),
                tips: [raised]);
            options.Print("smoke: keepsake star " + DatingShows());

            // There is no press here: the check itself calls BackFrom, which does the going back.
            // The screens are listed from the innermost, the date, out to the court.
            yield return Step("back from the date",
                null,
                () => BackFrom(() => Shown<DialogNPCDating>(), () => Shown<DialogCompanion>(), () => Shown<DialogCompanionMain>(),
                    () => Shown<DialogBuilding>(), () => Shown<DialogCourt>()),
                "the main screen after the date");
        }

        /// <summary>
        /// The list also holds unlit stars, so its length won't do; a star counts when its shine
        /// image is active.
        /// </summary>
        private static int LitStars() => Dating.starComponentList.Count(star => star.StarShineImage.GameObject.ActiveSelf);

        /// <summary>The title, grade, intimacy, slots, interactions left and keepsake, once the screen shows.</summary>
        private static string? DatingShows()
        {
            // Null until the screen shows, which lets the date step use this text as its readiness
            // test before it reads the other controls.
            if (!Shown<DialogNPCDating>()) return null;
            var d = Dating;
            return $"{d.NPCCompanionTitleText.Content} grade {d.NPCTitleLevelText.Content} {d.NPCValueText.Content}; slots "
                + string.Join(" ", d.npcGiftComponentList.Select(g => g.NPCGiftID + "×" + g.NPCGiftIconCountText.Content))
                    + $"; left {d.SurplusCountText.Content}; keepsake level "
                + $"{d.KeepsakeLVText.Content}, {LitStars()} stars, {d.AdditionText.Content}, {d.UpgradeSpendKeepsakeCountText.Content}, "
                    + $"held {d.KeepsakeCountText.Content}";
        }
    }
}
