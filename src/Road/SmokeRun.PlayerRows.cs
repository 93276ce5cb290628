using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The stranger rows of the flower gift and a friend application's answer, walked after the barrage.</summary>
    public static ImmutableArray<string> PlayerRowSteps => ["stranger rows", "stranger chosen", "back from the stranger rows",
        "application answer"];

    private sealed partial class PlayerRowsLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => PlayerRowSteps;

        protected override IEnumerable<Step> Walk() => WalkPlayerRows();

        /// <summary>The answer the GM pushes for an own friend application: applied recently.</summary>
        private const byte AppliedRecently = 6;

        /// <summary>
        /// The flower gift's stranger tab lists the recommended players as rows with head, level, relation and intimacy;
        /// the first is chosen as the recipient; back to the city, where the GM pushes the answer to an own friend
        /// application and its tip shows.
        /// </summary>
        private IEnumerable<Step> WalkPlayerRows()
        {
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

            yield return Step("stranger chosen",
                Press(() => Present is { StrangerRows.Count: > 0 } p && Tap(p.StrangerRows[0].PlayerItemButton.GameObject,
                    "DialogPresentFlower/first stranger")),
                () => Present is { StrangerRows: [{ Selected: true } first, ..] } p && p.StrangerRows.Skip(1).All(r => !r.Selected)
                    && p.CurrentSelectStrangeID == first.PlayerID && p.RecipientName == first.PlayerName,
                "the first stranger marked and named as the recipient");
            options.Print("smoke: stranger chosen: " + Present!.RecipientName);

            yield return Step("back from the stranger rows",
                null,
                () => BackFrom(() => Shown<DialogPresentFlower>(), () => Shown<DialogGarden>(), () => Shown<DialogCourt>()),
                "the main screen after the stranger rows");

            string tip = DialogFriendData.AppliedRecentlyTip;
            // the GM panel's own answer tip follows the pushed one
            bool Tipped() => TipsShown.TakeLast(2).Contains(tip);
            yield return Step("application answer",
                TypeGm("friendpush result " + AppliedRecently, Tipped),
                () => Tipped() && MainHud() != null,
                "the friend application's answer tipped on the main screen",
                tips: [tip]);
        }
    }
}
