/*
 * Loads the adventure rows and finds one by its first quest. Load hands LoadRows the column map, a
 * row factory and Id as the key; GetAdventureId and GetAdventureData then search the loaded rows,
 * so they find nothing useful until Load has run.
 */
namespace Client;

/// <summary>The adventures ("qiyu_data"), by number; an adventure is found by the first quest of its chain.</summary>
public sealed class AdventureTableManager : GameConfigurationManager<AdventureTableManager, AdventureTableData>
{
    /// <summary>
    /// Maps each column header to the setter that parses its cell, so a key must match the header
    /// text exactly. Public is true just for a cell of 1; a 2 gives false.
    /// </summary>
    private static readonly TableColumns<AdventureTableData> s_columns = new()
    {
        { "奇遇编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "触发器大型类", (r, v) => r.Type = CommonFunc.ToSafeByte(v) },
        { "触发器编号", (r, v) => r.TriggerId = CommonFunc.ToSafeUint32(v) },
        { "奇遇名", (r, v) => r.Name = v },
        { "奇遇说明", (r, v) => r.Describe = v },
        { "线索", (r, v) => r.Clue = v },
        { "任务编号", (r, v) => r.TaskId = CommonFunc.ToSafeUint32(v) },
        { "任务", (r, v) => r.TaskDescribe = v },
        { "奇遇名图标", (r, v) => r.NameIcon = v },
        { "奖励图片", (r, v) => r.FemaleRewardIcon = v },
        { "奖励图片男", (r, v) => r.MaleRewardIcon = v },
        { "奇遇是否显示", (r, v) => r.Show = CommonFunc.ToSafeBool(v, false) },
        { "概率", (r, v) => r.Random = CommonFunc.ToSafeUint32(v) },
        { "触发冷却时间", (r, v) => r.TriggerTime = CommonFunc.ToSafeUint32(v) },
        { "CD内个数", (r, v) => r.Number = CommonFunc.ToSafeUint32(v) },
        { "需求成就点数", (r, v) => r.NeedAchievement = CommonFunc.ToSafeUint32(v) },
        { "全服还是个人", (r, v) => r.Public = CommonFunc.ToSafeByte(v) == 1 },
        { "奖励道具", (r, v) => r.ItemIdList = CommonFunc.ToListUint(v) },
        { "奖励数量", (r, v) => r.ItemNumberList = CommonFunc.ToListUint(v) },
        { "出现等级", (r, v) => r.NeedLevel = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AdventureTableData(), static r => r.Id);
        }
        finally
        {
            // Runs even when LoadRows throws, so this table is still reported as done; the
            // exception goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The adventure whose first quest is <paramref name="taskId"/> (the earliest row); false and 0 when none.</summary>
    public bool GetAdventureId(uint taskId, out uint adventureId)
    {
        // The row is null when nothing matches, so Id is read only after a hit.
        bool found = GetAdventureData(taskId, out var row);
        adventureId = found ? row.Id : 0;
        return found;
    }

    public bool GetAdventureData(uint taskId, out AdventureTableData adventureData)
    {
        // A linear scan where the first match wins: if rows 5 and 9 share a quest and 5 comes
        // first, 5 is returned.
        foreach (var (_, row) in ObjectsSet)
        {
            if (row.TaskId != taskId) continue;
            adventureData = row;
            return true;
        }
        // Callers must check the result before touching the row, which is null here despite its
        // non-nullable type.
        adventureData = null!;
        return false;
    }
}
