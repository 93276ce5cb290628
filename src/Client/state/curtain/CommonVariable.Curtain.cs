/*
 * Opens a black curtain over a panel and passes movie requests to the registered player.
 * OpenCurtain keeps one list of images per direction in m_DicBlackCurtain, has CreateCurtainImages
 * fill it on first use or after an image was destroyed, and starts a SlideCurtain coroutine for
 * each half. The last half's coroutine runs the caller's action and then hides the images.
 * ResetCurtain and ClearCurtain walk the same dictionary, one hiding the images and the other
 * destroying them. MoviePlayerOwe depends on m_MoviePlayer, which MoviePlayer.DelayedMethod sets.
 */
using System.Collections;
using System.Numerics;

namespace Client;

public static partial class CommonVariable
{
    /// <summary>
    /// Covers the slide alone; with CurtainDelay before it, the action runs about 2.5 seconds after
    /// OpenCurtain.
    /// </summary>
    public const float CurtainSeconds = 2.0f;
    public const float CurtainDelay = 0.5f;
    public const string CurtainTemplate = "ImageNormal";

    /// <summary>The curtain images by direction: a touch blocker and the two halves, reused between openings.</summary>
    public static Dictionary<CapsuleDirection2D, List<Image>>? m_DicBlackCurtain = new();

    private static readonly object s_curtainReset = RegisterCurtainReset();

    private static object RegisterCurtainReset()
    {
        // Swaps in an empty dictionary without destroying the images; destroying them is
        // ClearCurtain's work.
        EngineStatics.Register(static () => m_DicBlackCurtain = new Dictionary<CapsuleDirection2D, List<Image>>());
        return new object();
    }

