using System.Numerics;

namespace Client;

/// <summary>Showing, hiding and destroying the prologue, ending a step, the wake-up and the closing steps of single pictures.</summary>
public sealed partial class DialogNoviceGuide
{
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        ShutUpAudio();
        ShutUpDialog();
        if (bShow)
        {
            Transform.SetAsLastSibling();
            ResetTweener(HandleTweenType.AllRecycle);
            return;
        }
        ResetAll();
        CallBack = null;
        m_IsPlay = false;
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ShutUpAudio();
        ZRUIHelper.Instance.RemoveInstance<DialogNoviceGuide>();
        ResetTweener(HandleTweenType.AllRecycle);
        CallBack = null;
        GameObject.Destroy(GameObject);
    }

    /// <summary>Ends the running step: stops it, silences it, closes the flowers (not after the disappearance) and reports its key step; each end reports again.</summary>
    public void FinishNarration()
    {
        m_IsPlay = false;
        ResetTweener(HandleTweenType.AllRecycle);
        ShutUpAudio();
        ShutUpDialog();
        if (m_GuideStepTableData != null) FinishGuideKeyStep(m_GuideStepTableData.Id);
    }

    /// <summary>Mutes the step's music, voice and interface voice.</summary>
    public void ShutUpAudio()
    {
        if (StepRow is not { } row) return;
        var audio = PWAudioPlayer.Instance;
        audio.ToggleOneSFX(false, Decimal(row.SoundId));
        audio.ToggleOneSFX(false, Decimal(row.DvId));
        audio.ToggleOneSFX(false, Decimal(row.UiAudioId));
    }

    /// <summary>Closes the falling flowers, except at the end of the disappearance (they run on into the next scene).</summary>
    public void ShutUpDialog()
    {
        try
        {
            if (m_GuideStepTableData?.Id == GuideIds.DisappearanceGuide) return;
            FlowerScreens.DisposeFlowerAnimation();
        }
        catch (Exception e) { GameDebugLog.LogError(e.Message); }
    }

    /// <summary>Reports the key step of a guide as finished; a guide without a row sends nothing.</summary>
    public void FinishGuideKeyStep(uint guideId)
    {
        if (!GuideStepTableManager.Instance.TryGetValue(guideId, out var row)) return;
        CmdGuideProgressMessageDataRequest.Instance.Send(row.CruxStep, true);
    }

    private static void PlayFlowers()
    {
        try { FlowerScreens.PlayFlowerAnimation(FlowerArrangementId); }
        catch (Exception e) { GameDebugLog.LogError(e.Message); }
    }

    // ---- wake-up ----

    public void ShowWakeUpPanel(bool isShow, bool isAnim, ZRTweener.ZRTweenCallBack? callBack)
    {
        var tweens = ZRTweenAction.Instance;
        switch (isShow, isAnim)
        {
            case (true, false):
                m_PanelWakeUp.SetActive(true);
                callBack?.Invoke();
                m_CanvasGroupWakeUp.Alpha = 1;
                break;
            case (false, false):
                callBack?.Invoke();
                m_CanvasGroupWakeUp.Alpha = 0;
                HideWakeUpPanel();
                break;
            case (true, true):
                m_PanelWakeUp.SetActive(true);
                CommonVariable.RecycleTween(m_TweenerWakeUpFadeIn);
                m_CanvasGroupWakeUp.Alpha = 0;
                m_TweenerWakeUpFadeIn = tweens.DoFade(m_CanvasGroupWakeUp, 1, 0.2f, Ease.InOutSine, CommonVariable.EaseDefaultOverShoot, callBack);
                break;
            default:
                CommonVariable.RecycleTween(m_TweenerWakeUpFadeOut);
                m_CanvasGroupWakeUp.Alpha = 1;
                m_TweenerWakeUpFadeOut = tweens.DoFade(m_CanvasGroupWakeUp, 0, 0.1f, Ease.InOutSine, CommonVariable.EaseDefaultOverShoot, () =>
                {
                    callBack?.Invoke();
                    HideWakeUpPanel();
                });
                break;
        }
    }

    public void HideWakeUpPanel() => m_PanelWakeUp.SetActive(false);

    /// <summary>Stops the blur's tweens and the panel's own fades.</summary>
    public void ResetWakeUpTween()
    {
        if (m_GaussianBlurEffect is { IsDestroyed: false } blur) blur.RecycleTween();
        CommonVariable.RecycleTween(m_TweenerWakeUpFadeIn);
        CommonVariable.RecycleTween(m_TweenerWakeUpFadeOut);
        m_TweenerWakeUpFadeIn = null;
        m_TweenerWakeUpFadeOut = null;
    }

    /// <summary>Greys the wake-up picture, puts the line and the eyelids in place, tints the blur and shows the panel, which starts the wake-up.</summary>
    public void PrePlayWakeUp()
    {
        m_ImgWakeUpBg.Color = new Color(0.745f, 0.745f, 0.745f, 1);
        CommonVariable.SetGraphicAlpha(m_TxtWakeUp, 1);
        m_TxtWakeUp.Content = LanguageTableManager.Instance.GetContent(UserInfo.Instance.Gender == emSexType.Male ? 11813u : 10957u);
        m_TxtWakeUp.GameObject.SetActive(true);
        m_ImgBlack1.Transform.LocalPosition = Vector3.Zero;
        m_ImgBlack2.Transform.LocalPosition = Vector3.Zero;
        m_ImgBlack1.GameObject.SetActive(true);
        m_ImgBlack2.GameObject.SetActive(true);
        PrepareBlur();
        m_GaussianBlurEffect!.ChangeTintColor(new Color(0, 0, 0, 0.5f));
        ShowWakeUpPanel(true, false, NewPlayWakeUp);
    }

    /// <summary>The eyelids open while the blur clears; the step ends 0.5 s after the 3.7 s clearing, on its own timer whether or not the blur can draw.</summary>
    public void NewPlayWakeUp()
    {
        const float over = CommonVariable.EaseDefaultOverShoot;
        var tweens = ZRTweenAction.Instance;
        var grow = new Vector3(2, 2, 1);
        File(tweens.DOScale(m_ImgBlack1.Transform, Vector3.One, grow, 3.5f, Ease.InOutSine, over), HandleTweenType.Recyclable);
        File(tweens.DOScale(m_ImgBlack2.Transform, Vector3.One, grow, 3.5f, Ease.InOutSine, over), HandleTweenType.Recyclable);
        File(tweens.DOLocalMove(m_ImgBlack1.Transform, Vector3.Zero, new Vector3(-1280, 980, 0), 3.5f, Ease.InOutSine, over), HandleTweenType.Recyclable);
        File(tweens.DOLocalMove(m_ImgBlack2.Transform, Vector3.Zero, new Vector3(1280, -980, 0), 3.5f, Ease.InOutSine, over), HandleTweenType.Recyclable);
        var blur = m_GaussianBlurEffect!;
        blur.ChangeTintColorByTween(new Color(0, 0, 0, 0.5f), new Color(0, 0, 0, 0), 3.7f, Ease.InOutSine, null, 0);
        blur.ChangerStrengthByTween(3, 0, 3.7f, Ease.InOutSine, null, 0);
        StartFloatTween(HandleTweenType.Recyclable, 3.7f, WakeUpCleared);
    }

    private void WakeUpCleared()
    {
        m_ImgBlack1.GameObject.SetActive(false);
        m_ImgBlack2.GameObject.SetActive(false);
        StartFloatTween(HandleTweenType.Recyclable, 0.5f, () =>
        {
            m_TxtWakeUp.Content = string.Empty;
            m_TxtWakeUp.GameObject.SetActive(false);
            DestroyBlur();
            ShowWakeUpPanel(false, false, ResetWakeUpTween);
            FinishNarration();
        });
    }

    private void DestroyBlur()
    {
        if (m_GaussianBlurEffect is not { IsDestroyed: false } blur) return;
        blur.RecycleTween();
        GameObject.Destroy(blur);
        m_GaussianBlurEffect = null;
    }

    // ---- single pictures ----

    /// <summary>The closing pop of the two final role pictures: up to 1.2 and back, then 0.8 s, then <paramref name="callback"/> (1.7 s in all).
    /// The scale-backs are filed too: a reset then stops the pop, so a pop cut short by a step's end cannot end the next step with its callback.</summary>
    public void StartRoleImgTween(Action? callback)
    {
        m_ImgFinalRole1.GameObject.SetActive(true);
        m_ImgFinalRole2.GameObject.SetActive(true);
        File(m_ImgFinalRole1.Transform.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            File(m_ImgFinalRole1.Transform.TweenScale(1f, 0.4f).SetEase(Ease.OutExpo), HandleTweenType.Recyclable)), HandleTweenType.Recyclable);
        File(m_ImgFinalRole2.Transform.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            File(m_ImgFinalRole2.Transform.TweenScale(1f, 0.4f).SetEase(Ease.OutExpo).OnComplete(() =>
                StartFloatTween(HandleTweenType.Recyclable, 0.8f, callback)), HandleTweenType.Recyclable)), HandleTweenType.Recyclable);
    }

    /// <summary>Fades one picture out; when done it is marked not playing and the callback runs.</summary>
    public void StartNovicePlayFadeOut(NovicePlay? novicePlay, float duration, Action? callBack, float delay)
    {
        if (novicePlay?.Gp == null) return;
        File(novicePlay.Gp.TweenFade(0, duration).SetEase(Ease.InOutSine).SetDelay(delay).OnComplete(() =>
        {
            novicePlay.IsPlay = false;
            callBack?.Invoke();
        }), HandleTweenType.Recyclable);
    }
}
