/*
 * Fills one row of the examination list from a server state and its table row, and passes taps on
 * to DialogIimperialExamination. Window works out today's opening and closing moments, and
 * UpdateInfo compares them with the server's time to choose the button's word, sprite and colours.
 * That result is a snapshot: nothing here refreshes it as time passes, only another UpdateInfo
 * does.
 */
using System.Globalization;

namespace Client;

/// <summary>One examination of the list: its name, opening days and today's window, its level condition and its start button.</summary>
public sealed class ListViewExamination : ZRUIListViewItem
{
    public const uint JoinTimeId = 11033, ConditionId = 11034, TimeJoinId = 11035, OpenId = 11036, ClosedId = 10964, LevelId = 10034, LevelMetId = 11031, LevelShortId = 11032;
    public const string OpenSprite = "button_Universal_red_button_1", ClosedSprite = "button_Universal_red_button_1_1_2";
    public static readonly Color Green = Color.FromBytes(64, 189, 139), Red = Color.FromBytes(240, 46, 46), OpenButtonText = Color.FromBytes(241, 109, 63), ClosedButtonText = Color.FromBytes(144, 144, 144);

    public Text examinationNameTxt = null!, joinTimeTxt = null!, weekTxt = null!, timeTxt = null!, conditionTxt = null!, levelConditionTxt = null!, finishTxt = null!, examinationBtnTxt = null!;
    public Image examinationBtnImg = null!;
    public Button examinationBtn = null!;

    public IimperialExaminationTableData? Table { get; private set; }
    public IimperialExaminationData? Examination { get; private set; }

    /// <summary>Whether the row showed its examination open when last filled.</summary>
    public bool IsOpen { get; private set; }

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init()
    {
        base.Init();
        examinationNameTxt = Child<Text>("ExaminationNameTxt");
        joinTimeTxt = Child<Text>("JoinTimeTxt");
        weekTxt = Child<Text>("WeekTxt");
        timeTxt = Child<Text>("TimeTxt");
        conditionTxt = Child<Text>("ConditionTxt");
        finishTxt = Child<Text>("FinishTxt");
        levelConditionTxt = Child<Text>("LevelConditionTxt");
        // Image and button are two components of the same child; the image is kept apart so that
        // its sprite can be swapped.
        examinationBtnImg = Child<Image>("ExaminationBtn");
        examinationBtn = Child<Button>("ExaminationBtn");
        examinationBtnTxt = Child<Text>(examinationBtn, "ExaminationBtnTxt");
        joinTimeTxt.Content = Word(JoinTimeId);
        conditionTxt.Content = Word(ConditionId);
        examinationBtn.OnClick.AddListener(OnClick);
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Today's window of a row: today's date at midnight plus the row's hour and minute, open for its seconds; a row
    /// without both numbers opens at midnight (hour and minute missing count as 0).
    /// </summary>
    public static (DateTime Open, DateTime Close) Window(IimperialExaminationTableData row, DateTime now)
    {
        // With TimeList 19, 30 and TargetTime 1800 the window runs from 19:30:00 to 20:00:00. With
        // only 19 in the list it starts at 19:00:00.
        uint hour = row.TimeList.Count > 0 ? row.TimeList[0] : 0, minute = row.TimeList.Count > 1 ? row.TimeList[1] : 0;
        var open = now.Date.AddHours(hour).AddMinutes(minute);
        return (open, open.AddSeconds(row.TargetTime));
    }

    public static bool IsOpenAt(IimperialExaminationTableData row, DateTime now)
    {
        var (open, close) = Window(row, now);
        // The opening moment counts as open and the closing one does not: for 19:30 to 20:00,
        // 19:30:00 is open and 20:00:00 is closed.
        return open <= now && now < close;
    }

    public void UpdateInfo(IimperialExaminationData examinationData, IimperialExaminationTableData tableData)
    {
        Table = tableData;
        Examination = examinationData;
        examinationNameTxt.Content = tableData.Name;
        // The clock is read once, so the date the window is built on and the moment tested against
        // it belong together.
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        var (open, close) = Window(tableData, now);
        // Has to stay the same test as IsOpenAt; both ends are also needed below for the time
        // text.
        IsOpen = open <= now && now < close;
        examinationBtnTxt.Content = Word(IsOpen ? OpenId : ClosedId);
        // Takes "Assets/Resources/" out of the configured prefix, leaving a prefix without it
        // unchanged, then appends the texture folder.
        string folder = UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/Public/Common";
        ImageExtend.SetRes(examinationBtnImg, folder, "Common", IsOpen ? OpenSprite : ClosedSprite);
        timeTxt.Color = weekTxt.Color = IsOpen ? Green : Red;
        examinationBtnTxt.Color = IsOpen ? OpenButtonText : ClosedButtonText;
        weekTxt.Content = tableData.TimeDescribe;
        timeTxt.Content = open.ToString("HH:mm:ss", CultureInfo.InvariantCulture) + Word(TimeJoinId) + close.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        levelConditionTxt.Content = Word(LevelId) + tableData.Level.ToString(CultureInfo.InvariantCulture);
        // Reaching the level exactly is enough: for level 30, a player at 30 meets it and one at
        // 29 is short. This only changes the text and its colour, not the button.
        bool levelShort = UserInfo.Instance.dwUserLevel < tableData.Level;
        finishTxt.Content = Word(levelShort ? LevelShortId : LevelMetId);
        finishTxt.Color = levelShort ? Red : Green;
    }

    public void OnClick()
    {
        // The request goes out whatever IsOpen or the level text shows; refusals come back as
        // reply codes 1 and 2 in StartExaminationReader. Before the first UpdateInfo there is no
        // examination, so a tap only plays the sound.
        if (Examination != null) ZRUIHelper.Instance.GetInstance<DialogIimperialExamination>().OnStartClick(Examination);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bio_Listview);
    }
}