    /// <summary>Covers <paramref name="parent"/> with the curtain of a direction and opens it; <paramref name="action"/> runs once it is open.</summary>
    public static void OpenCurtain(RectTransform parent, CapsuleDirection2D direction, Action? action)
    {
        _ = s_curtainReset;
        m_DicBlackCurtain ??= new Dictionary<CapsuleDirection2D, List<Image>>();
        if (m_DicBlackCurtain.TryGetValue(direction, out var list))
        {
            // The loops below rely on fixed positions in the list, so one lost image means
            // building the whole set again.
            if (list.Any(i => i == null || i.IsDestroyed))
            {
                list.Clear();
                CreateCurtainImages(list);
            }
        }
        else
        {
            list = new List<Image>();
            m_DicBlackCurtain[direction] = list;
            CreateCurtainImages(list);
        }
        if (list.Count == 0) return;
        // Runs backwards so that image 0, the transparent touch blocker, becomes the last sibling
        // and lies above both halves.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var img = list[i];
            SetGraphicAlpha(img, i == 0 ? 0f : 1f);
            img.Transform.SetParent(parent, false);
            img.Transform.SetAsLastSibling();
            img.RaycastTarget = true;
            img.GameObject.SetActive(true);
        }
        // A copy, because ClearCurtain can empty the kept list while the slides are still running.
        var images = list.ToList();
        Action done = () =>
        {
            // The action comes first and may itself destroy the images, hence the check before
            // hiding them.
            action?.Invoke();
            foreach (var img in images)
                if (!img.IsDestroyed) img.GameObject.SetActive(false);
        };
        for (int p = 1; p < list.Count; p++)
        {
            var img = list[p];
            // Read after SetParent, since a stretched image takes its size from its parent. With h
            // = 600 the upper half moves from y 300 to 600 and the lower one from -300 to -600.
            var rect = img.Transform.Rect;
            float w = rect.width, h = rect.height;
            (Vector2 from, Vector2 to) = (direction, p) switch
            {
                (CapsuleDirection2D.Vertical, 1) => (new Vector2(0, 0.5f * h), new Vector2(0, h)),
                (CapsuleDirection2D.Vertical, _) => (new Vector2(0, -0.5f * h), new Vector2(0, -h)),
                (CapsuleDirection2D.Horizontal, 1) => (new Vector2(-0.5f * w, 0), new Vector2(-w, 0)),
                _ => (new Vector2(0.5f * w, 0), new Vector2(w, 0)),
            };
            // Both halves run for the same time, so handing done to one of them keeps the action
            // from running twice.
            bool last = p == list.Count - 1;
            UITools.Instance.StartZRCoroutine(SlideCurtain(img, from, to, last ? done : null));
        }
    }

    private static void CreateCurtainImages(List<Image> list)
    {
        var template = Resources.LoadTemplate(UtilityConfig.PublicPrefabPath + CurtainTemplate);
        if (template == null)
        {
            GameDebugLog.LogError("OpenCurtain: 模板 " + CurtainTemplate + " 加载失败");
            return;
        }
        // The order is a contract with OpenCurtain: 0 is the blocker, 1 the upper or left half, 2
        // the lower or right half.
        for (int i = 0; i < 3; i++)
        {
            var copy = GameObject.Instantiate(template);
            var img = copy.GetOrAddComponent<Image>();
            img.RaycastTarget = true;
            copy.Name = "Curtain" + (i + 1);
            img.Color = HexToColor("000000FF");
            SetRectTransformStretch(copy.Transform, true);
            SetGraphicAlpha(img, i == 0 ? 0f : 1f);
            copy.Transform.AnchoredPosition = Vector2.Zero;
            list.Add(img);
        }
    }

    /// <summary>Linear slide of a half from its start to its end position over two seconds after half a second.</summary>
    private static IEnumerator SlideCurtain(Image img, Vector2 from, Vector2 to, Action? done)
    {
        img.Transform.AnchoredPosition = from;
        yield return new WaitForSeconds(CurtainDelay);
        float t = 0;
        while (t < CurtainSeconds)
        {
            if (img.IsDestroyed) yield break;
            // With from 300 and to 600, t = 0.5 gives a quarter of the way, 375.
            img.Transform.AnchoredPosition = Vector2.Lerp(from, to, t / CurtainSeconds);
            yield return null;
            t += Time.DeltaTime;
        }
        if (img.IsDestroyed) yield break;
        // The loop ends at a t of 2 or more without drawing the end, so the exact end position is
        // set here.
        img.Transform.AnchoredPosition = to;
        done?.Invoke();
    }

    /// <summary>Hides every kept curtain image.</summary>
    public static void ResetCurtain()
    {
        // Leaves running slides alone: their done step can still call the action after the images
        // are hidden.
        if (m_DicBlackCurtain == null) return;
        foreach (var list in m_DicBlackCurtain.Values)
            foreach (var img in list)
                if (img != null && !img.IsDestroyed) img.GameObject.SetActive(false);
    }

    /// <summary>Destroys every kept curtain image and forgets them.</summary>
    public static void ClearCurtain()
    {
        if (m_DicBlackCurtain == null) return;
        foreach (var list in m_DicBlackCurtain.Values)
        {
            foreach (var img in list)
                if (img != null && !img.IsDestroyed) GameObject.Destroy(img.GameObject);
            list.Clear();
        }
        m_DicBlackCurtain.Clear();
    }

    /// <summary>The registered start-movie player.</summary>
    public static MoviePlayer? m_MoviePlayer { get; set; }

    /// <summary>Plays "Movie/&lt;name&gt;.mp4", or the start movie for an empty name.</summary>
    public static void MoviePlayerOwe(string movieName)
    {
        string path = "Movie/" + movieName + ".mp4";
        if (m_MoviePlayer == null || m_MoviePlayer.IsDestroyed)
        {
            GameDebugLog.LogError("MoviePlayerOwe: 没有注册的视频播放器");
            return;
        }
        if (movieName == "") m_MoviePlayer.MovieDefault();
        else m_MoviePlayer.MovieAppoint(path);
    }
}
