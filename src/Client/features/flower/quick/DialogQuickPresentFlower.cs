/*
 * Prepares and sends a gift of flowers from the bag to one preset player. The opener calls
 * SetPresentTarget, and ShowDlg rebuilds the rows from the item data. A chosen row goes through
 * RefreshCurrentGiveFlowerAndView, the count buttons adjust the amount, and confirm checks the
 * state and sends the request. CurrentFlowerGiveInfo is the state shared by all these steps, while
 * CurrentSelectMyQuickFlowerItem holds the marked row. The outcome arrives separately in
 * OnDataChange, which rebuilds the list from the remaining stock.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The quick gift: flowers of the bag given to one player chosen by the screen that opens it (a
/// player's card, a received-flower record, an event of the log); the present type is friend when
/// the target is on the friend list, stranger otherwise.
/// </summary>
public sealed class DialogQuickPresentFlower : ZRUIDialogBase, ZRUIObserver
{
    public const string Words = "A";
    public const string NoTargetTip = "请选择送花对象", NoFlowersTip = "小主，当前还没有鲜花~", NoFlowerChosenTip = "请选择要赠送的花朵", DoneTip = "送花成功";

    /// <summary>The gift being prepared.</summary>
    public struct FlowerGiveInfoStr
    {
        /// <summary>
        /// Empty means no target has been set, which confirm refuses.
        /// </summary>
        public string CurrentFlowerGivePlayerID;
        public FlowerPresentType CurrentFlowerPresentType;
        public string CurrentFlowerGivePlayerName;
        /// <summary>
        /// Zero means no flower is chosen; the count and list code test for it.
        /// </summary>
        public uint CurrentFlowerID;
        public uint CurrentFlowerCount;
        /// <summary>
        /// Stock at the moment the flower was chosen; RefreshFlowerCount takes its limit from the
        /// item data instead.
        /// </summary>
        public uint CurrentFlowerMaxCount;
        public string CurrentFlowerName;
        public string CurrentFlowerPresentWords;
    }

    private Image QuickPresentFlowerMask = null!;
    private Text GivePlayerNameText = null!, GiveFlowerWordText = null!, ValueText = null!;
    private Button GiveFlowerConfirmButton = null!;
    private DialogItemData dialogItemData = null!;
    private DialogFriendData dialogFriendData = null!;
    private ZRUIListView MyQuickFlowerListView = null!;
    private GameObject myQuickflowerItemCloneTargetObj = null!;
    private readonly List<MyQuickFlowerItem> flowerItemList = new();
    private readonly List<FlowerItemDataInfo> flowerItemDataInfoList = new();
    private ZRUIPageView FlowerItemZRUIPageView = null!;

    /// <summary>
    /// The strings start empty because a struct's strings default to null, and confirm reads the
    /// id's Length. It has to stay a field: members of a struct returned by a property cannot be
    /// assigned in place.
    /// </summary>
    public FlowerGiveInfoStr CurrentFlowerGiveInfo = new() { CurrentFlowerGivePlayerID = "", CurrentFlowerGivePlayerName = "", CurrentFlowerName = "", CurrentFlowerPresentWords = "" };
    /// <summary>
    /// Null after each list rebuild until a row is chosen, even if CurrentFlowerID still names a
    /// flower in stock.
    /// </summary>
    public MyQuickFlowerItem? CurrentSelectMyQuickFlowerItem;
    /// <summary>
    /// Used as a row index, not a page number: it is divided by the page size before paging, so
    /// with 3 per page a value of 4 would open page 1. A rebuild with stock sets it to 0.
    /// </summary>
    public int CurrentFlowerItemPage { get; private set; }
    public bool IsShow { get; private set; }

    public IReadOnlyList<MyQuickFlowerItem> FlowerRows => flowerItemList;
    public string CountShown => ValueText.Content;
    public string TargetShown => GivePlayerNameText.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        QuickPresentFlowerMask = Ctrl<ZRUIImage>("QuickPresentFlowerMask").image;
        Clicks("CloseQuickGiveFlowerScreenButton", () => Hide(UISoundEnum.Qui_CloseGiveFlower));
        GivePlayerNameText = Ctrl<ZRUIText>("GivePlayerNameText").text;
        GivePlayerNameText.SupportRichText = false;
        GiveFlowerWordText = Ctrl<ZRUIText>("GiveFlowerWordText").text;
        // These handlers just play the sound; the two buttons are handed to the page view further
        // down.
        var left = Clicks("SelectLeftButton", () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Qui_SelectLeft));
        var right = Clicks("SelectRightButton", () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Qui_SelectRight));
        Clicks("MinButton", () => Count(FlowerGiveCountValueOperaType.MIN, UISoundEnum.Qui_Min));
        Clicks("MaxButton", () => Count(FlowerGiveCountValueOperaType.MAX, UISoundEnum.Qui_Max));
        Clicks("PlusButton", () => Count(FlowerGiveCountValueOperaType.PLUS, UISoundEnum.Qui_Plus));
        Clicks("MinusButton", () => Count(FlowerGiveCountValueOperaType.MINUS, UISoundEnum.Qui_Minus));
        ValueText = Ctrl<ZRUIText>("ValueText").text;
        Clicks("GiveFlowerCancelButton", () => Hide(UISoundEnum.Qui_GiveFlowerCanecl));
        GiveFlowerConfirmButton = Clicks("GiveFlowerConfirmButton", OnGiveFlowerConfirmButtonClick);
        MyQuickFlowerListView = Ctrl<ZRUIListView>("MyQuickFlowerList");
        myQuickflowerItemCloneTargetObj = Child(MyQuickFlowerListView, "MyQuickFlowerItem").GameObject;
        FlowerItemZRUIPageView = MyQuickFlowerListView.GameObject.GetOrAddComponent<ZRUIPageView>();
        // Page size and buttons are assigned before InitPageView so that they are in place when it
        // runs.
        FlowerItemZRUIPageView.m_OnePageNum = 3;
        FlowerItemZRUIPageView.m_BtnLeft = left;
        FlowerItemZRUIPageView.m_BtnRight = right;
        FlowerItemZRUIPageView.InitPageView();
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        dialogFriendData = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        // Registers for gift results; OnDestory removes the same registration.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FLOWERPRESENT, this);
        // Pressing the mask outside the panel closes the dialog silently, unlike the close and
        // cancel buttons, which go through Hide.
        QuickPresentFlowerMask.GameObject.GetOrAddComponent<Operation>().OnPointerDownCallBack += _ => ShowDlg(false);
        RefershFlowerListView();
    }

    /// <summary>
    /// Opening rebuilds the rows, since the bag may have changed while the dialog was closed.
    /// Closing drops the chosen flower but keeps the target.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            Transform.SetAsLastSibling();
            RefershFlowerListView();
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_QUICKPRESENTFLOWER, true);
            dialogFriendData.GetLastGoodFriendData();
        }
        else ResetCurrentFlower();
        // Set last, so Tip still sees the old value while the steps above run.
        IsShow = bShow;
    }

    private void Hide(UISoundEnum sound)
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    private void Count(FlowerGiveCountValueOperaType op, UISoundEnum sound)
    {
        RefreshFlowerCount(op);
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    /// <summary>Whom the flowers go to; kept until the next call.</summary>
    public void SetPresentTarget(string palyerID, string flowerGivePlayerName)
    {
        // Null becomes empty so that the Length check in confirm works. The chosen flower and its
        // count are left as they are.
        CurrentFlowerGiveInfo.CurrentFlowerGivePlayerID = palyerID ?? "";
        CurrentFlowerGiveInfo.CurrentFlowerGivePlayerName = flowerGivePlayerName ?? "";
        GivePlayerNameText.Content = CurrentFlowerGiveInfo.CurrentFlowerGivePlayerName;
    }

    /// <summary>The bag's flowers, one row each; a flower either table lacks is skipped (it does not hide the others).</summary>
    public void RefershFlowerListView()
    {
        // Data, view rows and row list are cleared together, because they must describe the same
        // flowers in the same order.
        flowerItemDataInfoList.Clear();
        MyQuickFlowerListView.RemoveAll();
        flowerItemList.Clear();
        // Dropped before any ResetCurrentFlower call below, so that method does not try to unmark
        // a row already removed from the list.
        CurrentSelectMyQuickFlowerItem = null;
        var stock = dialogItemData.GetSpecialMaterialItem(ItemType.MATERIAL, ItemMaterialType.FLOWERARRANGEMENT);
        // With an empty bag there is nothing to page through, so the labels are blanked and the
        // method leaves before touching the page view.
        if (stock.Count == 0)
        {
            GiveFlowerWordText.Content = "";
            ValueText.Content = "0";
            if (CurrentFlowerGiveInfo.CurrentFlowerID != 0) ResetCurrentFlower();
            return;
        }
        foreach (var (id, count) in stock)
        {
            // Both tables are needed: the item table gives the name, the flower table the charm
            // and intimacy. A miss is logged and the loop goes on.
            if (!ItemTableManager.Instance.TryGetValue(id, out var item) || !FlowerChahuaTableManager.Instance.TryGetValue(id, out var flower))
            {
                GameDebugLog.LogError("Erroe,please check your flower data");
                continue;
            }
            flowerItemDataInfoList.Add(new FlowerItemDataInfo(id, count, item.Name, flower.FlowerCharmValue, flower.FlowerIntimacy));
        }
        CurrentFlowerItemPage = 0;
        foreach (var info in flowerItemDataInfoList)
        {
            var row = MyQuickFlowerListView.AddItemForUnReUse<MyQuickFlowerItem>(myQuickflowerItemCloneTargetObj);
            flowerItemList.Add(row);
            row.RefreshFlowerItemData(info);
        }
        // Laid out once, after all the rows have been added.
        MyQuickFlowerListView.RePostionForUnReUse();
        // Clears the choice when the last of that flower is gone. If some remain, the id and count
        // stay in CurrentFlowerGiveInfo.
        if (CurrentFlowerGiveInfo.CurrentFlowerID != 0 && !stock.ContainsKey(CurrentFlowerGiveInfo.CurrentFlowerID)) ResetCurrentFlower();
        FlowerItemZRUIPageView.UpdatePageView();
        // The check guards the integer division against a page size of zero.
        if (FlowerItemZRUIPageView.m_OnePageNum > 0) FlowerItemZRUIPageView.GoToPage(CurrentFlowerItemPage / FlowerItemZRUIPageView.m_OnePageNum);
        else GameDebugLog.LogError("Please check you FlowerItemZRUIPageView ,Error:m_OnePageNum");
    }

    /// <summary>
    /// Makes a row the current choice. The old mark goes off before the new one goes on, so
    /// choosing the same row again leaves it marked and puts the count back to 1.
    /// </summary>
    public void RefreshCurrentGiveFlowerAndView(MyQuickFlowerItem row, uint flowerID, string flowername, uint flowerCount)
    {
        CurrentSelectMyQuickFlowerItem?.SetSelectState(false);
        CurrentSelectMyQuickFlowerItem = row;
        row.SetSelectState(true);
        CurrentFlowerGiveInfo.CurrentFlowerID = flowerID;
        CurrentFlowerGiveInfo.CurrentFlowerCount = 1;
        CurrentFlowerGiveInfo.CurrentFlowerMaxCount = flowerCount;
        CurrentFlowerGiveInfo.CurrentFlowerName = flowername;
        ValueText.Content = "1";
    }

    /// <summary>
    /// Writes the count and its label together without a range check, so the caller must pass a
    /// suitable value.
    /// </summary>
    public void ResetFlowerGiveCount(uint flowerCount)
    {
        CurrentFlowerGiveInfo.CurrentFlowerCount = flowerCount;
        ValueText.Content = flowerCount.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshFlowerCount(FlowerGiveCountValueOperaType op)
    {
        // Read from the item data on each press, so a stock change since the choice is respected.
        // With no flower chosen it is 0, and PLUS does nothing.
        uint stock = CurrentFlowerGiveInfo.CurrentFlowerID == 0 ? 0 : dialogItemData.GetItemCount(CurrentFlowerGiveInfo.CurrentFlowerID);
        uint c = CurrentFlowerGiveInfo.CurrentFlowerCount;
        // With a stock of 5, PLUS goes from 4 to 5 and then stays, MINUS goes from 2 to 1 and then
        // stays, and MAX jumps to 5. A guard that fails falls through to the last case, which
        // keeps the count.
        c = op switch
        {
            FlowerGiveCountValueOperaType.PLUS when c < stock => c + 1,
            FlowerGiveCountValueOperaType.MINUS when c >= 2 => c - 1,
            FlowerGiveCountValueOperaType.MIN => 1,
            FlowerGiveCountValueOperaType.MAX => stock,
            _ => c,
        };
        ResetFlowerGiveCount(c);
    }

    /// <summary>
    /// Clears the mark, id and count but not the target, so another flower can be picked for the
    /// same player.
    /// </summary>
    public void ResetCurrentFlower()
    {
        CurrentSelectMyQuickFlowerItem?.SetSelectState(false);
        CurrentSelectMyQuickFlowerItem = null;
        CurrentFlowerGiveInfo.CurrentFlowerID = 0;
        CurrentFlowerGiveInfo.CurrentFlowerCount = 0;
        ValueText.Content = "0";
    }

    public void OnGiveFlowerConfirmButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Qui_GiveFlowerConfirm);
        // Runs before the checks, so a press that ends in a tip is shielded just like one that
        // sends.
        ShieldSelectableTools.ShieldSelectable(GiveFlowerConfirmButton, 1.0f, ShieldSelectableType.ENABLE);
        // The checks go from target to stock to choice and stop at the first failure, so the
        // player sees one tip at a time.
        if (CurrentFlowerGiveInfo.CurrentFlowerGivePlayerID.Length == 0) { Tip(NoTargetTip); return; }
        if (flowerItemList.Count == 0) { Tip(NoFlowersTip); return; }
        if (CurrentSelectMyQuickFlowerItem == null) { Tip(NoFlowerChosenTip); return; }
        // Decided at confirm time from the current friend list, so a target who became a friend
        // after the dialog opened counts as one.
        CurrentFlowerGiveInfo.CurrentFlowerPresentType = dialogFriendData.FriendList.Any(f => f.OnlyId == CurrentFlowerGiveInfo.CurrentFlowerGivePlayerID)
            ? FlowerPresentType.GIVE_TO_FRIEND : FlowerPresentType.GIVE_TO_STRANGER;
        var g = CurrentFlowerGiveInfo;
        // Nothing is deducted locally; the rows change when the success event reaches
        // OnDataChange.
        ClientContext.Send(CmdFlowerGiveDataRequestData.Instance.Writer(
            new CmdGiveFlowerRequestMessageData(g.CurrentFlowerGivePlayerID, g.CurrentFlowerPresentType, g.CurrentFlowerID, g.CurrentFlowerName, g.CurrentFlowerCount, Words)));
    }

    /// <summary>
    /// Shows nothing while the dialog is closed, so a late result does not raise a tip over another
    /// screen.
    /// </summary>
    private void Tip(string text)
    {
        if (IsShow) TipManager.Instance.ShowTip(text);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Ignores events while the dialog is hidden, which loses nothing in the list because
        // ShowDlg rebuilds it on opening.
        if (!ZRUIHelper.Instance.DialogVisible<DialogQuickPresentFlower>() || eventData.dataType != ZRDataType.FLOWERPRESENT || type != DialogFlowerPresentData.GiveSucceeded) return;
        // The payload is checked for its type alone; the new counts come from the item data during
        // the rebuild.
        if (obj is not PresentFlowerResultMessageInfo)
        {
            GameDebugLog.LogError("Please check PresentFlowerResultMessageInfo Data");
            return;
        }
        Tip(DoneTip);
        RefershFlowerListView();
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogQuickPresentFlower>();
        // Without this the data subject would keep a reference to the destroyed dialog and go on
        // notifying it.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FLOWERPRESENT, this);
        GameObject.Destroy(GameObject);
    }
}
