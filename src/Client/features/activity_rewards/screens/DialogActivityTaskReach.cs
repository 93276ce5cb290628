using System.Globalization;

namespace Client;

/// <summary>
/// The task-reach panel: the goals of one operation activity, each a task's finish description with its target count and
/// the goal's rewards. Its whole configuration is one "||"-separated text; it keeps no progress and its claim buttons do nothing.
/// </summary>
public sealed class DialogActivityTaskReach : ActivityWatchingPage
{
    public const string Separator = "||", GroupSeparator = "&&";
    public const int FieldCount = 8;
    public const uint ClaimTextId = 10545;
    public const string ClaimSprite = "button_Universal_red_button_2";

    private static readonly Color s_claimColour = new(90 / 255f, 88 / 255f, 180 / 255f, 1f);

    /// <summary>The parsed configuration.</summary>
    public sealed class TaskReachInfo : ActivityTime
    {
        public string ImgName = string.Empty;
        public string Describe = string.Empty;
        public List<TaskReachRewardInfo> TaskReachRewardInfoList = new();
    }

    /// <summary>One goal: the task whose finish description names it, its target count and its rewards.</summary>
    public sealed class TaskReachRewardInfo
    {
        public uint TaskId;
        public uint TaskCount;
        public List<uint> RewardItemIdList = new();
        public List<uint> RewardItemNumberList = new();
    }

    public readonly TaskReachInfo taskReachInfo = new();
    public ZRUIListView TaskReachView = null!;
    public GameObject taskReach = null!;
    public readonly List<TaskReachList> rows = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        TaskReachView = Ctrl<ZRUIListView>("TaskReachView");
        taskReach = Child(TaskReachView, "TaskReach").GameObject;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) return;
        TaskReachView.SetViewPosition(0);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
    }

    /// <summary>Parses the text and rebuilds the rows; a text short of its fields or groups is logged and shows nothing.</summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        rows.Clear();
        TaskReachView.RemoveAll();
        if (!Parse(info, taskReachInfo, out string? fault))
        {
            taskReachInfo.TaskReachRewardInfoList.Clear();
            GameDebugLog.LogError("活动ID：" + ActivityId.ToString(CultureInfo.InvariantCulture) + ",类型：任务达成," + fault);
            return;
        }
        TimeReader(taskReachInfo, Field(info!, 0), Field(info!, 1));
        foreach (var goal in taskReachInfo.TaskReachRewardInfoList)
        {
            var row = TaskReachView.AddItemForUnReUse<TaskReachList>(taskReach);
            row.Outer = TaskReachView;
            row.UpdateInfo(goal);
            rows.Add(row);
        }
        TaskReachView.RePostionForUnReUse();
    }

    private static string Field(string text, int i) => text.Split(Separator)[i];

    /// <summary>
    /// The goals of the text, in the order of its task ids, each with its target count and its group of rewards; false and why
    /// when the text has fewer than eight fields, fewer target counts or reward groups than task ids, or an id group shorter than its count group.
    /// Numbers that do not parse are 0.
    /// </summary>
    public static bool Parse(string? text, TaskReachInfo info, out string? fault)
    {
        info.TaskReachRewardInfoList.Clear();
        fault = null;
        var fields = (text ?? "").Split(Separator);
        if (fields.Length < FieldCount)
        {
            fault = "字段不足" + FieldCount.ToString(CultureInfo.InvariantCulture) + "个";
            return false;
        }
        info.Describe = fields[2];
        info.ImgName = fields[3];
        var tasks = fields[4].Split(',');
        var idGroups = fields[5].Split(GroupSeparator);
        var countGroups = fields[6].Split(GroupSeparator);
        var targets = fields[7].Split(',');
        if (targets.Length < tasks.Length || idGroups.Length < tasks.Length || countGroups.Length < tasks.Length)
        {
            fault = "目标数或奖励组少于任务数";
            return false;
        }
        var goals = new List<TaskReachRewardInfo>();
        for (int k = 0; k < tasks.Length; k++)
        {
            var goal = new TaskReachRewardInfo { TaskId = Number(tasks[k]), TaskCount = Number(targets[k]) };
            var ids = idGroups[k].Split(',');
            var counts = countGroups[k].Split(',');
            if (ids.Length < counts.Length)
            {
                fault = "奖励物品少于奖励数量";
                return false;
            }
            for (int i = 0; i < counts.Length; i++)
            {
                goal.RewardItemIdList.Add(Number(ids[i]));
                goal.RewardItemNumberList.Add(Number(counts[i]));
            }
            goals.Add(goal);
        }
        info.TaskReachRewardInfoList.AddRange(goals);
        return true;
    }

    private static uint Number(string text) => uint.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out uint v) ? v : 0;

    protected override void OnActivityData(DialogActivityDataType code, object? obj) { }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityTaskReach>();
        base.OnDestory();
    }

    /// <summary>One goal: its description, a claim button without an action, and its reward cells.</summary>
    public sealed class TaskReachList : ZRUIListViewItem
    {
        public Text describeText = null!, getRewardBtnText = null!;
        public Button getRewardBtn = null!;
        public ZRUIListView itemListView = null!;
        public GameObject itemObj = null!;
        public readonly List<PayTierItemCell> items = new();
        public TaskReachRewardInfo? goal;
        private ScrollRectNestTools? _nest;

        public override void Init()
        {
            base.Init();
            describeText = Child<Text>("DescribeText");
            getRewardBtn = Child<Button>("GetRewardBtn");
            getRewardBtnText = Child<Text>("GetRewardBtn/GetRewardBtnText");
            itemListView = Child<ZRUIListView>("ItemListView");
            itemObj = Child(itemListView, "Item").GameObject;
            itemListView.Init();
            GameObject.SetActive(true);
        }

        public ZRUIListView Outer
        {
            set
            {
                _nest ??= itemListView.GameObject.GetOrAddComponent<ScrollRectNestTools>();
                _nest.Init(value);
            }
        }

        /// <summary>The task's finish description with every "X" as the target count; a task without a row keeps the template's text.</summary>
        public void UpdateInfo(TaskReachRewardInfo info)
        {
            goal = info;
            if (getRewardBtn.GameObject.GetComponent<Image>() is { } img)
                ImageExtend.SetRes(img, CommonVariable.BundlePath("Texture/Public/Common"), "Common", ClaimSprite, true);
            getRewardBtnText.Content = LanguageTableManager.Instance.GetContent(ClaimTextId);
            getRewardBtnText.Color = s_claimColour;
            if (TaskDataManager.Instance.TryGetValue(info.TaskId, out var row))
                describeText.Content = row.strFinshDescribe.Replace("X", info.TaskCount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            itemListView.RemoveAll();
            items.Clear();
            for (int i = 0; i < info.RewardItemNumberList.Count; i++)
            {
                var cell = itemListView.AddItemForUnReUse<PayTierItemCell>(itemObj);
                cell.UpdateInfo(info.RewardItemIdList[i], (int)Math.Min(info.RewardItemNumberList[i], int.MaxValue));
                items.Add(cell);
            }
            itemListView.RePostionForUnReUse();
        }
    }
}
