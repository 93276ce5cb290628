using System.Globalization;

namespace Client;

/// <summary>
/// The answering screen: the current question of the player's state of one examination kind, its options, the counters and
/// the per-question rewards. A pick marks every option right or wrong, tips the picked one and sends it after the answer
/// delay; the next question comes with the server's next state list (change 25).
/// </summary>
public sealed class DialogExamination : ZRUIDialogBase, ZRUIObserver
{
    public const uint AnswerStateId = 11038, CurrentAnswerId = 11039, RightAnswerId = 11040, WithTimeId = 11041, RankRewardId = 11042, RankRewardDescribeId = 11043,
        AnswerId = 11044, FinishedId = 11047, AnswerRewardId = 11050, FinishButtonId = 10071, NoPickTip = 11108;
    /// <summary>The constant row of the answer delay, in seconds.</summary>
    public const uint AnswerDelayConst = 10074;

    public ZRUIListView answerListView = null!, rewardItemView = null!;
    public GameObject answer = null!, item = null!;
    public Text answerStateTxt = null!, currentAnswerTxt = null!, rightAnswerTxt = null!, withTimeTxt = null!, rankRewardTxt = null!, rankRewardDescribeTxt = null!, answerTxt = null!,
        titleTxt = null!, examinationDescribeTxt = null!, answerTimeTxt = null!, nextAnswerTimeTxt = null!, answerFinishBtnTxt = null!, answerFinishTxt = null!, answerRewardTxt = null!;
    public Image panelImg = null!;
    public Button sureBtn = null!, answerFinishBtn = null!, closeBtn = null!;
    public GameObject answerStatePanel = null!, rankRewardPanel = null!, answerRewardPanel = null!, answerPanel = null!, answerStartPanel = null!, answerFinishPanel = null!;

