using System.Globalization;

namespace Client;

/// <summary>
/// The online-reward page: the time online counting up, and one row per tier counting down to its
/// minutes, then claimable, then claimed. From a day online the counter shows the cap and asks no more.
/// </summary>
public sealed partial class DialogActivityOnlineReward : ActivityWatchingPage
{
    public const long CapSeconds = 86_400;
    public const string ReachedText = "00:00:00";
    public const int ClaimSound = 51016;
    /// <summary>Tips of a press on a tier still counting down and on a claimed one.</summary>
    public const uint NotReachedTipId = 11654, ClaimedTipId = 11775;

    public Text timeTxt = null!;
    public CountDownTools? timeCountDown;
    public ZRUIListView onlineRewardListView = null!;
    public GameObject onlineReward = null!;
    public readonly List<OnlineReward> listViewOnlineRewardList = new();
    private DialogReward? dialogReward;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        timeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        onlineRewardListView = Ctrl<ZRUIListView>("OnlineRewardListView");
        onlineReward = Child(onlineRewardListView, "OnlineReward").GameObject;
    }

    public override void ShowActivity(uint activity, bool show) => ShowRow(activity, show);

    public override void ShowDlg(bool bShow)
    {
        if (bShow && activityTableData != null)
        {
            ClientContext.Send(OnlineRewardListWriter.Instance.Writer(activityTableData.Id));
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
        }
        else if (!bShow) timeCountDown?.Stop();
        base.ShowDlg(bShow);
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.GET_ONLINE_REWARD && obj is OnlineRewardGetRewardData result) GetLevelReward(result);
        else if (code == DialogActivityDataType.ONLINE_REWARD_LIST && obj is OnlineRewardListData record) UpdateActivityLevelReward(record);
    }

    /// <summary>Whole seconds of a time span, halves to even.</summary>
    public static long Seconds(TimeSpan time) => (long)Math.Round(time.TotalSeconds, MidpointRounding.ToEven);

    /// <summary>
    /// The stored record drawn again on showing, counted on from when it was read: by its own time the
    /// page would show the time online as it stood then, and tiers reached since as still counting down.
    /// </summary>
    protected override void Refresh()
    {
        if (activityTableData != null && dialogActivityData.OnlineReward.TryGetValue(activityTableData.Id, out var record)) Draw(record, record.OnlineTimeNow());
    }

    /// <summary>
    /// Draws a record of the shown activity from its online time. Another activity's record changes
    /// nothing: the list of every activity answers one record each, and the last would paint another
    /// activity's time and claims over this page's tiers.
    /// </summary>
    public void UpdateActivityLevelReward(OnlineRewardListData data) => Draw(data, data.OnlineTime);

    private void Draw(OnlineRewardListData data, TimeSpan onlineTime)
    {
        if (activityTableData == null || data.ActivityId != activityTableData.Id) return;
        if (timeCountDown == null)
        {
            timeCountDown = timeTxt.GameObject.GetOrAddComponent<CountDownTools>();
            timeCountDown.TimingCountDownEnd += OnTotalOver;
        }
        long online = Seconds(onlineTime);
        if (online >= CapSeconds)
        {
            // a day online: the cap, and no list asked for again (its counter would end at once and ask every second)
            timeCountDown.Stop();
            timeTxt.Content = CountDownTools.Format(CountDownType.LHmS1, CapSeconds, string.Empty, string.Empty);
        }
        else timeCountDown.Starts(CapSeconds, CountDownType.LHmS1, string.Empty, string.Empty, false, online);
        onlineRewardListView.RemoveAll();
        listViewOnlineRewardList.Clear();
        if (ActivityRewardTableManager.Instance.TryGetValue(activityTableData.Id, out var tiers))
            foreach (var tier in tiers.DicActivityRewardType.Values)
            {
                var row = onlineRewardListView.AddItemForUnReUse<OnlineReward>(onlineReward);
                row.UpdateInfo(activityTableData.Id, tier, onlineTime, data.DicOnlineReward.TryGetValue(tier.Condition, out bool claimed) && claimed);
                listViewOnlineRewardList.Add(row);
            }
        onlineRewardListView.RePostionForUnReUse();
    }

    /// <summary>The total counter's end: the list is asked for again.</summary>
    public void OnTotalOver(bool isDown)
    {
        if (activityTableData != null) ClientContext.Send(OnlineRewardListWriter.Instance.Writer(activityTableData.Id));
    }

    public void GetLevelReward(OnlineRewardGetRewardData data)
    {
        if (data.Back) ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(data.IdList, data.NumberList, null, false, true, false, 0);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityOnlineReward>();
        base.OnDestory();
    }

    /// <summary>One tier: its first reward, the time still to go, claimable or claimed.</summary>
    public sealed class OnlineReward : ZRUIListViewItem
    {
        public Button clickBtn = null!, itemClickBtn = null!;
        public Image clickBtnImg = null!, iconImg = null!, bgImg = null!, upgradeLevelUpgradeImg = null!, numberImg = null!, itemClickImg = null!, vipImg = null!;
        public Text numberTxt = null!, needTimeTxt = null!, onlineTimeTxt = null!, nameTxt = null!, vipTxt = null!;
        public CountDownTools? countDown;
        public bool isGetReward, getReward;
        public ItemTableData? itemTableData;
        public ActivityTypeRewardTableData? Table;
        public uint activityId;

        public override void Init()
        {
            base.Init();
            clickBtn = Child<Button>("ClickBtn");
            clickBtnImg = Child<Image>("ClickBtn");
            itemClickBtn = Child<Button>("ItemClickBtn");
            iconImg = Child<Image>("IconImg");
            itemClickImg = Child<Image>("ItemClickImg");
            numberImg = Child<Image>("ItemClickImg/NumberImg");
            numberTxt = Child<Text>("ItemClickImg/NumberImg/NumberTxt");
            bgImg = Child<Image>("BgImg");
            upgradeLevelUpgradeImg = Child<Image>("UpgradeLevelUpgradeImg");
            needTimeTxt = Child<Text>("NeedTimeTxt");
            onlineTimeTxt = Child<Text>("OnlineTimeTxt");
            nameTxt = Child<Text>("NameTxt");
            vipImg = Child<Image>("VipImg");
            vipTxt = Child<Text>("VipImg/VipTxt");
            clickBtn.OnClick.AddListener(OnClick);
            itemClickBtn.OnClick.AddListener(OnItemClick);
            GameObject.SetActive(true);
        }

        public void UpdateInfo(uint id, ActivityTypeRewardTableData rewardTableData, TimeSpan targetTime, bool get)
        {
            Table = rewardTableData;
            activityId = id;
            itemTableData = ItemTableManager.Instance.TryGetValue(rewardTableData.RewardItemIdList.FirstOrDefault(), out var item) ? item : null;
            CommonVariable.SetItemIcon(iconImg, itemTableData, true, 1.8f, nameShown: true);
            numberTxt.Content = rewardTableData.RewardItemNumberList.FirstOrDefault().ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(numberImg, numberTxt, itemTableData, true);
            getReward = get;
            isGetReward = false;
            upgradeLevelUpgradeImg.GameObject.SetActive(false);
            Shade(null);
            itemClickBtn.GameObject.SetActive(true);
            needTimeTxt.Content = rewardTableData.Describe;
            nameTxt.Content = itemTableData?.Name ?? string.Empty;
            vipImg.GameObject.SetActive(rewardTableData.Vip != 0);
            if (rewardTableData.Vip != 0)
                vipTxt.Content = LanguageTableManager.Instance.GetContent(DialogActivitySignIn.VipPrefixTextId) + rewardTableData.Vip.ToString(CultureInfo.InvariantCulture)
                    + LanguageTableManager.Instance.GetContent(DialogActivitySignIn.VipSuffixTextId);
            if (get)
            {
                countDown?.Stop();
                Shade(UIMaterial.Grey);
                onlineTimeTxt.Content = LanguageTableManager.Instance.GetContent(DialogActivityLevelReward.ClaimedTextId);
                return;
            }
            if (countDown == null)
            {
                countDown = onlineTimeTxt.GameObject.GetOrAddComponent<CountDownTools>();
                countDown.TimingCountDownEnd += TimeOver;
            }
            var need = TimeSpan.FromMinutes(rewardTableData.Condition);
            if (need <= targetTime)
            {
                countDown.Stop();
                isGetReward = true;
                itemClickBtn.GameObject.SetActive(false);
                upgradeLevelUpgradeImg.GameObject.SetActive(true);
                onlineTimeTxt.Content = ReachedText;
                return;
            }
            countDown.Starts(Seconds(need - targetTime), CountDownType.HmS, string.Empty, string.Empty);
            itemClickBtn.GameObject.SetActive(true);
        }

        /// <summary>The claim button, the icon, the background and the two texts: grey for a claimed tier, plain otherwise.</summary>
        private void Shade(UIMaterial? material)
        {
            clickBtnImg.Material = material;
            iconImg.Material = material;
            bgImg.Material = material;
            needTimeTxt.Material = material;
            nameTxt.Material = material;
        }

        public void TimeOver(bool isDown)
        {
            countDown?.Stop();
            isGetReward = true;
            upgradeLevelUpgradeImg.GameObject.SetActive(true);
            itemClickBtn.GameObject.SetActive(false);
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(ClaimSound);
            if (Table == null) return;
            if (getReward) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(ClaimedTipId));
            else if (!isGetReward) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NotReachedTipId));
            else ClientContext.Send(OnlineRewardGetRewardWriter.Instance.Writer(activityId, Table.Condition));
        }

        public void OnItemClick()
        {
            if (itemTableData != null) ItemTips.Show(itemTableData.Id, false);
        }
    }
}
