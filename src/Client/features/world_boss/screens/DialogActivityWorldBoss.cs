namespace Client;

/// <summary>
/// The world-boss page of the activity halls: the fight's description, its rewards by individual
/// ranking, faction ranking or kill, and a go button that asks the server for entry; admitted, the
/// page closes into the world-boss screen.
/// </summary>
public sealed class DialogActivityWorldBoss : WorldBossRewardScreen<ListViewActivityWorldBoss, ListViewActivityWorldBossReward>, ZRUIObserver
{
    public const uint DescribeTextId = 10882;
    public const uint EntranceId = 10039;
    public const float GoShieldSeconds = 1f;

    public Text descriptionTxt = null!;
    public Button goToBtn = null!;
    public string worldBossDescribe = "";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        descriptionTxt = Ctrl<ZRUIText>("DescriptionTxt").text;
        goToBtn = Clicks("GoToBtn", OnGoToBtnClick);
        worldBossDescribe = LanguageTableManager.Instance.GetContent(DescribeTextId);
        descriptionTxt.Content = worldBossDescribe;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
    }

    public override void ShowDlg(bool show)
    {
        base.ShowDlg(show);
        if (!show) return;
        Transform.SetAsLastSibling();
        RechargeListView.SetViewPosition(0);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYWORLDBOSS, true);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType == ZRDataType.ACTIVITY && type == (int)DialogActivityDataType.ENTRY_WORLD_BOSS && obj is bool entry) EntryWorldBoss(entry);
    }

    /// <summary>Admitted: the page hides and the world-boss screen shows.</summary>
    public void EntryWorldBoss(bool entry)
    {
        if (!entry) return;
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogWorldBoss>().ShowDlg(true);
    }

    /// <summary>Asks for entry once the function is open; the press blocks the button for a second.</summary>
    public void OnGoToBtnClick()
    {
        CommonVariable.Press(goToBtn, null, shieldSeconds: GoShieldSeconds);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Goto);
        if (FunctionEntranceTableManager.Instance.CanOpen(EntranceId, true)) ClientContext.Send(EntryWorldBossWriter.Instance.CreateNewWriter());
    }

    /// <summary>The kill rewards fit the list: it scrolls only for the rankings.</summary>
    protected override void TabChosen(WorldBossRewardType type)
    {
        if (RechargeListView.scrollView != null) RechargeListView.scrollView.Vertical = type != WorldBossRewardType.Kill;
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityWorldBoss>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        GameObject.Destroy(GameObject);
    }
}
