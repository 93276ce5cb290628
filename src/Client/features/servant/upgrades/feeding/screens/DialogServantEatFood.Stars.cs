using System.Numerics;

namespace Client;

/// <summary>The star flight of a successful feeding: three curved paths from the dish to the raised attribute, three stars each, 100 ms apart.</summary>
public sealed partial class DialogServantEatFood
{
    public const int StarCopies = 4, StarTickMs = 100;
    public const float StarSeconds = 1f;
    public static readonly Vector3 StarEndScale = new(0.5f, 0.5f, 1);

    public readonly List<Image> starEffectImgs = new(), starEffectLeftImgs = new(), starEffectRightImgs = new();
    private Timer? timerForStar;
    public int curStartIndex;
    private Vector3 curStartPos, curEndPos;

    /// <summary>The stars launched so far in the running flight (tests read it).</summary>
    public int StarsLaunched { get; private set; }

    private void InitEffectData()
    {
        Vector3[] aheadPath = [Vector3.Zero];
        foreach (var (list, name) in new[] { (starEffectImgs, "StarEffectImg"), (starEffectLeftImgs, "StarEffectLeft"), (starEffectRightImgs, "StarEffectRight") })
            for (int i = 0; i < StarCopies; i++)
            {
                var copy = GameObject.Instantiate(starImgTemplate.GameObject, eatFoodPanel.Transform);
                copy.Name = name + N(i);
                copy.SetActive(false);
                var star = copy.GetComponent<Image>()!;
                // its path and scale movers made once: the nine of a flight land together and go back to room the pools have then
                star.RectTransform.TweenLocalPath(aheadPath, StarSeconds).Kill();
                star.RectTransform.TweenScale(StarEndScale, StarSeconds).Kill();
                list.Add(star);
            }
    }

    /// <summary>The arc's middle point: the straight point at t lifted by V, pushed sideways by V / tan(a), a in radians.</summary>
    public static Vector3 CalculateMiddlePos(Vector3 startPos, Vector3 endPos, float VerticalDis, float radians, float t) =>
        startPos + (endPos - startPos) * t + new Vector3(VerticalDis / MathF.Tan(radians), VerticalDis, 0);

    public void UpdateThreePathOfStar(Vector3 startPos, Vector3 endPos)
    {
        if (curStartIndex != 0) return;
        timerForStar = new Timer(StarTickMs, int.MaxValue);
        timerForStar.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => TimeDown());
        timerForStar.Start();
        (curStartPos, curEndPos) = (startPos, endPos);
        Launch(200, 30, 200);
    }

    private void Launch(float sideV, float centreV, float rightV)
    {
        if (starEffectLeftImgs.Count > curStartIndex) Fly(starEffectLeftImgs[curStartIndex], sideV, -45, 0.3f);
        if (starEffectImgs.Count > curStartIndex) Fly(starEffectImgs[curStartIndex], centreV, 5, 0.4f);
        if (starEffectRightImgs.Count > curStartIndex) Fly(starEffectRightImgs[curStartIndex], rightV, 30, 0.6f);
        curStartIndex++;
    }

    private void Fly(Image star, float v, float a, float t)
    {
        StarsLaunched++;
        UpdateStarImgChange(star, curStartPos, curEndPos, CalculateMiddlePos(curStartPos, curEndPos, v, a, t));
    }

    private void TimeDown()
    {
        if (curStartIndex >= starEffectRightImgs.Count - 1)
        {
            EndStars();
            GameDebugLog.Log("init to the start");
            return;
        }
        Launch(100, 30, 100);
    }

    private void EndStars()
    {
        timerForStar?.Stop();
        timerForStar?.Dispose();
        timerForStar = null;
        curStartIndex = 0;
    }

    public void UpdateStarImgChange(Image? StarImage, Vector3 startPos, Vector3 endPos, Vector3 middlePos)
    {
        if (StarImage == null) return;
        if (!StarImage.GameObject.ActiveSelf) StarImage.GameObject.SetActive(true);
        var rt = StarImage.RectTransform;
        rt.LocalPosition = startPos;
        rt.LocalScale = new Vector3(0, 0, 1);
        rt.TweenLocalPath([startPos, middlePos, endPos], StarSeconds, Engine.PathType.CatmullRom).SetEase(Ease.InOutQuad).OnComplete(() => StarImage.GameObject.SetActive(false));
        rt.TweenScale(StarEndScale, StarSeconds).SetEase(Ease.InOutQuad);
    }
}
