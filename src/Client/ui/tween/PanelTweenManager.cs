/*
 * Plays dialog opening and closing animations from two lists of records, found again by object
 * reference. The play methods look up or add a record, bring other unfinished animations to their
 * end when the panel is new, then either start tweens or jump to the final pose. The tween slots
 * and the playing flags in a record are the shared state that later calls read. A pop-up must be
 * opened through PlayOpenPopUp before PlayClosePopUp will accept it, and RecycleBigPanel readies a
 * hidden big panel for a fresh opening.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The standard opening and closing animations of dialogs. A big panel (full-screen dialog)
/// opens by settling its frame from 110 % to 100 % while its inner panels fade in; a pop-up
/// grows from 90 % and fades in, and closes by sliding up 42 units, fading out and shrinking to
/// 90 %. One record is kept per panel ever animated; from what is running the manager decides to
/// animate, to finish at once or to refuse. Tweens are linear and are killed without completing.
/// </summary>
public sealed partial class PanelTweenManager : SingletonTemplate<PanelTweenManager>
{
    public const float BigPanelScaleFrom = 1.1f;
    /// <summary>
    /// Also the delay before the inner panels fade, so an opening lasts 0.28 + 0.2 = 0.48 seconds.
    /// </summary>
    public const float BigPanelScaleSeconds = 0.28f;
    public const float BigPanelFadeSeconds = 0.2f;
    public const float PopUpScaleFrom = 0.9f;
    public const float PopUpOpenSeconds = 0.16f;
    /// <summary>
    /// Counted twice in a closing: move and fade take this long, then the shrink takes as long
    /// again, 0.32 seconds in all.
    /// </summary>
    public const float PopUpCloseSeconds = 0.16f;
    public const float PopUpCloseRapidSeconds = 0.1f;
    public const float PopUpRise = 42f;

    /// <summary>
    /// Records are added at the end and leave only when OnDestory clears the list, so an index
    /// stays valid while callbacks open further panels.
    /// </summary>
    public readonly List<BigPanelClass> m_ListBigPanelClass = new();
    public readonly List<PopUpClass> m_ListPopUpClass = new();

    /// <summary>
    /// Records hold on to objects that may be destroyed later, so a reference that is not null is
    /// not enough to go by.
    /// </summary>
    private static bool Alive(GameObject? go) => go != null && !go.IsDestroyed;

    /// <summary>Whether the dialog's opening is to be animated (false without a dialog).</summary>
    private static bool IsPlay(ZRUIDialogBase? dialog) => ZRNavigationSystem.Instance.IsPlay(dialog);

    /// <summary>
    /// Kill(false) stops the tween without running its OnComplete callback, so a caller that still
    /// owes someone that callback has to run it itself.
    /// </summary>
    private static void ResetTweener(ref Tween tween)
    {
        if (tween.IsActive) tween.Kill(false);
        tween = default;
    }

    // ---- big panels ----

    public void PlaySingleBigPanel(GameObject? outerPanel, GameObject? innerPanel, bool isPlayOnce, ZRUIDialogBase? dialogBase,
        ZRTweener.ZRTweenCallBack? callback)
    {
        if (outerPanel == null) { GameDebugLog.LogError("outerPanel is null!"); return; }
        // A missing inner panel refuses the whole opening here, whereas PlayMultiBigPanel accepts
        // null entries in its array.
        if (innerPanel == null) { GameDebugLog.LogError("innerPanel is null!"); return; }
        PlayBigPanel(outerPanel, new[] { innerPanel }, isPlayOnce, dialogBase, callback);
    }

    /// <summary>
    /// The dialog comes before the play-once flag here, the reverse of PlaySingleBigPanel.
    /// </summary>
    public void PlayMultiBigPanel(GameObject? outerPanel, GameObject?[]? arrayInnerPanel, ZRUIDialogBase? dialogBase, bool isPlayOnce,
        ZRTweener.ZRTweenCallBack? callback)
    {
        if (outerPanel == null) { GameDebugLog.LogError("outerPanel is null!"); return; }
        if (arrayInnerPanel == null) { GameDebugLog.LogError("innerPanel is null!"); return; }
        PlayBigPanel(outerPanel, arrayInnerPanel, isPlayOnce, dialogBase, callback);
    }

    /// <summary>
    /// For a panel already on record, innerPanels and dialogBase go unused: the record keeps those
    /// of its first opening. Only the callback and the play-once mark are taken from the new call.
    /// </summary>
    private void PlayBigPanel(GameObject outerPanel, GameObject?[] innerPanels, bool isPlayOnce, ZRUIDialogBase? dialogBase,
        ZRTweener.ZRTweenCallBack? callback)
    {
        int index = m_ListBigPanelClass.FindIndex(r => ReferenceEquals(r.OuterPanel, outerPanel));
        if (index >= 0)
        {
            // Stored before the finish below, because finishing runs whatever callback the record
            // holds at that moment.
            m_ListBigPanelClass[index].BigPanelCallBack = callback;
            FinishBigPanelIfOpening(index);
        }
        else
        {
            // Finishing runs callbacks, and one of them may open another panel and add a record.
            // The index loop tolerates that, where a foreach would throw.
            for (int i = 0; i < m_ListBigPanelClass.Count; i++) FinishBigPanelIfOpening(i);
            outerPanel.SetActive(true);
            var record = new BigPanelClass { OuterPanel = outerPanel, DialogBase = dialogBase, BigPanelCallBack = callback };
            foreach (var inner in innerPanels)
            {
                if (inner != null)
                {
                    inner.SetActive(true);
                    inner.GetOrAddComponent<CanvasGroup>();
                }
                // A null panel still gets its entry and its tween slot, so that both lists keep
                // the same length and one index serves both.
                record.ListInnerPanel.Add(inner);
                record.ListBigPanelFadeTween.Add(default);
            }
            m_ListBigPanelClass.Add(record);
            index = m_ListBigPanelClass.Count - 1;
        }

        var rec = m_ListBigPanelClass[index];
        rec.IsOpenPlaying = true;
        // Without animation the panel takes its final pose and the callback runs before this
        // method returns. The play-once mark is left as it was.
        if (!IsPlay(rec.DialogBase))
        {
            ResetBigPanelTweener(index);
            PlayBigPanelRapidly(index, true);
            return;
        }
        if (!rec.IsBigPanelPlayOnce)
        {
            // The fades have no start value of their own and begin only after 0.28 seconds, so
            // alpha must be 0 now: the inner panels stay invisible while the frame settles.
            ResetBigPanelCanvasGroupAlpha(index);
            ResetBigPanelTweener(index);
            StartBigPanelScaleTween(ref rec.BigPanelScaleTween, rec.OuterPanel, BigPanelScaleFrom, 1f, BigPanelScaleSeconds, null, 0f);
            for (int i = 0; i < rec.ListInnerPanel.Count; i++)
            {
                // A list element cannot be passed by ref, so the slot is copied out and written
                // back. Without the write-back the record would lose track of the running tween
                // and could not kill it.
                var slot = rec.ListBigPanelFadeTween[i];
                // The callback hangs on the fades, which end last. With three inner panels the
                // first fade to complete runs it, and the other two find it already cleared.
                StartInnerPanelFadeTween(ref slot, rec.ListInnerPanel[i], 1f, BigPanelFadeSeconds, () => RunBigPanelCallBack(rec), BigPanelScaleSeconds);
                rec.ListBigPanelFadeTween[i] = slot;
            }
        }
        else
        {
            // Played once already: the panel rests as it is, and a waiting callback runs now.
            RunBigPanelCallBack(rec);
        }
        // Takes effect from the next opening. With true, this opening animates and the next one
        // only runs its callback, until RecycleBigPanel clears the mark.
        rec.IsBigPanelPlayOnce = isPlayOnce;
    }

    /// <summary>Whether a big panel or a pop-up still plays its opening.</summary>
    public bool Opening()
    {
        // Big panels are judged by their tweens alone, since IsOpenPlaying stays set after the
        // tweens have run out. Pop-ups need the flag as well, because a closing uses the same
        // scale and fade slots.
        foreach (var p in m_ListBigPanelClass)
            if (p.BigPanelScaleTween.IsActive || p.ListBigPanelFadeTween.Exists(static t => t.IsActive)) return true;
        foreach (var p in m_ListPopUpClass)
            if (p.IsOpenPlaying && (p.PopUpScaleTween.IsActive || p.PopUpFadeTween.IsActive)) return true;
        return false;
    }

    /// <summary>
    /// The field is emptied before the call, so a callback that reopens the panel can store a new
    /// one without having it wiped on return.
    /// </summary>
    private static void RunBigPanelCallBack(BigPanelClass record)
    {
        var cb = record.BigPanelCallBack;
        record.BigPanelCallBack = null;
        cb?.Invoke();
    }

    /// <summary>
    /// Kills the tweens first, so that none of them can overwrite the final pose set next.
    /// </summary>
    private void FinishBigPanelIfOpening(int index)
    {
        var rec = m_ListBigPanelClass[index];
        if (!rec.IsOpenPlaying) return;
        ResetBigPanelTweener(index);
        PlayBigPanelRapidly(index, true);
        rec.IsOpenPlaying = false;
    }

    /// <summary>Called when a big-panel dialog hides: stops its opening and forgets its callback and play-once mark.</summary>
    public void RecycleBigPanel(ZRUIDialogBase? dialogBase)
    {
        // Scale and alpha are left wherever the stopped tweens had them; the next opening sets
        // both anew.
        if (dialogBase == null || dialogBase.IsDestroyed || m_ListBigPanelClass.Count == 0) return;
        var name = dialogBase.GameObject.Name;
        // Matched by the name of the dialog's object, not by reference, and the first match wins.
        // Records whose dialog is null or destroyed are passed over.
        int index = m_ListBigPanelClass.FindIndex(r => r.DialogBase is { IsDestroyed: false } d && d.GameObject.Name == name);
        if (index < 0)
        {
            GameDebugLog.Log(name + " 该界面没有调用打开动画接口,请不要直接调用关闭动画接口,请检查！");
            return;
        }
        ResetBigPanelTweener(index);
        var rec = m_ListBigPanelClass[index];
        rec.IsOpenPlaying = false;
        rec.IsBigPanelPlayOnce = false;
        rec.BigPanelCallBack = null;
    }

    private void ResetBigPanelTweener(int index)
    {
        if (index < 0 || index >= m_ListBigPanelClass.Count) return;
        var rec = m_ListBigPanelClass[index];
        ResetTweener(ref rec.BigPanelScaleTween);
        for (int i = 0; i < rec.ListBigPanelFadeTween.Count; i++)
        {
            var t = rec.ListBigPanelFadeTween[i];
            ResetTweener(ref t);
            rec.ListBigPanelFadeTween[i] = t;
        }
    }

    private void ResetAllBigPanelTweener()
    {
        for (int i = 0; i < m_ListBigPanelClass.Count; i++) ResetBigPanelTweener(i);
    }

    private void ResetBigPanelCanvasGroupAlpha(int index)
    {
        if (index < 0 || index >= m_ListBigPanelClass.Count) return;
        foreach (var inner in m_ListBigPanelClass[index].ListInnerPanel)
            if (Alive(inner) && inner!.GetComponent<CanvasGroup>() is { } group) group.Alpha = 0f;
    }

    /// <summary>
    /// Knows only the opened pose: with isOpen false it does nothing. Destroyed objects are
    /// skipped, but the callback runs all the same.
    /// </summary>
    private void PlayBigPanelRapidly(int index, bool isOpen)
    {
        if (index < 0 || index >= m_ListBigPanelClass.Count || !isOpen) return;
        var rec = m_ListBigPanelClass[index];
        if (Alive(rec.OuterPanel)) rec.OuterPanel!.Transform.LocalScale = Vector3.One;
        foreach (var inner in rec.ListInnerPanel)
            if (Alive(inner) && inner!.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
        RunBigPanelCallBack(rec);
    }

    /// <summary>
    /// The start scale is applied at once, even when a delay holds the tween back. For an inactive
    /// frame neither the scale nor the slot is touched.
    /// </summary>
    private static void StartBigPanelScaleTween(ref Tween slot, GameObject? outerPanel, float from, float end, float duration,
        Action? callback, float delay)
    {
        if (outerPanel == null || outerPanel.IsDestroyed) { GameDebugLog.LogError("outerPanel is null!"); return; }
        if (!outerPanel.ActiveSelf) { GameDebugLog.DonotForget("m_OuterPanel active is false!"); return; }
        ResetTweener(ref slot);
        var t = outerPanel.Transform;
        t.LocalScale = new Vector3(from);
        slot = t.TweenScale(end, duration).SetEase(Ease.Linear).SetDelay(delay).OnComplete(callback);
    }

    /// <summary>
    /// Takes no start value: the fade runs from the alpha the group has, so the caller sets that
    /// first.
    /// </summary>
    private static void StartInnerPanelFadeTween(ref Tween slot, GameObject? innerPanel, float end, float duration, Action? callback, float delay)
    {
        if (innerPanel == null || innerPanel.IsDestroyed) { GameDebugLog.LogError("innerPanel is null!"); return; }
        var group = innerPanel.GetComponent<CanvasGroup>();
        if (group == null) { GameDebugLog.LogError("innerPanel.GetComponent<CanvasGroup>() is null!"); return; }
        ResetTweener(ref slot);
        slot = group.TweenFade(end, duration).SetEase(Ease.Linear).SetDelay(delay).OnComplete(callback);
    }

    // ---- pop-ups ----

    public void PlayOpenPopUp(GameObject? popUp, ZRUIDialogBase? dialogBase = null)
    {
        if (popUp == null || popUp.IsDestroyed) { GameDebugLog.LogError("popUp is null!"); return; }
        int index = FindPopUp(popUp);
        if (index >= 0)
        {
            var rec = m_ListPopUpClass[index];
            // A second open during the opening means "finish it": the window jumps to its resting
            // pose and no new animation starts.
            if (rec.IsOpenPlaying && !rec.IsClosePlaying)
            {
                ResetPopUpClassTweener(index);
                PlayPopUpRapidly(popUp, true, null);
                rec.IsOpenPlaying = false;
                return;
            }
            if (rec.IsClosePlaying && !rec.IsOpenPlaying)
            {
                // Re-opened while closing: the close is called off (its hide would undo this opening).
                ResetPopUpClassTweener(index);
                rec.CallBack = null;
                // Cleared by hand, because the closing callback that would have lowered the flag
                // no longer runs.
                rec.IsClosePlaying = false;
            }
        }
        else
        {
            for (int i = 0; i < m_ListPopUpClass.Count; i++) CutShortPopUp(i);
            // Only the first opening activates the window and adds its group. Later the caller
            // must have it active again, since CheckPopUp turns an inactive one down and no tween
            // starts.
            popUp.SetActive(true);
            popUp.GetOrAddComponent<CanvasGroup>();
            // The position is read before any tween has moved the window. Later openings and
            // closings measure from it, so the rise does not add up: with a resting y of 10, each
            // closing ends at 52 and each opening starts from 10 again.
            m_ListPopUpClass.Add(new PopUpClass { ObjPopUp = popUp, LocalPos = popUp.Transform.LocalPosition, DialogBase = dialogBase });
            index = m_ListPopUpClass.Count - 1;
        }

        var record = m_ListPopUpClass[index];
        record.IsOpenPlaying = true;
        ResetPopUpCanvasGroupAlpha(popUp, 0f);
        popUp.Transform.LocalPosition = record.LocalPos;
        bool play = IsPlay(record.DialogBase);
        ResetPopUpClassTweener(index);
        if (!play)
        {
            PlayPopUpRapidly(popUp, true, null);
            return;
        }
        StartPopUpScaleTween(ref record.PopUpScaleTween, popUp, new Vector3(PopUpScaleFrom), Vector3.One, PopUpOpenSeconds, null, 0f);
        // The fade lasts as long as the scale, so its end marks the end of the opening.
        StartPopUpFadeTween(ref record.PopUpFadeTween, popUp, 1f, PopUpOpenSeconds, () => record.IsOpenPlaying = false, 0f);
    }

    public void PlayClosePopUp(GameObject? popUp, ZRTweener.ZRTweenCallBack? callBack, bool isPlayRapidly = false)
    {
        if (popUp == null || popUp.IsDestroyed) { GameDebugLog.LogError("popUp is null!"); return; }
        int index = FindPopUp(popUp);
        if (index < 0) { GameDebugLog.LogError("请检查是否没有调用弹窗打开动画!"); return; }
        var rec = m_ListPopUpClass[index];
        // A repeated close is dropped together with its callBack, which is neither stored nor run;
        // the first closing goes on.
        if (rec.IsClosePlaying && !rec.IsOpenPlaying)
        {
            GameDebugLog.Log("正在播放中，无需再次播放!");
            return;
        }
        // The flag falls only after callBack returns. While it runs, the window still counts as
        // closing, so a nested PlayClosePopUp is refused and a nested PlayOpenPopUp takes the
        // re-opening path.
        rec.CallBack = () =>
        {
            callBack?.Invoke();
            rec.IsClosePlaying = false;
        };
        ResetPopUpClassTweener(index);
        // Closed in mid-opening: the window jumps to its closed pose and the callback runs before
        // this method returns.
        if (rec.IsOpenPlaying && !rec.IsClosePlaying)
        {
            PlayPopUpRapidly(popUp, false, rec.CallBack);
            return;
        }
        rec.IsClosePlaying = true;
        ResetPopUpCanvasGroupAlpha(popUp, 1f);
        float d = isPlayRapidly ? PopUpCloseRapidSeconds : PopUpCloseSeconds;
        var t = popUp.Transform;
        var rest = GetPopUpLocalPosition(popUp);
        // Starts from the current position but ends relative to the resting one, with z set to 0;
        // the next opening restores the stored z.
        StartPopUpLocalMoveTween(ref rec.PopUpLocalMoveTween, popUp, t.LocalPosition, new Vector3(rest.X, rest.Y + PopUpRise, 0f), d, null, 0f);
        StartPopUpFadeTween(ref rec.PopUpFadeTween, popUp, 0f, d, null, 0f);
        // Held in a local so that the tween keeps this closing's callback even if the record's
        // field is cleared or replaced later.
        var done = rec.CallBack;
        // The delay of d makes the shrink start when the move and fade end, so it finishes last
        // and carries the callback: after 0.32 seconds, or 0.2 when rapid.
        if (!StartPopUpScaleTween(ref rec.PopUpScaleTween, popUp, Vector3.One, new Vector3(PopUpScaleFrom), d, () => done(), d))
        {
            // No tween to end the closing: finish it now so that its callback is not lost.
            ResetPopUpClassTweener(index);
            PlayPopUpRapidly(popUp, false, done);
        }
    }

    private int FindPopUp(GameObject popUp) => m_ListPopUpClass.FindIndex(r => ReferenceEquals(r.ObjPopUp, popUp));

    /// <summary>
    /// Leaves a pop-up alone when neither flag is up. In the closing case the stored callback
    /// lowers IsClosePlaying itself, so it is not cleared here.
    /// </summary>
    private void CutShortPopUp(int index)
    {
        var rec = m_ListPopUpClass[index];
        if (rec.IsOpenPlaying && !rec.IsClosePlaying)
        {
            ResetPopUpClassTweener(index);
            PlayPopUpRapidly(rec.ObjPopUp, true, null);
            rec.IsOpenPlaying = false;
        }
        else if (rec.IsClosePlaying && !rec.IsOpenPlaying)
        {
            ResetPopUpClassTweener(index);
            PlayPopUpRapidly(rec.ObjPopUp, false, rec.CallBack);
        }
    }

    private void ResetPopUpClassTweener(int index)
    {
        if (index < 0 || index >= m_ListPopUpClass.Count) return;
        var rec = m_ListPopUpClass[index];
        ResetTweener(ref rec.PopUpLocalMoveTween);
        ResetTweener(ref rec.PopUpFadeTween);
        ResetTweener(ref rec.PopUpScaleTween);
    }

    private void ResetAllPopUpTweener()
    {
        for (int i = 0; i < m_ListPopUpClass.Count; i++) ResetPopUpClassTweener(i);
    }

    private void ResetAllPopUpCallBack()
    {
        foreach (var rec in m_ListPopUpClass) rec.CallBack = null;
    }

    private static void ResetPopUpCanvasGroupAlpha(GameObject? popUp, float alpha)
    {
        if (popUp == null || popUp.IsDestroyed) { GameDebugLog.LogError("popUp is null!"); return; }
        var group = popUp.GetComponent<CanvasGroup>();
        if (group == null) { GameDebugLog.LogError("popUp.GetComponent<CanvasGroup>() is null!"); return; }
        group.Alpha = alpha;
    }

    /// <summary>
    /// Sets the end pose of an opening or a closing without tweens. The callback runs only for a
    /// closing, and a null or destroyed window is skipped, callback included.
    /// </summary>
    private void PlayPopUpRapidly(GameObject? popUp, bool isOpen, ZRTweener.ZRTweenCallBack? callBack)
    {
        if (!Alive(popUp)) return;
        var t = popUp!.Transform;
        var rest = GetPopUpLocalPosition(popUp);
        if (isOpen)
        {
            t.LocalPosition = rest;
            t.LocalScale = Vector3.One;
            ResetPopUpCanvasGroupAlpha(popUp, 1f);
            return;
        }
        t.LocalPosition = new Vector3(rest.X, rest.Y + PopUpRise, 0f);
        t.LocalScale = new Vector3(PopUpScaleFrom);
        ResetPopUpCanvasGroupAlpha(popUp, 0f);
        callBack?.Invoke();
    }

    /// <summary>The resting position kept for the window; zero without a window or a record.</summary>
    private Vector3 GetPopUpLocalPosition(GameObject? popUp)
    {
        if (popUp == null) return Vector3.Zero;
        int index = FindPopUp(popUp);
        return index < 0 ? Vector3.Zero : m_ListPopUpClass[index].LocalPos;
    }

    /// <summary>
    /// The result tells the caller whether a tween now exists to run callBack; on false, neither
    /// the window nor the slot was changed.
    /// </summary>
    private static bool StartPopUpScaleTween(ref Tween slot, GameObject? popUp, Vector3 from, Vector3 end, float duration, Action? callBack, float delay)
    {
        if (!CheckPopUp(popUp)) return false;
        ResetTweener(ref slot);
        var t = popUp!.Transform;
        t.LocalScale = from;
        slot = t.TweenScale(end, duration).SetEase(Ease.Linear).SetDelay(delay).OnComplete(callBack);
        return true;
    }

    private static bool StartPopUpLocalMoveTween(ref Tween slot, GameObject? popUp, Vector3 from, Vector3 end, float duration, Action? callBack, float delay)
    {
        if (!CheckPopUp(popUp)) return false;
        ResetTweener(ref slot);
        var t = popUp!.Transform;
        t.LocalPosition = from;
        slot = t.TweenLocalMove(end, duration).SetEase(Ease.Linear).SetDelay(delay).OnComplete(callBack);
        return true;
    }

    /// <summary>
    /// Like the big-panel fade it starts from the present alpha, so ResetPopUpCanvasGroupAlpha has
    /// to come first.
    /// </summary>
    private static bool StartPopUpFadeTween(ref Tween slot, GameObject? popUp, float end, float duration, Action? callBack, float delay)
    {
        if (!CheckPopUp(popUp)) return false;
        var group = popUp!.GetComponent<CanvasGroup>();
        if (group == null) { GameDebugLog.LogError("popUp.GetComponent<CanvasGroup>() is null!"); return false; }
        ResetTweener(ref slot);
        slot = group.TweenFade(end, duration).SetEase(Ease.Linear).SetDelay(delay).OnComplete(callBack);
        return true;
    }

    private static bool CheckPopUp(GameObject? popUp)
    {
        if (popUp == null || popUp.IsDestroyed) { GameDebugLog.LogError("popUp is null!"); return false; }
        if (!popUp.ActiveSelf) { GameDebugLog.DonotForget("popUp is active is false!"); return false; }
        return true;
    }

    /// <summary>When the main city dialog is destroyed: every tween killed, every record forgotten.</summary>
    public void OnDestory()
    {
        // The tweens are killed while the lists are still filled, since the resets reach them
        // through the records. Pending callbacks are dropped, not run.
        ResetAllBigPanelTweener();
        m_ListBigPanelClass.Clear();
        ResetAllPopUpTweener();
        ResetAllPopUpCallBack();
        m_ListPopUpClass.Clear();
    }
}
