/*
 * Shows the event log of the garden or the farm and fills it in two stages. Showing the dialog
 * sends a log request; the GARDEN change that follows reaches OnDataChange, which rebuilds the
 * rows and asks for each friend's person info. Each PERSONINFO change then completes the rows with
 * that friend's id. CurrentGardenFarmType steers the title, the request and the choice of list, so
 * it has to be set before the dialog is shown.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The pop-up over the own flower house or farm listing what friends did there: one row per logged
/// event with the friend's avatar, a line naming him and the server's date text. Names and avatars
/// come from one person-info request per friend of the log.
/// </summary>
public sealed class DialogGardenEvent : ZRUIDialogBase, ZRUIObserver
{
    public static readonly Vector2 LeftDecorationPlace = new(-452, 320), RightDecorationPlace = new(441, 320);
    public const string GardenTitle = "花房事件", FarmTitle = "菜园事件";
    /// <summary>The line an empty log shows.</summary>
    public const uint EmptyTextId = 12056;

    private Image m_PanelImage = null!;
    private Text m_TitleText = null!, m_EmptyText = null!;
    private ZRUIListView m_ListView = null!;
    private GameObject m_RowTemplate = null!;
    private DialogGardenData dialogGardenData = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    /// <summary>
    /// Holds the same rows as m_ListView, in the same order; both are cleared and refilled together
    /// so that a person-info reply can find its rows.
    /// </summary>
    private readonly List<ListViewFriendEventItem> listViewFriendEventItemList = new();

    public GardenFarmType CurrentGardenFarmType { get; set; } = GardenFarmType.GARDEN;
    public bool IsShow { get; private set; }
    public IReadOnlyList<ListViewFriendEventItem> Rows => listViewFriendEventItemList;
    public string Title => m_TitleText.Content;
    public bool EmptyShown => m_EmptyText.GameObject.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Clicks("GardenEventMask", OnGardenEventMaskClick);
        m_PanelImage = Ctrl<ZRUIImage>("GardenEventImage").image;
        m_TitleText = Ctrl<ZRUIText>("GardenEventTitleText").text;
        m_EmptyText = Ctrl<ZRUIText>("GardenEventEmptyText").text;
        m_EmptyText.Content = LanguageTableManager.Instance.GetContent(EmptyTextId);
        Clicks("CloseEventScreenButton", OnCloseEventScreenButtonClick);
        m_ListView = Ctrl<ZRUIListView>("GardenEventList");
        m_RowTemplate = Child(m_ListView, "FriendEventItem").GameObject;
        dialogGardenData = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        // Both subscriptions end in OnDataChange, which tells them apart by dataType; OnDestory
        // removes the same pair.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.GARDEN, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PERSONINFO, this);
    }

    public void ShowGardenFarmEvent(GardenFarmType gardenFarmType)
    {
        // Set before ShowDlg, which reads it for the title and for the request.
        CurrentGardenFarmType = gardenFarmType;
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        IsShow = bShow;
        // Hiding clears only the decorations. The rows stay, so a reopened dialog shows the former
        // log until the new one arrives.
        if (!bShow)
        {
            dialogUISkeletonAnim?.Clear(GameObject);
            return;
        }
        Transform.SetAsLastSibling();
        UpdateUISkeletonAnim();
        RefreshUIView();
        ClientGetGardenEventDataCmd();
    }

    public void UpdateUISkeletonAnim()
    {
        // The animation helper is fetched on the first show and reused; the decorations are added
        // on each show because hiding clears them.
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        GardenPanelDecorations.Add(dialogUISkeletonAnim, m_PanelImage.Transform, GameObject, LeftDecorationPlace, RightDecorationPlace);
    }

    public void RefreshUIView()
    {
        if (CurrentGardenFarmType == GardenFarmType.GARDEN) m_TitleText.Content = GardenTitle;
        else if (CurrentGardenFarmType == GardenFarmType.FARM) m_TitleText.Content = FarmTitle;
    }

    public void ClientGetGardenEventDataCmd() => ClientContext.Send(CmdGetGardenFriendEventRequestData.Instance.Writer(CurrentGardenFarmType));

    public static void ClientGetPlayerInfoCmd(ulong playerID) =>
        ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(playerID.ToString(CultureInfo.InvariantCulture)));

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes that come while the dialog is hidden are dropped; the next show requests the log
        // again.
        if (!ZRUIHelper.Instance.DialogVisible<DialogGardenEvent>()) return;
        if (eventData.dataType == ZRDataType.PERSONINFO)
        {
            if (obj is CmdPersonInfoMessageData reply) OnPersonInfoDataChangeAction(reply);
            else GameDebugLog.LogError("Please check CmdPersonInfoMessageData Data");
            return;
        }
        if (eventData.dataType != ZRDataType.GARDEN) return;
        var code = (GardenEventType)type;
        // Either code redraws the list of CurrentGardenFarmType; the code itself does not choose
        // the list. A type with no entry yet gives an empty list and so the empty line.
        if (code is GardenEventType.REFRESHGARDENFRIENDEVENT or GardenEventType.REFRESHFARMFRIENDEVENT)
            OnRefreshGardenFriendEventDataChangeAction(dialogGardenData.gardenFriendEventInfoList.TryGetValue(CurrentGardenFarmType, out var list) ? list : new());
        else GameDebugLog.LogError("Please check your garden event");
    }

    /// <summary>Rebuilds the rows in log order, asking for the friend's card of every event.</summary>
    public void OnRefreshGardenFriendEventDataChangeAction(List<GardenFriendEventInfo> gardenFriendEventInfoList)
    {
        m_ListView.RemoveAll();
        listViewFriendEventItemList.Clear();
        // Set before the early return, so the line appears for an empty log and disappears again
        // once a log has entries.
        m_EmptyText.GameObject.SetActive(gardenFriendEventInfoList.Count == 0);
        if (gardenFriendEventInfoList.Count == 0) return;
        foreach (var e in gardenFriendEventInfoList)
        {
            // One request goes out per event: a friend with three events is asked for three times,
            // and a reply naming him fills all three rows.
            ClientGetPlayerInfoCmd(e.friendID);
            var row = m_ListView.AddItemForUnReUse<ListViewFriendEventItem>(m_RowTemplate);
            row.RefreshDataList(e);
            listViewFriendEventItemList.Add(row);
        }
        m_ListView.RePostionForUnReUse();
    }

    /// <summary>Fills every row of the friend the card names; a card whose id is no decimal number fills nothing.</summary>
    public void OnPersonInfoDataChangeAction(CmdPersonInfoMessageData personInfoMessageData)
    {
        foreach (var row in listViewFriendEventItemList)
        {
            foreach (var info in personInfoMessageData.infoDic.Values)
            {
                // NumberStyles.None accepts digits only, so "12" can match friend 12 while "+12"
                // or " 12" is skipped.
                if (!ulong.TryParse(info.Id, NumberStyles.None, CultureInfo.InvariantCulture, out ulong id) || id != row.FriendID) continue;
                row.RefreshFriendPersonInfo(info);
                // Ends the search for this row only; the next row scans the reply afresh, which
                // lets one card fill several rows.
                break;
            }
        }
    }

    public void OnGardenEventMaskClick() => ShowDlg(false);

    public void OnCloseEventScreenButtonClick() => ShowDlg(false);

    public override void OnDestory()
    {
        // Unsubscribes before the object is destroyed, as the subject manager would otherwise
        // still notify this dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.GARDEN, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PERSONINFO, this);
        ZRUIHelper.Instance.RemoveInstance<DialogGardenEvent>();
        GameObject.Destroy(GameObject);
    }
}
