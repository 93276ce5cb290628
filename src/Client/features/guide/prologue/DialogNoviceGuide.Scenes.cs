/*
 * Runs one prologue scene at a time: StartScene finds the guide row, resets the dialog and hands
 * control to the scene method for that id. A scene puts its pictures into a starting state, starts
 * background, sound and voice, then starts tweens, and their completion callbacks carry it from
 * phase to phase until the step is finished. Stills go through the shared timing lists, which
 * Timing must load before StartListImgFadeIn reads them. PrologueRoad supplies the values that
 * differ by road. The butterfly, the name text, the keepsake and the confession figure pass from
 * scene to scene, so a scene has to place them itself or rely on where the last one left them.
 */
using System.Numerics;
using static Client.GuideIds;

namespace Client;

/// <summary>The scenes of the prologue, one per guide id, on the road of the role's sex.</summary>
public sealed partial class DialogNoviceGuide
{
    /// <summary>
    /// The group decides what a reset cuts: ResetTweener(R) stops R tweens and leaves U tweens
    /// running, which then need their own group or AllRecycle to stop. The staged fades of the
    /// player are filed under R, so a background move that must outlast a cut of the stills goes
    /// under U.
    /// </summary>
    private const HandleTweenType R = HandleTweenType.Recyclable, U = HandleTweenType.UnRecyclable;
    private const float Over = CommonVariable.EaseDefaultOverShoot;

    private static ZRTweenAction Own => ZRTweenAction.Instance;

    private static Vector3 V3(Vector2 v) => new(v, 0);

    public void StartFemaleNoviceGuide(uint guideId) => StartScene(PrologueRoad.Female, guideId);

    public void StartMaleNoviceGuide(uint guideId) => StartScene(PrologueRoad.Male, guideId);

    /// <summary>
    /// An id without a row hides the dialog and returns before the reset. An id that has a row but
    /// no case below is reset and marked as playing, yet starts no scene.
    /// </summary>
    private void StartScene(PrologueRoad road, uint guideId)
    {
        if (!GuideStepTableManager.Instance.TryGetValue(guideId, out var row))
        {
            ShowDlg(false);
            return;
        }
        m_GuideStepTableData = row;
        ResetAll();
        // The neutral placement is written before the scene runs, so that values set by
        // BeforeBrotherTalk or WakeUp do not carry over into a scene that sets none.
        m_DialogNoviceGuidanceData.TalkBgAncPos = Vector2.Zero;
        m_DialogNoviceGuidanceData.TalkBgScaleRatio = 1;
        m_IsPlay = true;
        switch (guideId)
        {
            case OpeningGuide: OpeningNarration(road); break;
            case KnockAtTheDoorGuide: KnockAtTheDoor(); break;
            case FootstepsGuide: Footsteps(); break;
            case BeforeBrotherTalkGuide: BeforeBrotherTalk(road); break;
            case MemorialCovenantGuide: MemorialCovenant(); break;
            case DraftReasonGuide: DraftReasonScene(); break;
            case SelectionGuide: Selection(road); break;
            case ConfessionGuide: ConfessionScene(road); break;
            case DisappearanceGuide: Disappearance(); break;
            case WordsLeftBehindGuide: WordsLeftBehind(); break;
            case WakeUpGuide: WakeUp(road); break;
        }
    }

    private void Shield(float seconds) => ShieldSelectableTools.ShieldSelectable(m_BtnSkip, seconds, ShieldSelectableType.ENABLE);

    /// <summary>
    /// ButterflyScene, FirstConfessionCallBack and Disappearance switch the skip button off, so a
    /// scene or phase that wants it must switch it on again itself.
    /// </summary>
    private void EnableAndShield(float seconds)
    {
        m_BtnSkip.Enabled = true;
        Shield(seconds);
    }

    private static void MoveUnder(Component item, GameObject parent) => item.Transform.SetParent(parent.Transform, false);

