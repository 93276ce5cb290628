/*
 * Decides what a tap on the skip button does to the prologue scene now running. The tap goes by
 * the player's sex to Skip with that sex's PrologueRoad, and Skip branches on the guide id of the
 * current step. Where a branch opens with a test of m_IsPlay, false means the scene has already
 * played out and the tap goes straight to FinishNarration. Otherwise the stills are hurried along,
 * and a callback sets their final alpha and then ends the step or starts the next phase.
 */
using System.Numerics;
using static Client.GuideIds;

namespace Client;

/// <summary>The skip button: a tap fast-forwards the running scene by its guide id's rule.</summary>
public sealed partial class DialogNoviceGuide
{
    public void OnSkipGuideClick()
    {
        // Any other gender value matches no case, so the tap then does nothing.
        switch (UserInfo.Instance.Gender)
        {
            case emSexType.Female: OnSkipFemaleGuideClick(); break;
            case emSexType.Male: OnSkipMaleGuideClick(); break;
        }
    }

    public void OnSkipFemaleGuideClick() => Skip(PrologueRoad.Female);

    public void OnSkipMaleGuideClick() => Skip(PrologueRoad.Male);

    private void Skip(PrologueRoad road)
    {
        ResetTweener(R);
        // Without a current step the id is null and no case matches, leaving the tween reset above
        // as the only effect.
        switch (m_GuideStepTableData?.Id)
        {
            case OpeningGuide: SkipPage(road); break;
            case DraftReasonGuide:
                if (!m_IsPlay) { FinishNarration(); break; }
                StepByStepSkipImg(m_ListImgDraftReason, () => { SetAlpha(m_ListImgDraftReason, 1); FinishNarration(); }, false);
                break;
            case SelectionGuide:
                if (!m_IsPlay) { FinishNarration(); break; }
                // The team picture needs both its alpha and its GameObject switched on, because
                // SetGraphicAlpha alone does not activate an inactive object. ButterflyScene comes
                // last, when the finished picture is in place.
                StepByStepSkipImg(m_ListImgDraftArea, () =>
                {
                    SetAlpha(m_ListImgDraftArea, 1);
                    CommonVariable.SetGraphicAlpha(m_ImgHaremTeam, 1);
                    m_ImgHaremTeam.GameObject.SetActive(true);
                    CommonVariable.SetGraphicAlpha(m_ImgDraftAreaBg, 1);
                    ButterflyScene(road);
                }, false);
                break;
            case ConfessionGuide: SkipConfession(road); break;
            case WordsLeftBehindGuide:
                if (!m_IsPlay) { FinishNarration(); break; }
                StepByStepSkipImg(m_ListImgDisappear, () => { SetAlpha(m_ListImgDisappear, 1); FinishNarration(); }, true);
                break;
            case WakeUpGuide:
                // The blur is removed before the step ends, whatever m_IsPlay says; PrepareBlur
                // puts a new one on the mask at the next Init.
                DestroyBlur();
                FinishNarration();
                break;
            case BeforeBrotherTalkGuide: SkipTalk(); break;
            case MemorialCovenantGuide:
                // FillAmount below 1 means the paper is still unrolling, so the tap restarts the
                // covenant tween and leaves the ending to a timer of road.MemorialSkipWait. With
                // the paper full, the tap ends the step directly, but only while m_IsPlay holds.
                if (m_ImgPaper.FillAmount < 1)
                {
                    StartMemorialCovenantTween(false);
                    StartFloatTween(R, road.MemorialSkipWait, FinishNarration);
                }
                else if (m_IsPlay) FinishNarration();
                break;
        }
    }

