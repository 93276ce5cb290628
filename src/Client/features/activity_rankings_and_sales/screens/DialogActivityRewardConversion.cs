using System.Numerics;

namespace Client;

/// <summary>
/// The reward-conversion panel: the countdown, the description, one row per configured conversion with what it consumes, what
/// it gives, its count and its level or VIP requirement; the server checks and makes each exchange.
/// </summary>
public sealed partial class DialogActivityRewardConversion : ActivitySalePanel
{
    public const string ReadFailedSuffix = ",类型：兑换活动,读取Json失败";

    public ZRUIListView ConversionListView = null!;
    public GameObject giftItem = null!;
    public readonly List<ListViewActivityRewardConversionList> listViewConversionList = new();
    public readonly RewardConversionInfo rewardConversionInfo = new();
    private DialogReward? dialogReward;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ConversionListView = Ctrl<ZRUIListView>("ConversionView");
        giftItem = Child(ConversionListView, "GiftItem").GameObject;
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            if (dialogActivityData.RewardConversion.TryGetValue(ActivityId, out var record)) record.RedPoint = false;
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
        }
        base.ShowDlg(bShow);
    }

    /// <summary>A text that does not read is logged; the panel keeps what it had and sends nothing.</summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        if (!ReadSale<RewardConversionJsonInfo>(info, ReadFailedSuffix, json =>
            {
                TimeReader(rewardConversionInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
                RankingAndSaleReaders.FillRewardConversion(json, rewardConversionInfo);
            })) return;
        StartSale(rewardConversionInfo, rewardConversionInfo.ImgName);
        ClientContext.Send(RewardConversionListWriter.Writer(ActivityId, rewardConversionInfo));
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.CONVERSION_REWARD_LIST) UpdateInfo();
        else if (code == DialogActivityDataType.GET_CONVERSION_REWARD_LIST && obj is RewardConversionData data) GetRewardConversion(data);
    }

    protected override void Refresh() => UpdateInfo();

    /// <summary>The countdown to the end, the description, and one row per configured conversion once the server's counts are held.</summary>
    public void UpdateInfo()
    {
        var tools = TimeTxt.GameObject.GetOrAddComponent<CountDownTools>();
        var words = LanguageTableManager.Instance;
        tools.Starts(CountdownLength(rewardConversionInfo.OverTime, CommonVariable.GetNowServerTimeByStopWatch()), CountDownType.LDHmS2,
            words.GetContent(CountdownPrefixTextId) + words.GetContent(CountdownColonTextId), "", true, 0);
        DescribeTxt.Content = rewardConversionInfo.Describe ?? "";
        ConversionListView.RemoveAll();
        listViewConversionList.Clear();
        if (!dialogActivityData.RewardConversion.TryGetValue(ActivityId, out var state)) return;
        foreach (var (id, conversion) in rewardConversionInfo.DicConversionInfo)
        {
            var row = ConversionListView.AddItemForUnReUse<ListViewActivityRewardConversionList>(giftItem);
            row.OuterList = ConversionListView;
            row.UpdateInfo(ActivityId, id, conversion, state.DicRewardConversion.GetValueOrDefault(id));
            listViewConversionList.Add(row);
        }
        ConversionListView.RePostionForUnReUse();
    }

    /// <summary>The tip of a refusal code; none for 0 (the rewards show), 1 or an unknown code.</summary>
    public static uint? RefusalTip(byte back) => back switch
    {
        2 => 11801,
        3 => 11799,
        4 => 11800,
        5 => 11802,
        _ => null,
    };

    public void GetRewardConversion(RewardConversionData data)
    {
        if (data.Back == 0)
        {
            ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(data.ItemIdList, data.ItemNumberList, null, true, true, false, 0);
            return;
        }
        if (RefusalTip(data.Back) is { } tip) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
    }

}
