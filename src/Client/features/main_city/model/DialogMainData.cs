using System.Globalization;

namespace Client;

/// <summary>
/// The main city's shared data: the server's red dot per function entrance, the tip flags, the
/// almanac buffs in force, the functions a new level opens, the flags that carry the main screen's
/// state across leaving the city, and the debug-control switches of the login and main screens.
/// </summary>
[FeatureFace]
public sealed partial class DialogMainData : ZRBaseData
{
    /// <summary>The main dialog's scene-object name; the main screen stores its own when it sets up.</summary>
    public static string Pub_DialogMainName = "DialogMain(Clone)";

    static DialogMainData() => EngineStatics.Register(static () => Pub_DialogMainName = "DialogMain(Clone)");

    public override ZRDataType dataType => ZRDataType.MAIN;

    /// <summary>The login screen shows its server-address drop-down.</summary>
    public bool IsShowIPDorpdown;

    /// <summary>The main screen shows the GM-console button.</summary>
    public bool IsShowGM = true;

    /// <summary>Newly opened functions are announced, and the entrances show by the shown level.</summary>
    public bool IsShowOpenFunction = true;

    /// <summary>The novice guide runs.</summary>
    public bool IsShowNov = true;

    public bool IsEnterDialogMain;
    private readonly Dictionary<MainTipType, bool> m_DicMainTip = new();
    public bool IsFromFactionCopyBattle;
    public bool IsOfficalSignUpClick;
    public bool IsInItemGuide;

    /// <summary>A function-opening display is due.</summary>
    public bool IsTimeToOpenFunction;

    /// <summary>The functions to announce, in the order of the level's "lvUp_open" row.</summary>
    public readonly List<uint> ListFunctionId = new();

    /// <summary>The guide the level's row starts; 0 for none.</summary>
    public uint GuideId;

    /// <summary>The first own role record of this run is still to come.</summary>
    public bool IsRoleIn = true;

    /// <summary>The last level-up happened outside the main scene.</summary>
    public bool IsFormNotMainScene;

    /// <summary>The player level whose entrances the main screen shows.</summary>
    public uint RoleInLevel;

    /// <summary>False while a function-opening run is in progress.</summary>
    public bool IsFinish = true;

    /// <summary>The row the last opening-state update found for the player's level, or none.</summary>
    public AllFunctionOpenTableData? Pub_AllFunctionOpenTableData;

    /// <summary>The main red dots by function id; exactly the ids of the last all-red-dots message.</summary>
    public readonly Dictionary<uint, bool> DicMainRedDot = new();

    /// <summary>The almanac buffs now in force, in message order.</summary>
    public readonly List<HuangLiNowShow> HuangLiNowData = new();

    /// <summary>"版本号:   " followed by the application version.</summary>
    public string Version => "版本号:   " + PlatformSDKManager.Instance.CurrentVersion;

    /// <summary>
    /// Sets the debug-control flags by the build's web type: the development type keeps them; the
    /// development-show type shows the GM button with <paramref name="isPackage"/>; every other type
    /// hides the drop-down and the GM button whatever it is asked, and runs the opening display and
    /// the novice guide with <paramref name="isPackage"/>.
    /// </summary>
    public void Package(bool isPackage)
    {
        var webType = PlatformSDKManager.Instance.CurrentPlatformWebType;
        if (webType == PlatformWebType.DEVELOPMENT) return;
        bool development = webType == PlatformWebType.DEVELOPMENTSHOW;
        // a publisher or review build never offers the GM console or another server address, whatever it is asked:
        // either would hand every player the developer's controls
        IsShowIPDorpdown = development && !isPackage;
        IsShowGM = development && isPackage;
        IsShowOpenFunction = isPackage;
        IsShowNov = isPackage;
    }

    /// <summary>
    /// Stores the four flags the publisher hands over; the drop-down and the GM button are taken only
    /// in the development web types and stay hidden in every other.
    /// </summary>
    public void Package(bool IsShowIPDorpdown, bool IsShowGM, bool IsShowOpenFunction, bool IsShowNov)
    {
        bool development = IsDevelopmentWebType(PlatformSDKManager.Instance.CurrentPlatformWebType);
        this.IsShowIPDorpdown = development && IsShowIPDorpdown;
        this.IsShowGM = development && IsShowGM;
        this.IsShowOpenFunction = IsShowOpenFunction;
        this.IsShowNov = IsShowNov;
    }

