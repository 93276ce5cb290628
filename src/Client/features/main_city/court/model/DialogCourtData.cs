namespace Client;

/// <summary>
/// The shared model of the palace court: the function dispatch (function type → dialog), the
/// opening of buildings by their entry rules, the court red-dot flags the server reports, and a
/// return stack of dialog views.
/// </summary>
[FeatureFace]
public sealed partial class DialogCourtData : ZRBaseData
{
    public const string NotOpenTip = "当前功能未开放";
    public const string BuildingLevelTipHead = "当前建筑在", BuildingLevelTipTail = "级开放";

    /// <summary>The building the garden guide centres on; it opens without NPC rows.</summary>
    public const uint GardenBuilding = 1007;

    /// <summary>The main screen's court entrance.</summary>
    public const uint CourtEntrance = 10022;

    public override ZRDataType dataType => ZRDataType.PUB;

    public readonly Stack<DialogViewInfo> CurrentDialogViewStack = new();
    public readonly List<DialogViewInfo> DisposeDialogBetweenTwoReturn = new();

    /// <summary>The building whose dialog is open or was opened last; 0 at start.</summary>
    public uint CurrentBuildingID;

    public readonly List<ZRUIDialogBase> secondTempDialogList = new();

    /// <summary>The court red-dot flags as the server last reported them; a missing key is false.</summary>
    public Dictionary<CourtRedDotType, bool> CourtRedDotInfoDic = new();

    /// <summary>The building row of <see cref="CurrentBuildingID"/>; null with a log when the table lacks it.</summary>
    public CourtTableData? CurrentCourtTableData
    {
        get
        {
            if (CourtTableManager.Instance.TryGetValue(CurrentBuildingID, out var row)) return row;
            GameDebugLog.LogError("Error,please check your data or buildingtabledata");
            return null;
        }
    }

    public void SetCurrentBuildingID(uint buildingID) => CurrentBuildingID = buildingID;

    /// <summary>Whether a flag is on; a missing key is off.</summary>
    public bool IsRedDotOn(CourtRedDotType type) => CourtRedDotInfoDic.TryGetValue(type, out bool on) && on;

    // ---- buildings ----

    /// <summary>Opens the building dialog when the building has functions (building 1007 need not) and the player's level reaches it.</summary>
    public void SetDialogBuilding(uint buildingID)
    {
        if (!HasFunctions(buildingID) || !CheckEnterBuildingCondition(buildingID)) return;
        CurrentBuildingID = buildingID;
        ZRUIHelper.Instance.GetInstance<DialogBuilding>().ShowDlgBuilding(buildingID);
    }

    /// <summary>Whether a building other than 1007 has function rows; tips "当前功能未开放" when it has none.</summary>
    public static bool HasFunctions(uint buildingID)
    {
        if (buildingID == GardenBuilding || BuildingTypeTableManager.Instance.GetFunctionIDList(buildingID).Count > 0) return true;
        TipManager.Instance.ShowTip(NotOpenTip);
        return false;
    }

    /// <summary>True when the building has a row and the player's level reaches its entry level; shows the level tip otherwise.</summary>
    public bool CheckEnterBuildingCondition(uint buildingID)
    {
        if (!CourtTableManager.Instance.TryGetValue(buildingID, out var row))
        {
            GameDebugLog.LogError("Error,please check your CourtTableData or BuildingDataTable");
            return false;
        }
        if (UserInfo.Instance.dwUserLevel >= row.BuildingEnterLevel) return true;
        TipManager.Instance.ShowTip(BuildingLevelTipHead + row.BuildingEnterLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + BuildingLevelTipTail);
        return false;
    }

    /// <summary>Opens the building that holds the NPC of this name; true as soon as one is found, whether or not it then opens.</summary>
    public bool ShowBuildingWithNPCName(string npcName) => ShowBuilding(BuildingTypeTableManager.Instance.GetBuildingIDWithNPCName(npcName));

    /// <summary>Opens the building whose NPC column holds this id; true as soon as one is found.</summary>
    public bool ShowBuildingWithNPCItemID(uint npcItemID) => ShowBuilding(BuildingTypeTableManager.Instance.GetBuildingIDWithNPCItemID(npcItemID));

    private bool ShowBuilding(uint buildingID)
    {
        if (buildingID == 0)
        {
            GameDebugLog.LogError("Error,please check npcItemid or building_data");
            return false;
        }
        SetDialogBuilding(buildingID);
        return true;
    }

    // ---- red dots ----

    /// <summary>Asks the server to set one flag; <c>NONE</c> sends nothing.</summary>
    public void UpdateRedDotState(CourtRedDotType type, bool value)
    {
        if (type == CourtRedDotType.NONE) return;
        ClientChangeRedDotDataCmd(type, value);
    }

    /// <summary>Asks the server for all flags.</summary>
    public void ClientRefreshRedDotDataCmd() => ClientContext.Send(CmdCourtMessageRequestData.Instance.RefreshCourtRedDotDataWriter());

    public void RefreshCourtRedDotState() => ClientRefreshRedDotDataCmd();

    public void ClientChangeRedDotDataCmd(CourtRedDotType type, bool value) =>
        ClientContext.Send(CmdCourtMessageRequestData.Instance.ChangeCourtRedDotDataWriter(type, value));

    /// <summary>Replaces the flags and tells the court views (change 1, no argument).</summary>
    public void RefreshCourtRedDotInfo(Dictionary<CourtRedDotType, bool> map)
    {
        CourtRedDotInfoDic = map ?? new Dictionary<CourtRedDotType, bool>();
        ZRDataSubjectManager.Instance.Notify(this, (int)CourtMessageType.REFRESHREDDOTINFO, null);
    }

    /// <summary>Asks for the main screen's court entrance red dot to go out.</summary>
    public void UpdateDialogMainRedDot() => ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateSingleMainRedDot(CourtEntrance, false);

    // ---- record hooks: called by several dialogs, they do nothing ----

    public void AddRecordFirstDialog(ZRUIDialogBase? dialog, ZRUIDialogBase? toggleRootDialog, bool showTopBar) { }
    public void RemoveRecordFirstDialog() { }
    public void AddRecordSecondDialog(ZRUIDialogBase? dialog) { }
    public void RemoveRecordSecondDialog(ZRUIDialogBase? dialog) { }
    public void ResetRecordDialogView(IButtonReturnable? returnHandler, IShowMoneyable? moneyHandler, ZRUIDialogBase? dialog, ZRUIDialogBase? toggleRootDialog) { }
    public void ClearRecordDialogView() { }
}
