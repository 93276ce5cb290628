using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> SkinChapterSteps => ["skin chapters", "skin chapter tapped", "back from the chapters"];

    private sealed partial class SkinChaptersLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => SkinChapterSteps;

        protected override IEnumerable<Step> Walk() => WalkSkinChapters();

        /// <summary>The dress-up entrance and the garden group whose child bar holds it.</summary>
        private const uint DressUpEntrance = 10074, GardenGroup = 10041;

        private static DialogSkinChapter SkinChapters => Dialog<DialogSkinChapter>();

        /// <summary>
        /// The dress-up chapters from their entrance in the garden group's child bar: every chapter of the table listed
        /// open; a tap on the first only sounds and shields it; back by the top bar's return and the
        /// GM panel's close.
        /// </summary>
        private IEnumerable<Step> WalkSkinChapters()
        {
            yield return Step("skin chapters",
                OpenFromChildBar(GardenGroup, DressUpEntrance, () => Shown<DialogSkinChapter>()),
                () => Shown<DialogSkinChapter>() && SkinChapters.Chapters.Count > 0
                    && SkinChapters.Chapters.All(c => c.isUnlock && !c.LockShown)
                    && !Dialog<DialogPublicUI>().leftBgImage.GameObject.ActiveInHierarchy,
                "the chapters of the table, all open, and no empty tab column at the left");
            options.Print("smoke: skin chapters " + string.Join(", ", SkinChapters.Chapters.Select(c => c.ShownName)));

            // the shield is short: on slow frames it may be over before the tap's settling ends, so it is watched frame by frame
            bool shielded = false;
            yield return Step("skin chapter tapped",
                Watched(Press(() => TapIn(SkinChapters.Chapters[0], "ChapterBtn", "DialogSkinChapter/the first chapter")),
                    () => shielded |= !SkinChapters.Chapters[0].Button.Enabled),
                () => (shielded |= !SkinChapters.Chapters[0].Button.Enabled) && Shown<DialogSkinChapter>(),
                "the tapped chapter shielded, nothing else opened");

            yield return Step("back from the chapters", null, LeftSkinChapters, "the main screen after the chapters");
        }

        /// <summary>The top bar's return, then the GM panel's close; true on the main screen.</summary>
        private bool LeftSkinChapters()
        {
            if (Shown<DialogSkinChapter>()) Tap<DialogPublicUI>(ReturnPath);
            else if (Shown<DialogGMCommand>()) Tap<DialogGMCommand>("Frame/Close");
            else return MainHud() != null;
            return false;
        }
    }
}
