using System.Globalization;

namespace Client;

/// <summary>One envelope size of the send dialog: its gold price and the grade it needs; a tap checks grade and gold.</summary>
public sealed class SendHongbaoItem : Component
{
    public const uint GradeTip = 11627, PayTitle = 10222, PayText = 10666, PayOk = 10625, PayCancel = 10226;

    public GongdouHongbaoData? hongbaoData;
    public uint gradeLimit, hongbaoAmount, moneyRequest;
    public Button ItemBtn = null!;
    private Text moneyCostText = null!, gradeText = null!;
    private Action<GongdouHongbaoData>? clickCallback;
    private bool isInited;

    public string ShownCost => moneyCostText.Content;
    public string ShownGrade => gradeText.Content;

    public void Initialize(Action<GongdouHongbaoData> callback)
    {
        if (isInited) return;
        isInited = true;
        ItemBtn = GameObject.Transform.Find("Btn")?.GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        moneyCostText = TextAt("Cost_Frame/CostText");
        gradeText = TextAt("grade_bg/GradeText");
        clickCallback = callback;
        ItemBtn.OnClick.AddListener(OnItemClick);
    }

    /// <summary>The slot's text at <paramref name="path"/>; a slot without it logs and shows on a text of its own.</summary>
    private Text TextAt(string path)
    {
        if (GameObject.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) return text;
        GameDebugLog.LogError("red envelope slot " + GameObject.Name + " lacks " + path);
        return GameObject.AddComponent<Text>();
    }

    public void RefreshItemShow(uint cost, uint amount, uint grade, GongdouHongbaoData row)
    {
        moneyRequest = cost;
        hongbaoAmount = amount;
        gradeLimit = grade;
        hongbaoData = row;
        moneyCostText.Content = cost.ToString(CultureInfo.InvariantCulture);
        if (OfficialIntroduceTableManager.Instance.GetOfficialDataByGrade(grade, out var official)) gradeText.Content = official.officialGradeText;
    }

    /// <summary>Below the grade: a tip; enough gold: the choice; otherwise the offer to top up.</summary>
    public void OnItemClick()
    {
        if (hongbaoData == null) return;
        var lang = LanguageTableManager.Instance;
        if (UserInfo.Instance.OfficialGrade < gradeLimit)
        {
            TipManager.Instance.ShowTip(lang.GetContent(GradeTip));
            return;
        }
        if (UserInfo.Instance.dwUserGold >= moneyRequest)
        {
            clickCallback?.Invoke(hongbaoData);
            return;
        }
        MsgDlg.Show(lang.GetContent(PayTitle), lang.GetContent(PayText), s_toPay, s_hide, s_hide, lang.GetContent(PayOk), lang.GetContent(PayCancel));
    }

    private static readonly MsgDlg.TheCallback s_toPay = static () => ShopScreens.ShowPay();
    private static readonly MsgDlg.TheCallback s_hide = MsgDlg.Hide;
}
