/*
 * Runs the lucky-bag panel from the configuration text to the prizes won. Init binds the controls
 * and has to come first, because the other methods use them without a null check.
 * GetHttpActivityInfoList then copies the text into timedFukubukuroInfo, starts the countdown and
 * sends the settings to the server; the record data that comes in later makes OnActivityData draw
 * the prize slots. The draw buttons merely send a request, and the result returns through
 * OnActivityData to UseFukubukuroBack. Token changes arrive through the UPDATE_MONEY callback,
 * which Init registers and OnDestory removes.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The lucky-bag panel: the countdown, the pool's first five prizes, the costs of one and ten bags, the tokens held with their
/// hints, a token purchase, the draws (the server decides them, their cost and their prizes) and the pool and records dialog.
/// </summary>
public sealed partial class DialogActivityTimedFukubukuro : ActivityWatchingPage
{
    public const string ReadFailedSuffix = ",类型：限时福袋,读取Json失败";
    /// <summary>
    /// The first two are keys into the constant table, not the costs themselves; the third is a
    /// language-table id.
    /// </summary>
    public const uint OneCostConst = 11033, TenCostConst = 11034, NoTokensTipId = 11533;
    /// <summary>
    /// The money type's number also serves as an item id: the same value goes to GetItemCount for
    /// the tokens held and to QuickBuy for the purchase.
    /// </summary>
    public const uint Token = (uint)MoneyType.FUKUBUKURO;
    /// <summary>
    /// Completes the control names, so index 0 binds "ItemOneImg", "PieceOneImg" and "ItemOneBtn".
    /// The position is also the index into the prize pool, and the length must not exceed that of
    /// the arrays below.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<string> Slots = ["One", "Two", "Three", "Four", "Five"];

    public Text TimeTxt = null!, UseOneConsumeTxt = null!, UseTenConsumeTxt = null!, UseOneConsumeNumberTxt = null!, UseTenConsumeNumberTxt = null!,
        UseOneBtnTxt = null!, UseTenBtnTxt = null!, CurrentMoneyNumberTxt = null!;
    public Image OneUpgradeImg = null!, TenUpgradeImg = null!;
    public Button UseOneBtn = null!, UseTenBtn = null!, AddFukubukuroBtn = null!, RewardBtn = null!, RewardRecordBtn = null!;
    /// <summary>
    /// Filled by Init, one entry for each name in Slots; the same index in all three arrays means
    /// the same slot.
    /// </summary>
    public readonly Image[] ItemImgs = new Image[5], PieceImgs = new Image[5];
    public readonly Button[] ItemBtns = new Button[5];
    /// <summary>
    /// One instance serves the panel throughout. Each read replaces the lists inside it, so read
    /// them through this object rather than keeping a reference to a list.
    /// </summary>
    public readonly TimedFukubukuroInfo timedFukubukuroInfo = new();
    /// <summary>
    /// Null until the pool or the records are first opened; both buttons share this one dialog, so
    /// each must set up the whole view it wants.
    /// </summary>
    private DialogActivityTimedFukubukuroReward? dialogActivityTimedFukubukuroReward;
    private DialogReward? dialogReward;
    /// <summary>
    /// Fetched in Init. UpdateHints reads it without a null check, so ShowDlg(true) may not come
    /// before Init.
    /// </summary>
    private DialogItemData dialogItemData = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        TimeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        UseOneConsumeTxt = Ctrl<ZRUIText>("UseOneConsumeTxt").text;
        UseTenConsumeTxt = Ctrl<ZRUIText>("UseTenConsumeTxt").text;
        UseOneConsumeNumberTxt = Ctrl<ZRUIText>("UseOneConsumeNumberTxt").text;
        UseTenConsumeNumberTxt = Ctrl<ZRUIText>("UseTenConsumeNumberTxt").text;
        UseOneBtnTxt = Ctrl<ZRUIText>("UseOneBtnTxt").text;
        UseTenBtnTxt = Ctrl<ZRUIText>("UseTenBtnTxt").text;
        CurrentMoneyNumberTxt = Ctrl<ZRUIText>("CurrentMoneyNumberTxt").text;
        OneUpgradeImg = Ctrl<ZRUIImage>("OneUpgradeImg").image;
        TenUpgradeImg = Ctrl<ZRUIImage>("TenUpgradeImg").image;
        UseOneBtn = Clicks("UseOneBtn", OnUseOneBtnClick);
        UseTenBtn = Clicks("UseTenBtn", OnUseTenBtnClick);
        RewardBtn = Clicks("RewardBtn", OnRewardBtnClick);
        RewardRecordBtn = Clicks("RewardRecordBtn", OnRewardRecordBtnClick);
        AddFukubukuroBtn = Clicks("AddFukubukuroBtn", OnAddFukubukuroClick);
        for (int s = 0; s < Slots.Length; s++)
        {
            ItemImgs[s] = Ctrl<ZRUIImage>("Item" + Slots[s] + "Img").image;
            PieceImgs[s] = Ctrl<ZRUIImage>("Piece" + Slots[s] + "Img").image;
            ItemBtns[s] = Ctrl<ZRUIButton>("Item" + Slots[s] + "Btn").button;
        }
        var words = LanguageTableManager.Instance;
        UseOneConsumeTxt.Content = words.GetContent(11467);
        UseTenConsumeTxt.Content = words.GetContent(11468);
        UseOneBtnTxt.Content = words.GetContent(11469);
        UseTenBtnTxt.Content = words.GetContent(11470);
        // The costs shown come from the constant table, read once here; the draw requests do not
        // carry them.
        UseOneConsumeNumberTxt.Content = ConstTableManager.Instance.GetUintValue(OneCostConst).ToString(CultureInfo.InvariantCulture);
        UseTenConsumeNumberTxt.Content = ConstTableManager.Instance.GetUintValue(TenCostConst).ToString(CultureInfo.InvariantCulture);
        // Money changes reach OnOtherData through this registration, which OnDestory has to undo
        // with the same type and object.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // The count is written here because ShowDlg calls UpdateHints(false), which leaves this
        // text alone; later changes come with UPDATE_MONEY.
        CurrentMoneyNumberTxt.Content = CommonVariable.FormatThousandth(dialogItemData.GetItemCount(Token));
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            Transform.SetAsLastSibling();
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYFORTUNECAT, true);
            UpdateHints(false);
        }
        else
        {
            // Closes the pool and records dialog together with the panel. The null-conditional
            // call avoids creating a dialog just to hide it.
            dialogActivityTimedFukubukuroReward?.ShowDlg(false);
        }
        base.ShowDlg(bShow);
    }

    /// <summary>A text that does not read is logged; what was read before stays, and nothing is started or sent.</summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        GameDebugLog.Log(info ?? "");
        TryRead(() =>
        {
            var json = ActivityJson.Read<TimedFukubukuroJsonInfo>(info);
            TimeReader(timedFukubukuroInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
            timedFukubukuroInfo.ImgName = json.ImgName;
            timedFukubukuroInfo.Describe = json.Describe;
            // Need guards against a list missing from the text; the new List makes the panel's
            // copy independent of the parsed object.
            timedFukubukuroInfo.RewardItemIdList = new List<uint>(ActivityJson.Need(json.RewardItemIdList, "RewardItemIdList"));
            timedFukubukuroInfo.RewardItemNumberList = new List<int>(ActivityJson.Need(json.RewardItemNumberList, "RewardItemNumberList"));
            // The JSON weights are doubles, and each is narrowed to float for the panel's list.
            timedFukubukuroInfo.RewardItemRandomList = ActivityJson.Need(json.RewardItemRandomList, "RewardItemRandomList").Select(static d => (float)d).ToList();
            // Starting the countdown and sending stand after all the reading, so an exception in a
            // step above keeps both from happening. Keep them last when adding a field.
            TimeStart(timedFukubukuroInfo, TimeTxt);
            ClientContext.Send(UpdateTimedFukubukuroRecordListWriter.Writer(ActivityId, timedFukubukuroInfo));
        }, ReadFailedSuffix);
    }

    protected override void OnOtherData(ZRBaseData eventData, int type, object? obj)
    {
        // Both the count and the hints are refreshed, as either may be out of date after spending
        // or buying tokens.
        if (eventData.dataType == ZRDataType.UPDATE_MONEY) UpdateHints(true);
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        // The record message serves as the signal to draw the slots; its payload is not used,
        // since UpdateInfo takes the prizes from timedFukubukuroInfo. A draw result whose payload
        // is not UseFukubukuroData is ignored.
        if (code == DialogActivityDataType.TIMED_FUKUBUKURO_RECORD) UpdateInfo();
        else if (code == DialogActivityDataType.USE_FUKUBUKURO && obj is UseFukubukuroData data) UseFukubukuroBack(data);
    }

    /// <summary>The first five prizes of the pool; a slot past the pool is hidden.</summary>
    public void UpdateInfo()
    {
        for (int s = 0; s < Slots.Length; s++)
        {
            // With a pool of three prizes, slots 0 to 2 are shown and slots 3 and 4 are hidden.
            bool shown = s < timedFukubukuroInfo.RewardItemIdList.Count;
            ItemBtns[s].GameObject.SetActive(shown);
            // UpdateInfo runs again with each record message, so without this a tap would open the
            // tip once for every past run. It stands before the continue so that a hidden slot
            // loses its old handler too.
            ItemBtns[s].OnClick.RemoveAllListeners();
            if (!shown) continue;
            // An id missing from the item table gives a null row; the slot stays visible and the
            // helpers below receive the null.
            var row = ItemTableManager.Instance.TryGetValue(timedFukubukuroInfo.RewardItemIdList[s], out var r) ? r : null;
            CommonVariable.SetItemIcon(ItemImgs[s], row, true, 1.8f);
            CommonVariable.SetItemPieceFlag(PieceImgs[s], row, true);
            // The lambda needs its own copy: a for loop has one variable s, so by the time of a
            // tap every handler would read 5.
            int slot = s;
            ItemBtns[s].OnClick.AddListener(() => OnItemClick(slot));
        }
        // Follows the loop so that this scale is set after SetItemIcon has run; it covers the
        // hidden slots as well.
        foreach (var img in ItemImgs) img.Transform.LocalScale = new Vector3(1.2f);
    }

    /// <summary>The tip of the prize in that slot, read at the time of the tap.</summary>
    public void OnItemClick(int slot)
    {
        // A later read may have put a shorter pool in place since the handler was added, and the
        // index would then throw.
        if (slot < timedFukubukuroInfo.RewardItemIdList.Count) ItemTips.Show(timedFukubukuroInfo.RewardItemIdList[slot], false);
    }

    /// <summary>Opens one bag; the server checks tokens and time.</summary>
    public void OnUseOneBtnClick() => ClientContext.Send(UseFukubukuroWriter.Writer(ActivityId, 1));

    /// <summary>Opens ten bags; the server checks tokens and time.</summary>
    public void OnUseTenBtnClick() => ClientContext.Send(UseFukubukuroWriter.Writer(ActivityId, 10));

    /// <summary>
    /// Shows the outcome of a draw. A refusal, with Back false, ends in the tip about tokens, and
    /// no prizes are shown. The token count is not changed here; it follows through UPDATE_MONEY.
    /// </summary>
    public void UseFukubukuroBack(UseFukubukuroData data)
    {
        if (!data.Back)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoTokensTipId));
            return;
        }
        // The field is passed by ref so that Cached can store the dialog in it for later draws.
        ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(data.itemIdList, data.itemNumberList, null, false, true, false, 0);
    }

    /// <summary>The tokens held (with the count when asked) and the hints for one and for ten bags.</summary>
    public void UpdateHints(bool count)
    {
        // Holding 0 tokens shows neither hint, 9 shows the first alone, and 10 shows both.
        uint held = dialogItemData.GetItemCount(Token);
        if (count) CurrentMoneyNumberTxt.Content = CommonVariable.FormatThousandth(held);
        OneUpgradeImg.GameObject.SetActive(held >= 1);
        TenUpgradeImg.GameObject.SetActive(held >= 10);
    }

    public void OnAddFukubukuroClick() => ShopScreens.QuickBuy(Token);

    /// <summary>
    /// Opens the shared dialog on the pool. UpdateRewardInfo sets title, list and tabs itself, so
    /// it does not matter if the dialog last showed records.
    /// </summary>
    public void OnRewardBtnClick()
    {
        var dialog = ZRUIHelper.Instance.Cached(ref dialogActivityTimedFukubukuroReward);
        dialog.ShowDlg(true);
        dialog.UpdateRewardInfo(timedFukubukuroInfo.RewardItemIdList, timedFukubukuroInfo.RewardItemNumberList);
    }

    /// <summary>
    /// Opens the same dialog on the district's records. SelectTab changes just the tab sprites, so
    /// the list has to be filled by a separate call, which also hands over the ActivityId that the
    /// dialog's tabs use afterwards.
    /// </summary>
    public void OnRewardRecordBtnClick()
    {
        var dialog = ZRUIHelper.Instance.Cached(ref dialogActivityTimedFukubukuroReward);
        dialog.ShowDlg(true);
        dialog.SelectTab(server: true);
        dialog.UpdateServerRecordInfo(ActivityId);
    }

    /// <summary>
    /// Takes back the callback registered in Init, so that a later money change does not reach a
    /// destroyed panel.
    /// </summary>
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityTimedFukubukuro>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        base.OnDestory();
    }
}