    /// <summary>The opening narration goes to its next page with the background hurrying on; the last page ends with the role pop.</summary>
    private void SkipPage(PrologueRoad road)
    {
        Shield(0.2f);
        // The current page is the first one holding a still with IsPlay set, or -1 when none has;
        // stale flags on an earlier page would therefore make the next tap pick the wrong page.
        int page = m_ListFirstNarration.FindIndex(p => p.Exists(n => n.IsPlay));
        if (road.IsFemale) GameDebugLog.Log("index " + page);
        if (page < 0)
        {
            // The test runs opposite to the other scenes: with no page playing, the tap finishes
            // only while m_IsPlay is still true.
            if (m_IsPlay) FinishNarration();
            return;
        }
        // Read at the moment of the tap, so the hurried move starts from where the background now
        // stands.
        var bg = m_ImgFirstNarrationAreaBg.Transform.AnchoredPosition;
        if (page < road.PageSkips.Length)
        {
            var (target, duration) = road.PageSkips[page];
            ZRTweener.ZRTweenCallBack pop = () => StartRoleImgTween(FinishNarration);
            // Page 0 chains two moves, first to its target and from there to FirstPageSkipOnTo,
            // and only the second one ends in the role pop. Later pages pop right after their
            // single move.
            StartFirstGuideBgMove(bg, target, duration, page == 0
                ? () => StartFirstGuideBgMove(target, road.FirstPageSkipOnTo, road.FirstPageSkipOnDuration, pop)
                : pop);
        }
        // The female road silences all pages up to the current one, the male road just the current
        // one: a tap on page 2 clears 0, 1 and 2 for her, but only 2 for him.
        for (int i = road.IsFemale ? 0 : page; i <= page; i++) Silence(m_ListFirstNarration[i]);
        if (page < m_ListFirstNarration.Count - 1)
        {
            StartFirstGuide(page + 1);
            StartFirstGuideRole(page + 1);
            return;
        }
        foreach (var p in m_ListFirstNarration) Silence(p);
        if (road.IsFemale) StartFirstGuideRole(2);
    }

    /// <summary>
    /// Clears IsPlay as well as the alpha, since SkipPage finds the current page by that flag and
    /// not by what is visible.
    /// </summary>
    private void Silence(List<NovicePlay> list)
    {
        SetAlpha(list, 0);
        foreach (var nov in list) nov.IsPlay = false;
    }

    /// <summary>The poem completes into the confession; in the confession the rest plays fast and fades out to the step's end.</summary>
    private void SkipConfession(PrologueRoad road)
    {
        if (!m_IsPlay) { FinishNarration(); return; }
        if (m_ListPoem.Exists(n => n.IsPlay))
        {
            SetAlpha(m_ListPoem, 1);
            // With the poem's flags cleared, the next tap passes this branch and reaches the
            // confession below.
            foreach (var nov in m_ListPoem) nov.IsPlay = false;
            FirstConfessionCallBack(road);
            return;
        }
        CommonVariable.SetGraphicAlpha(m_ImgConfessionHuman, 1);
        SetAlpha(m_ListPoem, 0);
        StepByStepSkipImg(m_ListConfession, () =>
        {
            // The button is disabled before the fade-out starts, so a further tap cannot cut into
            // the fade that ends the step.
            m_BtnSkip.Enabled = false;
            StartListImgFadeOut(m_ListConfession, 1, FinishNarration, 0);
        }, true);
        // Index 4 is the picture numbered 4, because the sketch sits at index 2 of
        // m_ListConfession and shifts the later ones by one. Adding or moving an entry in that
        // list changes which still triggers the butterfly.
        if (m_ListConfession.FindIndex(n => n.IsPlay) == 4) PreButterflyFlyToSketch(road);
        else if (m_IsPreButterflyFlyToSketch) ButterflyFlyToSketch(road);
    }

    /// <summary>The talk scene: the first phase plays fast into the second; in the second the background snaps to its end and the next tap ends the step.</summary>
    private void SkipTalk()
    {
        if (!m_IsPlay) { FinishNarration(); return; }
        if (m_IsFinishFirstPhase)
        {
            var data = m_DialogNoviceGuidanceData;
            var bg = m_ImgBeforeBroTalkAreaBg.Transform;
            bg.AnchoredPosition = data.TalkBgAncPos;
            bg.LocalScale = new Vector3(data.TalkBgScaleRatio, data.TalkBgScaleRatio, 0);
            // Ends only the playing state, so that the player sees the settled background; the
            // next tap then takes the first line of this method.
            m_IsPlay = false;
            return;
        }
        StepByStepSkipImg(m_ListImgBeforeBroTalk, () => { SetAlpha(m_ListImgBeforeBroTalk, 0); StepIn(); }, true);
    }
}