    /// <summary>
    /// The step's end hangs on the background scroll, not on the pages: after the last page
    /// StartFirstGuide is called with an index past the end and simply returns, while the scroll's
    /// callback plays the role pictures' tween and then finishes.
    /// </summary>
    private void OpeningNarration(PrologueRoad road)
    {
        Shield(1);
        LoadBg(m_ImgFirstNarrationAreaBg);
        m_ImgFirstNarrationAreaBg.Transform.AnchoredPosition = new Vector2(0, -945);
        // Pages that have not started are hidden and marked as playing too; StartFirstGuide clears
        // the marks of a page only when its fade-out ends.
        foreach (var page in m_ListFirstNarration)
            foreach (var nov in page)
            {
                SetAlpha(nov, 0);
                nov.IsPlay = true;
            }
        SetAlpha(m_ListFirstRole, 0);
        m_ImgFinalRole1.GameObject.SetActive(false);
        m_ImgFinalRole2.GameObject.SetActive(false);
        SetAreaActive(m_AreaFirstNarration);
        ShowVoiceOverPanel(true);
        PlayFlowers();
        PlayBgm();
        PlayCv();
        PlayUiAudio(null);
        StartFirstGuideBgMove(new Vector2(0, -945), new Vector2(0, -135), road.OpeningScroll, () => StartRoleImgTween(FinishNarration));
        // Both calls take the sex from UserInfo, not from the road, and run side by side. They
        // load the same four timing lists, which works because StartListImgFadeIn reads its values
        // at once and keeps each action and wait in the fade's callback.
        StartFirstGuide(0);
        StartFirstGuideRole(0);
    }

    private void KnockAtTheDoor()
    {
        ShowVoiceOverPanel(true);
        SetAreaActive(m_AreaHitDoor);
        LoadBg(m_ImgHitDoorAreaBg);
        m_ImgWhite.GameObject.SetActive(false);
        PlayBgm();
        if (StepRow == null) return;
        var bg = m_ImgHitDoorAreaBg.Transform;
        // The slightly enlarged background shakes first; the scale back to 1 waits 2 s and takes
        // 0.2 s, so the step finishes about 2.2 s after the start.
        bg.LocalScale = new Vector3(1.1f, 1.1f, 0);
        File(bg.TweenShakeAnchorPos(2, 100, 10, 90, false, true), U);
        File(bg.TweenScale(new Vector3(1, 1, 0), 0.2f).SetEase(Ease.InOutSine).SetDelay(2).OnComplete(FinishNarration), U);
        OwnWait(U, 0.5f, () => PlayUiAudio(null));
    }

    /// <summary>
    /// No tween ends this scene: the callback given to the step's sound does, so the scene lasts
    /// until that callback runs.
    /// </summary>
    private void Footsteps()
    {
        ShowVoiceOverPanel(true);
        SetAreaActive(m_AreaFootStep);
        LoadBg(m_ImgFootStepAreaBg);
        m_ImgFootStep.GameObject.SetActive(true);
        SetPicture(m_ImgFootStep, UtilityConfig.ResourcePrefix + "Texture/Public/ArtLargeImage/", "1010");
        PlayBgm();
        PlayUiAudio(() =>
        {
            if (m_GuideStepTableData != null) FinishGuideKeyStep(m_GuideStepTableData.Id);
            // The callback is taken out and the field cleared before the call, so it cannot run
            // twice from here and a new CallBack set during the call is not wiped afterwards.
            var callBack = CallBack;
            CallBack = null;
            callBack?.Invoke();
        });
    }