    private static bool IsDevelopmentWebType(PlatformWebType webType) =>
        webType is PlatformWebType.DEVELOPMENT or PlatformWebType.DEVELOPMENTSHOW;

    /// <summary>Hands a trumpet push to the scrolling banner; no change notice.</summary>
    public void NotifyUpdatePush(PushData pushData) => CommonVariable.PushMsg(pushData);

    /// <summary>Stores the state of a red dot the map holds, then notifies kind 2 with the response in either case.</summary>
    public void NotifyUpdateSingleRedDot(CmdSingleMainRedDotResponseData data)
    {
        if (data == null) return;
        if (DicMainRedDot.ContainsKey(data.Id)) DicMainRedDot[data.Id] = data.State;
        ZRDataSubjectManager.Instance.Notify(this, (int)MainCmdType.UpdateSingleMainRedDot, data);
    }

    /// <summary>The response has already replaced <see cref="DicMainRedDot"/>; notifies kind 3.</summary>
    public void NotifyUpdateAllRedDot(CmdAllMainRedDotResponseData data) =>
        ZRDataSubjectManager.Instance.Notify(this, (int)MainCmdType.UpdateAllMainRedDot, null);

    /// <summary>Replaces the tip flags by a copy of the response's and notifies kind 4.</summary>
    public void NotifyUpdateTip(CmdMainTipResponseData data)
    {
        if (data == null) return;
        m_DicMainTip.Clear();
        foreach (var (type, on) in data.DicMainTip) m_DicMainTip[type] = on;
        ZRDataSubjectManager.Instance.Notify(this, (int)MainCmdType.UpdateTip, null);
    }

    public void NotifyMainThreeDProtagonistModelLoadComplete() =>
        ZRDataSubjectManager.Instance.Notify(this, (int)MainCmdType.MainThreeDProtagonistModelLoadComplete, null);

    public void NotifySystemTaskGuide() => ZRDataSubjectManager.Instance.Notify(this, (int)MainCmdType.SystemTaskGuide, null);

    /// <summary>
    /// Looks up the "lvUp_open" row of the player's level and records the functions it opens and
    /// its guide; true when the row opens a function or names a guide (the cue of the opening display).
    /// </summary>
    public bool UpdateOpenFunctionState()
    {
        uint level = UserInfo.Instance.dwUserLevel;
        AllFunctionOpenTableManager.Instance.TryGetValue(level, out var row);
        Pub_AllFunctionOpenTableData = row;
        if (row == null) return false;
        IsTimeToOpenFunction = false;
        ListFunctionId.Clear();
        string lv = level.ToString(CultureInfo.InvariantCulture);
        if (row.ListFunctinEntranceId == null || (row.ListFunctinEntranceId.Count == 0 && row.GuideId == 0))
        {
            GameDebugLog.Log("当前等级：" + lv + " 没有功能开放或引导");
            return false;
        }
        GameDebugLog.Log("当前等级：" + lv + " 有功能开放或引导");
        ListFunctionId.AddRange(row.ListFunctinEntranceId);
        GuideId = row.GuideId;
        IsTimeToOpenFunction = true;
        return true;
    }

    /// <summary>Asks the server to switch one main red dot; the map changes only when it answers.</summary>
    public void UpdateSingleMainRedDot(uint id, bool state) =>
        ClientContext.Send(CmdSingleMainRedDotRequestData.Instance.Writer(id, state));

    /// <summary>The dot of a function id; false for an id the map does not hold.</summary>
    public bool GetRedDotState(uint id) => DicMainRedDot.TryGetValue(id, out bool on) && on;

    /// <summary>A tip flag; false for a type the map does not hold.</summary>
    public bool GetTipState(MainTipType type) => m_DicMainTip.TryGetValue(type, out bool on) && on;

    /// <summary>Replaces the almanac buffs by the list's items in order and notifies kind 5.</summary>
    public void UpdateHuangLiShow(List<HuangLiNowShow> list)
    {
        HuangLiNowData.Clear();
        if (list != null) HuangLiNowData.AddRange(list);
        ZRDataSubjectManager.Instance.Notify(this, (int)MainCmdType.UpdateHuangLi, null);
    }

    /// <summary>Forgets what one login kept; red dots, almanac, role-in and debug flags survive.</summary>
    public void Reset()
    {
        IsOfficalSignUpClick = false;
        IsTimeToOpenFunction = false;
        ListFunctionId.Clear();
        GuideId = 0;
        m_DicMainTip.Clear();
    }
}
