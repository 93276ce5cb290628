namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class CityLeg
    {
        /// <summary>The court building a new role meets before its entry level (储秀宫, open at 12).</summary>
        private const uint LaterBuilding = 1005, LaterBuildingLevel = 12;

        /// <summary>
        /// A building tapped before the role's level reaches it, as a person does (the map dragged until it shows, then the
        /// tap): the tap answers with the level it opens at and opens nothing.
        /// </summary>
        private IEnumerable<Step> WalkBuildingBeforeItsLevel()
        {
            if (User.dwUserLevel >= LaterBuildingLevel) yield break;
            string tip = DialogCourtData.BuildingLevelTipHead + LaterBuildingLevel + DialogCourtData.BuildingLevelTipTail;
            yield return Step("building before its level",
                Press(() => TapBuilding(LaterBuilding)),
                () => LastTip == tip && !Shown<DialogBuilding>() && Shown<DialogCourt>(),
                "the level a building opens at, told by its tap before the role reaches it",
                shows: Tips,
                tips: [tip]);
        }
    }
}
