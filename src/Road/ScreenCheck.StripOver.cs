using System.Numerics;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The strips that stay over the screens while they walk (the chat strip), each with its own dialog; none while
    /// hidden.</summary>
    private static IEnumerable<(string What, GameObject Dialog, RectTransform Strip)> HudStrips()
    {
        var helper = ZRUIHelper.Instance;
        if (helper.ContainInstance<DialogChatChannel>() && helper.GetInstance<DialogChatChannel>() is { } chat
            && chat.GameObject.ActiveInHierarchy
            && chat.channelPanel is { GameObject: { IsDestroyed: false, ActiveInHierarchy: true } } strip)
            yield return ("the chat strip", chat.GameObject, strip);
    }

    /// <summary>The pop-ups of <paramref name="dialog"/> shown now and at rest (opened by the pop-up tweens, their opening
    /// played).</summary>
    private static IEnumerable<GameObject> RestingPopUps(GameObject dialog)
    {
        foreach (var p in PanelTweenManager.Instance.m_ListPopUpClass)
            if (p.ObjPopUp is { IsDestroyed: false, ActiveInHierarchy: true } go && RoadControl.IsWithin(go, dialog) && !p.IsClosePlaying
                && !p.PopUpScaleTween.IsActive && !p.PopUpFadeTween.IsActive && !p.PopUpLocalMoveTween.IsActive) yield return go;
    }

    /// <summary>Whether <paramref name="a"/> and <paramref name="b"/> share more than a line of the canvas.</summary>
    private static bool Covers(Rect a, Rect b) => a.Overlaps(b) && a.Intersect(b) is { width: > 1, height: > 1 };

    /// <summary>The children of the common parent of <paramref name="a"/> and <paramref name="b"/> that hold each; null where one holds
    /// the other or they share no root.</summary>
    private static (RectTransform A, RectTransform B)? Forks(RectTransform a, RectTransform b)
    {
        static List<RectTransform> Up(RectTransform t)
        {
            var line = new List<RectTransform>();
            for (var at = t; at != null; at = at.Parent) line.Add(at);
            line.Reverse();
            return line;
        }
        var la = Up(a);
        var lb = Up(b);
        if (la[0] != lb[0]) return null;
        int i = 1;
        while (i < la.Count && i < lb.Count && la[i] == lb[i]) i++;
        return i < la.Count && i < lb.Count ? (la[i], lb[i]) : null;
    }

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>, neither holding the other.</summary>
    private static bool DrawnAfter(RectTransform a, RectTransform b) =>
        Forks(a, b) is var (x, y) && x.GetSiblingIndex() > y.GetSiblingIndex();

    /// <summary>
    /// A strip that stays over the screens (the chat strip, wherever a screen lays it) drawn after a pop-up of <paramref name="dialog"/>
    /// and over its pane: the pop-up opened over the screen is to be read whole, the strip steps aside or below it.
    /// </summary>
    private static IEnumerable<Finding> CheckStripsOver(GameObject dialog)
    {
        var popUps = RestingPopUps(dialog).ToList();
        if (popUps.Count == 0) yield break;
        foreach (var (what, owner, strip) in HudStrips())
        {
            var at = DialogOf(strip.GameObject) ?? owner;
            foreach (var pane in popUps)
                if (!Lifted(pane) && DrawnAfter(strip, pane.Transform) && Covers(strip.WorldRect, pane.Transform.WorldRect))
                    yield return new Finding(Plain(dialog.Name), RelativePath(dialog, pane),
                        $"{what} ({Plain(at.Name)}/{RelativePath(at, strip.GameObject)}) lies over the pop-up opened over the screen");
        }
    }

    public sealed partial class Planting
    {
        /// <summary>The chat strip moved onto a resting pop-up of <paramref name="dialog"/> and drawn after it.</summary>
        private static (Plant? Plant, string? Skipped) PlantStripOver(GameObject dialog)
        {
            if (RestingPopUps(dialog).FirstOrDefault() is not { } pane) return (null, "no pop-up at rest");
            if (HudStrips().FirstOrDefault() is not ({ } what, _, { } strip)) return (null, "no strip shown over the screens");
            if (Forks(strip, pane.Transform) is not var (mine, theirs)) return (null, "the strip is part of the pop-up");
            int index = mine.GetSiblingIndex();
            var was = strip.AnchoredPosition;
            // the strip over the pop-up's middle, drawn after it
            if (index < theirs.GetSiblingIndex()) mine.SetSiblingIndex(theirs.GetSiblingIndex());
            var from = strip.WorldRect.center;
            var to = pane.Transform.WorldRect.center;
            float scale = strip.Rect.width > 0 ? strip.WorldRect.width / strip.Rect.width : 1;
            strip.AnchoredPosition = was + (to - from) / (scale > 0 ? scale : 1);
            return (new Plant(RelativePath(dialog, pane), $"{what} laid over the pop-up", () =>
            {
                strip.AnchoredPosition = was;
                mine.SetSiblingIndex(index);
            }), null);
        }
    }
}
