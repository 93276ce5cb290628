using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> RoleProfileSteps =>
        ["level-up pop-up", "level-up presented", "role screen", "role society", "role growth course", "title screen", "title shown",
            "title totals", "back from the role screen"];

    private sealed partial class RoleProfileLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => RoleProfileSteps;

        protected override IEnumerable<Step> Walk() => WalkRoleProfile();

        /// <summary>The title of the level-10 growth task, completed at the first
        /// entry: the client claims it and the sandbox marks it new.</summary>
        private const uint ClaimedTitle = 2;

        /// <summary>
        /// The role profile: the sandbox's experience crosses a level and the pop-up counts the new
        /// values; its close presents the new function. The avatar opens the own role screen, its
        /// tabs show the society and growth-course pages, the title button opens the titles where
        /// the claimed title is shown and the totals list its bonuses; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkRoleProfile()
        {
            uint level = User.dwUserLevel;
            // the next level typed into the GM panel; its pop-up is left open
            yield return Step("level-up pop-up",
                Then(OpenGm(), Press(() => TypeInto<DialogGMCommand>("Frame/CommandInputField", "role level " + (level + 1).ToString(Ic))),
                    Press<DialogGMCommand>("Frame/Send"), Until(CloseGm)),
                () => User.dwUserLevel > level && LevelUpShows() != null && Upgrade.CloseShown,
                "the level-up pop-up with the new values counted and its close shown",
                shows: () => Control<DialogUpgrade>("Panel"));
            options.Print("smoke: level-up shows " + LevelUpShows());

            yield return Step("level-up presented",
                Press<DialogUpgrade>("Panel/CloseBtn"),
                LevelUpPresented,
                "the new function flown to its entrance after the pop-up");

            yield return Step("role screen",
                Press<DialogMain>("UpsidePanel/HeadAvatarBtn"),
                () => RoleScreenShows() != null,
                "the own role screen filled from the sandbox",
                shows: Opens<InterfaceRoleInfo>());
            options.Print("smoke: role screen shows " + RoleScreenShows());

            yield return Step("role society",
                Press<DialogPublicUI>(TopTab(1)),
                () => RoleScreen.Page == 2 && RoleScreen.TextOf("AgeTxt") != "",
                "the society page");
            options.Print($"smoke: society shows {RoleScreen.TextOf("OwnNickTxt")}, {RoleScreen.TextOf("AgeTxt")}, "
                + $"{RoleScreen.TextOf("BirthdayTxt")}");

            yield return Step("role growth course",
                Press<DialogPublicUI>(TopTab(2)),
                () => RoleScreen.Page == 3 && RoleScreen.GrowthLines.Count > 0,
                "the growth-course page");
            options.Print("smoke: growth course shows " + RoleScreen.GrowthLines.Count + " lines");

            yield return Step("title screen",
                Then(
                    Press<DialogPublicUI>(TopTab(0)),
                    Until(() => RoleScreen.Page == 1),
                    Press(() => Tap(RoleScreen["TitleBtn"]?.GameObject, "InterfaceRoleInfo/TitleBtn"))),
                () => TitlesShow() != null,
                "the title screen listing the owned titles, the claimed one marked new",
                shows: () => Control<DialogTitle>("OuterPanel"));
            options.Print("smoke: titles show " + TitlesShow());

            string shown = Lang(DialogTitle.ShownTipId);
            yield return Step("title shown",
                Then(
                    Press(PressClaimedTitle),
                    Until(() => Titles.SelectedTitle?.Id == ClaimedTitle),
                    Press<DialogTitle>("OuterPanel/Detail/TitleShow/ShowBtn")),
                () => User.ShowTitleId == ClaimedTitle && LastTip == shown,
                "the claimed title shown after the sandbox's list, with its tip",
                shows: () => Control<DialogTitle>("OuterPanel/InnerPanel/TitleList"),
                tips: [shown]);

            yield return Step("title totals",
                Press<DialogTitle>("OuterPanel/Protagonist/TotalBtn"),
                () => Titles.TotalsShown && Titles.TotalsLines.Count > 0,
                "the totals pop-up listing the bonuses");
            options.Print("smoke: title totals " + string.Join(", ", Titles.TotalsLines));

            yield return Step("back from the role screen", null, LeftRoleProfile, "the main screen after the role screen");
        }

        private static DialogUpgrade Upgrade => Dialog<DialogUpgrade>();

        private static DialogTitle Titles => Dialog<DialogTitle>();

        /// <summary>The pop-up's level digits, its rows and its function slots.</summary>
        private static string? LevelUpShows()
        {
            if (!RoleScreens.LevelUpShown) return null;
            var next = Upgrade.NextTexts;
            if (next.Any(string.IsNullOrEmpty)) return null;
            return "level " + string.Concat(Upgrade.LevelDigits.Digits.Select(d => d[^1])) + "; "
                + string.Join(", ", Upgrade.CurrentTexts.Zip(next, (a, b) => a + "→" + b))
                + "; opens " + string.Join(", ", Upgrade.FunctionTexts);
        }

        /// <summary>True once the pop-up is gone and the main screen has ended presenting the functions the level opened.</summary>
        private static bool LevelUpPresented() => !RoleScreens.LevelUpShown && MainHud() != null && !Dialog<DialogMain>().IsOpeningFunction
            && !DataOf<DialogMainData>().IsTimeToOpenFunction;

        /// <summary>The owned titles' rows, once the claimed title is among them with its red dot.</summary>
        private static string? TitlesShow()
        {
            if (!Shown<DialogTitle>()) return null;
            var rows = Titles.Rows;
            if (!rows.Any(r => r.Prop_TitleData?.Id == ClaimedTitle && r.RedDotShown)) return null;
            return string.Join(", ", rows.Select(r => r.TitleName + " " + r.State + (r.RedDotShown ? " (new)" : "")));
        }

        private bool PressClaimedTitle() =>
            Titles.Rows.FirstOrDefault(r => r.Prop_TitleData?.Id == ClaimedTitle) is { } row
            && Tap(RoadControl.Find(row.GameObject, "TitleBtn"), "DialogTitle/the claimed title's row");

        /// <summary>The totals pop-up by its mask, then the titles and the role
        /// screen by the top bar's return; true on the main screen.</summary>
        private bool LeftRoleProfile()
        {
            if (Shown<DialogTitle>() && Titles.TotalsShown)
            {
                TapMask<DialogTitle>("Totals/MaskBtn");
                return false;
            }
            return BackFrom(() => Shown<DialogTitle>(), () => Shown<InterfaceRoleInfo>());
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected static InterfaceRoleInfo RoleScreen => Dialog<InterfaceRoleInfo>();

        /// <summary>The survey page's name, level, experience and power, once the own record filled them.</summary>
        protected static string? RoleScreenShows()
        {
            if (!Shown<InterfaceRoleInfo>() || !RoleScreen.ShowsOwnRole || RoleScreen.Page != 1) return null;
            if (RoleScreen.TextOf("NameTxt") != User.strName || RoleScreen.TextOf("LevelTxt") != User.dwUserLevel.ToString()) return null;
            return $"{RoleScreen.TextOf("NameTxt")} level {RoleScreen.TextOf("LevelTxt")}, {RoleScreen.TextOf("ExpTxt")}, power "
                + $"{RoleScreen.TextOf("CombatPowerTxt")}, {RoleScreen.TextOf("OfficialTxt")}";
        }
    }
}
