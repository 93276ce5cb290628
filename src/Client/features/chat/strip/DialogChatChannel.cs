/*
 * Builds the strip's rows from DialogChatData and lets its panel be lent to another screen. Init
 * finds the controls, records the panel's home placement and subscribes to the chat and
 * private-chat subjects; their notices reach OnDataChange, which either rebuilds the rows or
 * lights the red dot. ShowDlg(true) also rebuilds the rows and brings the panel home, so
 * SetChannelParent must be called after it, as ChatStrip.ShowUnder does. OnDestory undoes the
 * subscriptions before the object is destroyed.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The main screen's chat strip: the newest three lines of the chat data's strip entries, the chat
/// button that opens the chat screen and the private-chat button with its red dot. It redraws
/// whenever the entries change.
/// </summary>
public sealed partial class DialogChatChannel : ZRUIDialogBase, ZRUIObserver
{
    public const uint PrivateChatFunctionId = 10005;

    public DialogChatData dialogChatData = null!;
    public RectTransform channelPanel = null!, contentRect = null!, privatePos = null!;
    public ZRUIListView chatChannelListView = null!;
    public GameObject chatItem = null!;
    public Button chatBtn = null!, privateChatBtn = null!;
    public Image redDot = null!;
    public Operation privateOperation = null!;
    /// <summary>
    /// Holds the rows in display order; it is cleared and refilled together with the list view.
    /// </summary>
    public readonly List<ChannelItem> channelItemList = new();
    /// <summary>
    /// Remembers the dot's state so that ShowDlg can apply it again.
    /// </summary>
    public bool showDot;

    // where the template places the panel under the strip's own root
    private Vector2 homeAnchorMin, homeAnchorMax, homePivot, homePosition;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogChatData = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        channelPanel = Child("ChatChannelPanel");
        // The placement has to be read here, before SetChannelParent overwrites it;
        // ReturnChannlPanel restores these four values.
        homeAnchorMin = channelPanel.AnchorMin;
        homeAnchorMax = channelPanel.AnchorMax;
        homePivot = channelPanel.Pivot;
        homePosition = channelPanel.AnchoredPosition;
        chatChannelListView = Ctrl<ZRUIListView>("ChatChannelList");
        contentRect = Child(chatChannelListView, "Viewport/Content");
        chatItem = Child(chatChannelListView, "ChatChannelItem").GameObject;
        chatBtn = Ctrl<ZRUIButton>("ChatBtn").button;
        redDot = Ctrl<ZRUIImage>("RedDot").image;
        privateChatBtn = Ctrl<ZRUIButton>("PrivateChatBtn").button;
        privateOperation = privateChatBtn.GameObject.GetOrAddComponent<Operation>();
        privatePos = privateChatBtn.Transform;
        chatBtn.OnClick.AddListener(OnChatBtnClick);
        privateOperation.OnPointerClickCallBack += OnPrivateChatClick;
        // Each of these two registrations needs its matching removal in OnDestory.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PRIVATECHAT, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        Transform.SetAsLastSibling();
        redDot.GameObject.SetActive(showDot);
        // Hiding stops here: the rows stay as they are and a lent panel stays under its current
        // parent.
        if (!bShow) return;
        UpdateChannelListView();
        ReturnChannlPanel();
    }

    /// <summary>Hangs the strip's panel under another screen's holder (the main screen's own place for it).</summary>
    public void SetChannelParent(RectTransform parent)
    {
        // With no holder the panel stays where it is.
        if (parent == null) return;
        channelPanel.SetParent(parent, false);
        // Zero anchors, pivot and position put the panel's lower-left corner on the holder's
        // lower-left corner.
        channelPanel.AnchorMin = channelPanel.AnchorMax = channelPanel.Pivot = Vector2.Zero;
        channelPanel.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Puts the panel back under the strip's own root, in the place its template gives it there.</summary>
    public void ReturnChannlPanel()
    {
        // A panel already at home is left untouched, so its placement is rewritten only after a
        // loan.
        if (channelPanel.Parent == Transform) return;
        channelPanel.SetParent(Transform, false);
        channelPanel.AnchorMin = homeAnchorMin;
        channelPanel.AnchorMax = homeAnchorMax;
        channelPanel.Pivot = homePivot;
        channelPanel.AnchoredPosition = homePosition;
    }

    public void ShowPrivateChatDot(bool show)
    {
        showDot = show;
        redDot.GameObject.SetActive(show);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData == null) return;
        // Both subjects call this method, so the data type is checked along with the number, which
        // has meaning only within its own enum.
        if (eventData.dataType == ZRDataType.PRIVATECHAT && type == (int)DialogPrivateChatData.PrivateChatType.PrivateChat)
        {
            // While the private chat is visible a new message does not light the dot; this branch
            // never turns the dot off.
            if (!ZRUIHelper.Instance.DialogVisible<DialogPrivateChat>()) ShowPrivateChatDot(true);
        }
        else if (eventData.dataType == ZRDataType.CHAT && type == (int)DialogChatData.ChatType.ChatChannel) UpdateChannelListView();
    }

    /// <summary>One row per strip entry, oldest first, stacked by their heights; the newest in view.</summary>
    public void UpdateChannelListView()
    {
        // Old rows go before the empty check, so an empty entry list leaves an empty strip. No row
        // limit is applied here: the number of rows is whatever chatChannelList holds.
        chatChannelListView.RemoveAll();
        channelItemList.Clear();
        var entries = dialogChatData.chatChannelList;
        if (entries.Count == 0) return;
        float sum = 0;
        foreach (var entry in entries)
        {
            var row = chatChannelListView.AddItemForUnReUse<ChannelItem>(chatItem);
            float h = row.RefreshChatChannel(entry);
            // Anchoring and pivoting at the top left lets the negative running sum serve directly
            // as the row's y. Heights 50, 100 and 50 give y values 0, -50 and -150, and a content
            // height of 200.
            row.RectTrans.AnchorMin = row.RectTrans.AnchorMax = row.RectTrans.Pivot = new Vector2(0, 1);
            row.RectTrans.AnchoredPosition = new Vector2(0, -sum);
            sum += h;
            channelItemList.Add(row);
        }
        contentRect.SizeDelta = new Vector2(contentRect.SizeDelta.X, sum);
        // The list view is given the same total as the content rect, before the view position is
        // set.
        chatChannelListView.contentLength = sum;
        chatChannelListView.SetViewPosition(1);
    }

    private void OnChatBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(chatBtn, 1f, ShieldSelectableType.ENABLE);
        ZRUIHelper.Instance.GetInstance<DialogChat>().ShowDlg(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Cour_Chat);
    }

    private void OnPrivateChatClick(PointerEventData? eventData)
    {
        ShieldSelectableTools.ShieldSelectable(privateChatBtn, 0.5f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Chat);
        // The sound has already played by now, so a click on a feature that cannot open is still
        // heard but goes no further.
        if (!FunctionEntranceTableManager.Instance.CanOpen(PrivateChatFunctionId, true)) return;
        // The private chat is opened by the callback handed to the click animation, not directly
        // by this method.
        CommonVariable.StartClickScaleTween(privateChatBtn, static () => ZRUIHelper.Instance.GetInstance<DialogPrivateChat>().Show());
    }

    public override void OnDestory()
    {
        // Unsubscribing comes first so that data changes no longer reach a dialog being torn down.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PRIVATECHAT, this);
        privateOperation.OnPointerClickCallBack -= OnPrivateChatClick;
        base.OnDestory();
        // Takes this dialog out of the helper's instances before its object is destroyed;
        // ChatStrip.IsStrip checks that registry before it compares objects.
        ZRUIHelper.Instance.RemoveInstance<DialogChatChannel>();
        GameObject.Destroy(GameObject);
    }
}
