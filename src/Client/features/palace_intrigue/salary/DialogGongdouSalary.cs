/*
 * Shows the player's own salary beside a list of the paid grades, and lets the player collect the
 * day's pay. Init binds the controls, registers for HAREMFIGHT changes and builds the list, while
 * ShowDlg(true) refreshes the player's own figures on each opening. Collecting just sends a
 * request; the results come back through OnDataChange, once as the amounts paid and once as the
 * taken state. That state is read from the shared gongdouData and decides between the button and
 * the "taken" text.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The day's salary: the player's post with his silver and points, every paid grade's salary (highest post
/// first), and the collect button, hidden while the server says today's salary is taken. Collecting shows the reward popup.
/// </summary>
public sealed partial class DialogGongdouSalary : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleCaption = 10768, DescribeCaption = 10772, GradeCaption = 10657, CollectCaption = 10066;
    public const uint SalaryCaption = 10769, PointsCaption = 10770, DescribeText = 10771;
    /// <summary>
    /// Item ids for the reward popup, passed in the same order as the two amounts of the pay
    /// answer: silver first, points second.
    /// </summary>
    public const uint SilverItem = 500001, PointsItem = 500064;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-877f, 423.2f), CurtainRightAt = new(868.5f, 426.5f);

    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private GameObject mainPanel = null!;
    private Button quitBtn = null!, GetRewardBtn = null!;
    private Text today_geted_text = null!, describeText = null!, gradeText = null!, silver_text = null!, integralpoint_text = null!;
    private DialogGongdouData gongdouData = null!;
    private ZRUIListView officialGoListview = null!;
    private GameObject officialItemPrefab = null!;
    /// <summary>
    /// The rows now in the list view, in display order; InstantiateSalaryListview clears and
    /// refills both together.
    /// </summary>
    public readonly List<SalaryListItem> salaryRows = new();

    public bool CollectShown => GetRewardBtn.GameObject.ActiveSelf;
    public bool TakenShown => today_geted_text.GameObject.ActiveSelf;
    public string ShownGrade => gradeText.Content;
    public string ShownSalary => silver_text.Content + " " + integralpoint_text.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // Controls come first, because the list is built from the list view and template that
        // InitCtrl finds.
        InitCtrl();
        gongdouData = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        InstantiateSalaryListview();
    }

    private void InitCtrl()
    {
        mainPanel = Ctrl<ZRUIPanel>("m_SalaryInterface").GameObject;
        quitBtn = Presses("ReturnBtn", OnQuitBtnClick, shieldSeconds: 0.5f);
        GetRewardBtn = Presses("GetBtn", OnGetRewardBtnClick, shieldSeconds: 0.5f);
        today_geted_text = Ctrl<ZRUIText>("text_TodayGet").text;
        // Hidden until a SALARYGETED change tells whether today's pay has been taken.
        today_geted_text.GameObject.SetActive(false);
        describeText = Ctrl<ZRUIText>("DescribeText").text;
        gradeText = Ctrl<ZRUIText>("OfficialGradeText").text;
        silver_text = Ctrl<ZRUIText>("SilverText").text;
        integralpoint_text = Ctrl<ZRUIText>("IntegralText").text;
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("Title").text.Content = lang.GetContent(TitleCaption);
        Ctrl<ZRUIText>("miaoshu_text").text.Content = lang.GetContent(DescribeCaption);
        Ctrl<ZRUIText>("guanpin_text").text.Content = lang.GetContent(GradeCaption);
        Ctrl<ZRUIText>("fenglu_text").text.Content = lang.GetContent(TitleCaption);
        Ctrl<ZRUIText>("linqu_text").text.Content = lang.GetContent(CollectCaption);
        Ctrl<ZRUIText>("officialTest2").text.Content = lang.GetContent(GradeCaption);
        Ctrl<ZRUIText>("salaryTest").text.Content = lang.GetContent(SalaryCaption);
        Ctrl<ZRUIText>("integralTest2").text.Content = lang.GetContent(PointsCaption);
        officialGoListview = Ctrl<ZRUIListView>("ListViewSalary");
        officialItemPrefab = Child(officialGoListview, "Viewport/officialMesObj").GameObject;
        // The template itself stays hidden; SalaryListItem.Init switches on each row made from it.
        officialItemPrefab.SetActive(false);
    }

    /// <summary>The grades whose salary is not 0, highest post first.</summary>
    public static List<OfficialIntroduceTableData> PaidGrades(IEnumerable<OfficialIntroduceTableData> rows) =>
        rows.OrderByDescending(static r => r.officialId).Where(static r => r.salary != 0).ToList();

    private void InstantiateSalaryListview()
    {
        officialGoListview.AddItemForUnReUse<SalaryListItem>(officialItemPrefab);
        officialGoListview.RemoveAll();
        // Cleared together with the list view, so that salaryRows does not keep rows that
        // RemoveAll has taken out.
        salaryRows.Clear();
        foreach (var data in PaidGrades(OfficialIntroduceTableManager.Instance.Select(static p => p.Value)))
        {
            var row = officialGoListview.AddItemForUnReUse<SalaryListItem>(officialItemPrefab);
            row.UpdateInfo(data);
            salaryRows.Add(row);
        }
        // The layout is done once, after the last row is in, rather than for each row.
        officialGoListview.RePostionForUnReUse();
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            if (dialogUISkeletonAnim != null && !dialogUISkeletonAnim.IsDestroyed) dialogUISkeletonAnim.Clear(GameObject);
            // The real hide waits in the tween's callback, so that the panel is still active while
            // its closing animation plays. The curtains are cleared before that.
            PanelTweenManager.Instance.PlayClosePopUp(mainPanel, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        Transform.SetAsLastSibling();
        // Read anew on each opening, so a post or grade that changed while the dialog was hidden
        // shows correctly.
        InitializeData();
        ShowBones();
        PanelTweenManager.Instance.PlayOpenPopUp(mainPanel, this);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMSALARY, true);
    }

    private void InitializeData()
    {
        describeText.Content = LanguageTableManager.Instance.GetContent(DescribeText);
        gradeText.Content = UserInfo.Instance.OfficialPosition;
        // The post's name comes from UserInfo, but silver and points come from the grade's table
        // row; without such a row, those two texts are left as they are.
        if (!OfficialIntroduceTableManager.Instance.GetOfficialDataByGrade(UserInfo.Instance.OfficialGrade, out var own)) return;
        silver_text.Content = own.salary.ToString(CultureInfo.InvariantCulture);
        integralpoint_text.Content = own.integral.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowBones()
    {
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        // The curtains are added when none of this dialog's earlier ones is still alive, so
        // opening the dialog again does not double them.
        if (anim.DicUISkeletonAnim.TryGetValue(GameObject.InstanceId, out var shown) && shown.Any(g => !g.IsDestroyed)) return;
        var under = mainPanel.GetComponent<RectTransform>();
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = under }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = under }, GameObject);
        // The curtains are new children of mainPanel, and later siblings are drawn on top. Moving
        // the quit button to the end keeps it above them where they share a parent.
        quitBtn.Transform.SetAsLastSibling();
    }

    /// <summary>Taken: the button goes and the "taken" text shows; not taken: the other way round.</summary>
    private void OnGetReward(bool taken)
    {
        // Both objects follow the one flag in opposite directions, so after this call exactly one
        // of them is active.
        GetRewardBtn.GameObject.SetActive(!taken);
        today_geted_text.GameObject.SetActive(taken);
    }

    private void OnQuitBtnClick()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    private void OnGetRewardBtnClick()
    {
        // The button is shielded for 0.8 seconds against repeated taps, but it is not hidden here;
        // that is left to the SALARYGETED answer, so a request that fails leaves it available.
        ShieldSelectableTools.ShieldSelectable(GetRewardBtn, 0.8f, ShieldSelectableType.ENABLE);
        ClientContext.Send(CmdGongdouGetSalaryMessageRequest.Instance.Writer());
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A change may still arrive after the GameObject is destroyed, and the controls must not
        // be touched then.
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.HAREMFIGHT) return;
        switch ((GoudouDataType)type)
        {
            // The payload must be a pair of uint values: Item1 is the silver and Item2 the points.
            // With any other payload the case does not match and no popup opens.
            case GoudouDataType.SHOWSALARYRESULT when obj is ValueTuple<uint, uint> pay:
                // the button goes with the state answer that follows the pay
                ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList([SilverItem, PointsItem], [pay.Item1, pay.Item2], null, true, true, false, 0);
                break;
            case GoudouDataType.SALARYGETED:
                // The flag is read from the shared data object, not from obj, so gongdouData has
                // to be updated before this change is announced.
                OnGetReward(gongdouData.salaryGeted);
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogGongdouSalary>();
        // Ends the registration made in Init, so that the subject manager no longer holds on to
        // this dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        GameObject.Destroy(GameObject);
    }
}
