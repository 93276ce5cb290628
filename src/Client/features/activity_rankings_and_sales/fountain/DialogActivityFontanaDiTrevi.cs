using System.Globalization;

namespace Client;

/// <summary>
/// The wishing fountain: the description with the activity's pay, the wishes available, the gold the next wish puts in,
/// the time left and the wish button; the server decides every wish and its rewards.
/// </summary>
public sealed partial class DialogActivityFontanaDiTrevi : ActivityWatchingPage
{
    public const uint DescribeTextId = 11451, DesireCountTextId = 11482, UseOneTextId = 10758, NoWishTipId = 11701, NoGoldTipId = 11702;
    public const string ReadFailedSuffix = ",类型：许愿池,读取Json失败";

    public Text DescribeTxt = null!, DesireCountTxt = null!, TimeTxt = null!, TimeDescribeTxt = null!, ConsumeTxt = null!;
    public Button DesireBtn = null!;
    public Image UpgradeImg = null!;
    public readonly FontanaDiTreviInfo fontanaDiTreviInfo = new();
    private DialogReward? dialogReward;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        DescribeTxt = Ctrl<ZRUIText>("DescribeTxt").text;
        DesireCountTxt = Ctrl<ZRUIText>("DesireCountTxt").text;
        TimeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        TimeDescribeTxt = Ctrl<ZRUIText>("TimeDescribeTxt").text;
        ConsumeTxt = Ctrl<ZRUIText>("ConsumeTxt").text;
        UpgradeImg = Ctrl<ZRUIImage>("UpgradeImg").image;
        DesireBtn = Clicks("DesireBtn", OnUseOneBtnClick);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            Transform.SetAsLastSibling();
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYFORTUNECAT, true);
        }
        base.ShowDlg(bShow);
    }

    /// <summary>Reads the configuration, starts the countdown and hands it to the server; a text that does not read is logged and changes nothing.</summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        GameDebugLog.Log(info ?? "");
        FontanaDiTreviJsonInfo json = null!;
        if (!TryRead(() => json = ActivityJson.Read<FontanaDiTreviJsonInfo>(info), ReadFailedSuffix)) return;
        TimeReader(fontanaDiTreviInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
        fontanaDiTreviInfo.ImgName = json.ImgName;
        fontanaDiTreviInfo.Pay = json.Pay;
        TimeStart(fontanaDiTreviInfo, TimeTxt);
        ClientContext.Send(FontanaDiTreviWriter.Writer(ActivityId, fontanaDiTreviInfo));
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.USE_FONTANA_DITREVI && obj is UseFontanaDiTreviData data) UseFontanaDiTrevi(data);
        else if (code == DialogActivityDataType.FONTANA_DITREVI) UpdateInfo();
    }

    protected override void Refresh() => UpdateInfo();

    /// <summary>The panel's own activity's state, whichever fountain's state changed.</summary>
    public void UpdateInfo()
    {
        if (!dialogActivityData.FontanaDiTrevi.TryGetValue(ActivityId, out var state)) return;
        var words = LanguageTableManager.Instance;
        DescribeTxt.Content = words.GetContent(DescribeTextId).Replace("%s", N(fontanaDiTreviInfo.Pay), StringComparison.Ordinal);
        DesireCountTxt.Content = words.GetContent(DesireCountTextId).Replace("%s", N(state.Use), StringComparison.Ordinal);
        if (countDownTools != null)
            countDownTools.Starts(CountdownLength(fontanaDiTreviInfo.OverTime, CommonVariable.GetNowServerTimeByStopWatch()), CountDownType.LDHmS1, "", "", true, 0);
        if (FontanaDiTreviTableManager.Instance.TryGetValue(state.UseCount, out var row)) ConsumeTxt.Content = N(row.UseGold);
        TimeDescribeTxt.Content = words.GetContent(CountdownPrefixTextId) + words.GetContent(CountdownColonTextId);
        UpgradeImg.GameObject.SetActive(state.Use != 0);
    }

    /// <summary>A wish's answer: the refusals' tips, or the rewards' popup; the state changes only with the next state message.</summary>
    public void UseFontanaDiTrevi(UseFontanaDiTreviData data)
    {
        switch (data.Back)
        {
            case 1:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoWishTipId));
                break;
            case 2:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoGoldTipId));
                break;
            case 0:
                ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(data.ItemIdList, data.ItemNumberList, null, false, true, false, 0);
                break;
        }
    }

    /// <summary>One wish; the server checks the wishes and the gold.</summary>
    public void OnUseOneBtnClick() => ClientContext.Send(UseFontanaDiTreviWriter.Writer(ActivityId));

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityFontanaDiTrevi>();
        base.OnDestory();
    }

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
}
