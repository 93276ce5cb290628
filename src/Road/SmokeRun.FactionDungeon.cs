using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The faction dungeon, walked from the city after the faction hall.</summary>
    public static ImmutableArray<string> FactionDungeonSteps =>
        ["faction lead handed back", "faction building raised", "faction dungeon", "faction boss bribed", "faction boss battle",
            "faction boss battle over", "faction dungeon after the battle",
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
        /// From the buildings' screen, the dungeon's tab and its upgrade confirmed with the pool the faction holds, its tip; back to
        /// the hall.
        /// </summary>
        private IEnumerable<int> DungeonRaised() => Then(
            Press<DialogFactionBuild>("PanelImg/BuildPanel/toggleThree"),
            Until(() => Dialog<DialogFactionBuild>().ShownPage == DungeonPage),
            Press<DialogFactionBuild>("PanelImg/BuildPanel/upGradeBtn"),
            Confirm(),
            Until(() => LastTip == Word(DialogFactionBuild.SucceedTip)
                && Dialog<DialogFactionBuild>().factionBuildList[DungeonPage].Shown.Grade == "2"),
            Until(() => BackFrom(() => Shown<DialogFactionBuild>(), () => Shown<DialogFactionNotice>())
                || Shown<DialogFactionMainInterface>() && !Shown<DialogFactionNotice>() && !Shown<DialogFactionBuild>()));

        /// <summary>What a founded faction's pool holds before its buildings are raised: the meeting hall's and the dungeon's
        /// price at level 1 and more.</summary>
        private const uint FactionPool = 2400;

        /// <summary>
        /// The member hands the leadership back; the faction's pool lifted from the GM panel, the role screen's faction button opens
        /// the hall of its leader again, the notice's upgrade button the buildings, where the meeting hall is raised from the pool.
        /// Then the dungeon building is raised too and the hall's dungeon button opens the dungeon with its three bosses, the first
        /// open and selected. A bribe is confirmed at the gold it names and the bar drops; a challenge plays the faction battle from
        /// the remaining hit points and comes back through the hall to the dungeon, the bar lower still; the reset is refused while
        /// a boss lives; then back to the city.
        /// </summary>
        /// <summary>The buildings' page of the dungeon.</summary>
        private const int DungeonPage = 2;

        private IEnumerable<Step> WalkFactionDungeon()
        {
            Protocol.Messages.MakeOverLeaderMessage.Response? handedBack = null;
            yield return Step("faction lead handed back",
                Until(() => (handedBack = Member.HandsLeadTo(User.strName)) != null || Member.Failed != null),
                () => Member.Failed == null && handedBack?.Result == Protocol.Messages.EmptyPostMessage.Succeed,
                "the member hands the leadership back to the player");
            if (Member.Failed is { } failed) throw Fault(failed);

            string raised = Word(11558);
            yield return Step("faction building raised",
                Then(
                    GoldByGm(100),
                    TypeGm("add FactionExp " + FactionPool.ToString(System.Globalization.CultureInfo.InvariantCulture), static () => true),
                    Press<DialogMain>("UpsidePanel/HeadAvatarBtn"),
                    Until(() => Shown<InterfaceRoleInfo>()),
                    Press<InterfaceRoleInfo>("RoleInfoPanel/SurveyPage/FactionBtn"),
                    Until(() => Shown<DialogFactionMainInterface>() && User.PostId == DialogFactionPhotoCopy.LeaderPost),
                    Press<DialogFactionMainInterface>("SideGroup/FactionMailBtn"),
                    Until(() => Shown<DialogFactionNotice>()),
                    Press<DialogFactionNotice>("m_HaremStrategyPanel/FactionUpGradeBtn"),
                    Until(() => Shown<DialogFactionBuild>() && Buildings.factionBuildList.Count == 4
                        && Buildings.ContributionText.Length > 0),
                    Press<DialogFactionBuild>("PanelImg/BuildPanel/upGradeBtn"),
                    Confirm()),
                () => LastTip == raised && Buildings.factionBuildList.Count == 4 && Buildings.factionBuildList[0].Shown.Grade == "2",
                "the leader's hall from the role screen, the meeting hall raised to level 2 from the pool",
                shows: () => Control<DialogFactionBuild>("PanelImg/BuildPanel"),
                tips: [raised]);
            options.Print("smoke: faction building shows " + Buildings.factionBuildList[0].Shown + ", " + Buildings.ContributionText);

            yield return Step("faction dungeon",
                Then(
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
                Then(Press<DialogFactionPhotoCopy>("m_HaremStrategyPanel/PhotocopyButton_Return"), OtherSignsOut()),
                () => !Shown<DialogFactionPhotoCopy>() && BackFrom(() => Shown<DialogFactionMainInterface>(),
                    () => Shown<InterfaceRoleInfo>()),
                "the main screen after the dungeon");
        }
    }
}
