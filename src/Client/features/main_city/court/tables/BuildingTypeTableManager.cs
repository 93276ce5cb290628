using System.Numerics;

namespace Client;

/// <summary>The NPCs of the palace buildings ("build_type_data"), by row id in load order.</summary>
public sealed class BuildingTypeTableManager : GameConfigurationManager<BuildingTypeTableManager, BuildingTypeTableData>
{
    private static readonly TableColumns<BuildingTypeTableData> s_columns = BuildColumns();

    private static TableColumns<BuildingTypeTableData> BuildColumns()
    {
        var c = new TableColumns<BuildingTypeTableData>();
        c.AddUint("编号", (r, v) => r.ID = v);
        c.AddUint("朝堂编号", (r, v) => r.BuildingID = v);
        c.AddUint("NPC编号", (r, v) => r.NPCID = v);
        c.AddUint("功能编号", (r, v) => r.NPCFuctionID = v);
        c.AddUint("NPC顺序", (r, v) => r.NPCOrder = v);
        c.AddListInt("坐标", (r, v) => r.NPCPosition = v);
        c.AddListInt("龙骨", (r, v) => r.DragonPosition = v);
        c.AddListInt("功能名", (r, v) => r.NPCFunctionNamePosition = v);
        c.AddListInt("名牌", (r, v) => r.NPCNamePosition = v);
        c.AddUint("大小", (r, v) => r.NPCScale = v);
        c.AddListInt("点击位子", (r, v) => r.ClickAreaPositionList = v);
        c.AddListFloat("缩放", (r, v) => r.ClickAreaVector2Scale = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new BuildingTypeTableData(), static r => r.ID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The function of every NPC of a building, in load order, duplicates kept.</summary>
    public List<uint> GetFunctionIDList(uint buildingID)
    {
        var list = new List<uint>();
        foreach (var row in ObjectsSet.Values)
            if (row.BuildingID == buildingID) list.Add(row.NPCFuctionID);
        return list;
    }

    /// <summary>A new record of the NPC at a place of a building; all defaults when the building has no NPC there.</summary>
    public BuildingNPCInfo GetBuildingNPCInfoWithCourtIDAndNPCOrder(uint buildingID, uint npcOrder)
    {
        var info = new BuildingNPCInfo();
        var row = First(buildingID, npcOrder);
        if (row == null) return info;
        info.ID = row.ID;
        info.BuildingID = row.BuildingID;
        info.NPCID = row.NPCID;
        if (RoleTableManager.Instance.TryGetValue(row.NPCID, out var role)) info.NPCName = role.ShortName;
        info.NPCFuctionID = row.NPCFuctionID;
        info.NPCOrder = row.NPCOrder;
        info.NPCPosition = Pair(row, "坐标", row.NPCPosition.ConvertAll(static i => (float)i));
        info.DragonPosition = Pair(row, "龙骨", row.DragonPosition.ConvertAll(static i => (float)i));
        info.NPCFunctionNamePosition = Pair(row, "功能名", row.NPCFunctionNamePosition.ConvertAll(static i => (float)i));
        info.NPCNamePosition = Pair(row, "名牌", row.NPCNamePosition.ConvertAll(static i => (float)i));
        info.NPCScale = row.NPCScale;
        info.ClickAreaVector2Position = Pair(row, "点击位子", row.ClickAreaPositionList.ConvertAll(static i => (float)i));
        info.ClickAreaVector2Scale = row.ClickAreaVector2Scale.Count >= 2 ? Pair(row, "缩放", row.ClickAreaVector2Scale) : Short(row, "缩放", Vector2.One);
        return info;
    }

    /// <summary>The first row of a building and place; null with a log when there is none.</summary>
    public BuildingTypeTableData? GetBuildingTypeTableDataWithCourtIDAndNPCOrder(uint buildingID, uint npcOrder)
    {
        var row = First(buildingID, npcOrder);
        if (row == null) GameDebugLog.LogError("Error,please check");
        return row;
    }

    /// <summary>The building of the first row whose NPC is <paramref name="npcItemID"/>; 0 when none.</summary>
    public uint GetBuildingIDWithNPCItemID(uint npcItemID)
    {
        foreach (var row in ObjectsSet.Values)
            if (row.NPCID == npcItemID) return row.BuildingID;
        return 0;
    }

    /// <summary>The building of the NPC whose role has this name or short name, matched by the role's model id; 0 when none.</summary>
    public uint GetBuildingIDWithNPCName(string npcName) =>
        RoleTableManager.Instance.TryGetModelIDWithName(npcName, out uint modelID) ? GetBuildingIDWithNPCItemID(modelID) : 0;

    private BuildingTypeTableData? First(uint buildingID, uint npcOrder)
    {
        foreach (var row in ObjectsSet.Values)
            if (row.BuildingID == buildingID && row.NPCOrder == npcOrder) return row;
        return null;
    }

    /// <summary>The first two numbers of a list; a shorter list is a table fault: (0, 0) and a log.</summary>
    private static Vector2 Pair(BuildingTypeTableData row, string title, List<float> list) =>
        list.Count >= 2 ? new Vector2(list[0], list[1]) : Short(row, title, Vector2.Zero);

    private static Vector2 Short(BuildingTypeTableData row, string title, Vector2 fallback)
    {
        GameDebugLog.LogError($"build_type_data row {row.ID}: \"{title}\" holds fewer than two numbers");
        return fallback;
    }
}
