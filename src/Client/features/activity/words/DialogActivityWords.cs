using System.Text.Json;

namespace Client;

/// <summary>
/// The words page: a title image, the words the server decides, the countdown, and a go button
/// that opens the server's link when it is an absolute http or https address.
/// </summary>
public sealed class DialogActivityWords : ActivityWatchingPage
{
    public const string ReadFailedSuffix = ",类型：文字活动,读取Json失败";

    /// <summary>The configuration: the four times and the page's own fields.</summary>
    public sealed class WordInfo : ActivityTime
    {
        public string? Describe;
        public string? ImgName;
        public uint ActivityId;
        public string? Word;
        public bool OnClick;
        public string? Connect;
    }

    /// <summary>The configuration text, keys exactly as these fields.</summary>
    public sealed class WordInfoJsonInfo
    {
        public int StartTime;
        public int OverTime;
        public int RewardStartTime;
        public int RewardOverTime;
        public string? Describe;
        public string? ImgName;
        public uint ActivityId;
        public string? Word;
        public bool OnClick;
        public string? Connect;
    }

    public Text timeTxt = null!, goToBtnTxt = null!, wordsTxt = null!;
    public Image titleImg = null!;
    public Button goToBtn = null!;
    public readonly WordInfo wordInfo = new();
    public string goToWWW = "";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        timeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        goToBtnTxt = Ctrl<ZRUIText>("GoToBtnTxt").text;
        wordsTxt = Ctrl<ZRUIText>("WordsTxt").text;
        titleImg = Ctrl<ZRUIImage>("TitleImg").image;
        goToBtn = Clicks("GoToBtn", OnGoToClick);
    }

    /// <summary>On show, the last words kept for this page's activity (any activity's on an id-less page).</summary>
    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
            var kept = ActivityId != 0
                ? dialogActivityData.Word.GetValueOrDefault(ActivityId)
                : dialogActivityData.Word.Values.LastOrDefault();
            if (kept != null) UpdateWords(kept);
        }
        base.ShowDlg(bShow);
    }

    public override void GetHttpActivityInfoList(string? info)
    {
        GameDebugLog.LogError(info ?? "");
        TryRead(() =>
        {
            var json = ActivityJson.Read<WordInfoJsonInfo>(info);
            TimeReader(wordInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
            wordInfo.ImgName = json.ImgName;
            wordInfo.Describe = json.Describe;
            wordInfo.Word = json.Word;
            wordInfo.OnClick = json.OnClick;
            wordInfo.Connect = json.Connect;
            ImageExtend.SetResSingle(titleImg, UtilityConfig.ResourcePrefix + "Texture/UI/DialogActivity/", json.ImgName ?? "");
            TimeStart(wordInfo, timeTxt);
            ClientContext.Send(UpdateWordWriter.Instance.Writer(ActivityId, wordInfo));
        }, ReadFailedSuffix);
    }

    /// <summary>A words activity's configuration read at role entry: reported to the game server, which answers with the words; a text that does not read is logged.</summary>
    public static void ConfigureWords(uint activityId, string? text)
    {
        try
        {
            var json = ActivityJson.Read<WordInfoJsonInfo>(text);
            var info = new WordInfo { Describe = json.Describe, ImgName = json.ImgName, Word = json.Word, OnClick = json.OnClick, Connect = json.Connect };
            info.SetTimes(json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
            ClientContext.Send(UpdateWordWriter.Instance.Writer(activityId, info));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidDataException)
        {
            GameDebugLog.LogError("活动ID：" + activityId + ReadFailedSuffix);
        }
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.WORD && obj is WordData data && (ActivityId == 0 || data.ActivityId == ActivityId)) UpdateWords(data);
    }

    public void UpdateWords(WordData data)
    {
        wordsTxt.Content = data.Word;
        goToBtn.GameObject.SetActive(data.OnClick);
        goToWWW = data.Connect;
    }

    /// <summary>Opens the link only when it is an absolute http or https address; any other is logged and dropped.</summary>
    public void OnGoToClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Word);
        if (!IsWebLink(goToWWW))
        {
            GameDebugLog.LogError("活动链接无效，未打开：" + goToWWW);
            return;
        }
        Platform.OpenUrl(goToWWW);
    }

    public static bool IsWebLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityWords>();
        base.OnDestory();
    }
}
