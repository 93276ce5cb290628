/*
 * Drives the timing of a reveal through tweens that start one another from their completion
 * callbacks. PreCardAll starts the model load, puts everything at its starting place and runs
 * BeginCardEffect; after 1.6 seconds UpdateShowCard fades the card in, and UpdateTimer then lets a
 * tap or the timer call OnShowCardDetailClick, which fills and fades in the details. Tweens go
 * through Keep into one list, so ResetTweener can stop a stage before the next begins.
 * OnNoTweenCardDetail skips the stages and sets the detail state directly.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogDrawCardResult
{
    /// <summary>
    /// Stars hang in a column from StarTopY downwards, StarStep apart: the first at 150, the second
    /// at 90, the third at 30.
    /// </summary>
    public const uint OpenEffect = 400001, DetailEffect = 400002;
    public const float InViewSeconds = 1.6f, StarTopY = 150f, StarStep = 60f, StarScale = 1.2f;

    private static readonly Vector2 TopLeftFrom = new(85.6f, -72f), TopRightFrom = new(69.3f, -161.5f),
        BottomLeftFrom = new(152.3f, 71.6f), BottomRightFrom = new(-73.5f, -17.4f);
    private static readonly Vector3 CircleDetailPosition = new(0, -127, 0), CircleDetailScale = new(1.3f, 1.3f, 1);

    // the reveal's completion callbacks, made with the screen for every card it shows
    private Action? updateShowCard, updateTimer;

    /// <summary>
    /// Start tweens through here, including those made inside callbacks: one that is not in the
    /// list would run on after ResetTweener. Finished tweens also stay listed until that reset.
    /// </summary>
    private Tween Keep(Tween tween)
    {
        m_ListTweener.Add(tween);
        return tween;
    }

    /// <summary>Kills every running tween of the screen without completing it.</summary>
    public void ResetTweener()
    {
        foreach (var t in m_ListTweener) CommonVariable.RecycleTween(t);
        m_ListTweener.Clear();
    }

    /// <summary>The reveal of the current card from the start.</summary>
    public void PreCardAll()
    {
        // Lowered first, so the detail timer cannot open the details before this card has come
        // into view.
        m_IsCloneCompleted = false;
        PreSkeletonAnim(true);
        // Old tweens stop before the resets below, otherwise they could move or fade the parts
        // again after these were put back.
        ResetTweener();
        DoResetCircleAndCard();
        DoResetCornerCloud();
        DoResetAlpha();
        BeginCardEffect();
    }

    private void DoResetCircleAndCard()
    {
        m_Circle.LocalPosition = Vector3.Zero;
        m_Circle.LocalScale = Vector3.One;
        m_ParentCard.LocalPosition = Vector3.Zero;
        m_ParentCard.LocalScale = Vector3.One;
    }

    private void DoResetCornerCloud()
    {
        m_TopLeftCloud.AnchoredPosition = TopLeftFrom;
        m_TopRightCloud.AnchoredPosition = TopRightFrom;
        m_BottomLeftCloud.AnchoredPosition = BottomLeftFrom;
        m_BottomRightCloud.AnchoredPosition = BottomRightFrom;
    }

    private void DoResetAlpha()
    {
        // Only the circle and the front clouds are visible at the start; the other groups wait at
        // 0 for their own fade.
        m_GroupCircle.Alpha = 1;
        m_GroupCornerClouds.Alpha = 0;
        m_GroupBeforeClouds.Alpha = 1;
        m_GroupCard.Alpha = 0;
        m_GroupAfterClouds.Alpha = 0;
        m_GroupDetailOne.Alpha = 0;
        m_GroupDrawAnime.Alpha = 0;
        m_GroupDetailTwo.Alpha = 0;
    }

    private void DoResetCardAll()
    {
        DoResetCircleAndCard();
        DoResetCornerCloud();
        DoResetAlpha();
        // Both click guards open again here, ready for the next time the screen is shown.
        m_CanMaskClick = false;
        m_IsNextClick = false;
    }

    private Tween Move(RectTransform rt, Vector2 from, Vector2 to, float seconds)
    {
        // The part jumps to its start at once, so a delay added by the caller makes it wait there
        // and not at its old place.
        rt.AnchoredPosition = from;
        return Keep(rt.TweenAnchorPos(to, seconds).SetEase(Ease.Linear));
    }

    private Tween LocalMove(RectTransform rt, Vector3 from, Vector3 to, float seconds, Ease ease)
    {
        rt.LocalPosition = from;
        return Keep(rt.TweenLocalMove(to, seconds).SetEase(ease));
    }

    /// <summary>
    /// Turns without end (-1 loops), so it stops only when ResetTweener reaches it; starting a new
    /// spin without that reset would add to the old one.
    /// </summary>
    private void Spin(RectTransform rt, float degrees, float seconds) =>
        Keep(rt.TweenLocalRotate(new Vector3(0, 0, degrees), seconds, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart));

    /// <summary>The opening: circles spin, corner clouds drift out, the front clouds slide in; the card comes into view at 1.6 s.</summary>
    public void BeginCardEffect()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_GetServantOne);
        Keep(m_GroupCircle.TweenFade(1, 1.28f).SetEase(Ease.Linear));
        Spin(m_CircleTwo, -360, 7.234f);
        Spin(m_CircleThree, 360, 8.025f);
        Keep(m_GroupCornerClouds.TweenFade(1, 2.02f).SetEase(Ease.Linear));
        Move(m_TopLeftCloud, TopLeftFrom, new Vector2(346f, -188.9f), 2.02f);
        Move(m_TopRightCloud, TopRightFrom, new Vector2(-358.3f, -251.8f), 2.02f);
        Move(m_BottomLeftCloud, BottomLeftFrom, new Vector2(286.2f, 220f), 2.02f);
        // The corner clouds are still drifting when the card starts to appear at 1.6 s; they
        // arrive at 2.02 s and are gone at 2.17 s.
        Move(m_BottomRightCloud, BottomRightFrom, new Vector2(-430f, 230f), 2.02f)
            .OnComplete(() => Keep(m_GroupCornerClouds.TweenFade(0, 0.15f).SetEase(Ease.Linear)));
        // The front clouds arrive at 1.14 s (0.16 + 0.98) and 1.19 s (0.19 + 1.0), before
        // UpdateShowCard moves them further in.
        LocalMove(m_BeforeLeftCloud, new Vector3(-1000, -232, 0), new Vector3(-478, -232, 0), 0.98f, Ease.InOutSine).SetDelay(0.16f);
        LocalMove(m_BeforeRightCloud, new Vector3(1000, 205, 0), new Vector3(320, 205, 0), 1.0f, Ease.InOutSine).SetDelay(0.19f);
        // A tween from 0 to 0 is a plain wait. Being in the list, it is cancelled with the others,
        // so a closed screen does not bring a card into view.
        Keep(Tweens.Float(0, 0, InViewSeconds, static _ => { }).OnComplete(updateShowCard ??= UpdateShowCard));
        // The detail effect may still be running from the previous card.
        ZRParticleSystemManager.CloseParticle(DetailEffect);
        ZRParticleSystemManager.PlayParticle(Transform, OpenEffect, false);
    }

    /// <summary>The card comes into view; its model is built at once if the background load has not finished.</summary>
    public void UpdateShowCard()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_GetServantTow);
        // A clone without an armature counts as unfinished too, because the template arrives
        // before its figure is built.
        if (m_ObjCloneCard == null || m_ObjCloneCard.IsDestroyed || m_ObjCloneCard.GetComponentInChildren<Armature>(true) == null) PreSkeletonAnim(false);
        m_ObjCloneCard?.SetActive(true);
        // Both front clouds move another 100 inwards, from -478 to -378 and from 320 to 220;
        // OnNoTweenCardDetail sets the same end places.
        Keep(m_BeforeLeftCloud.TweenLocalMove(new Vector3(-378, -232, 0), 0.88f).SetEase(Ease.OutBack));
        Keep(m_BeforeRightCloud.TweenLocalMove(new Vector3(220, 205, 0), 0.88f).SetEase(Ease.OutBack));
        Keep(m_GroupCard.TweenFade(1, 0.98f).SetEase(Ease.Linear).OnComplete(updateTimer ??= UpdateTimer));
        // From here OnDetailTimer may open the details.
        m_IsCloneCompleted = true;
    }

    /// <summary>The card is ready: the mask takes taps and the detail timer runs.</summary>
    public void UpdateTimer()
    {
        // Runs when the card's fade ends, about 2.58 s after the start (1.6 + 0.98). Until then
        // the guard m_CanMaskClick can still be up from the previous card.
        SetButton(m_BtnMask, true);
        m_CanMaskClick = false;
        m_Timer?.Start();
    }

    /// <summary>The card's details, once per card (a tap on the mask or the timer).</summary>
    public void OnShowCardDetailClick()
    {
        // The flag is up once the details are open, so whichever comes second, the tap or the
        // timer, ends here.
        if (m_CanMaskClick) return;
        m_CanMaskClick = true;
        // Stops the endless spins and any fade still running before ShowCardDetailTween starts new
        // ones on the same parts.
        ResetTweener();
        SetButton(m_BtnMask, false);
        m_Timer?.ReSet();
        UpdateCardDetail();
        ShowCardDetailTween();
        // The next button is armed again only now, after the press that led to this card.
        m_IsNextClick = false;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_GetServantThree);
    }

    public void UpdateCardDetail()
    {
        if (m_CurCardItem is not { } card) return;
        // Stars are rebuilt for a quality above 0 and below 50; for other values the star list is
        // not touched. A quality of 3 asks for three stars.
        if (card.RoleTableData is { Quality: > 0 and < 50 } quality)
        {
            m_StarParent.GameObject.DestroyAllChilds(true);
            m_ListServantStar = CommonVariable.LoadServantStars(m_StarParent, (int)quality.Quality) ?? new List<GameObject>();
            for (int i = 0; i < m_ListServantStar.Count; i++)
            {
                var star = m_ListServantStar[i].Transform;
                star.LocalScale = new Vector3(StarScale, StarScale, 0);
                star.AnchoredPosition = new Vector2(0, StarTopY - StarStep * i);
            }
        }
        if (card.RoleProtoTableData is { } proto)
        {
            m_TxtCardAttribute.Content = proto.TagDescribe;
            m_TxtDescription.Content = proto.Describe;
        }
        if (card.RoleTableData is { } role)
        {
            CommonVariable.SetOccupationBigIcon(m_ImgCardOccupation, role.JobId, true);
            m_TxtCardName.Content = role.Name;
            CommonVariable.SetQualityColor(m_TxtCardName, role.Quality);
        }
    }

    /// <summary>The details come in: the front clouds go, the card returns larger in its detail place, the blocks fade in, then the buttons.</summary>
    public void ShowCardDetailTween()
    {
        // Counted from the tap: the old picture is gone at 0.3 s, the first detail blocks are full
        // at 1.21 s (0.16 + 1.05), and the second block at 2.25 s (1.2 + 1.05), which brings the
        // buttons.
        Spin(m_CircleTwo, -360, 8.008f);
        Spin(m_CircleThree, 360, 7.178f);
        Keep(m_GroupBeforeClouds.TweenFade(0, 0.5f).SetEase(Ease.Linear).OnComplete(() => Keep(m_GroupAfterClouds.TweenFade(1, 0.5f).SetEase(Ease.Linear))));
        Keep(m_GroupCircle.TweenFade(0, 0.3f).SetEase(Ease.Linear));
        // The card moves and grows in the callback, while it is at alpha 0, so the jump to its
        // detail place is not seen.
        Keep(m_GroupCard.TweenFade(0, 0.3f).SetEase(Ease.Linear).OnComplete(() => DoCardScaleEffect(0.3f, Ease.Linear, DetailPosition())));
        LocalMove(m_AfterLeftCloud, new Vector3(-498, 21, 0), new Vector3(-363, 21, 0), 2.02f, Ease.Linear).SetDelay(0.3f);
        LocalMove(m_AfterRightCloud, new Vector3(349, 268, 0), new Vector3(242, 268, 0), 1.23f, Ease.Linear);
        Keep(m_GroupDetailOne.TweenFade(1, 1.05f).SetEase(Ease.Linear).SetDelay(0.16f).OnComplete(ShowSwitch));
        Keep(m_GroupDrawAnime.TweenFade(1, 1.05f).SetEase(Ease.Linear).SetDelay(0.16f).OnComplete(ShowSwitch));
        Keep(m_GroupDetailTwo.TweenFade(1, 1.05f).SetEase(Ease.Linear).SetDelay(1.2f).OnComplete(() =>
        {
            ShowOn(m_BtnShare);
            ShowOn(m_BtnNext);
            SetButton(m_BtnNextMask, true);
        }));
    }

    private Vector3 DetailPosition() => m_CurCardItem?.RoleTableData?.DrawCardParentPosition ?? Vector3.Zero;

    /// <summary>
    /// Two fades call this when they end; the second call changes nothing.
    /// </summary>
    private void ShowSwitch()
    {
        m_TogDrawAnime.GameObject.SetActive(true);
        m_TogDrawAnime.Enabled = true;
    }

    /// <summary>
    /// Expects card and circle to be faded out already: it places and scales them at once and only
    /// then fades them in. The voice starts with the card's return, and the detail effect follows
    /// when the fade is over.
    /// </summary>
    public void DoCardScaleEffect(float duration, Ease ease, Vector3 position)
    {
        PlayVoice();
        m_Circle.LocalPosition = CircleDetailPosition;
        m_Circle.LocalScale = CircleDetailScale;
        m_ParentCard.LocalPosition = position;
        m_ParentCard.LocalScale = new Vector3(m_ParentScaleRatio, m_ParentScaleRatio, 0);
        Keep(m_GroupCircle.TweenFade(1, duration).SetEase(ease));
        Keep(m_GroupCard.TweenFade(1, duration).SetEase(ease).OnComplete(() => ZRParticleSystemManager.PlayParticle(Transform, DetailEffect, false)));
    }

    /// <summary>A first draw's details, at once.</summary>
    public void OnNoTweenCardDetail()
    {
        // The model must be requested before this method runs, as ShowCardResult does, because
        // Place leaves it inactive and the call further down switches it on.
        UpdateCardDetail();
        m_GroupBeforeClouds.Alpha = 0;
        m_GroupAfterClouds.Alpha = m_GroupCard.Alpha = m_GroupCircle.Alpha = m_GroupDetailOne.Alpha = m_GroupDrawAnime.Alpha = m_GroupDetailTwo.Alpha = 1;
        m_BtnNext.Transform.AnchoredPosition = new Vector2(-187, 112);
        m_BtnShare.Transform.AnchoredPosition = new Vector2(189, 112);
        Spin(m_CircleTwo, -360, 8.008f);
        Spin(m_CircleThree, 360, 7.178f);
        LocalMove(m_AfterLeftCloud, new Vector3(-498, 21, 0), new Vector3(-363, 21, 0), 2.02f, Ease.Linear);
        LocalMove(m_AfterRightCloud, new Vector3(349, 268, 0), new Vector3(242, 268, 0), 1.23f, Ease.Linear);
        m_Circle.LocalPosition = CircleDetailPosition;
        m_Circle.LocalScale = CircleDetailScale;
        m_ParentCard.LocalPosition = DetailPosition();
        m_ParentCard.LocalScale = new Vector3(m_ParentScaleRatio, m_ParentScaleRatio, 0);
        ShowSwitch();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_GetServantTow);
        m_ObjCloneCard?.SetActive(true);
        m_BeforeLeftCloud.LocalPosition = new Vector3(-378, -232, 0);
        m_BeforeRightCloud.LocalPosition = new Vector3(220, 205, 0);
        m_GroupCard.Alpha = 1;
        m_IsCloneCompleted = true;
    }
}
