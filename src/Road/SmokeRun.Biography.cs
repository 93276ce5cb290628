using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The biographies through the court, the first biography's first level, and back.</summary>
    private sealed partial class BiographyLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => ["biography", "biography level", "back from the biography"];

        protected override IEnumerable<Step> Walk()
        {
            yield return Step("biography", ThroughCourt(BiographyBuilding, 2), () => Biographies.Cards.Count > 0 && !Biographies.MaskShown, "the biography cards");
            yield return Step("biography level", OpenBiographyLevel(), () => Biographies.ChallengePanelShown, "the first biography's first level", shows: AsksNoChange); // the card asks for its levels, which the list drew from the data at hand
            options.Print("smoke: biography level " + Biographies.TitleText + " " + Biographies.EverydayText);
            // a sweep of a level not yet cleared is refused with its tip, and the panel stays on that level
            string level = Biographies.TitleText, notCleared = LanguageTableManager.Instance.GetContent(DialogBiography.NotFinishedTipId);
            int tips = TipManager.Instance.Shown.Count;
            _expectedTips = [notCleared];
            yield return Step("biography level", Press<DialogBiography>("ChallengeBiography/SweepAwayOneBtn"),
                () => TipManager.Instance.Shown.Skip(tips).Contains(notCleared) && Biographies.ChallengePanelShown && Biographies.TitleText == level,
                "the refused sweep's tip with the panel still on " + level);
            _expectedTips = [];
            yield return Step("back from the biography", Back(), () => MainHud() != null && !ZRUIHelper.Instance.DialogVisible<DialogBiography>(), "the main screen after the biographies");
        }
    }
}
