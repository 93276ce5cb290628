/*
 * Walks the flower gift's stranger tab in three steps: open it from the garden, choose the first
 * row, return to the main screen. Walk yields the steps lazily, so each print between two yields
 * runs only when the next step is asked for and reads the dialog the step before left open. The
 * steps therefore depend on their order.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The stranger rows of the flower gift, walked after the barrage.</summary>
    public static ImmutableArray<string> PlayerRowSteps => ["stranger rows", "stranger chosen", "back from the stranger rows"];

    private sealed partial class PlayerRowsLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => PlayerRowSteps;

        protected override IEnumerable<Step> Walk() => WalkPlayerRows();

        /// <summary>
        /// The flower gift's stranger tab lists the recommended players as rows with head, level, relation and intimacy;
        /// the first is chosen as the recipient; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkPlayerRows()
        {
            // The tab press waits for FlowerRows to fill, so it is not tried on a gift dialog
            // still without rows. The count is tested before All because All is true for an empty
            // list. Requiring no selected row here ties the next step's mark to its own press.
            yield return Step("stranger rows",
                Then(
                    ThroughCourtEntrance(GardenBuilding),
                    Until(() => Garden != null),
                    Press<DialogPublicUI>(TopTab(3)),
                    Until(() => Present is { FlowerRows.Count: > 0 }),
                    Press<DialogPresentFlower>("OnLineButton")),
                () => Present is { StrangerRows.Count: > 0 } p && p.StrangerRows.All(r => r.PlayerName.Length > 0
                    && r.PlayerRelationValueText.Content == DialogPresentFlower.StrangerRelation) && p.StrangerRows.All(r => !r.Selected),
                "the gift's stranger tab with the recommended players",
                shows: Opens<DialogPresentFlower>());
            options.Print("smoke: stranger rows " + string.Join(", ",
                Present!.StrangerRows.Select(r => $"{r.PlayerName} L{r.Level} {r.PlayerIntimacyValueText.Content}")));

            // With three rows only the marks true, false, false pass; the dialog's selected id and
            // recipient name must agree with that first row as well.
            yield return Step("stranger chosen",
                Press(() => Present is { StrangerRows.Count: > 0 } p && Tap(p.StrangerRows[0].PlayerItemButton.GameObject,
                    "DialogPresentFlower/first stranger")),
                () => Present is { StrangerRows: [{ Selected: true } first, ..] } p && p.StrangerRows.Skip(1).All(r => !r.Selected)
                    && p.CurrentSelectStrangeID == first.PlayerID && p.RecipientName == first.PlayerName,
                "the first stranger marked and named as the recipient");
            options.Print("smoke: stranger chosen: " + Present!.RecipientName);

            // No acts are passed: the way out runs inside the condition, through BackFrom.
            yield return Step("back from the stranger rows",
                null,
                () => BackFrom(() => Shown<DialogPresentFlower>(), () => Shown<DialogGarden>(), () => Shown<DialogCourt>()),
                "the main screen after the stranger rows");
        }
    }
}
