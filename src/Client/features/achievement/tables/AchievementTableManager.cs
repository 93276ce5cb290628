namespace Client;

/// <summary>The achievement table ("achievement_data"), by achievement id in file order.</summary>
[FeatureFace]
public sealed class AchievementTableManager : GameConfigurationManager<AchievementTableManager, AchievementTableData>
{
    private static readonly TableColumns<AchievementTableData> s_columns = new()
    {
        { "任务编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "任务名称", (r, v) => r.Name = CommonFunc.ToSafeString(v) },
        { "类型", (r, v) => r.AchievementLargeType = (AchievementLargeType)CommonFunc.ToSafeByte(v) },
        { "小类型", (r, v) => r.AchievementSmallType = (AchievementSmallType)CommonFunc.ToSafeByte(v) },
        { "描述", (r, v) => r.Description = CommonFunc.ToSafeString(v) },
        { "攻略", (r, v) => r.Strategy = CommonFunc.ToSafeString(v) },
        { "成就难度", (r, v) => r.Difficulty = CommonFunc.ToSafeByte(v) },
        { "花费时间", (r, v) => r.Time = CommonFunc.ToSafeByte(v) },
        { "成就点数", (r, v) => r.Point = CommonFunc.ToSafeUint32(v) },
        { "奖励", (r, v) => r.RewardId = CommonFunc.ToSafeUint32(v) },
        { "数量", (r, v) => r.RewardNum = CommonFunc.ToSafeInt32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { ReadRows(strFileName, bytes, s_columns, static () => new AchievementTableData(), r => Put(r.Id, r)); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The rows of a large type, in table order.</summary>
    public List<AchievementTableData> GetDataListByLargeType(AchievementLargeType type) => ObjectsSet.Values.Where(r => r.AchievementLargeType == type).ToList();

    /// <summary>The small types of a large type's rows, each once, in the order of their first row.</summary>
    public List<AchievementSmallType> GetSmallTypeListByLargeType(AchievementLargeType type) =>
        ObjectsSet.Values.Where(r => r.AchievementLargeType == type).Select(r => r.AchievementSmallType).Distinct().ToList();

    /// <summary>Whether the achievement's row has both types; false without a row.</summary>
    public bool IsMeetType(uint id, AchievementLargeType largeType, AchievementSmallType smallType) =>
        TryGetValue(id, out var row) && row.AchievementLargeType == largeType && row.AchievementSmallType == smallType;
}