    /// <summary>
    /// First phase of two: the stills fade in over a rising background, and 1 s after the last one
    /// they fade out for 1.5 s and StepIn takes over. The placement stored at the start is the
    /// target StepIn moves to.
    /// </summary>
    private void BeforeBrotherTalk(PrologueRoad road)
    {
        m_DialogNoviceGuidanceData.TalkBgAncPos = new Vector2(-150, 211);
        m_DialogNoviceGuidanceData.TalkBgScaleRatio = 1.4f;
        EnableAndShield(0.2f);
        m_IsFinishFirstPhase = false;
        ShowVoiceOverPanel(true);
        SetAreaActive(m_AreaBeforeBroTalk);
        SetAlpha(m_ListImgBeforeBroTalk, 0);
        if (road.LoadTalkBackground) LoadBg(m_ImgBeforeBroTalkAreaBg);
        LoadFrameAnimation(m_ImgSmoke, UtilityConfig.ResourcePrefix + "Texture/UI/DialogGuide/", SmokeAtlasId, "999977", true, null);
        m_ImgSmoke.GameObject.SetActive(true);
        PlayBgm();
        PlayCv();
        m_DialogNoviceGuidanceData.PlayUiAudio(BrotherTalkUiAudioStep, null);
        var bg = m_ImgBeforeBroTalkAreaBg.Transform;
        bg.LocalScale = new Vector3(1.2f, 1.2f, 0);
        File(Own.DOAnchoredMove(bg, new Vector3(0, -104.415f, 0), new Vector3(0, 106, 0), 3, Ease.Linear, Over), U);
        int n = m_ListImgBeforeBroTalk.Count;
        var callBacks = new Action?[n];
        var waits = new float[n];
        // Indexing the last slot of an empty array would throw, so an empty list gets no action.
        if (n > 0)
        {
            callBacks[^1] = () => StartListImgFadeOut(m_ListImgBeforeBroTalk, 1.5f, StepIn, 0);
            waits[^1] = 1;
        }
        // The road must supply at least n delays: Take cannot make up missing ones, and
        // StartListImgFadeIn logs an error and plays nothing when the list lengths differ.
        Timing(road.TalkDelays.Take(n), Enumerable.Repeat(1f, n), callBacks, waits);
        StartListImgFadeIn(m_ListImgBeforeBroTalk, 0, true);
    }

    public void FemaleStepIn() => StepIn();

    public void MaleStepIn() => StepIn();

    /// <summary>The talk scene's second phase: the background settles where the talk will show it, then the step ends.</summary>
    private void StepIn()
    {
        EnableAndShield(1);
        m_IsFinishFirstPhase = true;
        StartFloatTween(U, 0.5f, () =>
        {
            GameDebugLog.DonotForget("播放");
            PlayUiAudio(null);
        });
        var bg = m_ImgBeforeBroTalkAreaBg.Transform;
        var data = m_DialogNoviceGuidanceData;
        float ratio = data.TalkBgScaleRatio;
        // The move starts from the fixed height 106 where the first phase's move ends, while the
        // scale starts from the background's current scale, normally from 1.2 to 1.4.
        File(Own.DOAnchoredMove(bg, new Vector3(0, 106, 0), V3(data.TalkBgAncPos), 3, Ease.Linear, Over, null, 1), R);
        File(Own.DOScale(bg, bg.LocalScale, new Vector3(ratio, ratio, 0), 3, Ease.Linear, Over, () =>
        {
            // Playing is marked as over when the scale ends, 0.5 s before the step is finished.
            m_IsPlay = false;
            StartFloatTween(R, 0.5f, FinishNarration);
        }, 1), R);
    }

    private void MemorialCovenant()
    {
        ShowVoiceOverPanel(true);
        SetAreaActive(m_AreaMemorialCovenant);
        LoadBg(m_ImgMemorialCovenantAreaBg);
        PlayBgm();
        PlayCv();
        // The covers take 1.8 s to open and a wait of 2.5 s follows, so the tween finishes the
        // step after about 4.3 s.
        StartMemorialCovenantTween(true);
        m_BtnSkip.Enabled = true;
    }

    private void DraftReasonScene()
    {
        Shield(1);
        LoadBg(m_ImgDraftReasonAreaBg);
        SetAlpha(m_ListImgDraftReason, 0);
        SetAreaActive(m_AreaDraftReason);
        ShowVoiceOverPanel(true);
        PlayBgm();
        PlayCv();
        var bg = m_ImgDraftReasonAreaBg.Transform;
        File(Own.DOAnchoredMove(bg, V3(bg.AnchoredPosition), new Vector3(0, -395.5f, 0), 6, Ease.Linear, Over), U);
        // Delays add up: with three stills the fades start at 0.2, 2.4 and 4.6 s, the last ends at
        // 6.6 s and the step finishes at 7.6 s. As 2.2 s is longer than the 2 s fade, no two
        // overlap.
        PlayList(m_ListImgDraftReason, 0.2f, 2.2f, 2, FinishNarration, 1);
    }

