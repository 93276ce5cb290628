using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class CompanionsLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => [.. LockedStrollSteps, "companions", "companion attributes", "companion cards",
            "locked companion",
            "back from the companions", .. CompanionScreenSteps, .. StrollSteps, .. DatingSteps];

        protected override IEnumerable<Step> Walk()
        {
            foreach (var step in WalkLockedStroll()) yield return step;
            yield return Step("companions",
                LiftByGm(CompanionLevel),
                EnterCompanions,
                "the companions from the court, their cards from the sandbox's list",
                shows: Opens<DialogCompanionMain>());
            options.Print("smoke: companions show " + CompanionsShow());
            yield return Step("companion attributes", PressCompanionTab(2), CompanionCardsHidden, "the attributes tab hiding the cards");
            yield return Step("companion cards", PressCompanionTab(1), () => CompanionsShow() != null, "the companion cards again");
            yield return Step("locked companion",
                PressLockedCompanion(),
                LockedCompanionRefused,
                "a locked companion refused with its tip");
            yield return Step("back from the companions", null, LeftCompanions, "the main screen after the companions");
            foreach (var step in WalkCompanionScreens()) yield return step;
            foreach (var step in WalkStroll()) yield return step;
            foreach (var step in WalkDating()) yield return step;
        }

        /// <summary>The court building whose first NPC keeps the companions.</summary>
        private const uint CompanionBuilding = 1005;

        /// <summary>The level the companions' building and function open at.</summary>
        private const uint CompanionLevel = 20;

        /// <summary>The head slot of a companion the sandbox's new role has not opened yet (its prerequisite's grade is too low).</summary>
        private const int LockedCompanionSlot = 4;

        private static DialogCompanionMain Companions => Dialog<DialogCompanionMain>();

        /// <summary>The court map, the companions' building, its companion NPC; true
        /// once the main screen shows the sandbox's companions as cards.</summary>
        private bool EnterCompanions()
        {
            if (Shown<DialogCompanionMain>()) return CompanionsShow() != null;
            if (Shown<DialogBuilding>())
            {
                if (DataOf<DialogCourtData>().CurrentBuildingID == CompanionBuilding) TapNpc(1);
                return false;
            }
            if (Shown<DialogUpgrade>()) Tap<DialogUpgrade>("Panel/CloseBtn");
            else if (Shown<DialogCourt>()) TapBuilding(CompanionBuilding);
            else if (Shown<DialogMain>()) Tap<DialogMain>("Region0/CourtBtn");
            return false;
        }

        /// <summary>The head slots' names and grades and the open cards, once the companion list arrived.</summary>
        private static string? CompanionsShow()
        {
            var screen = Companions;
            if (screen.NPCItemList.Count == 0 || !screen.NPCshowImg.GameObject.ActiveSelf) return null;
            var heads = screen.npcHeadIntimcyComponentList.Select(h => h.NPCNameText.Content + " " + h.NPCIntimacyValueText.Content);
            int open = screen.NPCItemList.Count(c => c.NpcNature_Btn.Interactable);
            return string.Join(", ", heads) + $"; {open} of {screen.NPCItemList.Count} cards open";
        }

        /// <summary>The top bar's tab <paramref name="tab"/> (from 1).</summary>
        private IEnumerable<int> PressCompanionTab(int tab) => Press<DialogPublicUI>(TopTab(tab - 1));

        private static bool CompanionCardsHidden() => !Companions.NPCshowImg.GameObject.ActiveSelf
            && !DataOf<DialogCompanionData>().CurrentToggleOne;

        private IEnumerable<int> PressLockedCompanion() => Press(() =>
            Companions.npcHeadIntimcyComponentList.Count >= LockedCompanionSlot
            && Tap(Companions.npcHeadIntimcyComponentList[LockedCompanionSlot - 1].NPCButton.GameObject, "DialogCompanionMain/head slot "
                + LockedCompanionSlot));

        private static bool LockedCompanionRefused() =>
            LastTip == Lang(DialogCompanionMain.LockedTipId) && !Shown<DialogCompanion>();

        /// <summary>Back through the top bar's return, one shown screen at a time, to the main screen.</summary>
        private bool LeftCompanions() => BackFrom(
            () => Shown<DialogCompanionMain>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>());
    }
}
