/*
 * Runs one talk from opening to close. StartCheckNpcTalk stores the visit and GoTalk turns its
 * tasks into rows; a pressed row calls back into OnTaskNameClick, which swaps the list for the
 * detail panel and remembers the quest. The button and the mask both end in OnClose, which drops
 * the visit and the chosen quest, hides the window and lets the task system go on. A null chosen
 * quest means the player is still at the list, and the mask's behaviour depends on that.
 */
namespace Client;

/// <summary>
/// The talk window of an NPC that offers or takes quests: its name, greeting and quest list, each
/// quest marked by its state; a chosen quest shows its description and one button that accepts it,
/// hands it in or closes the window. Closing lets the task system run its next queued event.
/// </summary>
public sealed class DialogNPC : ZRUIDialogBase
{
    public const string CompletedSuffix = "(可提交)", DoingSuffix = "(进行中)";
    public const string CloseLabel = "关闭", SubmitLabel = "提交", AcceptLabel = "接受";

    /// <summary>
    /// Set by StartCheckNpcTalk and dropped by OnClose; GoTalk reads it and lists nothing while it
    /// is null.
    /// </summary>
    private NpcVisit? visit;
    /// <summary>
    /// The quest behind the detail panel; it decides what the button does and whether the mask acts
    /// as the button.
    /// </summary>
    private NpcTask? nowNpcTask;
    private Image imgImageBG = null!, imgImageNPC = null!;
    private Button btnMask = null!, btnTrack = null!;
    private ZRUIListView listViewTask = null!, listViewReward = null!;
    private GameObject taskRow = null!;
    private GameObject gmTaskDetail = null!;
    private Text TextRewardGold = null!, textTrack = null!, labTextNpcName = null!, labTextNpcSay = null!;
    private readonly List<ListViewItemTask> m_Rows = new();

