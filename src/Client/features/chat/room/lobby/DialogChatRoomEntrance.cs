/*
 * Runs the lobby of chat rooms: it requests the room list, shows it page by page, keeps the picked
 * room and sends the requests to enter or search. Requests return nothing here; answers come later
 * through OnDataChange, which the dialog subscribes to in Init and leaves in OnDestory. A new list
 * goes through Build, which renews the pick, cuts the pages and draws one of them. Rows report
 * taps through SetSelectedRoom, and OnEntrance acts on the pick, asking for a password first when
 * the room is locked.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The hall of chat rooms: the open rooms in pages of six, refresh, search by number or name, picking a room and
/// entering it (a locked one asks its password first), the creation form and the answer to a refused creation.
/// </summary>
public sealed class DialogChatRoomEntrance : ZRUIDialogBase, ZRUIObserver
{
    public const int One_Page_Count = 6;
    public const uint TitleText = 11662, CreateText = 11163, RefreshText = 11164, EntranceText = 11165, NoRoomText = 11744, CodeTitle = 11663, PasswordText = 11158;
    public const uint CancelText = 10226, SureText = 10225, SearchTitle = 11166, SearchTipText = 11179, NoSelectionTip = 11322, EmptySearchTip = 11323, PickGoneTip = 92000;
    public const uint EmptyListTip = 11324, NameRepeatedTip = 11326, RefusedTip = 11310, GoldTitle = 10222, GoldText = 10666, GoldGo = 10625;
    public const string BadNameTip = "小主，房间名不合法！", BadPasswordTip = "小主，密码不合法！";
    public static readonly Vector2 LeftCurtain = new(-854.1f, 423.2f), RightCurtain = new(875f, 426.5f);

    public List<ChatRoomData> chatRoomList = new();
    public readonly List<ChatRoomItem> chatRoomItemList = new();
    public readonly List<List<ChatRoomData>> everyPageItemList = new();
    public DialogChatData dialogChatData = null!;
    /// <summary>
    /// The picked room, or null for none. In this class PickGone is true only while this is null.
    /// </summary>
    public ChatRoomData? RoomSelected;
    /// <summary>
    /// Outlives the pick: clearing RoomSelected leaves the old id here, so test RoomSelected before
    /// using it.
    /// </summary>
    public uint selectedRoomId;
    /// <summary>True once a rebuilt list no longer holds the picked room, until the next pick.</summary>
    public bool PickGone { get; private set; }
    public string roomPassword = "";
    /// <summary>
    /// What the player typed, and what the entrance request carries; roomPassword is the value
    /// copied from the picked room.
    /// </summary>
    public string password = "";
    /// <summary>
    /// 0 until the first list is built, then at least 1, because an empty list still makes one
    /// empty page.
    /// </summary>
    public int pageCount;
    /// <summary>
    /// Counted from 0; WritePage adds 1 for display.
    /// </summary>
    public int page;
    public string searchContent = "";

    private GameObject m_InputRoomCodePanel = null!, m_ChatRoomSearchingPanel = null!, m_NoRoomGo = null!;
    private Text m_PageText = null!;
    private ZRUIListView m_ChatRoomList = null!;
    private GameObject m_RoomItem = null!;
    private InputField m_RoomPasswordInput = null!, m_RoomInput = null!;
    private DialogUISkeletonAnim? skeletonAnim;
    private RectTransform m_AnimHolder = null!;

    public string PageLine => m_PageText.Content;
    public bool PasswordPanelShown => m_InputRoomCodePanel.ActiveSelf;
    public bool SearchPanelShown => m_ChatRoomSearchingPanel.ActiveSelf;
    public bool NoRoomShown => m_NoRoomGo.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        // Each subscription made here needs its removal in OnDestory.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PRIVATECHAT, this);
    }

    private void Text(string name, uint id) => Ctrl<ZRUIText>(name).text.Content = LanguageTableManager.Instance.GetContent(id);

    private void InitCtrl()
    {
        dialogChatData = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        m_InputRoomCodePanel = Ctrl<ZRUIImage>("InputRoomCodePanel").image.GameObject;
        m_ChatRoomSearchingPanel = Ctrl<ZRUIImage>("ChatRoomSearchingPanel").image.GameObject;
        m_NoRoomGo = Ctrl<ZRUIImage>("NoRoomGo").image.GameObject;
        m_PageText = Ctrl<ZRUIText>("PageText").text;
        m_ChatRoomList = Ctrl<ZRUIListView>("ChatRoomList");
        m_RoomItem = Child(m_ChatRoomList, "RoomItem").GameObject;
        m_AnimHolder = Ctrl<ZRUIPanel>("AnimHolder").Transform;
        Text("ChatRoomTittleText", TitleText);
        Text("create_text", CreateText);
        Text("refrest_text", RefreshText);
        Text("entrance_text", EntranceText);
        Text("no_room_text", NoRoomText);
        Text("CodeTittleText", CodeTitle);
        Text("password_text", PasswordText);
        Text("cancle_code_text", CancelText);
        Text("sure_code_text", SureText);
        Text("SearchTittleText", SearchTitle);
        Text("input_tip_text", SearchTipText);
        Text("cancle_search_text", CancelText);
        Text("sure_search_text", SearchTitle);
        // Before any list has arrived this writes "1/0".
        WritePage();
        Presses("CreateBtn", static () => ZRUIHelper.Instance.GetInstance<DialogChatRoomCreating>().ShowDlg(true), (UISoundEnum)419000, 0.5f);
        Presses("RefreshBtn", RefreshChatRoomList, (UISoundEnum)419002, 1f);
        Presses("EntranceBtn", OnEntrance, (UISoundEnum)419014, 0.5f);
        Presses("SearchBtn", () =>
        {
            m_ChatRoomSearchingPanel.SetActive(true);
            m_RoomInput.Text = "";
            // Cleared directly as well, so an old search text cannot be sent even if setting the
            // field raises no change event.
            searchContent = "";
        }, (UISoundEnum)419001, 0.5f);
        Presses("LeftPageBtn", () => TurnTo(Math.Max(0, page - 1)), (UISoundEnum)419003, 0.3f);
        // On the last page this asks for the same page again. Before the first list pageCount is 0
        // and the result is -1, which TurnTo turns away.
        Presses("RightPageBtn", () => TurnTo(Math.Min(pageCount - 1, page + 1)), (UISoundEnum)419004, 0.3f);
        Presses("CloseBtn", () => ZRNavigationSystem.Instance.Back(this), null, 0.5f);
        // A click on the background mask drops the pick.
        Clicks("Bg_Mask", ClearRoomSelected);
        Presses("SureCodeBtn", () =>
        {
            // The pick can vanish while the password panel is open, when a rebuilt list lacks the
            // room. The panel then closes and nothing is sent.
            if (RoomSelected != null) ClientContext.Send(CmdChatRoomEntranceRequestToLs.Instance.Writer(selectedRoomId, password));
            m_InputRoomCodePanel.SetActive(false);
        }, (UISoundEnum)419008, 0.5f);
        Presses("CancleCodeBtn", () => m_InputRoomCodePanel.SetActive(false), (UISoundEnum)419007, 0.5f);
        Presses("SureSearchBtn", () =>
        {
            // An empty search shows a tip and leaves the panel open for another try. Spaces are
            // not trimmed, so a text of spaces is sent.
            if (searchContent.Length == 0)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(EmptySearchTip));
                return;
            }
            ClientContext.Send(CmdSearchChatRoomRequestToLs.Instance.Writer(searchContent));
            m_ChatRoomSearchingPanel.SetActive(false);
        }, (UISoundEnum)419006, 0.5f);
        Presses("CancleSearchBtn", () => m_ChatRoomSearchingPanel.SetActive(false), (UISoundEnum)419005, 0.5f);
        m_RoomPasswordInput = Ctrl<ZRUIInputField>("RoomPasswordInput").inputField;
        m_RoomInput = Ctrl<ZRUIInputField>("RoomInput").inputField;
        m_RoomPasswordInput.Text = "";
        m_RoomInput.Text = "";
        m_RoomPasswordInput.OnValueChanged.AddListener(t => password = t);
        m_RoomPasswordInput.OnEndEdit.AddListener(t => password = t);
        m_RoomInput.OnValueChanged.AddListener(t => searchContent = t);
        m_RoomInput.OnEndEdit.AddListener(t => searchContent = t);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            skeletonAnim?.Clear(GameObject);
            return;
        }
        // Registers the hall with the navigation system, through which the close button leaves by
        // calling Back(this).
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.ChatRoomHall, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // Sends the request alone; rows from an earlier opening stay until OnDataChange brings the
        // new list.
        RefreshChatRoomList();
        RoomSelected = null;
        PickGone = false;
        skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // Adds the curtains when no clone of the template is found under the dialog, so a repeated
        // show does not double them.
        if (Transform.FindDeep(skeletonAnim.template.GameObject.Name + "(Clone)") == null)
        {
            skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = LeftCurtain, Parent = m_AnimHolder }, GameObject);
            skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = RightCurtain, Parent = m_AnimHolder }, GameObject);
        }
    }

    public void RefreshChatRoomList() => ClientContext.Send(CmdChatRoomRefreshRequestToLs.Instance.Writer());

    public void SetSelectedRoom(ChatRoomData room)
    {
        RoomSelected = room;
        selectedRoomId = room.RoomID;
        roomPassword = room.Password;
        PickGone = false;
    }

    /// <summary>
    /// Forgets PickGone too, so pressing enter afterwards gives the plain "nothing picked" tip and
    /// not the one for a vanished room.
    /// </summary>
    public void ClearRoomSelected()
    {
        RoomSelected = null;
        PickGone = false;
    }

    /// <summary>After a rebuild the pick is the row with its id again, or none when that room is gone.</summary>
    private void KeepPick(List<ChatRoomData> rooms)
    {
        if (RoomSelected == null) return;
        // Rebuilt lists may hold new objects, so the room is matched by id and the reference
        // replaced. Example: with room 7 picked, a list holding 7 moves the pick to that entry,
        // while a search result without 7 clears it and sets PickGone.
        RoomSelected = rooms.Find(r => r.RoomID == selectedRoomId);
        if (RoomSelected != null) roomPassword = RoomSelected.Password;
        else PickGone = true;
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notices for PRIVATECHAT reach this method as well and stop here, as do those arriving
        // once the dialog's object is gone.
        if (GameObject == null || IsDestroyed || eventData.dataType != ZRDataType.CHAT) return;
        switch ((DialogChatData.ChatType)type)
        {
            // The type test in each "when" doubles as a null check: a payload that is null or of
            // another type matches no case and is ignored.
            case DialogChatData.ChatType.CreatingRoom when obj is ChatRoomData room:
                var roomDialog = ZRUIHelper.Instance.GetInstance<DialogChatRoom>();
                roomDialog.ShowDlg(true);
                roomDialog.CreateRoom(room);
                break;
            case DialogChatData.ChatType.RefreshRoomList:
                chatRoomList = dialogChatData.ChatRoomList;
                // Passes the current page, so a refresh keeps the player's place as far as the new
                // list allows.
                RefreshList(page, dialogChatData.ChatRoomList);
                break;
            case DialogChatData.ChatType.SearchChatRoom when obj is List<ChatRoomData> found:
                chatRoomList = found;
                // A search result starts on its first page and replaces the full list until the
                // next refresh.
                page = 0;
                RefreshList(0, found, "");
                break;
            case DialogChatData.ChatType.CreatingRoomFailed when obj is CreatingState state:
                OnCreationRefused(state);
                break;
        }
    }

    private void OnCreationRefused(CreatingState state)
    {
        var lang = LanguageTableManager.Instance;
        switch (state)
        {
            case CreatingState.UNeedMoreMoney:
                // Confirming hides the message before the pay screen opens; the other two
                // callbacks just hide it.
                MsgDlg.Show(lang.GetContent(GoldTitle), lang.GetContent(GoldText), () =>
                {
                    MsgDlg.Hide();
                    ShopScreens.ShowPay();
                }, MsgDlg.Hide, MsgDlg.Hide, lang.GetContent(GoldGo), lang.GetContent(CancelText));
                break;
            case CreatingState.NameRepeated:
                // Asks for the list anew when the name is already taken. A state without a case in
                // this switch does nothing.
                RefreshChatRoomList();
                TipManager.Instance.ShowTip(lang.GetContent(NameRepeatedTip));
                break;
            case CreatingState.NameIllegal:
                TipManager.Instance.ShowTip(BadNameTip);
                break;
            case CreatingState.PasswordIllegal:
                TipManager.Instance.ShowTip(BadPasswordTip);
                break;
            case CreatingState.Other:
                TipManager.Instance.ShowTip(lang.GetContent(RefusedTip));
                break;
        }
    }

    private void OnEntrance()
    {
        if (RoomSelected == null)
        {
            // PickGone tells a player whose room has disappeared from one who has not picked yet.
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(PickGone ? PickGoneTip : NoSelectionTip));
            return;
        }
        // An unlocked room is requested at once; a locked one waits for the panel's confirm
        // button, which sends the request.
        if (!RoomSelected.Locked)
        {
            ClientContext.Send(CmdChatRoomEntranceRequestToLs.Instance.Writer(selectedRoomId, password));
            return;
        }
        m_InputRoomCodePanel.SetActive(true);
        m_RoomPasswordInput.Text = "";
        // Drops the password typed for an earlier room, without relying on the field's change
        // event.
        password = "";
    }

    /// <summary>The pages of <paramref name="rooms"/>: one for none, else ceil(n / 6), every page but the last full.</summary>
    public static List<List<ChatRoomData>> Pages(List<ChatRoomData> rooms)
    {
        var pages = new List<List<ChatRoomData>>();
        if (rooms.Count == 0) pages.Add(new List<ChatRoomData>());
        // The last range is cut to what is left, as GetRange throws past the end. Thirteen rooms
        // give ranges from 0, 6 and 12 with 6, 6 and 1 rooms.
        for (int i = 0; i < rooms.Count; i += One_Page_Count) pages.Add(rooms.GetRange(i, Math.Min(One_Page_Count, rooms.Count - i)));
        return pages;
    }

    /// <summary>
    /// For the full lobby list held by dialogChatData, the same list the caller above passes; an
    /// empty one also brings up a tip.
    /// </summary>
    public void RefreshList(int page, List<ChatRoomData> rooms) => Build(page, dialogChatData.ChatRoomList, tipWhenEmpty: true);

    /// <summary>
    /// For search results. The extra argument serves to choose this overload, which shows an empty
    /// result without the tip.
    /// </summary>
    public void RefreshList(int page, List<ChatRoomData> rooms, string overrideforsearch) => Build(page, rooms, tipWhenEmpty: false);

    /// <summary>
    /// The steps depend on each other: the pages give pageCount, pageCount bounds the page, and the
    /// page decides which rows are drawn and which number is written.
    /// </summary>
    private void Build(int at, List<ChatRoomData> rooms, bool tipWhenEmpty)
    {
        m_NoRoomGo.SetActive(rooms.Count == 0);
        if (tipWhenEmpty && rooms.Count == 0) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(EmptyListTip));
        KeepPick(rooms);
        everyPageItemList.Clear();
        everyPageItemList.AddRange(Pages(rooms));
        pageCount = everyPageItemList.Count;
        // a page past the pages built (a refresh that left fewer) shows the last
        page = Math.Clamp(at, 0, pageCount - 1);
        RefreshAtPage(page);
        WritePage();
    }

    private void TurnTo(int to)
    {
        // Before the first list the upper bound would be -1, and Math.Clamp throws when the
        // maximum is below the minimum.
        if (pageCount == 0) return;
        page = Math.Clamp(to, 0, pageCount - 1);
        RefreshAtPage(page);
        WritePage();
    }

    private void WritePage() => m_PageText.Content = (page + 1).ToString(CultureInfo.InvariantCulture) + "/" + pageCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Removes the old rows and makes new ones from the m_RoomItem template, keeping
    /// chatRoomItemList in step with the list view. An index outside the pages leaves both empty.
    /// </summary>
    public void RefreshAtPage(int at)
    {
        m_ChatRoomList.RemoveAll();
        chatRoomItemList.Clear();
        if (at < 0 || at >= everyPageItemList.Count) return;
        foreach (var room in everyPageItemList[at])
        {
            var row = m_ChatRoomList.AddItemForUnReUse<ChatRoomItem>(m_RoomItem);
            row.RefreshShow(room);
            chatRoomItemList.Add(row);
        }
        // Runs once, after the last row is added.
        m_ChatRoomList.RePostionForUnReUse();
    }

    public override void OnDestory()
    {
        // Undoes the two subscriptions from Init before the object is destroyed, so the subject
        // manager no longer holds this dialog as an observer.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PRIVATECHAT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogChatRoomEntrance>();
        GameObject.Destroy(GameObject);
    }
}
