/*
 * Runs the picker from opening to the server's answer. Init binds the controls and subscribes to
 * player data; ShowDlg resets to the head-picture tab and builds its list; the toggle handlers
 * swap the two lists. Confirm only sends a request for the checked row, and nothing in the lists
 * changes until OnDataChange receives the notice, shows a tip and rebuilds the list from the
 * player's data. The two row lists mirror the rows in the list views, so each is cleared and
 * filled together with its view.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The head-picture and frame picker: one tab lists the head pictures of the player's gender, the
/// other the frames the server keeps for the player; confirm asks for the chosen one (6/8 or 6/9)
/// and the picker waits for the role data's answer.
/// </summary>
public sealed partial class DialogAvatar : ZRUIDialogBase, ZRUIObserver
{
    public const uint ConfirmTextId = 10071, CancelTextId = 10072, TitleTextId = 10693, AvatarTabTextId = 11023, FrameTabTextId = 11024,
        HeadPicChangedTipId = 10933, HeadPicRefusedTipId = 10934, FrameChangedTipId = 10935, FrameRefusedTipId = 10936,
        NoHeadPicPickedTipId = 92602, NoFramePickedTipId = 92603;
    public const float ShieldSeconds = 0.5f;

    /// <summary>
    /// These two flags record which tab's list was last chosen and are set as a pair, one true and
    /// one false. The toggle handlers use them to skip rebuilding a tab that is already open.
    /// </summary>
    private bool m_IsAvatarTogClick = true;
    private bool m_IsAvatarFrameTogClick;
    private readonly List<AvatarItem> m_ListAvatarItem = new();
    private readonly List<AvatarFrameItem> m_ListAvatarFrameItem = new();
    private InterfaceRoleInfoStats m_DialogPlayerData = null!;
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;

    private RectTransform avatarPanel = null!;
    private Button closeBtn = null!, maskBtn = null!, cancelBtn = null!, confirmBtn = null!;
    private Toggle avatarTog = null!, avatarFrameTog = null!;
    private ZRUIListView listViewAvatar = null!, listViewAvatarFrame = null!;
    private GameObject avatarItem = null!, avatarFrameItem = null!;

    public IReadOnlyList<AvatarItem> AvatarRows => m_ListAvatarItem;
    public IReadOnlyList<AvatarFrameItem> FrameRows => m_ListAvatarFrameItem;
    public bool AvatarListShown => listViewAvatar.GameObject.ActiveSelf;
    public bool FrameListShown => listViewAvatarFrame.GameObject.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        avatarPanel = Ctrl<ZRUIPanel>("AvatarPanel").Transform;
        closeBtn = Clicks("CloseBtn", OnCloseBtnClick);
        maskBtn = Clicks("Mask", OnCloseBtnClick);
        cancelBtn = Clicks("CancelBtn", OnCloseBtnClick);
        confirmBtn = Clicks("ConfirmBtn", OnConfirmBtnClick);
        avatarTog = Ctrl<ZRUICheckBox>("AvatarTog").checkBox;
        avatarFrameTog = Ctrl<ZRUICheckBox>("AvatarFrameTog").checkBox;
        listViewAvatar = Ctrl<ZRUIListView>("ListViewAvatar");
        listViewAvatarFrame = Ctrl<ZRUIListView>("ListViewAvatarFrame");
        avatarItem = Child(listViewAvatar, "AvatarItem").GameObject;
        avatarFrameItem = Child(listViewAvatarFrame, "AvatarFrameItem").GameObject;

        Ctrl<ZRUIText>("ConfirmTxt").text.Content = W(ConfirmTextId);
        Ctrl<ZRUIText>("CancelTxt").text.Content = W(CancelTextId);
        Ctrl<ZRUIText>("TitleTxt").text.Content = W(TitleTextId);
        Ctrl<ZRUIText>("AvatarLabel").text.Content = W(AvatarTabTextId);
        Ctrl<ZRUIText>("AvatarFrameLabel").text.Content = W(FrameTabTextId);

        m_DialogPlayerData = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
        // OnDestory removes this subscription; without that, player notices would still be sent to
        // a picker whose objects are destroyed.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PLAYER, this);
        avatarTog.OnValueChanged.AddListener(OnAvatarTogChanged);
        avatarFrameTog.OnValueChanged.AddListener(OnAvatarFrameTogChanged);
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Tip(uint id) => TipManager.Instance.ShowTip(W(id));

    /// <summary>
    /// Each opening starts afresh through ResetState, so a choice left unconfirmed last time is
    /// lost. Hiding also clears the curtains that the opening added.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            ClearCurtains();
            return;
        }
        base.ShowDlg(true);
        ResetState();
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogAvatar, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        // Clears earlier curtains before adding new ones, so showing a picker that is already open
        // does not stack them.
        ClearCurtains();
        ZRUIHelper.Instance.Cached(ref m_DialogUISkeletonAnim).AddSmallWindowCurtains(avatarPanel, GameObject);
        // The last sibling is drawn over the others, which keeps the close button above its
        // neighbours.
        closeBtn.Transform.SetAsLastSibling();
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_AVATAR, true);
    }

    private void ClearCurtains()
    {
        // The animation helper is null until the first opening fills the cache, and it may have
        // been destroyed since, so both cases are skipped.
        if (m_DialogUISkeletonAnim != null && !m_DialogUISkeletonAnim.IsDestroyed) m_DialogUISkeletonAnim.Clear(GameObject);
    }

    /// <summary>Back to the head-picture tab with a fresh list.</summary>
    public void ResetState()
    {
        avatarTog.IsOn = true;
        avatarFrameTog.IsOn = false;
        m_IsAvatarTogClick = true;
        m_IsAvatarFrameTogClick = false;
        UpdateAvatarListView();
    }

    /// <summary>
    /// Builds the rows anew from the avatar table, in its order. Each new row checks itself against
    /// the picture the player wears, so calling this after a change also moves the check mark.
    /// </summary>
    public void UpdateAvatarListView()
    {
        listViewAvatar.GameObject.SetActive(true);
        listViewAvatarFrame.GameObject.SetActive(false);
        listViewAvatar.RemoveAll();
        // Must be emptied along with the view: a row left here would still be found by confirm and
        // by the reselect loop after its view is gone.
        m_ListAvatarItem.Clear();
        foreach (var (_, row) in AvatarTableManager.Instance)
        {
            if (row.Gender != UserInfo.Instance.Gender) continue;
            var item = listViewAvatar.AddItemForUnReUse<AvatarItem>(avatarItem);
            item.RefreshAvatarItem(row);
            m_ListAvatarItem.Add(item);
        }
        listViewAvatar.RePostionForUnReUse();
    }

    /// <summary>The frames the server keeps, in its order; a frame the frame table lacks gets no row.</summary>
    public void UpdateAvatarFrameListView()
    {
        listViewAvatar.GameObject.SetActive(false);
        listViewAvatarFrame.GameObject.SetActive(true);
        listViewAvatarFrame.RemoveAll();
        m_ListAvatarFrameItem.Clear();
        foreach (var record in m_DialogPlayerData.DictionaryRoleFrameOfHeadPic.Values)
        {
            // Tested before the row is added, because RefreshAvatarFrameItem would return early on
            // an unknown id and leave an undressed row in the list.
            if (!AvatarFrameTableManager.Instance.ContainsKey(record.HeadPicFrameId))
            {
                GameDebugLog.LogError("表中没有这个头像框Id " + record.HeadPicFrameId);
                continue;
            }
            var item = listViewAvatarFrame.AddItemForUnReUse<AvatarFrameItem>(avatarFrameItem);
            item.RefreshAvatarFrameItem(record);
            m_ListAvatarFrameItem.Add(item);
        }
        listViewAvatarFrame.RePostionForUnReUse();
    }

    /// <summary>
    /// A row without data compares null with the id, which is false, so it is unchecked. With rows
    /// 3, 5 and 8 and id 5, only the row of 5 stays checked.
    /// </summary>
    public void RefreshAvatarSelectState(uint id)
    {
        foreach (var item in m_ListAvatarItem) item.SetSelect(item.Pub_AvatarTableData?.Id == id);
    }

    public void RefreshAvatarFrameSelectState(uint id)
    {
        foreach (var item in m_ListAvatarFrameItem) item.SetSelect(item.Pub_AvatarFrameData?.HeadPicFrameId == id);
    }

    /// <summary>
    /// The sound plays for each change, on or off. Only a switch to on for a tab not yet open goes
    /// further, so the toggle being turned off does no work.
    /// </summary>
    public void OnAvatarTogChanged(bool isOn)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Manu_TogAll);
        if (!isOn || m_IsAvatarTogClick) return;
        m_IsAvatarTogClick = true;
        m_IsAvatarFrameTogClick = false;
        UpdateAvatarListView();
    }

    /// <summary>
    /// Shows the frames already held at once, then asks the server for the current ones; the
    /// HeadPicFrames notice rebuilds the list when they arrive.
    /// </summary>
    public void OnAvatarFrameTogChanged(bool isOn)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Manu_TogAll);
        if (!isOn || m_IsAvatarFrameTogClick) return;
        m_IsAvatarFrameTogClick = true;
        m_IsAvatarTogClick = false;
        UpdateAvatarFrameListView();
        QuestUpdateAvatarFrame();
    }

    /// <summary>
    /// The toggle that is on decides which list is searched, and the first checked row wins. The
    /// worn item is checked when a list is built, so confirming without a tap asks for that same
    /// item again. With no checked row nothing is sent: tip 92602 appears on the head-picture tab,
    /// 92603 otherwise.
    /// </summary>
    public void OnConfirmBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ace_True);
        ShieldSelectableTools.ShieldSelectable(confirmBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
        var avatar = avatarTog.IsOn ? m_ListAvatarItem.FirstOrDefault(i => i.Prop_IsSelect) : null;
        if (avatar?.Pub_AvatarTableData != null)
        {
            QuestChangeAvatar(avatar.Pub_AvatarTableData.Id);
            return;
        }
        var frame = avatarFrameTog.IsOn ? m_ListAvatarFrameItem.FirstOrDefault(i => i.Prop_IsSelect) : null;
        if (frame?.Pub_AvatarFrameData != null) QuestChangeAvatarFrame(frame.Pub_AvatarFrameData.HeadPicFrameId);
        else Tip(avatarTog.IsOn ? NoHeadPicPickedTipId : NoFramePickedTipId);
    }

    /// <summary>
    /// Leaves through the navigation system, which ShowDlg gave a record of this picker, instead of
    /// hiding the dialog directly. The three closing buttons are shielded together, so a second one
    /// cannot trigger another step back within half a second.
    /// </summary>
    public void OnCloseBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Lvl_AwardMask);
        foreach (var b in new[] { closeBtn, maskBtn, cancelBtn }) ShieldSelectableTools.ShieldSelectable(b, ShieldSeconds, ShieldSelectableType.ENABLE);
        ZRNavigationSystem.Instance.Back(this);
    }

    public static void QuestChangeAvatar(uint id) => ClientContext.Send(AskAlterHeadPicStats.Instance.Input(id));

    public static void QuestChangeAvatarFrame(uint id) => ClientContext.Send(AskAlterFrameOfHeadPicStats.Instance.Input(id));

    public static void QuestUpdateAvatarFrame() => ClientContext.Send(AskRefreshFrameOfHeadPicStats.Instance.CreateNewWriter());

    /// <summary>
    /// Handles only player data, and the notices not listed are ignored. A change rebuilds its list
    /// to move the check mark to the item now worn; a refusal only shows a tip and leaves the
    /// player's choice checked.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.PLAYER) return;
        switch ((RoleInfoNotice)type)
        {
            case RoleInfoNotice.HeadPicFrames:
                UpdateAvatarFrameListView();
                break;
            case RoleInfoNotice.HeadPicChanged:
                Tip(HeadPicChangedTipId);
                UpdateAvatarListView();
                break;
            case RoleInfoNotice.HeadPicRefused:
                Tip(HeadPicRefusedTipId);
                break;
            case RoleInfoNotice.FrameChanged:
                Tip(FrameChangedTipId);
                UpdateAvatarFrameListView();
                break;
            // The payload must be a boxed byte, since an int would not match the pattern. Only
            // INVALIDID and NOTOWN show the tip; a refusal with another code passes silently.
            case RoleInfoNotice.FrameRefused when obj is byte code && (UpdateAvatarFrameReturnCode)code is UpdateAvatarFrameReturnCode.INVALIDID or UpdateAvatarFrameReturnCode.NOTOWN:
                Tip(FrameRefusedTipId);
                break;
        }
    }

    /// <summary>
    /// Takes the picker out of the UI helper and ends its subscription before its game object is
    /// destroyed, so neither keeps pointing at a dead dialog.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogAvatar>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PLAYER, this);
        GameObject.Destroy(GameObject);
    }
}