    public IReadOnlyList<ListViewItemTask> Rows => m_Rows;
    public NpcTask? ChosenTask => nowNpcTask;
    public string NpcName => labTextNpcName.Content;
    public string NpcSay => labTextNpcSay.Content;
    public string TrackLabel => textTrack.Content;
    public bool DetailShown => gmTaskDetail.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        imgImageBG = Ctrl<ZRUIImage>("ImageBG").image;
        imgImageNPC = Ctrl<ZRUIImage>("ImageNPC").image;
        btnMask = Ctrl<ZRUIButton>("ButtonMask").button;
        listViewTask = Ctrl<ZRUIListView>("DialogNpcTaskView");
        taskRow = Child(listViewTask, "Item").GameObject;
        gmTaskDetail = Ctrl<ZRUIPanel>("PanelTaskDetail").GameObject;
        TextRewardGold = Ctrl<ZRUIText>("TextRewardGold").text;
        listViewReward = Ctrl<ZRUIListView>("TaskRewardItemView");
        _ = Child(listViewReward, "Item");
        var track = Ctrl<ZRUIButton>("ButtonTrack");
        btnTrack = track.button;
        textTrack = Child<Text>(track, "Text");
        labTextNpcName = Ctrl<ZRUIText>("TextNpcName").text;
        labTextNpcSay = Ctrl<ZRUIText>("TextNpcSay").text;
        btnTrack.OnClick.AddListener(OnAcceptClick);
        btnMask.OnClick.AddListener(_OnReadOK);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Hiding ends here, so this method does not touch the music on the way out.
        if (!bShow) return;
        // the talk comes over what the city shows (the quick-use card among them)
        Transform.SetAsLastSibling();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_NPC, true);
    }

    public void StartCheckNpcTalk(NpcVisit npcVisit)
    {
        ShowDlg(true);
        visit = npcVisit;
        labTextNpcName.Content = npcVisit.m_NpcName;
        labTextNpcSay.Content = ZRTaskMain.Instance.AnalysisHander.ProcessTalkContent(npcVisit.m_NpcNormalSay);
        GoTalk();
    }

    /// <summary>
    /// Builds the list view from the stored visit and puts it in place of the detail panel. A
    /// missing visit or a visit without a task list gives an empty list.
    /// </summary>
    public void GoTalk()
    {
        gmTaskDetail.SetActive(false);
        listViewTask.GameObject.SetActive(true);
        listViewTask.RemoveAll();
        m_Rows.Clear();
        foreach (var task in visit?.lstTask ?? [])
        {
            var row = listViewTask.AddItemForUnReUse<ListViewItemTask>(taskRow);
            row.SetTask(task);
            m_Rows.Add(row);
        }
        listViewTask.RePostionForUnReUse();
    }

    /// <summary>
    /// The list and the detail panel exclude each other, so one is switched on as the other goes
    /// off. The quest's description takes the place of the greeting in the same text.
    /// </summary>
    public void OnTaskNameClick(NpcTask task)
    {
        gmTaskDetail.SetActive(true);
        listViewTask.GameObject.SetActive(false);
        nowNpcTask = task;
        labTextNpcSay.Content = task.m_queStrDescribe;
        // The label must match what OnAcceptClick does for the same state: QUESTNO and
        // QUESTCOMPLETED are submitted, QUESTDOING merely closes. Another state gives null and
        // leaves the label as it was.
        string? label = task.m_emTaskState switch
        {
            emTaskState.QUESTDOING => CloseLabel,
            emTaskState.QUESTCOMPLETED => SubmitLabel,
            emTaskState.QUESTNO => AcceptLabel,
            _ => null,
        };
        if (label != null) textTrack.Content = label;
    }

    public void OnAcceptClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.NPC_Track);
        // SubmitTask serves both accepting and handing in. With no quest chosen the state is null,
        // matches neither case, and the window just closes.
        if (nowNpcTask?.m_emTaskState is emTaskState.QUESTNO or emTaskState.QUESTCOMPLETED) ZRTaskMain.Instance.Data.SubmitTask(nowNpcTask);
        OnClose();
    }

    /// <summary>
    /// Pressing the mask with a quest open counts as pressing the button, so a QUESTNO quest is
    /// accepted that way too. The early return keeps the mask sound from playing on top of the
    /// button's.
    /// </summary>
    public void _OnReadOK()
    {
        if (nowNpcTask != null)
        {
            OnAcceptClick();
            return;
        }
        OnClose();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.NPC_Mask);
    }

    /// <summary>
    /// The fields are cleared and the window hidden before DoAction, which comes last because the
    /// queued event may open this window again: clearing afterwards would wipe the new talk and
    /// hide it.
    /// </summary>
    public void OnClose()
    {
        ZRTaskMain.Instance.Data.NoticeServerReadOK();
        visit = null;
        nowNpcTask = null;
        ShowDlg(false);
        ZRTaskMain.Instance.DoAction();
    }

    public void Close() => OnClose();

    public override void OnDestory() { }

    /// <summary>One quest of the NPC's list: its name with the mark of its state.</summary>
    public sealed class ListViewItemTask : ZRUIListViewItem
    {
        private Text textTaskName = null!;
        private Button btn = null!;

        /// <summary>
        /// Null until SetTask fills the row; a press before that is ignored.
        /// </summary>
        public NpcTask? npcTask { get; private set; }

        public string NameText => textTaskName.Content;

        public override void Init()
        {
            base.Init();
            textTaskName = Child<Text>("TextMissionName");
            btn = Child<Button>("Button");
            btn.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// The state mark is joined to the name: a finished quest named A reads A(可提交), a running
        /// one A(进行中), and other states show the bare name.
        /// </summary>
        public void SetTask(NpcTask task)
        {
            npcTask = task;
            textTaskName.Content = task.m_QuestName + task.m_emTaskState switch
            {
                emTaskState.QUESTCOMPLETED => CompletedSuffix,
                emTaskState.QUESTDOING => DoingSuffix,
                _ => string.Empty,
            };
        }

        public void OnClick()
        {
            if (npcTask == null) return;
            // The row holds no reference to its window and reaches it through the shared instance.
            ZRUIHelper.Instance.GetInstance<DialogNPC>().OnTaskNameClick(npcTask);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.NPC_ItemTask);
        }
    }
}
