using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The faction dungeon, walked from the city after the faction hall.</summary>
    public static ImmutableArray<string> FactionDungeonSteps =>
        ["faction dungeon", "faction boss bribed", "faction boss battle", "faction boss battle over", "faction dungeon after the battle",
            "faction reset refused",
            "back from the faction dungeon"];

    private sealed partial class FactionLeg : Leg
    {

        private static DialogFactionPhotoCopy Dungeon => Dialog<DialogFactionPhotoCopy>();

        /// <summary>The dungeon's rows as "name share state", once three came with the open one selected.</summary>
        private static string? DungeonShows()
        {
            if (!Shown<DialogFactionPhotoCopy>() || Dungeon.m_factionBossList.Count != 3
                || !Dungeon.m_factionBossList.Any(r => r.Shown.Selected)) return null;
            return string.Join(" | ", Dungeon.m_factionBossList.Select(r =>
                $"{r.Shown.Name} {r.Shown.Share} {r.Shown.State}{(r.Shown.Selected ? " (selected)" : "")}"));
        }

        private static float DungeonFill => Dungeon.Shown.Fill;

        /// <summary>
        /// The role made its faction's leader from the GM panel; the role screen's faction button opens the hall, where the dungeon
        /// building is raised to level 2 from the pool, and its dungeon button the dungeon with its three bosses, the first open
        /// and selected.
        /// A bribe is confirmed at the gold it names and the bar drops; a challenge plays the faction battle from the remaining
        /// hit points and comes back through the hall to the dungeon, the bar lower still; the reset is refused while a boss
        /// lives; then back to the city.
        /// </summary>
        /// <summary>
        /// From the hall, the notice's upgrade button to the buildings, the dungeon's tab and its upgrade confirmed with the pool the
        /// faction holds, its tip; back to the hall.
        /// </summary>
        private IEnumerable<int> DungeonRaised() => Then(
            Press<DialogFactionMainInterface>("SideGroup/FactionMailBtn"),
            Until(() => Shown<DialogFactionNotice>()),
            Press<DialogFactionNotice>("m_HaremStrategyPanel/FactionUpGradeBtn"),
            Until(() => Shown<DialogFactionBuild>() && Dialog<DialogFactionBuild>().factionBuildList.Count == 4),
            Press<DialogFactionBuild>("PanelImg/BuildPanel/toggleThree"),
            Until(() => Dialog<DialogFactionBuild>().ShownPage == DungeonPage),
            Press<DialogFactionBuild>("PanelImg/BuildPanel/upGradeBtn"),
            Confirm(),
            Until(() => LastTip == Word(DialogFactionBuild.SucceedTip)
                && Dialog<DialogFactionBuild>().factionBuildList[DungeonPage].Shown.Grade == "2"),
            Until(() => BackFrom(() => Shown<DialogFactionBuild>(), () => Shown<DialogFactionNotice>())
                || Shown<DialogFactionMainInterface>() && !Shown<DialogFactionNotice>() && !Shown<DialogFactionBuild>()));

        /// <summary>The buildings' page of the dungeon.</summary>
        private const int DungeonPage = 2;

        private IEnumerable<Step> WalkFactionDungeon()
        {
            yield return Step("faction dungeon",
                Then(
                    GoldByGm(100),
                    TypeGm("faction lead", static () => true),
                    Press<DialogMain>("UpsidePanel/HeadAvatarBtn"),
                    Until(() => Shown<InterfaceRoleInfo>()),
                    Press<InterfaceRoleInfo>("RoleInfoPanel/SurveyPage/FactionBtn"),
                    Until(() => Shown<DialogFactionMainInterface>() && User.PostId == DialogFactionPhotoCopy.LeaderPost),
                    DungeonRaised(),
                    Until(() => Shown<DialogFactionMainInterface>() && Hall.ShownLevels.Photocopy == "2"),
                    Press<DialogFactionMainInterface>("Buildings/FactionPhotocopyBtn")),
                () => DungeonShows() != null && Dungeon.m_factionBossList[0].Shown.Selected && DungeonFill == 1f
                    && Dungeon.Shown.Challenge == "0/3",
                "the dungeon's three bosses, the first open, selected and whole",
                shows: Opens<DialogFactionPhotoCopy>());
            options.Print("smoke: faction dungeon shows " + DungeonShows() + " | hp " + Dungeon.Shown.Hp);

            string bribeText = LanguageTableManager.Instance.ReplaceWord(DialogFactionPhotoCopy.BriberyConfirm, "20");
            string? asked = null;
            yield return Step("faction boss bribed",
                Then(
                    Press<DialogFactionPhotoCopy>("m_HaremStrategyPanel/BriberyBtn"),
                    Until(() => Shown<DialogCommonConfirm>() && (asked = Dialog<DialogCommonConfirm>().MsgText.Content) == bribeText),
                    Confirm()),
                () => Dungeon.Shown.Bribery == "1/2" && DungeonFill is > 0f and < 1f,
                "a bribe confirmed at its gold and the bar lowered",
                shows: () => Control<DialogFactionPhotoCopy>("m_HaremStrategyPanel/Text_Bribery"));
            float bribed = DungeonFill;
            options.Print("smoke: faction bribe asked \"" + asked + "\"; the boss at " + Dungeon.Shown.Hp);

            yield return Step("faction boss battle",
                Press<DialogFactionPhotoCopy>("m_HaremStrategyPanel/ChallengeBtn"),
                BattleOpened,
                "the faction battle after the challenge",
                shows: Opens<DialogBattle>());

            yield return Step("faction boss battle over",
                null,
                PlayedToResult,
                "the faction battle played to its result",
                options.StepTimeout * 4,
                // the battle, sped up by a press, asks for its units' skills as it plays: its answer is the result screen
                shows: Opens<DialogBattleOver>());

            yield return Step("faction dungeon after the battle",
                CloseBattleResult(),
                () => Stages.CurStage is MainSceneStage && !Stages.IsChanging && Shown<DialogFactionMainInterface>()
                    && DungeonShows() != null && Dungeon.Shown.Challenge == "1/3" && DungeonFill < bribed,
                "the dungeon again through the hall, the boss lower after the battle",
                shows: Opens<DialogFactionPhotoCopy>());
            options.Print("smoke: faction dungeon after the battle shows " + DungeonShows() + " | hp " + Dungeon.Shown.Hp);

            string alive = Word(DialogFactionPhotoCopy.AliveTip);
            yield return Step("faction reset refused",
                Press<DialogFactionPhotoCopy>("m_HaremStrategyPanel/TrialResetBtn"),
                () => LastTip == alive,
                "the reset refused while a boss lives",
                tips: [alive]);

            yield return Step("back from the faction dungeon",
                Press<DialogFactionPhotoCopy>("m_HaremStrategyPanel/PhotocopyButton_Return"),
                () => !Shown<DialogFactionPhotoCopy>() && BackFrom(() => Shown<DialogFactionMainInterface>(),
                    () => Shown<InterfaceRoleInfo>()),
                "the main screen after the dungeon");
        }
    }
}
