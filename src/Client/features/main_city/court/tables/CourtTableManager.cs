/*
 * Binds the columns of the building table to CourtTableData and answers lookups by map slot and by
 * building. The column map is built once, when the type is initialised, and Load hands it to
 * LoadRows with a row factory and BuildingID as the key. Both lookups read the rows LoadRows
 * stores, so Load has to run before them. They differ on a miss: the slot lookup returns null
 * silently, the centre lookup logs and returns a usable vector.
 */
using System.Numerics;

namespace Client;

/// <summary>The palace buildings ("building_data"), by building id in load order.</summary>
public sealed class CourtTableManager : GameConfigurationManager<CourtTableManager, CourtTableData>
{
    private static readonly TableColumns<CourtTableData> s_columns = BuildColumns();

    private static TableColumns<CourtTableData> BuildColumns()
    {
        // IdTitle repeats the title of the BuildingID column below, the field Load uses as row
        // key, so the two titles must change together.
        var c = new TableColumns<CourtTableData> { IdTitle = "建筑编号" };
        c.AddUint("建筑编号", (r, v) => r.BuildingID = v);
        c.AddInt("建筑下标", (r, v) => r.BuildingIndex = v);
        c.AddUint("直接进入建筑ID", (r, v) => r.BuildingEnterID = v);
        c.Add("建筑名", (r, v) => r.BuildingName = CommonFunc.ToSafeString(v));
        c.AddUint("进入等级", (r, v) => r.BuildingEnterLevel = v);
        c.Add("建筑图片", (r, v) => r.BuildingImageNumber = CommonFunc.ToSafeString(v));
        c.Add("点击图片", (r, v) => r.BuildingPressImageNumber = CommonFunc.ToSafeString(v));
        c.AddUint("点击音效", (r, v) => r.PointDownAudioClipNum = v);
        c.AddUint("背景音乐", (r, v) => r.PointDownBgMusic = v);
        c.AddUint("点击进入场景", (r, v) => r.PointDownEntranceImage = v);
        c.Add("标题图片", (r, v) => r.TitleImageName = CommonFunc.ToSafeString(v));
        c.AddListFloat("建筑坐标", (r, v) => r.BuildingPosition = v);
        c.AddListFloat("铭牌坐标", (r, v) => r.BuildingNameBoardPosition = v);
        c.AddListFloat("居中坐标", (r, v) => r.BuildingCenterPosition = v);
        c.AddListFloat("点击坐标", (r, v) => r.BuildingClickAreaPosition = v);
        c.AddListUint("点击缩放", (r, v) => r.BuildingClickAreaScale = v);
        c.Add("图集名称", (r, v) => r.BuildingNormalAtlasName = CommonFunc.ToSafeString(v));
        c.Add("图片名称", (r, v) => r.BuildingNormalImageName = CommonFunc.ToSafeString(v));
        c.Add("点击图集名称", (r, v) => r.BuildingPressAtlasName = CommonFunc.ToSafeString(v));
        // This title differs from "点击图片" above only by its ending, yet fills
        // BuildingPressImageName, not BuildingPressImageNumber.
        c.Add("点击图片名称", (r, v) => r.BuildingPressImageName = CommonFunc.ToSafeString(v));
        c.AddUint("提示说明", (r, v) => r.BuildingDescribeID = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CourtTableData(), static r => r.BuildingID);
        }
        finally
        {
            // Runs even when LoadRows throws, so the file is still reported to GameDBConfig; the
            // exception then goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row, in load order, on a court-map slot; null when no row has it.</summary>
    public CourtTableData? GetCourtTableDataWithBuildingIndex(int index)
    {
        // Rows are keyed by building id, so a slot needs a scan.
        foreach (var row in ObjectsSet.Values)
            if (row.BuildingIndex == index) return row;
        return null;
    }

    /// <summary>The position that centres the map on a building; (0, 0) with a log when the building has no row or its cell is not two numbers.</summary>
    public Vector2 GetBuildingCenterPositionWithBuildingID(uint buildingID)
    {
        // The count must be exactly two: a cell of three numbers takes the error path too, as does
        // an unknown id.
        if (TryGetValue(buildingID, out var row) && row.BuildingCenterPosition.Count == 2)
            return new Vector2(row.BuildingCenterPosition[0], row.BuildingCenterPosition[1]);
        GameDebugLog.LogError("Cant't fint buildingCenterPos,the buildingID is:" + buildingID);
        return Vector2.Zero;
    }
}