    /// <summary>Plays a still list whose first delay differs from the others, one duration, and an action after the last.</summary>
    private void PlayList(List<NovicePlay> list, float firstDelay, float delay, float duration, Action last, float lastWait)
    {
        // All four timing lists get exactly n entries, which StartListImgFadeIn demands. Only the
        // last slot holds an action, and null slots start no wait. An empty list plays nothing and
        // does not run the action.
        int n = list.Count;
        if (n == 0) return;
        var callBacks = new Action?[n];
        var waits = new float[n];
        callBacks[^1] = last;
        waits[^1] = lastWait;
        Timing(Enumerable.Range(0, n).Select(i => i == 0 ? firstDelay : delay), Enumerable.Repeat(duration, n), callBacks, waits);
        StartListImgFadeIn(list, 0, true);
    }

    private void Selection(PrologueRoad road)
    {
        Shield(1);
        LoadBg(m_ImgDraftAreaBg);
        SetAlpha(m_ListImgDraftArea, 0);
        CommonVariable.SetGraphicAlpha(m_ImgDraftAreaBg, 0);
        CommonVariable.SetGraphicAlpha(m_ImgHaremTeam, 0);
        m_ImgHaremTeam.GameObject.SetActive(true);
        // The name text is shared with the words-left-behind scene, which moves it under its own
        // area, so it is fetched back here before being placed.
        MoveUnder(m_TxtPlayerName, m_AreaDraft);
        m_TxtPlayerName.Transform.AnchoredPosition = road.NamePosition;
        SetAreaActive(m_AreaDraft);
        ShowVoiceOverPanel(true);
        PlayBgm();
        PlayCv();
        m_ImgBlack.GameObject.SetActive(false);
        File(Own.DoFade(m_ImgDraftAreaBg, 1, 1, Ease.Linear, Over), U);
        File(Own.DoFade(m_ImgHaremTeam, 1, 3, Ease.Linear, Over, null, 1), U);
        // The butterfly phase starts as soon as the last still has faded in, since its wait is 0.
        PlayList(m_ListImgDraftArea, 0.5f, 2, 1, () => ButterflyScene(road), 0);
    }

    public void FemaleButterfly() => ButterflyScene(PrologueRoad.Female);

    public void MaleButterfly() => ButterflyScene(PrologueRoad.Male);

    /// <summary>The butterfly appears, the selection dims and the butterfly flies off; its arrival ends the step.</summary>
    private void ButterflyScene(PrologueRoad road)
    {
        m_BtnSkip.Enabled = false;
        var fly = m_ImgButterfly.Transform;
        fly.LocalScale = new Vector3(2.5f, 2.5f, 0);
        m_ImgButterfly.GameObject.SetActive(true);
        fly.AnchoredPosition = StartPos;
        CommonVariable.SetGraphicAlpha(m_ImgButterfly, 0);
        File(Own.DoFade(m_ImgButterfly, 1, 1.5f, Ease.Linear, Over, () =>
        {
            File(m_ImgHaremTeam.TweenFade(0, 2.5f).SetEase(Ease.Linear).SetDelay(0.5f), R);
            StartListImgFadeOut(m_ListImgDraftArea, 2.5f, null, 0.5f);
            var group = m_AreaDraft.GetOrAddComponent<CanvasGroup>();
            // The group is set to full first, so the dimming to 0.15 starts from a known value.
            group.Alpha = 1;
            File(Own.DoFade(group, 0.15f, 3, Ease.Linear, Over, null, 0.5f), R);
            // The flight ends 3.5 s after the butterfly has appeared, later than the 3 s the team
            // picture and stills need to vanish, so its arrival can safely close the step.
            File(fly.TweenLocalPath(road.SelectionPath, 3).SetDelay(0.5f).OnComplete(FinishNarration), R);
        }, 0.5f), R);
    }

