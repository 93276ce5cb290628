using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>A story battle through the court, played to its result, and back to the city.</summary>
    private sealed partial class BattleLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => ["story chapters", "battle", "battle result", "back from the battle"];

        public override ImmutableArray<string> OwnStops => [CloseupStop];

        protected override IEnumerable<Step> Walk()
        {
            yield return Step("story chapters",
                ToChapters(),
                ChaptersShown,
                "the chapter screen with the first chapter open",
                shows: Opens<InterfaceStorylineSection>());
            yield return Step("battle", FromChapters(), BattleOpened, "the battle screen after its opening", shows: Opens<DialogBattle>());
            uint? firstClearSilver = FirstClearSilver();
            if (options.StopAtStep == CloseupStop) yield return Step(CloseupStop, null, CloseupAtRest, "a skill's close-up");
            yield return Step("battle result",
                null,
                PlayedToResult,
                "the result screen of the battle played to its end",
                shows: Opens<DialogBattleOver>());
            options.Print($"smoke: battle result {BattleResult.Result}, {BattleResult.Rewards.Count} reward rows");
            // a won first clear pays the silver its first-clear rewards list: the level's and its drop group's sure silver
            string? silver = BattleResult.Rewards.FirstOrDefault(r => r.Item?.Id == (uint)MoneyType.SILVER)?.CountText;
            if (BattleResult.Result == CombatFinishReason.FriendWin && firstClearSilver is uint expected
                && silver != expected.ToString(System.Globalization.CultureInfo.InvariantCulture))
                throw Fault($"the first clear paid silver {silver ?? "none"}, its first-clear rewards list {expected}");
            yield return Step("back from the battle",
                CloseBattleResult(),
                BackFromBattle,
                "the main city after the battle",
                shows: Opens<DialogMain>());
        }

        /// <summary>The silver the open level's first-clear rewards list (its own and its drop group's sure silver); null when it was
        /// cleared before.</summary>
        private static uint? FirstClearSilver()
        {
            var story = InterfaceStorylineSectionStats.Instance;
            if (story.CurrentRoundStats is not { WhetherRoundGoThrough: false }
                || story.CurrentRoundSheetStats?.levelMTData is not { } monster) return null;
            uint sure = FallingTableManager.Instance.TryGetValue(monster.Drop, out var drop)
                ? (uint)drop.dicFirstDrop.Values.Where(d => d.FirstFallingItemId == (uint)MoneyType.SILVER).Sum(d =>
                    (long)d.FirstFallingItemNum) : 0;
            return monster.addMoney + sure;
        }
    }
}
