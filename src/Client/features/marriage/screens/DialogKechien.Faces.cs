using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogKechien
{
    /// <summary>The own bond's face by its state; nothing while another player's bond is on show.</summary>
    public void UpdateSelfKechienPanel()
    {
        if (m_DialogKechienData.IsViewOtherKechien) return;
        UpdatePublicUI(false);
        switch (m_DialogKechienData.KechienState)
        {
            case KechienStateType.UnKechien:
                RemoveCountdown();
                break;
            case KechienStateType.WaitingFeedback:
                CmdReceiveInviteeDataRequest.Instance.Send();
                StartCountdown(m_DialogKechienData.WaitInitiateKechienFeedbackDeadline);
                break;
            case KechienStateType.Kechiening:
                CmdUpdatePartnerDetailsRequest.Instance.Send(UserInfo.Instance.dwUserOnlyId);
                ShowOwnCertificate();
                RemoveCountdown();
                StartHeartPulse();
                PlayStarTrajectoryFrameAnimation(true);
                break;
        }
        ShowFace(m_DialogKechienData.KechienState);
    }

    /// <summary>Another player's bond: the certificate from the message, the overview tab alone; the partner follows with code 14.</summary>
    public void ShowOther(CmdDeliverKechienDataResponseData cmdData)
    {
        m_DialogKechienData.IsViewOtherKechien = true;
        ShowDlg(true);
        CmdUpdatePartnerDetailsRequest.Instance.Send(cmdData.Uid);
        SetCertificateLabels();
        m_PanelUnKechien.SetActive(false);
        m_PanelKechiening.SetActive(true);
        m_SelfRoleSkin = Model(cmdData.Uid, m_RawImgSelf);
        m_TxtKechieningLicenseSelfName.Content = cmdData.Name;
        m_TxtKechieningLv.Content = N(cmdData.KechienLv);
        m_TxtKechieningAnniversary.Content = Anniversary(cmdData.KechienAnniversary);
        m_TxtKechieningDeclaration.Content = cmdData.KechienDeclaration;
        m_TxtKechieningLoveValue.Content = N(cmdData.LoveValue);
        m_TxtKechieningLicensePartnerName.Content = string.Empty;
        m_AreaKechienBtn.SetActive(false);
        UpdatePublicUI(true);
        StartHeartPulse();
        PlayStarTrajectoryFrameAnimation(true);
    }

    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The anniversary as a zero-offset date, "yyyy/MM/dd".</summary>
    public static string Anniversary(long ticks) => CommonVariable.TicksToDateTimeOffset(ticks).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);

    /// <summary>The guide character (once: the earlier copy goes first) and the texts of the face, then the panels of the state.</summary>
    private void ShowFace(KechienStateType state)
    {
        if (state != KechienStateType.Kechiening)
        {
            m_TxtBubble.Content = Word(BubbleId);
            m_TxtKechienProcess.Content = Word(ProcessId);
            var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
            anim.Clear(GameObject);
            anim.AddBigWindowCurtains(m_PanelOuter.Transform, GameObject);
            anim.AddAnimation(new UISkeletonAnimInfo
            {
                Id = GuideArmature, Parent = m_PanelNpcSkeletonAnim.Transform, Position = GuidePosition, Rotation = GuideRotation, Scale = GuideScale,
            }, GameObject);
        }
        switch (state)
        {
            case KechienStateType.Kechiening:
                SetCertificateLabels();
                m_TxtKechienDivorce.Content = Word(DivorceId);
                m_PanelUnKechien.SetActive(false);
                m_PanelKechiening.SetActive(true);
                break;
            case KechienStateType.WaitingFeedback:
                m_LabelFeedbackCountdown.Content = Word(CountdownLabelId);
                m_TxtCancelInitiateKechien.Content = Word(CancelInitiateId);
                m_PanelKechiening.SetActive(false);
                m_PanelUnKechien.SetActive(true);
                m_AreaWaitingKechienFeedback.SetActive(true);
                m_AreaNoWaitingKechienFeedback.SetActive(false);
                break;
            default:
                m_TxtKechienCondition.Content = CommonVariable.ReplaceNewLine(Word(ConditionId));
                m_TxtInitiateKechien.Content = Word(InitiateId);
                m_PanelKechiening.SetActive(false);
                m_PanelUnKechien.SetActive(true);
                m_AreaWaitingKechienFeedback.SetActive(false);
                m_AreaNoWaitingKechienFeedback.SetActive(true);
                break;
        }
    }

    private void SetCertificateLabels()
    {
        m_LabelKechieningLv.Content = Word(LvLabelId);
        m_LabelKechieningLoveValue.Content = Word(LoveValueLabelId);
        m_LabelKechieningAnniversary.Content = Word(AnniversaryLabelId);
    }

    private void ShowOwnCertificate()
    {
        m_AreaKechienBtn.SetActive(true);
        m_SelfRoleSkin = Model(UserInfo.Instance.dwUserOnlyId, m_RawImgSelf);
        m_TxtKechieningLicenseSelfName.Content = UserInfo.Instance.strName;
        m_TxtKechieningLv.Content = N(m_DialogKechienData.KechienLv);
        m_TxtKechieningAnniversary.Content = Anniversary(m_DialogKechienData.KechienAnniversary);
        m_TxtKechieningDeclaration.Content = m_DialogKechienData.KechienDeclaration;
        UpdateLoveValue();
    }

    /// <summary>The love value is the bag count of its item.</summary>
    private void UpdateLoveValue() => m_TxtKechieningLoveValue.Content = N(m_DialogItemData.GetItemCount(DialogKechienData.LoveValueItemId));

    /// <summary>A partner record other than the one on show takes the right model and name; the same one changes nothing.</summary>
    private void ShowPartner(KechienPartnerData? partner)
    {
        if (partner == null) return;
        if (m_TempPartnerData != null && m_TempPartnerData.Uid == partner.Uid && m_TempPartnerData.Name == partner.Name) return;
        m_TempPartnerData = partner;
        m_OtherRoleSkin = Model(partner.Uid, m_RawImgPartner);
        m_TxtKechieningLicensePartnerName.Content = partner.Name;
    }

    private static void PartnerFailed(byte code)
    {
        uint? tip = (DeliverKechienPartnerReturnCode)code switch
        {
            DeliverKechienPartnerReturnCode.SelfNoKechien => SelfNoKechienTip,
            DeliverKechienPartnerReturnCode.PartnerNoKechien => PartnerNoKechienTip,
            DeliverKechienPartnerReturnCode.NotMyPartner => NotMyPartnerTip,
            _ => null,
        };
        if (tip is { } t) TipManager.Instance.ShowTip(Word(t));
    }

    /// <summary>The player's model for an anchor; one already made comes back without its callback and is placed at once.</summary>
    private static RoleSkin? Model(string? uid, RawImage anchor)
    {
        var skin = ChangeSkinSystem.Instance.Create(uid ?? string.Empty, s => PlaceModel(s, anchor));
        PlaceModel(skin, anchor);
        return skin;
    }

    /// <summary>A dressed model goes under its anchor (the anchor itself stays transparent), idle.</summary>
    private static void PlaceModel(RoleSkin? skin, RawImage anchor)
    {
        if (skin == null || skin.IsDestroyed || anchor.IsDestroyed) return;
        anchor.GameObject.SetActive(true);
        skin.Transform.SetParent(anchor.Transform, true);
        skin.Transform.LocalPosition = ModelPosition;
        skin.Transform.LocalScale = ModelScale;
        skin.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>Code 2: the countdown to the deadline, both avatars and both names.</summary>
    private void ShowProposalSent()
    {
        StartCountdown(m_DialogKechienData.WaitInitiateKechienFeedbackDeadline);
        ShowInvitee(true);
        ShowFace(KechienStateType.WaitingFeedback);
    }

    /// <summary>Both avatars; with <paramref name="names"/> both names too (the addressee's details leave the names as they are).</summary>
    private void ShowInvitee(bool names)
    {
        var invitee = m_DialogKechienData.InviteeData;
        CommonVariable.SetAvatar(m_ObjInitiatorHead, UserInfo.Instance.UserAvatarId, UserInfo.Instance.UserAvatarFrameId, true);
        if (invitee != null) CommonVariable.SetAvatar(m_ObjInviteeHead, invitee.InviteeAvatarId, invitee.InviteeAvatarFrameId, true);
        if (!names) return;
        m_TxtInitiatorName.Content = UserInfo.Instance.strName;
        m_TxtInviteeName.Content = invitee?.InviteeName ?? string.Empty;
    }

    private void StartHeartPulse()
    {
        var heart = m_ImgKechieningLicenseHeart.RectTransform;
        heart.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        m_ListTweener.Add(heart.TweenPunchScale(Vector3.One, 0.5f, 1, 1f).SetEase(Ease.InSine).SetDelay(0.8f));
    }

    /// <summary>The star trail's frame animation (5 frames a second), or hidden.</summary>
    public void PlayStarTrajectoryFrameAnimation(bool isPlay)
    {
        var image = m_ImgStarTrajectoryFrameAnimation;
        if (!isPlay)
        {
            image.GameObject.SetActive(false);
            return;
        }
        var anim = image.GameObject.GetComponent<SpriteAnimation>();
        if (anim == null)
        {
            anim = image.GameObject.AddComponent<SpriteAnimation>();
            // a decoration: frames without their pictures draw nothing, not a bare bar over the panel
            anim.hidesMissingFrames = true;
            string path = UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/UI/DialogKechien/";
            CommonVariable.SetSpriteAnimation(image, path, StarTrailAtlas, StarTrailAtlas.ToString(CultureInfo.InvariantCulture), true, null);
            anim.fps = StarTrailFps;
        }
        image.GameObject.SetActive(true);
        if (!anim.bIsActive) anim.Play();
        // without frames to play (no configuration read) the plain image would stand as a bare bar
        if (anim.frames == 0) image.Enabled = false;
    }
}
