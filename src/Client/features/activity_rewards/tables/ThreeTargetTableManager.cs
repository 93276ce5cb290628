namespace Client;

/// <summary>One day of the three-day target ("activity_srmb_data"): the task ids of its three task tabs and the mall goods of its discount tab.</summary>
public sealed class ThreeTargetTableData
{
    public uint Id;
    public byte Day;
    public List<uint> TaskOneList = new();
    public List<uint> TaskTwoList = new();
    public List<uint> TaskThreeList = new();
    public List<uint> ShopMallList = new();
}

/// <summary>The three-day target's days by row id (1000, 1001, 1002 for days one to three).</summary>
[FeatureFace]
public sealed class ThreeTargetTableManager : GameConfigurationManager<ThreeTargetTableManager, ThreeTargetTableData>
{
    public const uint DayOneId = 1000;
    public const int Days = 3, TaskTabs = 3, MallTab = 4;

    private static readonly TableColumns<ThreeTargetTableData> s_columns = Columns();

    private static TableColumns<ThreeTargetTableData> Columns()
    {
        var c = new TableColumns<ThreeTargetTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddByte("天数", (r, v) => r.Day = v);
        c.AddListUint("升级狂欢", (r, v) => r.TaskOneList = v);
        c.AddListUint("剧情挑战", (r, v) => r.TaskTwoList = v);
        c.AddListUint("铁甲金戈", (r, v) => r.TaskThreeList = v);
        c.AddListUint("超级折扣", (r, v) => r.ShopMallList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ThreeTargetTableData(), static r => r.Id);
        }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The list of a day (1–3) and tab (1–3 the task tabs, 4 the mall); empty for a missing row.</summary>
    public IReadOnlyList<uint> ListOf(int day, int tab)
    {
        if (!TryGetValue(DayOneId + (uint)(day - 1), out var row)) return [];
        return tab switch { 1 => row.TaskOneList, 2 => row.TaskTwoList, 3 => row.TaskThreeList, 4 => row.ShopMallList, _ => [] };
    }

    /// <summary>
    /// A day's task tab lights its dot when the login list holds at least that many days (its flags are not read)
    /// and one of the tab's task ids names a held quest that is completed; the mall tab never does.
    /// </summary>
    public bool Claimable(UpdateThreeDayTargetLoginData? record, int day, int tab, IReadOnlyList<stQuestInfo> quests)
    {
        if (record == null || record.ThreeDayTargetLoginList.Count < day || tab is < 1 or > TaskTabs) return false;
        foreach (uint id in ListOf(day, tab))
            if (quests.Any(q => q.id == id && q.nState == emTaskState.QUESTCOMPLETED)) return true;
        return false;
    }
}
