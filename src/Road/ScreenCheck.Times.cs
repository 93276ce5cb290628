using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>Seconds a floating tip is shown at most: it rises 0.6 s and flies out 0.8 s.</summary>
    public const float TipLife = 1.4f;

    /// <summary>Seconds of game time a countdown shown may keep one value (its seconds move every second).</summary>
    public const float CountdownStill = 2.5f;

    /// <summary>Height a floating tip rises to and flies out from: above it, its flight leaves by the canvas' top edge.</summary>
    private const float TipRest = 300;

    /// <summary>Frames between two looks at the countdowns shown.</summary>
    private const int CountdownEvery = 5;

    /// <summary>A countdown with its seconds: hours, minutes and seconds, or the game's words for them.</summary>
    [GeneratedRegex(@"\d+:\d{2}:\d{2}|\d+\s?分\s?\d+\s?秒|\d+天\d+小时|\d+\s?秒")]
    private static partial Regex Countdown();

    /// <summary>A moment, not a time left: a date, or a span of the day from one clock to another.</summary>
    [GeneratedRegex(@"\d{4}\s?[/.\-年]|\d:\d{2}\s*(?:至|到|~|～|-|—)\s*\d")]
    private static partial Regex Moment();

    private static readonly Dictionary<GameObject, float> s_tipShown = [];
    private static readonly HashSet<GameObject> s_tipNamed = [];
    private static readonly Dictionary<Text, (string Content, float Since)> s_countdowns = [];

    /// <summary>Per countdown shown, the seconds left it showed when first seen (or when it last rose: a new term) and the game time
    /// then.</summary>
    private static readonly Dictionary<Text, (string Content, long Left, float At)> s_countdownFrom = [];

    private static void ForgetTimes()
    {
        s_tipShown.Clear();
        s_tipNamed.Clear();
        s_countdowns.Clear();
        s_countdownFrom.Clear();
    }

    /// <summary>
    /// Each frame: a floating tip shown longer than <see cref="TipLife"/>, or past the canvas while it rises or rests, and a
    /// pop-up past the canvas while it moves in, are noted as they happen.
    /// </summary>
    private static void NoteMotion(HashSet<GameObject> shown)
    {
        float now = Time.UnscaledTime;
        if (UITools.Instance.rectTipsParent is { } layer && !layer.GameObject.IsDestroyed)
        {
            var flying = new HashSet<GameObject>();
            foreach (var tip in layer.GameObject.GetComponentsInChildren<CommonTip>(false))
            {
                if (tip.isTemplate || !tip.GameObject.ActiveInHierarchy) continue;
                var go = tip.GameObject;
                flying.Add(go);
                var t = tip.rectTrans ?? tip.Transform;
                string text = tip.text?.Content ?? "";
                if (!s_tipShown.TryGetValue(go, out float since)) s_tipShown[go] = since = now;
                if (now - since > TipLife + 0.2f)
                    Late(go, $"the tip \"{text}\" still shown {now - since:0.0} s after it came (a tip leaves within {TipLife:0.0} s)");
                // above its resting height the tip flies out by the top edge, as the tips' flight does
                else if (t.AnchoredPosition.Y <= TipRest + 0.5f && TipBox(tip) is { } box && box.Outside())
                    Late(go, string.Create(CultureInfo.InvariantCulture,
                        $"the tip \"{text}\" is drawn past the canvas ({box.Left:0}, {box.Bottom:0})–({box.Right:0}, {box.Top:0})"));
            }
            foreach (var gone in s_tipShown.Keys.Where(g =>
                !flying.Contains(g)).ToList()) { s_tipShown.Remove(gone); s_tipNamed.Remove(gone); }
        }
        foreach (var p in PanelTweenManager.Instance.m_ListPopUpClass)
        {
            if (p.ObjPopUp is not { IsDestroyed: false } go || !go.ActiveInHierarchy
                || !(p.PopUpScaleTween.IsActive || p.PopUpLocalMoveTween.IsActive)) continue;
            if (go.GetComponent<Image>() is { } frame && BoxOf(frame.Transform) is var box && box.Outside() && s_tipNamed.Add(go))
                lock (s_lateFindings) s_lateFindings.Add(new Finding(Plain(DialogOf(go)?.Name ?? go.Name),
                    RelativePath(DialogOf(go) ?? go, go), "drawn past the canvas while it opens"));
        }
        if (s_frame % CountdownEvery == 0) NoteCountdowns(shown, now);
    }

    /// <summary>
    /// How long a countdown may keep one value: <see cref="CountdownStill"/>, or on a garden's pots the pot step the
    /// garden counts their time left by (its constant, seconds a step), and a second.
    /// </summary>
    private static float StillFor(Text text) =>
        text.GameObject.GetComponentInParent<DialogGardenFarmBase>() != null
            ? MathF.Max(CountdownStill, ZRDataSubjectManager.Instance.GetData<DialogGardenData>().GardenPotRefreshIntervalTime + 1f)
            : CountdownStill;

    /// <summary>The canvas box of a tip's picture (its plate), or of the tip itself.</summary>
    private static Box? TipBox(CommonTip tip)
    {
        var t = tip.img != null ? tip.img.Transform : tip.rectTrans ?? tip.Transform;
        var box = BoxOf(t);
        return box.Area > 0 ? box : null;
    }

    private static void Late(GameObject tip, string rule)
    {
        if (!s_tipNamed.Add(tip)) return;
        lock (s_lateFindings) s_lateFindings.Add(new Finding("Tips", "", rule));
    }

    /// <summary>
    /// Every <see cref="CountdownEvery"/> frames: each countdown shown on the dialogs, with the game time it last changed;
    /// one that keeps its value longer than <see cref="CountdownStill"/> while game time moves is noted.
    /// </summary>
    private static void NoteCountdowns(HashSet<GameObject> shown, float now)
    {
        var seen = new HashSet<Text>();
        foreach (var dialog in shown)
            foreach (var text in dialog.GetComponentsInChildren<Text>(false))
            {
                if (!Shown(text) || text.GameObject.GetComponentInParent<InputField>() != null) continue;
                string content = text.Content;
                if (content.Length == 0 || !Countdown().IsMatch(content) || Moment().IsMatch(content)) continue;
                seen.Add(text);
                if (SecondsLeft(content) is { } left
                    && (!s_countdownFrom.TryGetValue(text, out var from) || left > from.Left))
                    s_countdownFrom[text] = (content, left, now);
                if (!s_countdowns.TryGetValue(text, out var was)
                    || was.Content != content) { s_countdowns[text] = (content, now); continue; }
                if (now - was.Since <= StillFor(text) || float.IsNaN(was.Since)) continue;
                s_countdowns[text] = (content, float.NaN);
                lock (s_lateFindings)
                    s_lateFindings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, text.GameObject),
                        string.Create(CultureInfo.InvariantCulture,
                            $"a countdown that stands still: \"{content.Trim()}\" for {now - was.Since:0.0} s of game time")));
            }
        foreach (var gone in s_countdowns.Keys.Where(t => !seen.Contains(t)).ToList()) s_countdowns.Remove(gone);
        foreach (var gone in s_countdownFrom.Keys.Where(t => !seen.Contains(t)).ToList()) s_countdownFrom.Remove(gone);
    }

    /// <summary>The seconds a countdown with its seconds shows left (hours, minutes and seconds, or the game's words for minutes and
    /// seconds); null for another text.</summary>
    private static long? SecondsLeft(string content)
    {
        if (Moment().IsMatch(content)) return null;
        if (ClockLeft().Match(content) is { Success: true } c)
            return long.Parse(c.Groups[1].Value, CultureInfo.InvariantCulture) * 3600
                + int.Parse(c.Groups[2].Value, CultureInfo.InvariantCulture) * 60
                + int.Parse(c.Groups[3].Value, CultureInfo.InvariantCulture);
        if (WordsLeft().Match(content) is { Success: true } w)
            return (w.Groups[1].Success ? long.Parse(w.Groups[1].Value, CultureInfo.InvariantCulture) * 60 : 0)
                + long.Parse(w.Groups[2].Value, CultureInfo.InvariantCulture);
        return null;
    }

    [GeneratedRegex(@"(\d+):(\d{2}):(\d{2})")]
    private static partial Regex ClockLeft();

    [GeneratedRegex(@"(?:(\d+)\s?分\s?)?(\d+)\s?秒")]
    private static partial Regex WordsLeft();

    /// <summary>
    /// A countdown of <paramref name="dialog"/> behind the road's clock: since it was first seen showing its seconds, game time moved
    /// on more than <see cref="CountdownStill"/> (a garden pot's step and a second) past what it shows now; one run out (nothing left)
    /// rests at its end. Told at the look itself, however short the step.
    /// </summary>
    private static IEnumerable<Finding> CheckCountdownPace(GameObject dialog)
    {
        float now = Time.UnscaledTime;
        foreach (var (text, from) in s_countdownFrom)
        {
            if (text.IsDestroyed || !Shown(text) || !RoadControl.IsWithin(text.GameObject, dialog)
                || SecondsLeft(text.Content) is not { } left || left == 0) continue;
            float behind = left - (from.Left - (now - from.At));
            if (behind <= StillFor(text)) continue;
            yield return new Finding(Plain(dialog.Name), RelativePath(dialog, text.GameObject), string.Create(CultureInfo.InvariantCulture,
                $"a countdown behind the road's clock: \"{text.Content.Trim()}\" {now - from.At:0.0} s of game time after it showed "
                    + $"\"{from.Content.Trim()}\""));
        }
    }

    public sealed partial class Planting
    {
        /// <summary>A countdown of <paramref name="dialog"/> seen for longer than it may stand still, stopped at what it showed
        /// first.</summary>
        private static (Plant? Plant, string? Skipped) PlantStoppedCountdown(GameObject dialog)
        {
            float now = Time.UnscaledTime;
            foreach (var (text, from) in s_countdownFrom)
            {
                if (text.IsDestroyed || !Shown(text) || !RoadControl.IsWithin(text.GameObject, dialog) || from.Left == 0
                    || now - from.At <= StillFor(text) + 1 || text.Content == from.Content) continue;
                string was = text.Content;
                text.Content = from.Content;
                return (new Plant(RelativePath(dialog, text.GameObject), $"\"{was}\" stopped at \"{from.Content}\"",
                    () => text.Content = was), null);
            }
            return (null, "no countdown running for longer than it may stand still");
        }
    }
}
