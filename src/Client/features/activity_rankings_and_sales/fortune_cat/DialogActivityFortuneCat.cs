using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The fortune cat: the silver of one use, the uses left, the free use or the prices of one and ten uses, the
/// countdown to the next free use, the cat, and the reward popup of a use (the server decides every use).
/// </summary>
public sealed partial class DialogActivityFortuneCat : ActivityWatchingPage
{
    public const uint UseOneTextId = 10758, UseTenTextId = 10759, IntroduTextId = 10760, NotUseTipId = 10764, FreebieTextId = 10765, NotMoneyTipId = 10766;
    public const uint PlayDescribeTextId = 10456, VipTextId = 11136, UseCountTextId = 11135, FreebiePrefixTextId = 12057, CrticalTextId = 10101;
    public const uint CatSkeletonId = 10041, GainedTipId = 100010, SilverItem = 500001;
    public const int FreebieCountdownBelow = 5, TenUses = 10;

    public Text IntroduTxt = null!, MoneyTxt = null!, UseOneConsumeTxt = null!, UseTenConsumeTxt = null!, UseOneTxt = null!, UseTenText = null!,
        RewardMoneyTxt = null!, PlayDescribeTxt = null!, UseCountTxt = null!, VipTxt = null!, FreebieTimeTxt = null!;
    public Image MoneyImg = null!, UseOneMoneyImg = null!, UseTenMoneyImg = null!, UseOneBg = null!, UseTenBg = null!, RewardImg = null!, RewardMoneyImg = null!,
        RewardCrticalStrikeImg = null!, RewardGetImg = null!;
    public Button UseOneBtn = null!, UseTenBtn = null!, OverBtn = null!, PlayDescribeBtn = null!;
    public GameObject FortuneCatTemplate = null!, FortuneCatPanel = null!;
    private string useOneWords = "", useTenWords = "", introduWords = "", notMoneyWords = "", freebieWords = "", notUse = "", playDescribeWords = "";
    private Timer? updateTimer;
    private GameObject? fortuneCat;
    // the popup's later steps, made once: a step run while the popup plays makes no callback (the handles go back by themselves)
    private ZRTweener.ZRTweenCallBack getGrow = null!, getShrink = null!, badgeGrow = null!, badgeShrink = null!;

    /// <summary>The cat copy now shown, if any.</summary>
    public GameObject? FortuneCat => fortuneCat;

    public Timer? UpdateTimer => updateTimer;

