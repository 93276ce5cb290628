using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The biographies through the court, the first biography's first level, and back.</summary>
    private sealed partial class BiographyLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => Span("biography", "back from the biography");

        public override IEnumerable<int> Walk()
        {
            foreach (var _ in Reach(BiographyStep, ThroughCourt(BiographyBuilding, 2), () => Biographies.Cards.Count > 0 && !Biographies.MaskShown, "the biography cards")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (options.StopAtStep == Steps[BiographyStep]) { yield return 0; yield break; }
            foreach (var _ in Reach(BiographyStep + 1, OpenBiographyLevel(), () => Biographies.ChallengePanelShown, "the first biography's first level")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: biography level " + Biographies.TitleText + " " + Biographies.EverydayText);
            // a sweep of a level not yet cleared is refused with its tip, and the panel stays on that level
            string level = Biographies.TitleText, notCleared = LanguageTableManager.Instance.GetContent(DialogBiography.NotFinishedTipId);
            int tips = TipManager.Instance.Shown.Count;
            _expectedTips = [notCleared];
            foreach (var _ in Reach(BiographyStep + 1, Press<DialogBiography>("ChallengeBiography/SweepAwayOneBtn"),
                () => TipManager.Instance.Shown.Skip(tips).Contains(notCleared) && Biographies.ChallengePanelShown && Biographies.TitleText == level,
                "the refused sweep's tip with the panel still on " + level)) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            if (options.StopAtStep == Steps[BiographyStep + 1]) { yield return 0; yield break; }
            foreach (var _ in Reach(BiographyStep + 2, Back(), () => MainHud() != null && !ZRUIHelper.Instance.DialogVisible<DialogBiography>(), "the main screen after the biographies")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
        }
    }
}
