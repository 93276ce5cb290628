using System.Globalization;

namespace Client;

/// <summary>
/// The flash-sale panel: the description, title picture and countdown, and one row per configured goods with its prices,
/// discount, purchases against the limit, quantity left and its own sale window counting down; the server checks each purchase.
/// </summary>
public sealed partial class DialogActivitySecKillMall : ActivitySalePanel
{
    public const string ReadFailedSuffix = ",类型：限时商城,读取Json失败";
    public const uint ConfirmTitleId = 10222, ConfirmTextId = 12000, ConfirmOkId = 10225, ConfirmCancelId = 10226;

    public ZRUIListView timedMallListView = null!;
    public GameObject item = null!;
    public readonly List<SecKillMallItem> listViewSinglePayList = new();
    public readonly SecKillMallInfo secKillMallInfo = new();
    public uint currentItemId;
    private DialogReward? dialogReward;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        timedMallListView = Ctrl<ZRUIListView>("TimedMallListView");
        item = Child(timedMallListView, "Item").GameObject;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            dialogActivityData.SeenSecKillMall(ActivityId);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
            return;
        }
        foreach (var row in listViewSinglePayList) row.Stop();
    }

    /// <summary>A text that does not read is logged; the goods read before stay, and nothing is started or sent.</summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        if (!ReadSale<SecKillMallJsonInfo>(info, ReadFailedSuffix, json =>
            {
                TimeReader(secKillMallInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
                RankingAndSaleReaders.FillSecKillMall(json, secKillMallInfo);
            })) return;
        StartSale(secKillMallInfo, secKillMallInfo.ImgName);
        ClientContext.Send(SecKillMallListWriter.Writer(ActivityId, secKillMallInfo));
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.SECKILL_MALL_LIST) UpdateActivitySinglePayRewardList();
        else if (code == DialogActivityDataType.SECKILL_MALL_BUY_ITEM && obj is SecKillMallBuyItemData data) SecKillMallBuyItemBack(data);
    }

    protected override void Refresh() => UpdateActivitySinglePayRewardList();

    /// <summary>One row per configured goods, in its order, once the server's state is held; a goods the state lacks reads 0 bought, 0 left.</summary>
    public void UpdateActivitySinglePayRewardList()
    {
        DescribeTxt.Content = secKillMallInfo.Describe ?? "";
        foreach (var row in listViewSinglePayList) row.Stop();
        timedMallListView.RemoveAll();
        listViewSinglePayList.Clear();
        if (!dialogActivityData.SecKillMall.TryGetValue(ActivityId, out var state)) return;
        foreach (var (id, goods) in secKillMallInfo.DicTimedMallItemInfo)
        {
            var row = timedMallListView.AddItemForUnReUse<SecKillMallItem>(item);
            row.Owner = this;
            row.UpdateInfo(id, goods, state.DicSecKillMall.GetValueOrDefault(id) ?? new SecKillMallData());
            listViewSinglePayList.Add(row);
        }
        timedMallListView.RePostionForUnReUse();
    }

    /// <summary>Keeps the goods and asks for the player's confirmation; the server checks window, limit and stock.</summary>
    public void OnBuyItemClick(uint id, ItemTableData? itemTableData, SecKillMallItemInfo info)
    {
        currentItemId = id;
        var words = LanguageTableManager.Instance;
        string text = words.ReplaceWords(words.GetContent(ConfirmTextId), new object?[]
        {
            info.PresentPrice.ToString(CultureInfo.InvariantCulture), info.ItemNumber.ToString(CultureInfo.InvariantCulture), itemTableData?.Name ?? "",
        });
        MsgDlg.Show(words.GetContent(ConfirmTitleId), text, OnBuyItemSureClick, null, null, words.GetContent(ConfirmOkId), words.GetContent(ConfirmCancelId));
    }

    public void OnBuyItemSureClick() => ClientContext.Send(SecKillMallBuyItemWriter.Writer(ActivityId, currentItemId));

    /// <summary>The tip of a refusal code; none for 0 (the reward shows), 1 or an unknown code.</summary>
    public static uint? RefusalTip(byte back) => back switch
    {
        2 => 10302,
        3 => 11499,
        4 => 11498,
        5 => 11500,
        _ => null,
    };

    public void SecKillMallBuyItemBack(SecKillMallBuyItemData data)
    {
        if (data.Back == 0)
        {
            ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList([data.ItemId], [data.ItemNumber], null, false, true, false, 0);
            return;
        }
        if (RefusalTip(data.Back) is { } tip) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
    }

    /// <summary>The present price in tenths of the original, one optional decimal; empty when there is no original price.</summary>
    public static string Discount(uint presentPrice, uint originalPrice) =>
        originalPrice == 0 ? "" : ((float)presentPrice / originalPrice * 10f).ToString("0.#", CultureInfo.InvariantCulture);

    public override void OnDestory()
    {
        foreach (var row in listViewSinglePayList) row.Stop();
        base.OnDestory();
    }
}
