namespace Client;

/// <summary>The tween registries by group and the staged fade player the scenes are built on.</summary>
public sealed partial class DialogNoviceGuide
{
    private Dictionary<HandleTweenType, List<ZRTweener>> m_DicZrTweener = new();
    private Dictionary<HandleTweenType, List<Tween>> m_DicTweener = new();

    /// <summary>Makes both registries, one list per group.</summary>
    public void InitTweenerDic()
    {
        m_DicZrTweener ??= new Dictionary<HandleTweenType, List<ZRTweener>>();
        m_DicTweener ??= new Dictionary<HandleTweenType, List<Tween>>();
        if (m_DicZrTweener.Count == 0)
            foreach (var type in Enum.GetValues<HandleTweenType>()) m_DicZrTweener[type] = new List<ZRTweener>();
        if (m_DicTweener.Count == 0)
            foreach (var type in Enum.GetValues<HandleTweenType>()) m_DicTweener[type] = new List<Tween>();
    }

    /// <summary>Files a library tween under a group and hands it back.</summary>
    private Tween File(Tween tween, HandleTweenType type)
    {
        InitTweenerDic();
        m_DicTweener[type].Add(tween);
        return tween;
    }

    /// <summary>Files an in-house tween under a group.</summary>
    private ZRTweener File(ZRTweener tweener, HandleTweenType type)
    {
        InitTweenerDic();
        m_DicZrTweener[type].Add(tweener);
        return tweener;
    }

    /// <summary>Stops and forgets the tweens of one group (every group for <see cref="HandleTweenType.AllRecycle"/>), none completing; then the wake-up's own tweens.</summary>
    public void ResetTweener(HandleTweenType noviceGuideTweenType)
    {
        InitTweenerDic();
        Recycle(m_DicZrTweener, noviceGuideTweenType, t => CommonVariable.RecycleTween(t));
        Recycle(m_DicTweener, noviceGuideTweenType, t => CommonVariable.RecycleTween(t));
        ResetWakeUpTween();
        InitTweenerDic();
    }

    private static void Recycle<T>(Dictionary<HandleTweenType, List<T>> groups, HandleTweenType which, Action<T> recycle)
    {
        foreach (var (type, list) in groups)
        {
            if (which != HandleTweenType.AllRecycle && type != which) continue;
            var stopped = list.ToArray();
            list.Clear();
            foreach (var t in stopped) recycle(t);
        }
    }

    public void RefreshListFigureDelay(IEnumerable<float>? list) => Refresh(m_ListFigureDelay, list);
    public void RefreshListFigureDuration(IEnumerable<float>? list) => Refresh(m_ListFigureDuration, list);
    public void RefreshListCallBack(IEnumerable<Action?>? list) => Refresh(m_ListCallBack, list);
    public void RefreshListCallBackDuration(IEnumerable<float>? list) => Refresh(m_ListCallBackDuration, list);

    private static void Refresh<T>(List<T> target, IEnumerable<T>? source)
    {
        target.Clear();
        if (source != null) target.AddRange(source);
    }

    /// <summary>Loads the four timing lists at once.</summary>
    private void Timing(IEnumerable<float> delays, IEnumerable<float> durations, IEnumerable<Action?> callBacks, IEnumerable<float> waits)
    {
        RefreshListFigureDelay(delays);
        RefreshListFigureDuration(durations);
        RefreshListCallBack(callBacks);
        RefreshListCallBackDuration(waits);
    }

    /// <summary>
    /// Fades the pictures from <paramref name="startIndex"/> in on the timing lists: each after the
    /// sum of the delays so far, for its duration; when a fade ends (and, with <paramref name="isShut"/>,
    /// the picture is marked done) its action runs after its wait.
    /// </summary>
    public void StartListImgFadeIn(List<NovicePlay>? listNov, int startIndex, bool isShut)
    {
        if (listNov is not { Count: > 0 } || m_ListFigureDelay.Count == 0 || m_ListFigureDuration.Count == 0
            || m_ListCallBack.Count == 0 || m_ListCallBackDuration.Count == 0) return;
        int n = listNov.Count;
        if (m_ListFigureDelay.Count != n || m_ListFigureDuration.Count != n || m_ListCallBack.Count != n || m_ListCallBackDuration.Count != n)
        {
            GameDebugLog.LogError(MismatchError);
            return;
        }
        float start = 0;
        for (int i = 0; i < n; i++)
        {
            var nov = listNov[i];
            if (i < startIndex) { nov.IsPlay = false; continue; }
            nov.IsPlay = true;
            start += m_ListFigureDelay[i];
            var callBack = m_ListCallBack[i];
            float wait = m_ListCallBackDuration[i];
            FadeStillIn(nov, m_ListFigureDuration[i], start, () =>
            {
                if (isShut) nov.IsPlay = false;
                if (callBack != null) StartFloatTween(HandleTweenType.Recyclable, wait, callBack);
            });
        }
    }

