/*
 * Drives the material chapters as a lazy sequence of steps: cards, levels, first battle, result
 * and the way back. Walk is an iterator, so statements between two steps run only when the caller
 * asks for the next one, and each step starts from the screen the last one left. The silver noted
 * before the battle is compared with the record at the result.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The material chapters through the court, the first chapter's levels, its first battle, and back.</summary>
    private sealed partial class MaterialLeg : Leg
    {
        /// <summary>
        /// Names the steps in the order Walk yields them; keep both in line.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => ["material chapters", "material levels", "material battle", "material result",
            "back from the material chapters"];

        protected override IEnumerable<Step> Walk()
        {
            yield return Step("material chapters",
                ThroughCourt(MaterialBuilding, 1),
                () => MaterialGrid.Cards.Count > 0,
                "the material chapter cards",
                shows: Opens<DialogMaterialChapter>());
            yield return Step("material levels",
                Press(OpenMaterialLevels),
                () => Shown<DialogMaterialOfChapter>() && Dialog<DialogMaterialOfChapter>().Rows.Count > 0,
                "the first material chapter's levels");
            // Taken before the battle step is handed out, so the later difference spans the whole
            // challenge.
            _silverBefore = User.dwUserSilver;
            // The list pattern is false while there are no rows, which keeps rows[0] in range.
            yield return Step("material battle",
                Press(() => Dialog<DialogMaterialOfChapter>().Rows is { Count: > 0 } rows
                    && TapIn(rows[0], "ChanllengeBtn", "DialogMaterialOfChapter/the first level")),
                BattleOpened,
                "the material battle after its opening",
                shows: Opens<DialogBattle>());
            // No press here: PlayedToResult comes first, and silver is compared only once it
            // holds.
            yield return Step("material result",
                null,
                () => PlayedToResult() && SilverShownAsCredited(),
                "the result screen of the material battle played to its end, a win's silver the silver the record gained",
                // the battle, sped up by a press, asks for its units' skills as it plays: its answer is the result screen
                shows: Opens<DialogBattleOver>());
            options.Print($"smoke: material result {BattleResult.Result}, "
                + string.Join(", ", BattleResult.Rewards.Select(r => r.Item?.Name + " " + r.CountText)));
            yield return Step("back from the material chapters",
                Then( CloseBattleResult(), Until(() => Stages.CurStage is MainSceneStage && !Stages.IsChanging), Back()),
                () => MainHud() != null && !Shown<DialogMaterialOfChapter>(),
                "the main screen after the material chapters",
                shows: Opens<DialogMain>());
        }

        private uint _silverBefore;

        /// <summary>A win's silver row reads what the record gained since the challenge; a loss pays nothing.</summary>
        private bool SilverShownAsCredited()
        {
            // Silver going from 500 to 620 gives 120, so a win needs a silver row reading exactly
            // "120", without group separators.
            uint gained = User.dwUserSilver - _silverBefore;
            if (BattleResult.Result != CombatFinishReason.FriendWin) return gained == 0;
            return gained > 0 && BattleResult.Rewards.Any(r => r.Item?.Id == (uint)MoneyType.SILVER
                && r.CountText == gained.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
