using System.Collections.Immutable;
using System.Numerics;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The screenshot share's steps, walked from the first draw's result.</summary>
    public static ImmutableArray<string> ShareSteps => ["draw result shared", "share preview kept", "share preview closed"];

    private abstract partial class Leg
    {
        /// <summary>The screenshot panel on the tips layer, while one is up.</summary>
        protected static ScreenshotsHander? SharePanel =>
            UITools.HasInstance ? UITools.Instance.rectTipsParent.GameObject.GetComponentInChildren<ScreenshotsHander>() : null;

        protected static int PlatformLists => Platform.Share is LoggingShareService shares ? shares.Requests.Count : 0;

        /// <summary>
        /// The saved picture: a PNG of 8-bit RGB (colour type 2 in its header). Headless there is no frame to capture,
        /// so nothing is written there.
        /// </summary>
        protected static string? SavedPicture(ScreenshotsHander panel)
        {
            if (Platform.ScreenCapture is NullScreenCapture) return "nothing captured headless";
            if (panel.FileName is not { } name || !FileHelper.Resolve(name, out var full) || !File.Exists(full)) return null;
            var head = new byte[26];
            using (var file = File.OpenRead(full)) if (file.Read(head, 0, head.Length) < head.Length) return null;
            var (width, height) = ScreenshotsHander.PngSize(head);
            return head[24] == 8 && head[25] == 2 ? $"{name} {width}×{height} RGB" : null;
        }

        /// <summary>
        /// The share button of a shown result: the screenshot panel slides in with the picture saved and the platform list opened, the
        /// caller's buttons hidden meanwhile; a tap on the preview before 2 s only brings the buttons back, a tap after them closes it.
        /// </summary>
        protected IEnumerable<Step> WalkShare()
        {
            int lists = PlatformLists;
            yield return Step("draw result shared",
                Press<DialogDrawCardResult>("CardDetailTwo/ShareBtn"),
                () => SharePanel is { } p && p.Transform.LocalPosition == Vector3.Zero && PlatformLists == lists + 1
                    && SavedPicture(p) != null && !Reveal.ShareShown,
                "the screenshot slid in, saved and offered to the platform list, the result's buttons hidden");
            options.Print("smoke: share saved " + SavedPicture(SharePanel!) + ", platform list for "
                + ((LoggingShareService)Platform.Share).Requests[^1].Content.ImagePath);

            yield return Step("share preview kept",
                Press(() => SharePanel is { IsShareCancel: false, ButtonPreview: { } b } && Tap(b.GameObject, "ScreenShot/ButtonPreview")),
                () => SharePanel != null && Reveal.ShareShown,
                "a tap before 2 s: the buttons back, the preview kept");

            yield return Step("share preview closed",
                Then(
                    Until(() => SharePanel is { IsShareCancel: true }),
                    Press(() => SharePanel is { ButtonPreview: { } b } && Tap(b.GameObject, "ScreenShot/ButtonPreview"))),
                () => SharePanel == null && Reveal.ShareShown && Reveal.NextShown,
                "a tap after 2 s: the preview closed");
        }
    }
}
