/*
 * Lets the player answer one proposal, chosen by the proposer's id. Init binds the controls and
 * registers for bond data changes; ShowInitiator then looks the proposal up, keeps it in
 * m_CurKechienInitiatorData and opens the dialog. Both buttons lead to Answer, which sends the
 * reply for that kept proposal and goes back without waiting for a result. A failure comes in
 * later through OnDataChange, which stays registered until OnDestory.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// One received proposal: the proposer's avatar, level badge, name and declaration. Accepting or
/// refusing sends the answer at once and closes; a failed answer shows its tip even after closing.
/// </summary>
public sealed class DialogResponseKechienInitiator : ZRUIDialogBase, ZRUIObserver
{
    public const uint DeclarationLabelId = 11277, ConfirmId = 11279, CancelId = 11278, NameLineId = 11276;
    public const float AnswerShieldSeconds = 0.5f;

    public GameObject m_PanelBg = null!;
    public RectTransform m_ObjHead = null!, m_ObjLv = null!;
    public Text m_TxtName = null!, m_LabelKechienDeclaration = null!, m_TxtKechienDeclaration = null!, m_TxtConfirm = null!, m_TxtCancel = null!;
    public Button m_BtnConfirm = null!, m_BtnCancel = null!;
    public GameObject m_PanelUiSkeletonAnim = null!;
    /// <summary>
    /// The proposal on show, and the one Answer replies to; null when the last lookup found none.
    /// </summary>
    public KechienInitiatorData? m_CurKechienInitiatorData;
    private DialogKechienData m_DialogKechienData = null!;
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelBg = Ctrl<ZRUIPanel>("PanelBg").GameObject;
        m_ObjHead = Ctrl<ZRUIPanel>("Head").RectTrans;
        m_ObjLv = Ctrl<ZRUIPanel>("Lv").RectTrans;
        m_TxtName = Ctrl<ZRUIText>("NameTxt").text;
        m_LabelKechienDeclaration = Ctrl<ZRUIText>("KechienDeclarationLabel").text;
        m_TxtKechienDeclaration = Ctrl<ZRUIText>("KechienDeclarationTxt").text;
        m_TxtConfirm = Ctrl<ZRUIText>("ConfirmTxt").text;
        m_TxtCancel = Ctrl<ZRUIText>("CancelTxt").text;
        m_PanelUiSkeletonAnim = Ctrl<ZRUIPanel>("UiSkeletonAnimPanel").GameObject;
        m_DialogKechienData = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        // Registered for the dialog's whole life, not per showing, and undone in OnDestory; that
        // is how a late failure still gets its tip.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
        m_LabelKechienDeclaration.Content = Word(DeclarationLabelId);
        m_TxtConfirm.Content = Word(ConfirmId);
        m_TxtCancel.Content = Word(CancelId);
        // The lambda reads m_BtnConfirm when pressed, not when created, so it finds the button
        // that this very assignment stores.
        m_BtnConfirm = Clicks("ConfirmBtn", () => Answer(m_BtnConfirm, KechienHandleType.Accept));
        m_BtnCancel = Clicks("CancelBtn", () => Answer(m_BtnCancel, KechienHandleType.Refuse));
    }

    /// <summary>Shows the proposal of <paramref name="uid"/>; one no longer listed closes and clears the dialog.</summary>
    public void ShowInitiator(string uid)
    {
        // Every call overwrites the field, so a uid that matches nothing leaves null rather than
        // the previous proposal.
        m_CurKechienInitiatorData = m_DialogKechienData.ListKechienInitiatorData.FirstOrDefault(p => p.UId == uid);
        if (m_CurKechienInitiatorData is not { } proposal)
        {
            // Leaves through the navigation system and then empties avatar, badge and texts, so
            // nothing of an earlier proposer remains on the controls.
            ZRNavigationSystem.Instance.Back(this);
            m_ObjHead.GameObject.DestroyAllChilds(true);
            m_ObjLv.GameObject.DestroyAllChilds(true);
            m_TxtName.Content = string.Empty;
            m_TxtKechienDeclaration.Content = string.Empty;
            return;
        }
        ShowDlg(true);
        CommonVariable.SetAvatar(m_ObjHead, proposal.AvatarId, proposal.AvatarFrameId, true);
        // The level badge is drawn from the avatar frame id as well as the level.
        CommonVariable.SetLvFrame(m_ObjLv, proposal.AvatarFrameId, proposal.Lv, new Vector3(1f, 1f, 0f));
        m_TxtName.Content = LanguageTableManager.Instance.ReplaceWord(Word(NameLineId), proposal.Name);
        m_TxtKechienDeclaration.Content = proposal.KechienDeclaration;
    }

    /// <summary>Both buttons shield themselves first; only a proposal on show is answered.</summary>
    private void Answer(Button button, KechienHandleType handle)
    {
        // Shielding comes before the null check, so a press is damped even when there is nothing
        // to answer.
        ShieldSelectableTools.ShieldSelectable(button, AnswerShieldSeconds, ShieldSelectableType.ENABLE);
        if (m_CurKechienInitiatorData is not { } proposal) return;
        // The uid comes from the kept proposal, so the reply goes to the proposer on show even if
        // the data's list has changed since.
        ClientContext.Send(CmdHandleKechienInitiatorRequestData.Instance.Writer(proposal.UId, handle));
        ZRNavigationSystem.Instance.Back(this);
    }

    /// <summary>
    /// Opening adds a navigation record and closing removes it, so the two must stay paired. The
    /// skeleton animations are cleared in both directions.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.ViewKechienInitiator, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            anim.Clear(GameObject);
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlayOpenPopUp(m_PanelBg);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_RENAME, true);
            return;
        }
        ZRNavigationSystem.Instance.RemoveRecord(this);
        anim.Clear(GameObject);
        // The base hide runs in the callback given to the closing tween; calling it directly would
        // hide the panel before the animation could be seen.
        PanelTweenManager.Instance.PlayClosePopUp(m_PanelBg, () => base.ShowDlg(false));
        StopAllCoroutines();
    }

    /// <summary>A failed answer's tip, shown or not.</summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Three tests must pass: bond data, the HandleFailed notice and a boxed byte as payload.
        // The dialog's visibility is deliberately not among them.
        if (eventData.dataType != ZRDataType.KECHIEN || (KechienNotice)type != KechienNotice.HandleFailed || obj is not byte code) return;
        uint? tip = (HandleInitiatorToInviteeReturnCode)code switch
        {
            HandleInitiatorToInviteeReturnCode.OverTime => 11383,
            HandleInitiatorToInviteeReturnCode.NoThisUid => 90001,
            HandleInitiatorToInviteeReturnCode.AlreadyKechiening => 11417,
            HandleInitiatorToInviteeReturnCode.AlreadyCancel => 11384,
            HandleInitiatorToInviteeReturnCode.NotMyFriend => 11414,
            _ => null,
        };
        // A code with no arm above leaves tip null, and no message appears.
        if (tip is { } t) TipManager.Instance.ShowTip(Word(t));
    }

    /// <summary>
    /// Drops the cached instance and the data callback before destroying the GameObject, so no
    /// notice is delivered to a destroyed dialog.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogResponseKechienInitiator>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.KECHIEN, this);
        StopAllCoroutines();
        GameObject.Destroy(GameObject);
    }
}