    /// <summary>
    /// Starts a chain of phases: poem, confession, butterfly relocation, flight to the sketch,
    /// arrival. Each phase is started by a callback of the one before, and only the arrival
    /// finishes the step.
    /// </summary>
    private void ConfessionScene(PrologueRoad road)
    {
        EnableAndShield(0.8f);
        m_ImgConfessionAreaBg.Transform.AnchoredPosition = Vector2.Zero;
        LoadBg(m_ImgConfessionAreaBg);
        CommonVariable.SetGraphicAlpha(m_ImgConfessionAreaBg, 0);
        ShowAtAlpha(m_ListPoem, 0);
        ShowAtAlpha(m_ListConfession, 0);
        // the confession's pictures play only once the poem has ended: a tap during the poem's last wait
        // then finds none playing and fades the confession out, instead of replaying them on the poem's timings
        foreach (var nov in m_ListConfession) nov.IsPlay = false;
        MoveUnder(m_ImgConfessionHuman, m_AreaConfession);
        CommonVariable.SetGraphicAlpha(m_ImgConfessionHuman, 0);
        SetAreaActive(m_AreaConfession);
        ShowVoiceOverPanel(true);
        PlayBgm();
        m_IsPreButterflyFlyToSketch = false;
        var fly = m_ImgButterfly.Transform;
        fly.LocalScale = new Vector3(2.5f, 2.5f, 0);
        m_ImgButterfly.GameObject.SetActive(true);
        // The move starts wherever the butterfly currently is, so it carries on from the place an
        // earlier scene left it.
        File(Own.DOAnchoredMove(fly, V3(fly.AnchoredPosition), V3(road.ConfessionTarget), 3, Ease.Linear, Over), U);
        int n = m_ListPoem.Count;
        if (n > 0)
        {
            var callBacks = new Action?[n];
            var waits = new float[n];
            callBacks[^1] = () => FirstConfessionCallBack(road);
            waits[^1] = 1;
            // Four stills start at 0.5, 3, 5 and 7 s; the last is in at 8 s and the confession
            // phase follows at 9 s. Only four delays exist, so a longer poem would fail the length
            // check and not play.
            Timing(new[] { 0.5f, 2.5f, 2, 2 }.Take(n), Enumerable.Repeat(1f, n), callBacks, waits);
            StartListImgFadeIn(m_ListPoem, 0, true);
        }
        File(Own.DoFade(m_ImgConfessionHuman, 1, 2, Ease.InOutSine, Over, null, 1), U);
        File(Own.DoFade(m_ImgConfessionAreaBg, 1, 1, Ease.InOutSine, Over,
            () => ZRParticleSystemManager.PlayParticle(Transform, ConfessionParticleId, false)), U);
    }

    private void ShowAtAlpha(List<NovicePlay> list, float alpha)
    {
        SetAlpha(list, alpha);
        foreach (var nov in list) nov.Gp?.GameObject.SetActive(true);
    }

    public void FemaleFirstConfessionCallBack() => FirstConfessionCallBack(PrologueRoad.Female);
    public void MaleFirstConfessionCallBack() => FirstConfessionCallBack(PrologueRoad.Male);
    public void FemaleSecondConfessionCallBack() => SecondConfessionCallBack(PrologueRoad.Female);
    public void MaleSecondConfessionCallBack() => SecondConfessionCallBack(PrologueRoad.Male);
    public void FemalePreButterflyFlyToSketch() => PreButterflyFlyToSketch(PrologueRoad.Female);
    public void MalePreButterflyFlyToSketch() => PreButterflyFlyToSketch(PrologueRoad.Male);
    public void FemaleButterflyFlyToSketch() => ButterflyFlyToSketch(PrologueRoad.Female);
    public void MaleButterflyFlyToSketch() => ButterflyFlyToSketch(PrologueRoad.Male);
    public void FemaleReachSketch() => ReachSketch();
    public void MaleReachSketch() => ReachSketch();

