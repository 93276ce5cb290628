/*
 * Lists the proposals held in the kechien data model and lets the player refuse them all with one
 * request. Showing the dialog draws at once from the data already held. While it is visible,
 * redrawing takes two notices: KECHIEN sends a request for friend data, and the FRIEND notice then
 * calls BuildRows, so the rows are filled with current friends. Init must run first, because it
 * fetches the controls and both data models and registers for both notices.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The received proposals, a row each (avatar, level badge, name, time, favourability) with view and
/// refuse, and one-key refuse. It follows the proposer list: a new list asks for the friend list
/// first and is drawn when that arrives; an empty list closes it.
/// </summary>
public sealed partial class DialogKechienInitiatorList : ZRUIDialogBase, ZRUIObserver
{
    public const uint OneKeyRefuseId = 11235, ViewId = 11234, RefuseId = 11233;
    public const float RefuseShieldSeconds = 1f;

    public Button m_BtnMask = null!, m_BtnOneKeyRefuse = null!;
    public GameObject m_PanelKechienInitiatorList = null!, m_ObjInitiator = null!, m_PanelUiSkeletonAnim = null!;
    public ZRUIListView m_ListViewInitiator = null!;
    public Text m_TxtOneKeyRefuse = null!;
    /// <summary>
    /// Mirrors the rows of the list view in the same order. BuildRows clears and refills the two
    /// together, so a change to one alone would leave them out of step.
    /// </summary>
    public readonly List<InitiatorItem> m_ListInitiatorItem = new();
    private DialogKechienData m_DialogKechienData = null!;
    private DialogFriendData m_DialogFriendData = null!;
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelKechienInitiatorList = Ctrl<ZRUIPanel>("KechienInitiatorListPanel").GameObject;
        m_ListViewInitiator = Ctrl<ZRUIListView>("KechienInitiatorList");
        m_ObjInitiator = Child(m_ListViewInitiator, "KechienInitiatorItem").GameObject;
        m_PanelUiSkeletonAnim = Ctrl<ZRUIPanel>("UISkeletonAnimParent").GameObject;
        m_TxtOneKeyRefuse = Ctrl<ZRUIText>("OneKeyRefuseTxt").text;
        // Both registrations stand until OnDestory, not just while the dialog is shown;
        // OnDataChange drops what arrives in between.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FRIEND, this);
        m_DialogKechienData = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        m_DialogFriendData = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        m_TxtOneKeyRefuse.Content = LanguageTableManager.Instance.GetContent(OneKeyRefuseId);
        m_BtnOneKeyRefuse = Clicks("OneKeyRefuseBtn", OnOneKeyRefuseClick);
        m_BtnMask = Clicks("Mask", OnMaskClick);
    }

    /// <summary>A row per proposal not yet refused, in the list's order.</summary>
    public void BuildRows()
    {
        // Rows are not matched with the former ones: view and row list are emptied and built anew,
        // so calling this twice gives no duplicates.
        m_ListViewInitiator.RemoveAll();
        m_ListInitiatorItem.Clear();
        foreach (var proposal in m_DialogKechienData.ListKechienInitiatorData)
        {
            // A refused proposal can still be in the model's list and is only left out of the
            // view. With three proposals, one of them refused, two rows are drawn.
            if (proposal.HandleType == KechienHandleType.Refuse) continue;
            var row = m_ListViewInitiator.AddItemForUnReUse<InitiatorItem>(m_ObjInitiator);
            row.Fill(proposal, m_DialogFriendData);
            m_ListInitiatorItem.Add(row);
        }
        m_ListViewInitiator.RePostionForUnReUse();
    }

    /// <summary>
    /// Only sends the request. No record or row changes here, so the list stays as drawn until a
    /// later notice rebuilds or closes it.
    /// </summary>
    private void OnOneKeyRefuseClick()
    {
        CommonVariable.Press(m_BtnOneKeyRefuse, null, shieldSeconds: RefuseShieldSeconds);
        ClientContext.Send(CmdHandleKechienInitiatorRequestData.Instance.Writer(string.Empty, KechienHandleType.OneKeyRefuse));
    }

    /// <summary>
    /// Leaves through the navigation system, where ShowDlg put this dialog's record, instead of
    /// hiding the dialog directly.
    /// </summary>
    private void OnMaskClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        ZRNavigationSystem.Instance.Back(this);
    }

    public override void ShowDlg(bool bShow)
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.KechienInitiatorList, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            // Draws without asking the server, which also makes up for notices that were dropped
            // while the dialog was hidden.
            BuildRows();
            anim.Clear(GameObject);
            PanelTweenManager.Instance.PlayOpenPopUp(m_PanelKechienInitiatorList, this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_IWANNABESTRONG, true);
            return;
        }
        ZRNavigationSystem.Instance.RemoveRecord(this);
        // Hiding is the callback of the closing tween, so the panel can play its animation while
        // still active. Hiding it before the tween would cut that animation off.
        PanelTweenManager.Instance.PlayClosePopUp(m_PanelKechienInitiatorList, () => base.ShowDlg(false));
        anim.Clear(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogKechienInitiatorList>()) return;
        switch (eventData.dataType)
        {
            case ZRDataType.KECHIEN when (KechienNotice)type == KechienNotice.InitiatorList:
                // The count includes refused proposals. A list of two refused ones therefore goes
                // on to the friend request, and BuildRows then draws no rows.
                if (m_DialogKechienData.ListKechienInitiatorData.Count == 0) ShowDlg(false);
                else ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.CreateNewWriter());
                break;
            // Not tied to the request above: this friend notice rebuilds the rows whoever asked
            // for it, as long as the dialog is visible.
            case ZRDataType.FRIEND when type == (int)DialogFriendData.ListType.RefreshGoodFriendListInfo:
                BuildRows();
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKechienInitiatorList>();
        // Undoes the two registrations made in Init, so the subject manager no longer calls a
        // destroyed dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.KECHIEN, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FRIEND, this);
        GameObject.Destroy(GameObject);
    }
}
