/*
 * Fills and highlights the weekly calendar: seven day columns whose rows open the schedule's
 * description popup. InitWeekControls finds the columns and must run before the other methods,
 * which index its arrays by weekday, 0 for Monday to 6 for Sunday. WeekTaskTypeClick then rebuilds
 * the rows, each of which binds itself in UpWeekInfo and keeps the dialog so that a tap can reach
 * OnclickWeekDescribeBtn. WeekJudgment works apart from the rows: it only moves the highlight,
 * remembering the last column so it can be switched off.
 */
using System.Collections.Immutable;

namespace Client;

public sealed partial class DialogSchedule
{
    /// <summary>
    /// The position in this list and in DayHeaders is the weekday index. Each string is passed
    /// unchanged to Ctrl as a control name, so every character counts, including the space that
    /// ends the Saturday entry.
    /// </summary>
    public static readonly ImmutableArray<string> DayColumns = ["MondayPrefab", "TuesdayPrefab", "WednesdayPrefab", "ThursdayPrefab", "FridayPrefab", "SaturdayPrefab ", "SundayPrefab"];
    public static readonly ImmutableArray<string> DayHeaders = ["TextMonday", "TextTuesday", "TextWednesday", "TextThursday", "TextFriday", "TextSaturday", "TextSunday"];
    /// <summary>
    /// MondayText is the first of seven consecutive language ids: SetDayHeaders adds the weekday
    /// index, so Sunday reads 10873 + 6 = 10879.
    /// </summary>
    public const uint MondayText = 10873, NewTagText = 11456, RecommendTagText = 11611;
    public const string NewTagSprite = "impression_green_label", RecommendTagSprite = "impression_Red_label";
    public static readonly Color DayColor = new(241 / 255f, 109 / 255f, 63 / 255f, 1f), TodayColor = new(1f, 1f, 1f, 1f);

    private readonly ZRUIListView[] m_DayLists = new ZRUIListView[7];
    private readonly Text[] m_DayTexts = new Text[7];
    /// <summary>
    /// Select builds a separate list for each day; one shared list would mix the rows of all
    /// columns.
    /// </summary>
    private readonly List<ListViewWeekPrefab>[] m_WeekRows = Enumerable.Range(0, 7).Select(_ => new List<ListViewWeekPrefab>()).ToArray();
    /// <summary>
    /// Row template found under Monday's list and used for the rows of all seven columns.
    /// </summary>
    private GameObject WeekMesObj = null!;
    /// <summary>
    /// Set together with CurrentWeekText in WeekJudgment, so when this one is not null the header
    /// text is not null either.
    /// </summary>
    private ZRUIListView? CurrentZRUIListView;
    private Text? CurrentWeekText;

    /// <summary>The rows of a weekday's column (0 is Monday).</summary>
    public IReadOnlyList<ListViewWeekPrefab> WeekRows(int day) => m_WeekRows[day];

    /// <summary>The highlighted column (0 is Monday), or -1 before the first opening.</summary>
    public int TodayColumn => CurrentZRUIListView == null ? -1 : Array.IndexOf(m_DayLists, CurrentZRUIListView);

    public Color DayHeaderColor(int day) => m_DayTexts[day].Color;

    private void InitWeekControls()
    {
        for (int i = 0; i < 7; i++)
        {
            m_DayLists[i] = Ctrl<ZRUIListView>(DayColumns[i]);
            m_DayTexts[i] = Ctrl<ZRUIText>(DayHeaders[i]).text;
        }
        // Has to follow the loop, because the template is looked up under the list stored at index
        // 0.
        WeekMesObj = Child(m_DayLists[0], "Viewport/WeekTaskMes").GameObject;
    }

    private void SetDayHeaders()
    {
        for (int i = 0; i < 7; i++) m_DayTexts[i].Content = Words(MondayText + (uint)i);
    }

    /// <summary>The seven columns from the first seven rows of the week table, in table order.</summary>
    public void WeekTaskTypeClick()
    {
        // All columns are emptied first, including those the table may not reach: with only five
        // table rows, columns 5 and 6 stay empty.
        for (int i = 0; i < 7; i++)
        {
            m_DayLists[i].RemoveAll();
            m_WeekRows[i].Clear();
        }
        int day = 0;
        foreach (var (_, week) in WeekCalenderTableManger.Instance)
        {
            // Only the table order decides the weekday, not the row's Id; rows after the seventh
            // are ignored.
            if (day == 7) break;
            for (int i = 0; i < week.WeekTaskIdList.Count; i++)
            {
                // The index i is handed on to the row, which uses it to read both the schedule id
                // and the tag at the same position.
                var row = m_DayLists[day].AddItemForUnReUse<ListViewWeekPrefab>(WeekMesObj);
                row.UpWeekInfo(week, i, this);
                m_WeekRows[day].Add(row);
            }
            m_DayLists[day].RePostionForUnReUse();
            day++;
        }
    }

