/*
 * Opens the barrage from the main screen, waits for a canned comment to fly, sends a pink one of
 * its own and closes the barrage again. WalkBarrage yields the steps in that order, and their
 * conditions judge the comments through Flying, which reads the live children of the dialog's
 * barrageParent. Sending also leaves pink as the colour in the player's preferences, which the
 * walk checks but does not set back.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The barrage's steps, walked after the private chat.</summary>
    public static ImmutableArray<string> BarrageSteps => ["barrage", "barrage comment", "barrage own comment", "back from the barrage"];

    /// <summary>
    /// Typed into the input field and then searched for among the flying comments, so both sides
    /// must use this one constant.
    /// </summary>
    public const string BarrageHello = "好戏开场";

    private sealed partial class BarrageLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => BarrageSteps;

        protected override IEnumerable<Step> Walk() => WalkBarrage();

        private static DialogBarrage? Barrage => OnScreen<DialogBarrage>();

        /// <summary>
        /// Empty while the barrage is not on screen. Inactive children are skipped and OfType drops
        /// those without the component, so three children with one inactive and one lacking it give
        /// a single comment. Enumerate the result at once: the child count is fixed at the call,
        /// but the children are fetched during enumeration.
        /// </summary>
        private static IEnumerable<BarrageCommon> Flying() =>
            Barrage is { } b ? Enumerable.Range(0, b.barrageParent.ChildCount).Select(i => b.barrageParent.GetChild(i).GameObject)
                .Where(g => g.ActiveSelf).Select(g => g.GetComponent<BarrageCommon>()).OfType<BarrageCommon>() : [];

        /// <summary>
        /// The barrage: the main screen's barrage entrance opens it with the layer on; the first canned comment
        /// flies; the input panel, the pink colour, a comment typed and sent: it flies at once on its background;
        /// the entrance closes it again.
        /// </summary>
        private IEnumerable<Step> WalkBarrage()
        {
            // The flag m_IsShowBarrage is expected to be false while the layer is on, the reverse
            // of how it reads; the running timer is the second sign, and a missing timer counts as
            // not running.
            yield return Step("barrage",
                Press(() => PressMainEntrance("BarrageBtn")),
                () => Barrage is { m_IsShowBarrage: false } b && b.m_ScreenBarrage.timer?.IsRunning == true,
                "the barrage from the main screen's entrance, its layer on");

            // Nothing is pressed, as the canned comments start by themselves; only the first
            // active child is compared.
            yield return Step("barrage comment",
                null,
                () => Flying().FirstOrDefault() is { } c && c.text.Content == ScreenBarrage.TestStrings[0],
                "the first canned comment flying");

            var pink = BarrageData.ColorOf(BarrageColorType.PINK);
            // Colour and text are set before sending, since the sent comment must carry both. Any
            // is used because canned comments may be flying beside it.
            yield return Step("barrage own comment",
                Then(
                    Press<DialogBarrage>("BarragePanel/InputBtn"),
                    Press<DialogBarrage>("ReBarragePanel/ReBarragePinkBtn"),
                    Press(() => TypeInto<DialogBarrage>("ReBarragePanel/ReBarrageInputField", BarrageHello)),
                    Press<DialogBarrage>("ReBarragePanel/ReBarrageSendBtn")),
                () => Flying().Any(c => c.text.Content == BarrageHello && c.text.Color == pink && c.img.GameObject.ActiveSelf)
                    && PlayerPreference.Instance.BarrageColor == (int)BarrageColorType.PINK,
                "the own comment flying at once in pink on its background",
                shows: () => Control<DialogBarrage>("BarrageParent"));
            options.Print("smoke: barrage flying: " + string.Join(" | ", Flying().Select(c => c.text.Content)));

            // The input panel is closed first, then the entrance that opened the barrage is
            // pressed again to close it.
            yield return Step("back from the barrage",
                Then(Press<DialogBarrage>("ReBarragePanel/CloseBtn"), Press(() => PressMainEntrance("BarrageBtn"))),
                () => Barrage == null && MainHud() != null,
                "the main screen after the barrage");
        }
    }
}
