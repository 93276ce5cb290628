using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class RanksLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => [
            "leaderboard", "rank rewards", "arena board", "faction board", "back from the leaderboard", "manual", "card composed",
            "back from the manual"];

        protected override IEnumerable<Step> Walk() => WalkRanks();

        /// <summary>The card the sandbox's new role lacks and holds every piece of.</summary>
        private const uint ComposableCard = 300006;

        private const uint PowerBoard = 1000, ArenaBoard = 1008, FactionBoard = 2000;

        private static DialogRank Ranks => Dialog<DialogRank>();

        private static DialogManual Manual => Dialog<DialogManual>();

        /// <summary>
        /// The leaderboards from the main screen's entrance on combat power, its reward tiers, the
        /// arena board and the faction board from the menu, back; then the manual through the court's card draws, the
        /// composable card composed and shown owned, back to the city.
        /// </summary>
        private IEnumerable<Step> WalkRanks()
        {
            yield return Step("leaderboard",
                Press<DialogMain>("Region1/RankBtn"),
                () => BoardShows(PowerBoard) != null,
                "the leaderboard on combat power with the sandbox's players",
                shows: () => Control<DialogRank>("RankingPanel/Board/RankList"));
            options.Print("smoke: leaderboard shows " + BoardShows(PowerBoard));
            yield return Step("rank rewards",
                Press<DialogRank>("RankingPanel/Board/RankRewardBtn"),
                () => Shown<DialogRewardPreview>(),
                "the board's reward tiers");
            yield return Step("arena board",
                Then(
                    Press<DialogRewardPreview>("Panel/Button_Close"),
                    Until(() => !Shown<DialogRewardPreview>()),
                    Press(() => Ranks.MenuRows.FirstOrDefault(r => r.Prop_RankingTableData?.Id == ArenaBoard) is { } row
                        && Tap(row.Button.GameObject, "DialogRank/arena board type"))),
                () => BoardShows(ArenaBoard) != null,
                "the arena board from the menu",
                shows: () => Control<DialogRank>("RankingPanel/Board"));
            options.Print("smoke: arena board shows " + BoardShows(ArenaBoard));
            yield return Step("faction board",
                Press(() => Ranks.MenuRows.FirstOrDefault(r => r.Prop_RankingTableData?.Id == FactionBoard) is { } row
                    && Tap(row.Button.GameObject, "DialogRank/faction board type")),
                () => FactionBoardShows() != null,
                "the faction board with the district's factions",
                shows: () => Control<DialogRank>("RankingPanel/Board/RankList"));
            options.Print("smoke: faction board shows " + FactionBoardShows());
            yield return Step("back from the leaderboard",
                Back(),
                () => MainHud() != null && !Shown<DialogRank>(),
                "the main screen after the leaderboard",
                shows: AsksNoChange); // back on the main screen, which asks again for what it shows

            yield return Step("manual",
                Then(ThroughCourt(CardBuilding, CardNpc), Until(() => Shown<DialogDrawCard>()), Press<DialogDrawCard>("ManualBtn")),
                () => ManualShows() != null,
                "the manual with the sandbox's cards, the composable one first",
                shows: Opens<DialogManual>());
            options.Print("smoke: manual shows " + ManualShows());
            yield return Step("card composed",
                Then(
                    Press<DialogManual>("CardComposeBtn"),
                    Until(() => Shown<DialogDrawCardResult>()),
                    RevealEveryCard(new List<string>())),
                () => ManualShows() != null && Manual.Rows.Any(r => r.Prop_ManualCardData is { CardId: ComposableCard, IsOwn: true }),
                "the composed card shown owned",
                shows: () => Manual.GameObject);
            options.Print("smoke: manual after composing shows " + ManualShows());
            yield return Step("back from the manual", null, LeftManual, "the main screen after the manual");
        }

        /// <summary>The board's rows (place, name and fifth column) and the own row, once the board's list arrived.</summary>
        private static string? BoardShows(uint board)
        {
            if (!Shown<DialogRank>() || DataOf<DialogRankData>().CurRankId != board) return null;
            var screen = Ranks;
            if (screen.ShownEntries.Count == 0) return null;
            var rows = screen.ShownEntries.Take(3).Select(e => $"{e.Ranking} {e.RoleName}");
            return string.Join(", ", rows) + $"; own: {string.Join(" ", screen.OwnColumns.Where(c => c.Length > 0))}";
        }

        /// <summary>The faction board's rows (place, faction and members), once its list arrived.</summary>
        private static string? FactionBoardShows()
        {
            if (!Shown<DialogRank>() || DataOf<DialogRankData>().CurRankId != FactionBoard) return null;
            var entries = Ranks.ShownEntries;
            return entries.Count == 0 ? null : string.Join(", ", entries.Take(3).Select(e =>
                $"{e.Ranking} {e.FactionName} {e.FactionMemberNum}"));
        }

        /// <summary>The counts and the selected card, once the card list arrived.</summary>
        private static string? ManualShows()
        {
            if (!Shown<DialogManual>() || Manual.Rows.Count == 0 || Manual.Selected == null) return null;
            return $"{Manual.Counts} owned, {Manual.Rows.Count} cards, first {Manual.CardName}"
                + (Manual.ComposeShown ? " (composable)" : "");
        }

        /// <summary>The manual's return, the card draws' return, then the building and the court back to the main screen.</summary>
        private bool LeftManual()
        {
            if (Shown<DialogManual>()) return BackFrom(() => true);
            return BackFrom(() => Shown<DialogDrawCard>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>());
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>The court building whose third NPC keeps the card draws, with the manual's button.</summary>
        protected const uint CardBuilding = 1006;

        protected const int CardNpc = 3;
    }
}