    private void FadeStillIn(NovicePlay nov, float duration, float delay, Action done)
    {
        if (nov.Gp == null) return;
        nov.Gp.GameObject.SetActive(true);
        File(nov.Gp.TweenFade(1, duration).SetEase(Ease.InOutSine).SetDelay(delay).OnComplete(done), HandleTweenType.Recyclable);
    }

    /// <summary>Fades every picture of the list out together; the first fade to end runs <paramref name="callBack"/>, once.</summary>
    public void StartListImgFadeOut(List<NovicePlay>? listNov, float duration, ZRTweener.ZRTweenCallBack? callBack, float delay)
    {
        if (listNov is not { Count: > 0 }) return;
        bool called = false;
        foreach (var nov in listNov)
        {
            if (nov.Gp == null) continue;
            File(nov.Gp.TweenFade(0, duration).SetEase(Ease.Linear).SetDelay(delay).OnComplete(() =>
            {
                if (called) return;
                called = true;
                callBack?.Invoke();
            }), HandleTweenType.Recyclable);
        }
    }

    /// <summary>A wait of <paramref name="duration"/> seconds filed under the group, then the callback.</summary>
    public void StartFloatTween(HandleTweenType tweenType, float duration, Action? callBack) =>
        File(Tweens.Float(0, 0, duration, static _ => { }).OnComplete(callBack), tweenType);

    /// <summary>An in-house wait (a number tween with no step) filed under the group.</summary>
    private void OwnWait(HandleTweenType tweenType, float duration, ZRTweener.ZRTweenCallBack callBack) =>
        File(ZRTweenAction.Instance.DoFloat(0, 0, duration, null, callBack), tweenType);

    /// <summary>
    /// The tap's fast-forward of one list: the picture being faded shows at once and the rest plays
    /// on with the scene's timing (the first delay, duration and action of the scene for the first
    /// of them); the last action becomes the finish, after a wait of 1 s. With nothing left to fade
    /// in the scene waits: the next tap, with no picture playing, runs the completion.
    /// </summary>
    public void StepByStepSkipImg(List<NovicePlay>? listNov, Action? callBack, bool isFadeOut)
    {
        if (listNov is not { Count: > 0 }) return;
        void Completion()
        {
            callBack?.Invoke();
            foreach (var nov in listNov) nov.IsPlay = false;
        }
        void Finish()
        {
            if (isFadeOut) StartListImgFadeOut(listNov, 1.5f, Completion, 0);
            else Completion();
        }
        int at = listNov.FindIndex(n => n.IsPlay);
        if (at < 0) { Completion(); return; }
        SetAlpha(listNov[at], 1);
        listNov[at].IsPlay = false;

        var pictures = listNov.Skip(at + 1).ToList();
        var delays = Rest(m_ListFigureDelay, at);
        var durations = Rest(m_ListFigureDuration, at);
        var actions = Rest(m_ListCallBack, at);
        var waits = Rest(m_ListCallBackDuration, at);
        if (actions.Count > 0) actions[^1] = Finish;
        if (waits.Count > 0) waits[^1] = 1f;
        GameDebugLog.Log(pictures.Count + "  " + delays.Count);
        StartStepByStepSkipImgFadeIn(pictures, delays, durations, actions, waits, 0);
    }

    /// <summary>The entries after <paramref name="at"/>, the list's first entry written into the first place.</summary>
    private static List<T> Rest<T>(List<T> list, int at)
    {
        if (list.Count <= at) return new List<T>();
        var rest = list.Skip(at + 1).ToList();
        if (rest.Count > 0) rest[0] = list[0];
        return rest;
    }

    /// <summary>Fades the pictures in one after another from <paramref name="startIndex"/>, each marked done when its fade ends, its action after its wait.</summary>
    public void StartStepByStepSkipImgFadeIn(List<NovicePlay>? listNov, List<float>? listDelay, List<float>? listDuration,
        List<Action?>? listCallBack, List<float>? listCallBackDuration, int startIndex)
    {
        if (listNov is not { Count: > 0 } || listDelay is not { Count: > 0 } || listDuration is not { Count: > 0 }
            || listCallBack is not { Count: > 0 } || listCallBackDuration is not { Count: > 0 }) return;
        foreach (var nov in listNov) nov.IsPlay = true;
        int n = listNov.Count;
        if (listDelay.Count != n || listDuration.Count != n || listCallBack.Count != n || listCallBackDuration.Count != n)
        {
            GameDebugLog.LogError(MismatchError);
            return;
        }
        float start = 0;
        for (int i = startIndex; i < n; i++)
        {
            var nov = listNov[i];
            start += listDelay[i];
            var callBack = listCallBack[i];
            float wait = listCallBackDuration[i];
            FadeStillIn(nov, listDuration[i], start, () =>
            {
                nov.IsPlay = false;
                if (callBack != null) StartFloatTween(HandleTweenType.Recyclable, wait, callBack);
            });
        }
    }
}