    /// <summary>Fills the description popup from a schedule row and shows it; an id without a row shows nothing.</summary>
    public void OnclickWeekDescribeBtn(uint taskId)
    {
        if (!ScheduleTableManager.Instance.TryGetValue(taskId, out var row)) return;
        FillDescription(row, "[", "]  ");
        FillDescriptionRewards(row);
        DescriptionInterface.SetActive(true);
    }

    /// <summary>Highlights today's column by the device's local day.</summary>
    public void WeekJudgment()
    {
        // The old highlight goes off before the new one comes on, so the order also works when
        // both are the same column.
        if (CurrentZRUIListView != null)
        {
            SetColumnImage(CurrentZRUIListView, false);
            CurrentWeekText!.Color = DayColor;
        }
        // DayOfWeek counts from Sunday as 0, the columns from Monday as 0. Monday gives (1 + 6) %
        // 7 = 0, and Sunday gives (0 + 6) % 7 = 6.
        int today = ((int)ClientContext.Current.Clock.Now().DayOfWeek + 6) % 7;
        CurrentZRUIListView = m_DayLists[today];
        CurrentWeekText = m_DayTexts[today];
        SetColumnImage(CurrentZRUIListView, true);
        CurrentWeekText.Color = TodayColor;
    }

    private static void SetColumnImage(ZRUIListView list, bool on)
    {
        var image = list.GameObject.GetComponent<Image>();
        // A column without an Image is left alone; its header colour still marks the day.
        if (image != null) image.Enabled = on;
    }

    /// <summary>One activity of a weekday: its name, opening time and tag.</summary>
    public sealed class ListViewWeekPrefab : ZRUIListViewItem
    {
        private Button WeekDescriptionButton = null!;
        private Text WeekCalendarName = null!, CarryTimer = null!, WeekCalendarText = null!;
        private Image WeekCalendarIcon = null!;
        private DialogSchedule? dialogSchedule;

        public uint weekTaskId { get; private set; }
        public WeekTagIcon IsRecommendIcon { get; private set; }
        public ScheduleTableData? scheduleTableData { get; private set; }
        public WeekCalenderTableData? weekCalenderData { get; private set; }

        public string NameText => WeekCalendarName.Content;
        public string TimeText => CarryTimer.Content;
        public bool TagShown => WeekCalendarIcon.GameObject.ActiveSelf;
        public string TagText => WeekCalendarText.Content;

        public override void Init()
        {
            base.Init();
            WeekDescriptionButton = Child<Button>("WeekDescriptionButton");
            WeekCalendarName = Child<Text>("WeekCalendarTaskName");
            CarryTimer = Child<Text>("WeekCalendarTaskTimer");
            WeekCalendarIcon = Child<Image>("TaskTagsIcon_Image");
            WeekCalendarText = Child<Text>("TaskTagsIcon_Image/TaskTagsIcon_Text");
            WeekDescriptionButton.OnClick.AddListener(WeekDesClick);
        }

        /// <summary>
        /// An id without a schedule row returns before any text or tag is set, so the cell keeps
        /// what it already had, weekTaskId included.
        /// </summary>
        public void UpWeekInfo(WeekCalenderTableData week, int i, DialogSchedule screen)
        {
            dialogSchedule = screen;
            weekCalenderData = week;
            if (!ScheduleTableManager.Instance.TryGetValue(week.WeekTaskIdList[i], out var row)) return;
            scheduleTableData = row;
            weekTaskId = row.TaskId;
            WeekCalendarName.Content = row.TaskName;
            CarryTimer.Content = row.OpenTime;
            // The tag list may be shorter than the id list: with three ids and two tags, the third
            // row has i = 2, which is not below 2, and gets W_NULL.
            var tag = i < week.IsRecommendList.Count ? (WeekTagIcon)week.IsRecommendList[i] : WeekTagIcon.W_NULL;
            IsRecommendIcon = tag;
            switch (tag)
            {
                case WeekTagIcon.W_NULL:
                    WeekCalendarIcon.GameObject.SetActive(false);
                    break;
                case WeekTagIcon.W_NEW:
                    ShowTag(NewTagSprite, NewTagText);
                    break;
                case WeekTagIcon.W_RECOMMEND:
                    ShowTag(RecommendTagSprite, RecommendTagText);
                    break;
            }
        }

        private void ShowTag(string sprite, uint text)
        {
            // Switches the icon back on, since the W_NULL case hides the same object; the tag text
            // sits under the icon and appears with it.
            WeekCalendarIcon.GameObject.SetActive(true);
            ImageExtend.SetRes(WeekCalendarIcon, UtilityConfig.CommonSpritePath, "Common", sprite);
            WeekCalendarText.Content = Words(text);
        }

        public void WeekDesClick()
        {
            // The sound plays even when the id has no schedule row and no popup opens.
            dialogSchedule?.OnclickWeekDescribeBtn(weekTaskId);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Sch_Week);
        }
    }
}