    public ActivityTableData? ActivityTableData => activityTableData;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        IntroduTxt = Ctrl<ZRUIText>("IntroduTxt").text;
        MoneyTxt = Ctrl<ZRUIText>("MoneyTxt").text;
        UseOneConsumeTxt = Ctrl<ZRUIText>("UseOneConsumeTxt").text;
        UseTenConsumeTxt = Ctrl<ZRUIText>("UseTenConsumeTxt").text;
        UseOneTxt = Ctrl<ZRUIText>("UseOneTxt").text;
        UseTenText = Ctrl<ZRUIText>("UseTenText").text;
        RewardMoneyTxt = Ctrl<ZRUIText>("RewardMoneyTxt").text;
        PlayDescribeTxt = Ctrl<ZRUIText>("PlayDescribeTxt").text;
        UseCountTxt = Ctrl<ZRUIText>("UseCountTxt").text;
        VipTxt = Ctrl<ZRUIText>("VipTxt").text;
        FreebieTimeTxt = Ctrl<ZRUIText>("FreebieTimeTxt").text;
        MoneyImg = Ctrl<ZRUIImage>("MoneyImg").image;
        UseOneMoneyImg = Ctrl<ZRUIImage>("UseOneMoneyImg").image;
        UseTenMoneyImg = Ctrl<ZRUIImage>("UseTenMoneyImg").image;
        UseOneBg = Ctrl<ZRUIImage>("UseOneBg").image;
        UseTenBg = Ctrl<ZRUIImage>("UseTenBg").image;
        RewardImg = Ctrl<ZRUIImage>("RewardImg").image;
        RewardMoneyImg = Ctrl<ZRUIImage>("RewardMoneyImg").image;
        RewardCrticalStrikeImg = Ctrl<ZRUIImage>("RewardCrticalStrikeImg").image;
        RewardGetImg = Ctrl<ZRUIImage>("RewardGetImg").image;
        getShrink = () => ZRTweenAction.Instance.DOScale(RewardGetImg.Transform, new Vector3(2, 2, 1), Vector3.One, 0.2f).RecycleWhenDone();
        getGrow = () => ZRTweenAction.Instance.DOScale(RewardGetImg.Transform, Vector3.One, new Vector3(2, 2, 1), 0.2f).OnComplete(getShrink).RecycleWhenDone();
        badgeShrink = () => ZRTweenAction.Instance.DOScale(RewardCrticalStrikeImg.Transform, new Vector3(4, 4, 1), Vector3.One, 0.3f).RecycleWhenDone();
        badgeGrow = () => ZRTweenAction.Instance.DOScale(RewardCrticalStrikeImg.Transform, Vector3.One, new Vector3(4, 4, 1), 0.1f).OnComplete(badgeShrink).RecycleWhenDone();
        UseOneBtn = Clicks("UseOneBtn", OnUseOneBtnClick);
        UseTenBtn = Clicks("UseTenBtn", OnUseTenBtnClick);
        OverBtn = Clicks("OverBtn", OnCloseAnimationBtnClick);
        PlayDescribeBtn = Clicks("PlayDescribeBtn", OnPlayDescribeBtnClick);
        FortuneCatTemplate = Ctrl<ZRUIPanel>("FortuneCatTemplate").GameObject;
        FortuneCatPanel = Ctrl<ZRUIPanel>("FortuneCatPanel").GameObject;
        FortuneCatTemplate.SetActive(false);
        var words = LanguageTableManager.Instance;
        useOneWords = words.GetContent(UseOneTextId);
        useTenWords = words.GetContent(UseTenTextId);
        introduWords = words.GetContent(IntroduTextId);
        notMoneyWords = words.GetContent(NotMoneyTipId);
        freebieWords = words.GetContent(FreebieTextId);
        notUse = words.GetContent(NotUseTipId);
        playDescribeWords = words.GetContent(PlayDescribeTextId);
        UseOneTxt.Content = useOneWords;
        UseTenText.Content = useTenWords;
        IntroduTxt.Content = introduWords;
        PlayDescribeTxt.Content = playDescribeWords;
        VipTxt.Content = words.GetContent(VipTextId);
        RewardImg.GameObject.SetActive(false);
        OverBtn.GameObject.SetActive(false);
    }

    public override void ShowActivity(uint activity, bool show) => ShowRow(activity, show);

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            Transform.SetAsLastSibling();
            ZRUIHelper.Instance.GetInstance<DialogPublicUI>().SetChildDescribe(DescribeType.ACTIVITY_FORTUNE_CAT, DescribePosition.TWO_WORDS);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYFORTUNECAT, true);
            if (updateTimer == null) UpdateTime();
            if (activityTableData != null) ClientContext.Send(UpdateFortuneCatWriter.Writer(activityTableData.Id));
        }
        else
        {
            DestroyCat();
            // a reward popup left before it had finished coming up is told in a tip instead
            if (RewardImg.GameObject.ActiveSelf && Time.TimeSinceStart - popupShownAt < PopupSeconds)
            {
                OnCloseAnimationBtnClick();
                TellGain(popupSilver);
            }
        }
        base.ShowDlg(bShow);
        // the answer to a use asked for just before the page was left still comes to the player, as a tip
        if (bShow) StopHearingLate();
        else if (usePending) HearLate();
    }

    /// <summary>How long the reward popup takes to come up (its fade and its mark's steps).</summary>
    public const float PopupSeconds = 1f;

    private float popupShownAt = float.NegativeInfinity;
    private uint popupSilver;

    private bool usePending;
    private LateUse? lateUse;

    /// <summary>Whether a use was asked for and its answer has not come yet.</summary>
    public bool UsePending => usePending;

    private void HearLate()
    {
        if (lateUse != null) return;
        lateUse = new LateUse(this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, lateUse);
    }

    private void StopHearingLate()
    {
        if (lateUse == null) return;
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, lateUse);
        lateUse = null;
    }

    /// <summary>The answer to a use that came after the page was left: a tip with the silver gained, or the refusal's tip.</summary>
    public void UseFortuneCatLate(UseFortuneCatData use)
    {
        usePending = false;
        StopHearingLate();
        if (!Granted(use)) return;
        TellGain(use.Plural ? use.Reward : SingleSilver(use.CrticalStrike));
    }

    private static void TellGain(uint silver)
    {
        string name = ItemTableManager.Instance.TryGetValue(SilverItem, out var item) ? item.Name : "";
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(GainedTipId, name + "×" + N(silver)));
    }

    private uint SingleSilver(byte crticalStrike) =>
        activityTableData != null && FortuneCatTableManager.Instance.TryGetValue(activityTableData.Id, out var table)
            ? unchecked(crticalStrike * table.SilverAt(UserInfo.Instance.dwUserLevel)) : 0;

    private sealed class LateUse(DialogActivityFortuneCat page) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (eventData?.dataType == ZRDataType.ACTIVITY && (DialogActivityDataType)type == DialogActivityDataType.USE_FORTUNE_CAT && obj is UseFortuneCatData use)
                page.UseFortuneCatLate(use);
        }
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.USE_FORTUNE_CAT && obj is UseFortuneCatData use) UseFortuneCat(use);
        else if (code == DialogActivityDataType.UPDATE_FORTUNE_CAT) UpdateInfo();
    }

    /// <summary>The stored state again, with the cat the hide removed and the free-use countdown it stopped.</summary>
    protected override void Refresh() => UpdateInfo();

    /// <summary>The panel's own activity's state, whichever cat's state changed; with no row, state or VIP row the parts that need them stay.</summary>
    public void UpdateInfo()
    {
        if (activityTableData == null || !FortuneCatTableManager.Instance.TryGetValue(activityTableData.Id, out var table)
            || !dialogActivityData.FortuneCat.TryGetValue(activityTableData.Id, out var state)) return;
        MoneyTxt.Content = N(table.SilverAt(UserInfo.Instance.dwUserLevel));
        UseCountTxt.Content = LanguageTableManager.Instance.GetContent(UseCountTextId).Replace("%s", N(state.FortuneCatEveryDayCount), StringComparison.Ordinal);
        // index 0 is the day's first paid use, the normal state at the start of a day: the refresh goes on with it
        if (state.FortuneCatEveryDayFreebieCount != 0)
        {
            UseOneTxt.Content = freebieWords;
            UseOneBg.GameObject.SetActive(false);
            FreebieTimeTxt.GameObject.SetActive(false);
            StopCountDown();
        }
        else
        {
            if (state.FreebieCount < FreebieCountdownBelow)
            {
                countDownTools = FreebieTimeTxt.GameObject.GetOrAddComponent<CountDownTools>();
                countDownTools.TimingCountDownEnd -= UpdateInfo;
                countDownTools.TimingCountDownEnd += UpdateInfo;
                countDownTools.Starts(CountdownLength(state.FreebieTime, CommonVariable.GetNowServerTimeByStopWatch()), CountDownType.LHmS1,
                    LanguageTableManager.Instance.GetContent(FreebiePrefixTextId), "", true, 0);
                FreebieTimeTxt.GameObject.SetActive(true);
            }
            else
            {
                FreebieTimeTxt.GameObject.SetActive(false);
            }
            UseOneTxt.Content = useOneWords;
            if (!VIPTableManager.Instance.GetVIPTableDataByVIP(UserInfo.Instance.dwUserVipLevel, out var vip) || vip == null) return;
            bool priced = state.CurrentFortuneCatConsume < vip.FortuneAndUpchunksEveryDayTimes;
            if (priced) UseOneConsumeTxt.Content = N(table.PriceAt(state.CurrentFortuneCatConsume));
            UseOneBg.GameObject.SetActive(priced);
            UseTenBg.GameObject.SetActive(priced);
        }
        UseTenConsumeTxt.Content = N(TenUsePrice(table, state.CurrentFortuneCatConsume, state.FortuneCatEveryDayCount));
        ShowCat();
    }

    /// <summary>The sum of the next min(left, 10) prices from the index on, each index past the end taking the last price.</summary>
    public static uint TenUsePrice(FortuneCatTableData table, int consume, int left)
    {
        uint sum = 0;
        for (int i = 0; i < Math.Min(left, TenUses); i++) sum = unchecked(sum + table.PriceAt(consume + i));
        return sum;
    }

    /// <summary>The free-use countdown's end: the countdown stops and the state is asked for again.</summary>
    public void UpdateInfo(bool isdown)
    {
        StopCountDown();
        if (activityTableData != null) ClientContext.Send(UpdateFortuneCatWriter.Writer(activityTableData.Id));
    }

    private void ShowCat()
    {
        DestroyCat();
        var copy = GameObject.Instantiate(FortuneCatTemplate, FortuneCatPanel.Transform);
        copy.SetActive(true);
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(CatSkeletonId, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        copy.Transform.LocalScale = new Vector3(100, 100, 0);
        copy.Transform.LocalPosition = new Vector3(-24, -348, 0);
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        fortuneCat = copy;
    }

    private void DestroyCat()
    {
        if (fortuneCat is { IsDestroyed: false })
        {
            fortuneCat.GetComponentInChildren<Armature>(true)?.Dispose();
            GameObject.Destroy(fortuneCat);
        }
        fortuneCat = null;
    }

    /// <summary>Whether the use was granted (0); the refusals 1 (no use left) and 2 (too little to pay) show their tips, any other code nothing.</summary>
    private bool Granted(UseFortuneCatData use)
    {
        switch (use.Back)
        {
            case 0:
                return true;
            case 1:
                TipManager.Instance.ShowTip(notUse);
                return false;
            case 2:
                TipManager.Instance.ShowTip(notMoneyWords);
                return false;
            default:
                return false;
        }
    }

    public void UseFortuneCat(UseFortuneCatData use)
    {
        usePending = false;
        if (!Granted(use)) return;
        if (use.Plural) PlayAnimation(use.Reward);
        else if (activityTableData != null && FortuneCatTableManager.Instance.TryGetValue(activityTableData.Id, out _))
            PlayAnimation(SingleSilver(use.CrticalStrike), use.CrticalStrike);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Activity_FortuneCatWhenSucess);
    }

    /// <summary>The ten-use popup: the total, no critical badge.</summary>
    public void PlayAnimation(uint number) => Popup(number, null);

    /// <summary>The single-use popup: the silver and, for a multiplier above 1, its badge.</summary>
    public void PlayAnimation(uint number, byte crticalStrike) => Popup(number, crticalStrike);

    /// <summary>The critical badge's sprite of a multiplier; null keeps the current one.</summary>
    public static string? CrticalSprite(byte multiplier) => multiplier switch
    {
        2 => "icon_activity_zc_6",
        3 => "icon_activity_zc_5",
        4 => "icon_activity_zc_4",
        _ => null,
    };

    private void Popup(uint number, byte? crticalStrike)
    {
        popupShownAt = Time.TimeSinceStart;
        popupSilver = number;
        OverBtn.GameObject.SetActive(true);
        RewardCrticalStrikeImg.GameObject.SetActive(crticalStrike != null);
        RewardMoneyTxt.Content = N(number);
        RewardImg.GameObject.SetActive(true);
        // transparent before the fade; the template's own tint is kept (its pictures are drawn as coloured boxes here)
        foreach (var img in new[] { RewardImg, RewardGetImg, RewardCrticalStrikeImg }) img.Color = Transparent(img.Color);
        var tween = ZRTweenAction.Instance;
        tween.DoFade(RewardImg, 1, 0.4f).RecycleWhenDone();
        tween.DoFade(RewardGetImg, 1, 0.3f).SetDelay(0.3f).OnComplete(getGrow).RecycleWhenDone();
        if (crticalStrike is not { } m || m == 1) return;
        // the badge also says it in words: where its picture is missing, they are what shows
        RewardCrticalStrikeImg.ArtText = LanguageTableManager.Instance.GetContent(CrticalTextId) + "×" + N(m);
        if (CrticalSprite(m) is { } sprite)
            ImageExtend.SetRes(RewardCrticalStrikeImg, UtilityConfig.ResourcePrefix + "Texture/UI/DialogActivity/DialogActivity", "DialogActivity", sprite);
        tween.DoFade(RewardCrticalStrikeImg, 1, 0.3f).SetDelay(1f).OnComplete(badgeGrow).RecycleWhenDone();
    }

    /// <summary>Arms the midnight refresh once per panel: its tick asks for the state, then stops and disposes the timer, which the panel keeps.</summary>
    public void UpdateTime()
    {
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        double delay = (now.Date.AddDays(1) - now).TotalMilliseconds;
        updateTimer = new Timer((float)delay, int.MaxValue);
        updateTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, UpdateFortuneCat);
        updateTimer.Start();
    }

    public void UpdateFortuneCat(object sender, ZREventArgs eventArgs)
    {
        if (activityTableData != null) ClientContext.Send(UpdateFortuneCatWriter.Writer(activityTableData.Id));
        updateTimer?.Stop();
        updateTimer?.Dispose();
    }

    public void OnUseOneBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.FortuneCat_One);
        if (activityTableData == null) return;
        usePending = true;
        ClientContext.Send(UseFortuneCatWriter.Writer(activityTableData.Id, false));
    }

    public void OnUseTenBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.FortuneCat_Ten);
        if (activityTableData == null) return;
        usePending = true;
        ClientContext.Send(UseFortuneCatWriter.Writer(activityTableData.Id, true));
    }

    public void OnCloseAnimationBtnClick()
    {
        RewardImg.GameObject.SetActive(false);
        OverBtn.GameObject.SetActive(false);
    }

    public void OnPlayDescribeBtnClick() => ZRUIHelper.Instance.GetInstance<DialogPublicUI>().ShowChildDescribe(true);

    public void OnCloseBtnClick() => ShowDlg(false);

    public override void OnDestory()
    {
        DestroyCat();
        StopHearingLate();
        ZRUIHelper.Instance.RemoveInstance<DialogActivityFortuneCat>();
        base.OnDestory();
    }

    private static Color Transparent(Color c) => new(c.r, c.g, c.b, 0);

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
}