    /// <summary>The poem's end: the skip is disabled, the poem fades and the confession plays.</summary>
    private void FirstConfessionCallBack(PrologueRoad road)
    {
        m_BtnSkip.Enabled = false;
        StartListImgFadeOut(m_ListPoem, 1, () => SecondConfessionCallBack(road), 0);
    }

    /// <summary>
    /// The stills carry no actions; the butterfly's chain ends the step. With all eight, they start
    /// at 0.5, 2, 3.5, 4.5, 6.5, 8.5, 10.7 and 13.5 s and the last is in at 15 s. The butterfly's
    /// chain begins at 7 s and arrives at about 17 s.
    /// </summary>
    private void SecondConfessionCallBack(PrologueRoad road)
    {
        StartFloatTween(U, 0.5f, PlayCv);
        int n = m_ListConfession.Count;
        float[] delays = [0.5f, 1.5f, 1.5f, 1, 2, 2, 2.2f, 2.8f];
        float[] durations = [1, 1, 4, 1, 1, 1, 1, 1.5f];
        Timing(delays.Take(n), durations.Take(n), new Action?[n], new float[n]);
        StartListImgFadeIn(m_ListConfession, 0, true);
        StartFloatTween(R, 7, () => PreButterflyFlyToSketch(road));
    }