    public readonly List<ListViewAnswer> listViewAnswerList = new();
    public ListViewAnswer? currentListViewAnswer;
    public readonly List<ListViewAnswerReward> listViewAnswerRewardList = new();
    public Timer? timer;
    public IimperialExaminationData? examinationData;
    public IimperialExaminationType examinationType;
    public IimperialExaminationTableData? iimperialExaminationTableData;
    private DialogActivityData dialogActivityData = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    /// <summary>
    /// Set when an answer has been sent and cleared by the next state list: until then no pick is taken and confirm
    /// is off, so one question gets one answer.
    /// </summary>
    public bool AnswerSent { get; private set; }

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        panelImg = Ctrl<ZRUIImage>("PanelImg").image;
        answerListView = Ctrl<ZRUIListView>("ExaminationListView");
        answer = Child(answerListView, "Examination").GameObject;
        answer.SetActive(false);
        rewardItemView = Ctrl<ZRUIListView>("RewardItemView");
        item = Child(rewardItemView, "Item").GameObject;
        item.SetActive(false);
        answerStateTxt = Ctrl<ZRUIText>("AnswerStateTxt").text;
        currentAnswerTxt = Ctrl<ZRUIText>("CurrentAnswerTxt").text;
        rightAnswerTxt = Ctrl<ZRUIText>("RightAnswerTxt").text;
        withTimeTxt = Ctrl<ZRUIText>("WithTimeTxt").text;
        rankRewardTxt = Ctrl<ZRUIText>("RankRewardTxt").text;
        rankRewardDescribeTxt = Ctrl<ZRUIText>("RankRewardDescribeTxt").text;
        answerTxt = Ctrl<ZRUIText>("AnswerTxt").text;
        titleTxt = Ctrl<ZRUIText>("TitleTxt").text;
        examinationDescribeTxt = Ctrl<ZRUIText>("ExaminationDescribeTxt").text;
        answerTimeTxt = Ctrl<ZRUIText>("AnswerTimeTxt").text;
        nextAnswerTimeTxt = Ctrl<ZRUIText>("NextAnswerTimeTxt").text;
        answerFinishBtnTxt = Ctrl<ZRUIText>("AnswerFinishBtnTxt").text;
        answerFinishTxt = Ctrl<ZRUIText>("AnswerFinishTxt").text;
        answerRewardTxt = Ctrl<ZRUIText>("AnswerRewardTxt").text;
        answerStatePanel = Ctrl<ZRUIPanel>("AnswerStatePanel").GameObject;
        rankRewardPanel = Ctrl<ZRUIPanel>("RankRewardPanel").GameObject;
        answerRewardPanel = Ctrl<ZRUIPanel>("AnswerRewardPanel").GameObject;
        answerPanel = Ctrl<ZRUIPanel>("AnswerPanel").GameObject;
        answerStartPanel = Ctrl<ZRUIPanel>("AnswerStartPanel").GameObject;
        answerFinishPanel = Ctrl<ZRUIPanel>("AnswerFinishPanel").GameObject;
        sureBtn = Clicks("SureBtn", OnSureBtnClick);
        answerFinishBtn = Clicks("AnswerFinishBtn", OnCloseBtnClick);
        closeBtn = Clicks("CloseBtn", OnCloseBtnClick);
        answerStateTxt.Content = Word(AnswerStateId);
        rankRewardTxt.Content = Word(RankRewardId);
        withTimeTxt.Content = Word(WithTimeId);
        rankRewardDescribeTxt.Content = Word(RankRewardDescribeId);
        answerRewardTxt.Content = Word(AnswerRewardId);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            Transform.SetAsLastSibling();
            UpdateUISkeletonAnim();
            return;
        }
        // a running answer delay is kept: the answer still goes when it ends
        if (dialogUISkeletonAnim is { IsDestroyed: false } curtains) curtains.Clear(GameObject);
    }

    public void UpdateUISkeletonAnim()
    {
        var curtains = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        curtains.AddSecondaryWindowCurtains(panelImg.RectTransform, GameObject);
    }

    public void OnCloseBtnClick() => ShowDlg(false);

    /// <summary>Shows the player's state of the examination's kind: a daily one answers or shows its finish panel, the other kinds show their time texts.</summary>
    public void UpdateQuestionList(uint id)
    {
        AnswerSent = false;
        sureBtn.Interactable = true;
        if (!IimperialExaminationTableManager.Instance.TryGetValue(id, out var row))
        {
            GameDebugLog.LogError("科举表中没有此编号" + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        iimperialExaminationTableData = row;
        examinationType = row.Type;
        titleTxt.Content = row.Name;
        var state = dialogActivityData.GetIimperialExaminationTypeData(examinationType);
        if (examinationType == IimperialExaminationType.EVERY_DAY)
        {
            answerTimeTxt.GameObject.SetActive(false);
            nextAnswerTimeTxt.GameObject.SetActive(false);
            withTimeTxt.GameObject.SetActive(false);
            answerStartPanel.SetActive(false);
            answerFinishPanel.SetActive(false);
            rankRewardPanel.SetActive(false);
            answerPanel.SetActive(true);
            if (state is { Finish: true })
            {
                answerPanel.SetActive(false);
                answerFinishPanel.SetActive(true);
                answerFinishTxt.Content = Word(FinishedId);
                answerFinishBtnTxt.Content = Word(FinishButtonId);
            }
        }
        else
        {
            answerTimeTxt.GameObject.SetActive(true);
            nextAnswerTimeTxt.GameObject.SetActive(true);
            withTimeTxt.GameObject.SetActive(true);
        }
        examinationData = state;
        UpdateAnswerList();
        UpdateAnswerRewardList();
    }

    /// <summary>The counters and the current question with one row per option; once every question is answered, the counters only.</summary>
    public void UpdateAnswerList()
    {
        answerListView.RemoveAll();
        listViewAnswerList.Clear();
        currentListViewAnswer = null;
        if (examinationData is not { } state || iimperialExaminationTableData is not { } row)
        {
            answerTxt.Content = currentAnswerTxt.Content = rightAnswerTxt.Content = examinationDescribeTxt.Content = "";
            return;
        }
        answerTxt.Content = LanguageTableManager.Instance.ReplaceWord(Word(AnswerId), state.CurrentQuestion.ToString(CultureInfo.InvariantCulture));
        rightAnswerTxt.Content = Word(RightAnswerId) + state.RightAnswer.ToString(CultureInfo.InvariantCulture);
        string total = "/" + row.AnswerCount.ToString(CultureInfo.InvariantCulture);
        if (state.QuestionList.Count < state.CurrentQuestion || state.CurrentQuestion == 0)
        {
            currentAnswerTxt.Content = Word(CurrentAnswerId) + (state.CurrentQuestion == 0 ? 0 : state.CurrentQuestion - 1).ToString(CultureInfo.InvariantCulture) + total;
            return;
        }
        currentAnswerTxt.Content = Word(CurrentAnswerId) + state.CurrentQuestion.ToString(CultureInfo.InvariantCulture) + total;
        uint questionId = state.QuestionList[(int)state.CurrentQuestion - 1];
        if (!AnswerTableManager.Instance.TryGetValue(questionId, out var question))
        {
            GameDebugLog.LogError("答题表中没有此编号" + questionId.ToString(CultureInfo.InvariantCulture));
            examinationDescribeTxt.Content = "";
            return;
        }
        examinationDescribeTxt.Content = question.Examination;
        for (int i = 0; i < question.OptionList.Count; i++)
        {
            var option = answerListView.AddItemForUnReUse<ListViewAnswer>(answer);
            option.UpdateInfo((byte)i, question);
            listViewAnswerList.Add(option);
        }
        answerListView.RePostionForUnReUse();
    }

    /// <summary>One reward row per item id of the examination; a count the row lacks is 0.</summary>
    public void UpdateAnswerRewardList()
    {
        rewardItemView.RemoveAll();
        listViewAnswerRewardList.Clear();
        if (iimperialExaminationTableData is not { } row) return;
        for (int i = 0; i < row.RewardIdList.Count; i++)
        {
            var reward = rewardItemView.AddItemForUnReUse<ListViewAnswerReward>(item);
            reward.UpdateInfo(row.RewardIdList[i], i < row.RewardNumberList.Count ? row.RewardNumberList[i] : 0);
            listViewAnswerRewardList.Add(reward);
        }
        rewardItemView.RePostionForUnReUse();
    }

    /// <summary>
    /// A pick marks it chosen, judges every option and tips the picked one, and starts the answer delay. While the delay
    /// runs, or once the answer is sent and the next question has not come, a pick is ignored: the first pick is the one sent.
    /// </summary>
    public void OnSlecteClick(ListViewAnswer listViewAnswer)
    {
        if (AnswerSent || timer is { IsRunning: true }) return;
        currentListViewAnswer = listViewAnswer;
        foreach (var row in listViewAnswerList) row.OnSlecte(false);
        listViewAnswer.OnSlecte(true);
        StartAnswerDelay();
        foreach (var row in listViewAnswerList) row.OnSure(row == listViewAnswer);
    }

    public void OnSureBtnClick()
    {
        if (AnswerSent) return;
        if (currentListViewAnswer == null)
        {
            TipManager.Instance.ShowTip(Word(NoPickTip));
            return;
        }
        if (timer is { IsRunning: true }) return;
        StartAnswerDelay();
    }

    private void StartAnswerDelay()
    {
        float seconds = ConstTableManager.Instance.GetFloatValue(AnswerDelayConst);
        timer?.Dispose();
        timer = new Timer(seconds * 1000f, int.MaxValue);
        // made before the count-down starts: its end sends it on a screen at rest
        _ = IimperialExaminationAnswerWriter.Instance;
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, TimerEnd);
        timer.Start();
    }

    /// <summary>The delay's end: the chosen option goes to the server (none chosen: nothing goes); confirm is off until the next state list.</summary>
    public void TimerEnd(object sender, ZREventArgs args)
    {
        if (timer != null)
        {
            timer.Stop();
            timer.Dispose();
            timer = null;
        }
        if (currentListViewAnswer is not { } chosen || examinationData is not { } state) return;
        ClientContext.Send(IimperialExaminationAnswerWriter.Instance.Writer(state.Id, chosen.Index));
        AnswerSent = true;
        sureBtn.Interactable = false;
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType == ZRDataType.ACTIVITY) OnActivityDataChange(type, obj);
    }

    /// <summary>A new state list moves on to the question the server names; the answer reply's flag changes nothing here.</summary>
    public void OnActivityDataChange(int type, object? obj)
    {
        if ((DialogActivityDataType)type == DialogActivityDataType.IIMPERIAL_EXAMINATION_LIST && (examinationData?.Id ?? iimperialExaminationTableData?.Id) is { } id) UpdateQuestionList(id);
    }

    public override void OnDestory()
    {
        timer?.Dispose();
        timer = null;
        base.OnDestory();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRUIHelper.Instance.RemoveInstance<DialogExamination>();
        GameObject.Destroy(GameObject);
    }
}
