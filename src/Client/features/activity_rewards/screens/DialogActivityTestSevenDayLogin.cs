namespace Client;

/// <summary>
/// The activity halls' seven-day panel: the days' marks from the hall's day list, the pressed day's
/// rewards (its own condition, whatever the week) and the claim.
/// </summary>
public sealed class DialogActivityTestSevenDayLogin : SevenDayLoginPage
{
    public const string ClaimableSprite = "Sign in_Receive_Button", OtherSprite = "Sign in_Receive_Button_1";
    public const string ButtonAtlas = "DialogActivity4";

    protected override bool HasPieceMarks => false;

    protected override IReadOnlyList<SevenDayLoginData>? DayList => dialogActivityData.TestSevenDayLogin;

    protected override uint ConditionOf(int day) => (uint)day;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Ctrl<ZRUIText>("CurrentDayRewardTxt");
        currentDay = 1;
    }

    protected override void SetGetBtnSprite(bool claimable) =>
        ImageExtend.SetRes(getBtnImg, CommonVariable.BundlePath("Texture/UI/DialogActivity/DialogActivity4"), ButtonAtlas, claimable ? ClaimableSprite : OtherSprite, true);

    public override void ShowDlg(bool bShow)
    {
        if (bShow && activityTableData != null)
        {
            ClientContext.Send(UpdateSevenDayLoginWriter.Instance.Writer(activityTableData.Id));
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYSEVENDAYLOGIN, true);
        }
        base.ShowDlg(bShow);
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.TEST_SEVEN_DAY_LOGIN_REWARD && obj is SevenDayLoginRewardData reward) GetSevenDayLoginRewardBack(reward);
        else if (code == DialogActivityDataType.TEST_SEVEN_DAY_LOGIN && obj is List<SevenDayLoginData> list) UpdateLogin(list);
    }

    /// <summary>The stored day list again; none held yet keeps the page as it is.</summary>
    protected override void Refresh()
    {
        if (dialogActivityData.TestSevenDayLogin.Count > 0) UpdateLogin(dialogActivityData.TestSevenDayLogin);
    }

    /// <summary>Marks the listed days (unlisted ones keep theirs), previews the last listed day's row, then selects the current day.</summary>
    public void UpdateLogin(List<SevenDayLoginData> list)
    {
        for (int d = 1; d <= Math.Min(list.Count, SevenDayLoginDays.Days); d++) SetMarks(d, SevenDayLoginDays.StateOf(list, d), false);
        FillSlots((uint)Math.Min(list.Count, SevenDayLoginDays.Days));
        OnDayLoginClick(currentDay);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityTestSevenDayLogin>();
        base.OnDestory();
    }
}
