/*
 * Runs the bond panel from creation to destruction. Init binds the controls by name, fetches the
 * shared data objects, subscribes to bond, bag and main notices, and only then fills fixed texts
 * and wires buttons. ShowDlg opens or closes the panel, and closing releases the tweens,
 * countdown, role skins and skeleton animations gathered while it was open. OnDataChange takes
 * notices only while the dialog is visible and hands bond notices to OnKechienChange, which picks
 * the part to redraw. The IsViewOtherKechien flag on the shared bond data separates the own bond
 * from another player's and is reset on closing.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The bond panel. For the own bond one of three faces by the bond state: not bonded (the guide
/// character, the conditions, propose), waiting (both avatars and names, the countdown to the
/// answer deadline, withdraw) and bonded (the certificate: both role models and names, level, love
/// value, anniversary, declaration, the love letter, divorce). Another player's bond shows the
/// certificate read-only with the overview tab alone. The shared top bar's tabs lead to the other
/// bond screens.
/// </summary>
public sealed partial class DialogKechien : ZRUIDialogBase, ZRUIObserver
{
    public const uint GuideArmature = 300004, StarTrailAtlas = 999969;
    public const int StarTrailFps = 5;
    public const uint LoveLetterTitleId = 11848, ConditionId = 11219, BubbleId = 11220, ProcessId = 11221, InitiateId = 11226,
        CountdownLabelId = 11231, CancelInitiateId = 11232, LvLabelId = 11246, LoveValueLabelId = 11264, AnniversaryLabelId = 11265, DivorceId = 11266,
        CancelConfirmTextId = 11398, OkTextId = 10071, CancelTextId = 10072;
    /// <summary>
    /// The length of this array also sets how many love letter controls InitControls looks up, so
    /// adding an id requires a matching numbered text control in the layout.
    /// </summary>
    public static readonly ImmutableArray<uint> LoveLetterIds = [11849, 11850, 11851, 11852];
    public const uint OverviewTabId = 11250, SeekTabId = 11251, TrainTabId = 11252, TaskTabId = 11253, ChestTabId = 11354;
    public const uint SelfNoKechienTip = 11866, PartnerNoKechienTip = 11867, NotMyPartnerTip = 11868;
    public const uint SeekRedDot = 10081, TrainRedDot = 10080, TaskRedDot = 10082;
    public const float InitiateShieldSeconds = 1f;

    private static readonly Vector2 GuidePosition = new(-14f, -858.9f), GuideScale = new(170f, 170f);
    private static readonly Vector3 GuideRotation = new(0f, -180f, 0f);
    // the figures are drawn 4.5 times their layout size (11, 9.5): at that size they stand a finger high on the certificate
    private static readonly Vector3 ModelPosition = new(0f, -49f, 0f), ModelScale = new(49.5f, 42.75f, 0f);

    public GameObject m_PanelOuter = null!, m_PanelInner = null!, m_PanelUnKechien = null!, m_PanelKechiening = null!;
    public GameObject m_PanelNpcSkeletonAnim = null!;
    public Text m_TxtBubble = null!, m_TxtKechienProcess = null!, m_TxtKechienCondition = null!, m_TxtInitiateKechien = null!;
    public Button m_BtnKechienProcess = null!, m_BtnInitiateKechien = null!, m_BtnCancelInitiateKechien = null!, m_BtnKechienDivorce = null!;
    public GameObject m_AreaNoWaitingKechienFeedback = null!, m_AreaWaitingKechienFeedback = null!, m_AreaKechienBtn = null!;
    public RectTransform m_ObjInitiatorHead = null!, m_ObjInviteeHead = null!;
    public Text m_TxtInitiatorName = null!, m_TxtInviteeName = null!, m_LabelFeedbackCountdown = null!, m_TxtFeedbackCountdown = null!, m_TxtCancelInitiateKechien = null!;
    public Text m_LabelKechieningLv = null!, m_TxtKechieningLv = null!, m_LabelKechieningLoveValue = null!, m_TxtKechieningLoveValue = null!;
    public Text m_LabelKechieningAnniversary = null!, m_TxtKechieningAnniversary = null!, m_TxtKechieningDeclaration = null!;
    public Text m_TxtKechieningLoveLetterTitle = null!;
    /// <summary>
    /// Parallel to LoveLetterIds: InitLanguage writes the word for id i into text i, so both must
    /// keep the same order and length.
    /// </summary>
    public readonly List<Text> m_TxtKechieningLoveLetters = new();
    public RawImage m_RawImgSelf = null!, m_RawImgPartner = null!;
    public Text m_TxtKechieningLicenseSelfName = null!, m_TxtKechieningLicensePartnerName = null!, m_TxtKechienDivorce = null!;
    public Image m_ImgKechieningLicenseHeart = null!, m_ImgStarTrajectoryFrameAnimation = null!, m_ImgDialogBg = null!;

    /// <summary>
    /// These three references are fetched once in Init and are null before it, so nothing that
    /// reads them may run earlier.
    /// </summary>
    public DialogKechienData m_DialogKechienData = null!;
    public DialogItemData m_DialogItemData = null!;
    public DialogMainData m_DialogMainData = null!;
    public DialogPublicUI? m_DialogPublicUi;
    /// <summary>
    /// Filled on the first opening through the cached lookup in ShowDlg. It stays null if the
    /// dialog was never opened, which is why the closing path tests it.
    /// </summary>
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;
    public RoleSkin? m_SelfRoleSkin, m_OtherRoleSkin;
    /// <summary>
    /// Reset to null at the start of each ShowDlg call, for opening as well as closing, so partner
    /// data doesn't carry over from one showing to the next.
    /// </summary>
    public KechienPartnerData? m_TempPartnerData;
    /// <summary>
    /// Closing recycles the tweens held here and empties the list. A tween started for this panel
    /// has to be added, or that loop won't reach it.
    /// </summary>
    public readonly List<Tween> m_ListTweener = new();
    /// <summary>
    /// Released through RemoveCountdown in three places: when a proposal is withdrawn, when the
    /// dialog closes and when it is destroyed.
    /// </summary>
    private CountDownTools? m_CountDown;

    /// <summary>The tabs on the top bar, in order (the overview alone for another player's bond).</summary>
    public readonly List<uint> ShownTabs = new();

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// The order matters. InitLanguage writes into texts that InitControls finds, and OnDataChange
    /// reads the data objects set by InitDialogData, so both run before the callbacks are
    /// registered and the texts are filled.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitControls();
        InitDialogData();
        // Each of these three registrations has a matching removal in OnDestory. A new subject
        // needs a line in both places and a case in OnDataChange.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MAIN, this);
        InitLanguage();
        m_BtnKechienProcess = Clicks("KechienProcessBtn", OnProcessClick);
        // Proposing is the one button here wired with an explicit shield time, one second, which
        // holds back a quick second press.
        m_BtnInitiateKechien = Presses("InitiateKechienBtn", OnInitiateClick, shieldSeconds: InitiateShieldSeconds);
        m_BtnCancelInitiateKechien = Clicks("CancelInitiateKechienBtn", OnCancelInitiateClick);
        m_BtnKechienDivorce = Clicks("KechienDivorceBtn", OnDivorceClick);
    }

    /// <summary>
    /// Controls are found by their string names, which don't always match the field names, so a
    /// control renamed in the layout must be renamed here too. This has to run before any method
    /// that touches the fields.
    /// </summary>
    private void InitControls()
    {
        m_PanelOuter = Ctrl<ZRUIPanel>("OuterPanel").GameObject;
        m_PanelInner = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        m_PanelUnKechien = Ctrl<ZRUIPanel>("UnkechienPanel").GameObject;
        m_PanelNpcSkeletonAnim = Ctrl<ZRUIPanel>("NpcSkeletonAnimPanel").GameObject;
        m_TxtBubble = Ctrl<ZRUIText>("BubbleTxt").text;
        m_TxtKechienProcess = Ctrl<ZRUIText>("KechienProcessTxt").text;
        m_AreaNoWaitingKechienFeedback = Ctrl<ZRUIPanel>("NoWaitingKechienFeedbackArea").GameObject;
        m_TxtKechienCondition = Ctrl<ZRUIText>("KechienConditonTxt").text;
        m_TxtInitiateKechien = Ctrl<ZRUIText>("InitiateKechienTxt").text;
        m_AreaWaitingKechienFeedback = Ctrl<ZRUIPanel>("WaitingKechienFeedbackArea").GameObject;
        m_ObjInitiatorHead = Ctrl<ZRUIPanel>("InitiatorHead").RectTrans;
        m_TxtInitiatorName = Ctrl<ZRUIText>("InitiatorNameTxt").text;
        m_ObjInviteeHead = Ctrl<ZRUIPanel>("InviteeHead").RectTrans;
        m_TxtInviteeName = Ctrl<ZRUIText>("InviteeNameTxt").text;
        m_LabelFeedbackCountdown = Ctrl<ZRUIText>("FeedbackCountdownLabel").text;
        m_TxtFeedbackCountdown = Ctrl<ZRUIText>("FeedbackCountdownTxt").text;
        m_TxtCancelInitiateKechien = Ctrl<ZRUIText>("CancelInitiateKechienTxt").text;
        m_PanelKechiening = Ctrl<ZRUIPanel>("KechieningPanel").GameObject;
        m_LabelKechieningLv = Ctrl<ZRUIText>("KechieningLvLabel").text;
        m_TxtKechieningLv = Ctrl<ZRUIText>("KechieningLvTxt").text;
        m_LabelKechieningLoveValue = Ctrl<ZRUIText>("KechieningLoveValueLabel").text;
        m_TxtKechieningLoveValue = Ctrl<ZRUIText>("KechieningLoveValueTxt").text;
        m_LabelKechieningAnniversary = Ctrl<ZRUIText>("KechieningAnniversaryLabel").text;
        m_TxtKechieningAnniversary = Ctrl<ZRUIText>("KechieningAnniversaryTxt").text;
        m_TxtKechieningDeclaration = Ctrl<ZRUIText>("KechieningDeclarationTxt").text;
        m_TxtKechieningLoveLetterTitle = Ctrl<ZRUIText>("KechieningLoveLetterTitleTxt").text;
        // The list is readonly and filled by appending, so it is emptied first to keep index 0 on
        // the first letter line if this runs again.
        m_TxtKechieningLoveLetters.Clear();
        // Control names count from 1 while the list counts from 0: "KechieningLoveLetterTxt1"
        // lands at index 0 and later receives word 11849, and "KechieningLoveLetterTxt4" lands at
        // index 3 and receives 11852.
        for (int i = 1; i <= LoveLetterIds.Length; i++) m_TxtKechieningLoveLetters.Add(Ctrl<ZRUIText>("KechieningLoveLetterTxt" + i).text);
        m_RawImgSelf = Ctrl<ZRUIRawImage>("SelfRawImg").rawImage;
        m_RawImgPartner = Ctrl<ZRUIRawImage>("PartnerRawImg").rawImage;
        m_TxtKechieningLicenseSelfName = Ctrl<ZRUIText>("KechieningLicenseSelfNameTxt").text;
        m_TxtKechieningLicensePartnerName = Ctrl<ZRUIText>("KechieningLicensePartnerNameTxt").text;
        m_ImgKechieningLicenseHeart = Ctrl<ZRUIImage>("KechieningLicenseHeart").image;
        m_AreaKechienBtn = Ctrl<ZRUIPanel>("KechienBtnArea").GameObject;
        m_TxtKechienDivorce = Ctrl<ZRUIText>("KechienDivorceTxt").text;
        m_ImgStarTrajectoryFrameAnimation = Ctrl<ZRUIImage>("StarTrajectoryImg").image;
        m_ImgDialogBg = Ctrl<ZRUIImage>("DialogBg").image;
    }

    private void InitDialogData()
    {
        m_DialogKechienData = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        m_DialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        m_DialogMainData = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
    }

    private void InitLanguage()
    {
        m_TxtKechieningLoveLetterTitle.Content = Word(LoveLetterTitleId);
        for (int i = 0; i < LoveLetterIds.Length; i++) m_TxtKechieningLoveLetters[i].Content = Word(LoveLetterIds[i]);
    }

    /// <summary>
    /// The steps before the branch run for opening and closing alike. The opening branch returns
    /// early, so everything after it is teardown.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        m_TempPartnerData = null;
        // Both role pictures are made inactive, fully transparent and disabled, so a figure from
        // the previous showing can't appear before the new one is ready. Code that shows a figure
        // has to undo all three.
        foreach (var anchor in new[] { m_RawImgSelf, m_RawImgPartner })
        {
            anchor.GameObject.SetActive(false);
            CommonVariable.SetGraphicAlpha(anchor, 0f);
            anchor.Enabled = false;
        }
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Kechien, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsFirstSibling();
            Transform.SetAsLastSibling();
            var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
            // Cleared under the same GameObject key that closing uses, before the curtains are
            // added, so that opening starts from an empty set.
            anim.Clear(GameObject);
            anim.AddBigWindowCurtains(m_PanelOuter.Transform, GameObject);
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlaySingleBigPanel(m_PanelOuter, m_PanelInner, true, this, null);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACHIEVEMENT, true);
            return;
        }
        // The flag lives in shared data and outlasts this dialog. Left set, it would make the next
        // showing of the own bond ignore bag changes in OnDataChange.
        m_DialogKechienData.IsViewOtherKechien = false;
        foreach (var t in m_ListTweener) CommonVariable.RecycleTween(t);
        // Without emptying the list, the next closing would recycle the same tweens a second time.
        m_ListTweener.Clear();
        base.ShowDlg(false);
        RemoveCountdown();
        PanelTweenManager.Instance.RecycleBigPanel(this);
        // The pattern is false both for null, when the dialog is closed without ever having been
        // opened, and for an animation object that is already destroyed.
        if (m_DialogUiSkeletonAnim is { IsDestroyed: false } skeleton) skeleton.Clear(GameObject);
        // The skins are cleared in the skin system first and the two references dropped after it,
        // so no later code works on a cleared skin.
        ChangeSkinSystem.Instance.Clear(true);
        m_SelfRoleSkin = null;
        m_OtherRoleSkin = null;
        SkeletonAnimExtend.ClearAllSkeletonAnim();
    }

    /// <summary>
    /// The countdown and the subscriptions are removed before the GameObject is destroyed, so
    /// neither can reach controls that no longer exist.
    /// </summary>
    public override void OnDestory()
    {
        RemoveCountdown();
        ZRUIHelper.Instance.RemoveInstance<DialogKechien>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.KECHIEN, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MAIN, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// The meaning of type depends on the subject: a KechienNotice for KECHIEN, a DialogBagDataType
    /// for ITEM. Notices that arrive while the dialog is hidden are dropped, not queued.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogKechien>()) return;
        switch (eventData.dataType)
        {
            case ZRDataType.KECHIEN:
                OnKechienChange((KechienNotice)type, obj);
                break;
            case ZRDataType.MAIN when MainRedDotNotice.Changed(type):
                UpdateRedDots();
                break;
            // Only a change of the bag list counts, and only for the own bond. While another
            // player's certificate is shown, the viewer's own items must not overwrite its love
            // value.
            case ZRDataType.ITEM when type == (int)DialogBagDataType.BAGLIST && !m_DialogKechienData.IsViewOtherKechien:
                UpdateLoveValue();
                break;
        }
    }

    /// <summary>
    /// Several cases test the payload or the state in their when clause. A notice that fails its
    /// test matches no case and changes nothing.
    /// </summary>
    private void OnKechienChange(KechienNotice code, object? obj)
    {
        switch (code)
        {
            case KechienNotice.OwnData:
                UpdateSelfKechienPanel();
                break;
            case KechienNotice.InitiateSent:
                ShowProposalSent();
                break;
            // The countdown stops first, then the waiting area gives way to the one with the
            // conditions and the propose button.
            case KechienNotice.InitiateCancelled:
                RemoveCountdown();
                m_AreaWaitingKechienFeedback.SetActive(false);
                m_AreaNoWaitingKechienFeedback.SetActive(true);
                break;
            case KechienNotice.InviteeDetails:
                ShowInvitee(false);
                break;
            // The partner's details are drawn only if the own state is still bonded and the data
            // is present, so a reply arriving after the bond ended is ignored.
            case KechienNotice.OwnPartner when m_DialogKechienData.KechienState == KechienStateType.Kechiening && m_DialogKechienData.m_PartnerData != null:
                ShowPartner(m_DialogKechienData.m_PartnerData);
                break;
            // Own and foreign failures share one handler. The payload must be a boxed byte; a
            // boxed enum value would not match this pattern.
            case KechienNotice.OwnPartnerFailed or KechienNotice.OtherPartnerFailed when obj is byte failure:
                PartnerFailed(failure);
                break;
            // Takes only successful replies about a foreign partner. The partner is read from the
            // reply itself, whereas the own partner is read from the shared data.
            case KechienNotice.OtherPartner when obj is CmdUpdatePartnerDetailsResponse { IsSelfPartner: false, ReturnCode: DeliverKechienPartnerReturnCode.Ok } reply:
                ShowPartner(reply.PartnerData);
                break;
            // Refreshes the top bar and the red dots. In this switch, UpdateSelfKechienPanel is
            // called only for OwnData.
            case KechienNotice.Divorced:
                UpdatePublicUI(false);
                UpdateRedDots();
                break;
        }
    }
}