    /// <summary>
    /// The butterfly is moved and turned round while faded out, so the jump is not seen. It takes
    /// 0.2 s to vanish, 0.8 s of delay and 0.5 s to return, and then flies.
    /// </summary>
    private void PreButterflyFlyToSketch(PrologueRoad road)
    {
        File(m_ImgButterfly.TweenFade(0, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            var fly = m_ImgButterfly.Transform;
            fly.AnchoredPosition = road.PreFlightPosition;
            fly.LocalEulerAngles = new Vector3(0, 180, 0);
            fly.LocalScale = new Vector3(2.5f, 2.5f, 0);
            MoveUnder(m_ImgConfessionHuman, m_PanelVoiceOver);
            File(m_ImgButterfly.TweenFade(1, 0.5f).SetEase(Ease.InOutSine).SetDelay(0.8f).OnComplete(() => ButterflyFlyToSketch(road)), R);
            m_IsPreButterflyFlyToSketch = true;
        }), R);
    }

    private void ButterflyFlyToSketch(PrologueRoad road)
    {
        // Full alpha is set again because the public wrappers can enter here without the fade-in.
        CommonVariable.SetGraphicAlpha(m_ImgButterfly, 1);
        File(m_ImgButterfly.Transform.TweenLocalPath(road.SketchPath, 8.5f).SetEase(Ease.InOutSine).OnComplete(ReachSketch), R);
    }

    private void ReachSketch()
    {
        PlayUiAudio(null);
        if (UITools.HasInstance) UITools.Instance.CameraCtrl2D?.Emit(Vector2.Zero);
        // Butterfly and confession fade together for 1 s, and only the butterfly's fade finishes
        // the step.
        File(m_ImgButterfly.TweenFade(0, 1).SetEase(Ease.Linear).OnComplete(FinishNarration), R);
        StartListImgFadeOut(m_ListConfession, 1, null, 0);
    }

    /// <summary>
    /// The chain is figure out 1 s, keepsake down 1 s, keepsake upright 0.5 s, wait 1 s, so the
    /// step finishes after about 3.5 s. The skip button stays off from the start.
    /// </summary>
    private void Disappearance()
    {
        m_BtnSkip.Enabled = false;
        LoadBg(m_ImgDisappearAreaBg);
        CommonVariable.SetGraphicAlpha(m_TxtPlayerName, 0);
        MoveUnder(m_ImgConfessionHuman, m_AreaDisappear);
        CommonVariable.SetGraphicAlpha(m_ImgConfessionHuman, 1);
        SetAlpha(m_ListImgDisappear, 0);
        var keepsake = m_ImgKeepsake.Transform;
        keepsake.AnchoredPosition = new Vector2(662, 23);
        keepsake.LocalEulerAngles = new Vector3(0, 0, -9.549001f);
        CommonVariable.SetGraphicAlpha(m_ImgKeepsake, 0);
        SetAreaActive(m_AreaDisappear);
        ShowVoiceOverPanel(true);
        PlayBgm();
        PlayCv();
        PlayUiAudio(null);
        // A failing effect is logged and the scene goes on; otherwise the exception would leave
        // the method before the tweens that end the step are started.
        try
        {
            ZRParticleSystemManager.CloseParticle(ConfessionParticleId);
            FlowerScreens.PlayFlowerAnimation(FlowerArrangementId);
        }
        catch (Exception e) { GameDebugLog.LogError(e.Message); }
        File(m_ImgConfessionHuman.TweenFade(0, 1).SetEase(Ease.Linear).OnComplete(() =>
        {
            File(m_ImgKeepsake.TweenFade(1, 0.5f).SetEase(Ease.Linear), R);
            keepsake.AnchoredPosition = new Vector2(662, 23);
            File(keepsake.TweenAnchorPos(new Vector2(702, -380), 1).SetEase(Ease.InQuad).OnComplete(() =>
                File(keepsake.TweenLocalRotate(Vector3.Zero, 0.5f).SetEase(Ease.OutQuint).OnComplete(() =>
                    StartFloatTween(R, 1, FinishNarration)), R)), R);
        }), R);
    }

    private void WordsLeftBehind()
    {
        EnableAndShield(1);
        LoadBg(m_ImgDisappearAreaBg);
        SetAlpha(m_ListImgDisappear, 0);
        var keepsake = m_ImgKeepsake.Transform;
        // The keepsake is put straight at the place and angle where Disappearance's animation
        // ends, so the two scenes join without a jump.
        keepsake.AnchoredPosition = new Vector2(702, -380);
        keepsake.LocalEulerAngles = Vector3.Zero;
        CommonVariable.SetGraphicAlpha(m_ImgKeepsake, 1);
        MoveUnder(m_TxtPlayerName, m_AreaDisappear);
        m_TxtPlayerName.Transform.AnchoredPosition = new Vector2(157, 145);
        SetAreaActive(m_AreaDisappear);
        ShowVoiceOverPanel(true);
        PlayBgm();
        try
        {
            ZRParticleSystemManager.CloseParticle(ConfessionParticleId);
            FlowerScreens.RaiseOrPlayFlowerAnimation(FlowerArrangementId);
        }
        catch (Exception e) { GameDebugLog.LogError(e.Message); }
        StartFloatTween(U, 3, PlayCv);
        int n = m_ListImgDisappear.Count;
        var callBacks = new Action?[n];
        var waits = new float[n];
        callBacks[^1] = FinishNarration;
        waits[^1] = 2;
        // The three fixed entries require exactly three stills. They start at 0.5, 3 and 4.5 s,
        // the last is in at 5.5 s and the step finishes at 7.5 s.
        Timing([0.5f, 2.5f, 1.5f], [1.5f, 1, 1], callBacks, waits);
        StartListImgFadeIn(m_ListImgDisappear, 0, true);
    }

    private void WakeUp(PrologueRoad road)
    {
        ZRParticleSystemManager.CloseParticle(ConfessionParticleId);
        if (road.WakeUpEnablesSkip) m_BtnSkip.Enabled = true;
        Shield(road.WakeUpShield);
        LoadBg(m_ImgWakeUpBg);
        var data = m_DialogNoviceGuidanceData;
        // The same position and scale go to the shared data and to the background itself; change
        // them together, or the stored placement no longer matches the picture.
        data.TalkBgAncPos = new Vector2(140, 0);
        data.TalkBgScaleRatio = 1.3f;
        m_ImgWakeUpBg.Transform.AnchoredPosition = data.TalkBgAncPos;
        m_ImgWakeUpBg.Transform.LocalScale = new Vector3(1.3f, 1.3f, 0);
        PlayBgm();
        PlayCv();
        PlayUiAudio(null);
        PrePlayWakeUp();
    }
}
