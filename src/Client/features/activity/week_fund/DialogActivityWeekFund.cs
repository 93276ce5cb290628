using System.Globalization;
using System.Text.Json;

namespace Client;

/// <summary>
/// The week-fund page: one row per fund day with that day's rewards and a button by the day's
/// state (pay until the fund is bought, then not yet, claim or claimed). The configuration is
/// fetched and uploaded on every opening; the server's fund state (change 66) draws the rows, a
/// claimed day (change 67) shows its rewards first.
/// </summary>
public sealed partial class DialogActivityWeekFund : ActivityWatchingPage
{
    public const string TitleFolder = "Texture/UI/DialogActivity/";
    public const string ParseError = "基金获取数据解析有问题";

    public WeekFundInfo weekFundInfo = new();
    public readonly List<FundAward> rewardItemList = new();
    public Text activityTip = null!, timeTxt = null!;
    public ZRUIListView rewardList = null!;
    public GameObject itemObj = null!;
    public Image titleImg = null!;
    private DialogReward? dialogReward;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        activityTip = Ctrl<ZRUIText>("ActivityTip").text;
        timeTxt = Ctrl<ZRUIText>("Timetxt").text;
        rewardList = Ctrl<ZRUIListView>("FundView");
        itemObj = Child(rewardList, "FundItem").GameObject;
        itemObj.SetActive(false);
        titleImg = Ctrl<ZRUIImage>("TopImage").image;
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            Transform.SetAsLastSibling();
            rewardList.SetViewPosition(0);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
        }
        base.ShowDlg(bShow);
    }

    /// <summary>
    /// Reads the configuration whole before any of it is used: a text that does not read, or with
    /// fewer count lists than id lists, is logged and changes nothing, shows nothing and sends nothing.
    /// </summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        WeekFundInfo read;
        string describe;
        GameDebugLog.Log(info ?? ""); // a read reply is no fault: it goes to the plain log
        try
        {
            var json = ActivityJson.Read<WeekFundJsonInfo>(info);
            read = new WeekFundInfo { ImgName = json.ImgName, Describe = json.Describe, FundNum = json.FundNum };
            read.SetTimes(json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
            var ids = ActivityJson.Need(json.RewardItemIdList, "RewardItemIdList");
            for (int i = 0; i < ids.Count; i++)
                read.RewardList.Add(new WeekRewardInfo { ItemIdList = ActivityJson.Ids(ids, i), ItemNumberList = ActivityJson.Counts(json.RewardItemNumberList, i) });
            describe = json.Describe ?? "";
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            GameDebugLog.LogError(ParseError);
            return;
        }
        weekFundInfo = read;
        activityTip.Content = describe;
        ImageExtend.SetResSingle(titleImg, UtilityConfig.ResourcePrefix + TitleFolder, weekFundInfo.ImgName ?? "");
        TimeStart(weekFundInfo, timeTxt);
        ClientContext.Send(UpDataWeekFundInfoWriter.Writer(ActivityId, weekFundInfo));
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.UPDATA_FUND)
        {
            UpDateFundInfo();
        }
        else if (code == DialogActivityDataType.GET_FUNDREWARD)
        {
            ShowReward();
            UpDateFundInfo();
        }
    }

    protected override void Refresh() => UpDateFundInfo();

    /// <summary>The claimed items in the reward popup.</summary>
    private void ShowReward()
    {
        var got = dialogActivityData.weekreadInfo;
        if (got == null) return;
        var counts = got.ItemNumberList.Select(static n => (uint)Math.Max(0, n)).ToList();
        ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(new List<uint>(got.ItemIdList), counts, null, false, true, false, 0);
    }

    /// <summary>One row per fund day; none when the configured days and the server's days differ in number, or before any state.</summary>
    public void UpDateFundInfo()
    {
        rewardList.RemoveAll();
        rewardItemList.Clear();
        var state = dialogActivityData.getFundInfoData;
        if (state == null || state.fundBoolList.Count != weekFundInfo.RewardList.Count)
        {
            rewardList.RePostionForUnReUse();
            return;
        }
        itemObj.SetActive(true);
        for (int i = 0; i < state.fundBoolList.Count; i++)
        {
            var row = rewardList.AddItemForUnReUse<FundAward>(itemObj);
            row.UpdateRewardInfo(ActivityId, dialogActivityData.IsGetFund, state.fundBoolList[i], weekFundInfo.RewardList[i], dialogActivityData.nowFundDay);
            rewardItemList.Add(row);
        }
        itemObj.SetActive(false);
        rewardList.RePostionForUnReUse();
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityWeekFund>();
        base.OnDestory();
    }

    /// <summary>The four buttons a fund day can show; exactly one is visible.</summary>
    public enum FundButton
    {
        Pay,
        NotYet,
        Claim,
        Claimed,
    }

    /// <summary>A fund day's button: pay while not bought, claimed once taken, claim from its day on.</summary>
    public static FundButton ButtonFor(bool isGetFund, bool isGet, int days, uint funDay) =>
        !isGetFund ? FundButton.Pay : isGet ? FundButton.Claimed : days < funDay ? FundButton.NotYet : FundButton.Claim;

    /// <summary>One fund day: its number, its reward cells and its button.</summary>
    public sealed class FundAward : ZRUIListViewItem
    {
        public const uint DayTextId = 10675, PayTextId = 10277, ClaimTextId = 10066, ClaimedTextId = 10674;
        public const uint PayExecuteId = 500046;
        public const float ShieldSeconds = 1f;

        public Text tipTxt = null!;
        public Button payBtn = null!, getBtn = null!, unGetBtn = null!, alreadBtn = null!;
        public ZRUIListView itemList = null!;
        public GameObject itemCell = null!;
        public readonly List<PayTierItemCell> cells = new();
        public uint funDay, activityId;

        public FundButton Button { get; private set; }

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            tipTxt = Child<Text>("TipImg/TipTxt");
            payBtn = Child<Button>("PayBtn");
            getBtn = Child<Button>("GetBtn");
            unGetBtn = Child<Button>("UnGetBtn");
            alreadBtn = Child<Button>("AlreadBtn");
            var words = LanguageTableManager.Instance;
            Child<Text>("PayBtn/PayBtnText").Content = words.GetContent(PayTextId);
            Child<Text>("GetBtn/GetBtnText").Content = words.GetContent(ClaimTextId);
            Child<Text>("UnGetBtn/UnGetBtnText").Content = words.GetContent(ClaimTextId);
            Child<Text>("AlreadBtn/AlreadBtnText").Content = words.GetContent(ClaimedTextId);
            itemList = Child<ZRUIListView>("FundItemView");
            itemCell = Child(itemList, "FundItem").GameObject;
            itemCell.SetActive(false);
            itemList.Init();
            payBtn.OnClick.AddListener(OnPay);
            getBtn.OnClick.AddListener(OnClaim);
            unGetBtn.OnClick.AddListener(static () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Word));
        }

        public void UpdateRewardInfo(uint id, bool isGetFund, GrtFundBool fundBool, WeekRewardInfo rewardInfo, int days)
        {
            funDay = fundBool.Day;
            activityId = id;
            tipTxt.Content = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(DayTextId), funDay.ToString(CultureInfo.InvariantCulture));
            Button = ButtonFor(isGetFund, fundBool.IsGet, days, funDay);
            payBtn.GameObject.SetActive(Button == FundButton.Pay);
            unGetBtn.GameObject.SetActive(Button == FundButton.NotYet);
            getBtn.GameObject.SetActive(Button == FundButton.Claim);
            alreadBtn.GameObject.SetActive(Button == FundButton.Claimed);
            itemList.RemoveAll();
            cells.Clear();
            itemCell.SetActive(true);
            for (int i = 0; i < rewardInfo.ItemIdList.Count; i++)
            {
                var cell = itemList.AddItemForUnReUse<PayTierItemCell>(itemCell);
                cell.UpdateInfo(rewardInfo.ItemIdList[i], i < rewardInfo.ItemNumberList.Count ? rewardInfo.ItemNumberList[i] : 0);
                cells.Add(cell);
            }
            itemCell.SetActive(false);
            itemList.RePostionForUnReUse();
        }

        /// <summary>The pay screen; the purchase is learnt from the next fund state.</summary>
        public void OnPay()
        {
            ShieldSelectableTools.ShieldSelectable(payBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Word);
            CommonVariable.StartClickScaleTween(payBtn, null);
            ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.AfterRecharge, PayExecuteId);
        }

        public void OnClaim()
        {
            ShieldSelectableTools.ShieldSelectable(getBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Word);
            CommonVariable.StartClickScaleTween(getBtn, null);
            ClientContext.Send(GetWeekFunRewardWriter.Instance.Writer(activityId, funDay));
        }
    }
}
