namespace Client;

/// <summary>How a conversion's count is renewed.</summary>
public enum RewardConversionUpdateType : byte
{
    NONE = 0,
    EVERY_DAY = 1,
    ACTIVITY_NOT = 2,
}

/// <summary>One row of "change_data": what a conversion needs and gives, how often, and its renewal.</summary>
public sealed class RewardConversionTableData
{
    public uint Id;
    public ActivityType Type;
    public List<uint> NeedItemIdList = new();
    public List<int> NeedItemNumberList = new();
    public List<uint> ConversionItemIdList = new();
    public List<uint> ConversionItemNumberList = new();
    public uint ConversionCount;
    public RewardConversionUpdateType UpdateType;
}

/// <summary>The conversion rows of one activity type, by row id.</summary>
public sealed class ActivityRewardConversionTableData
{
    public ActivityType Type;
    public OrderedDictionary<uint, RewardConversionTableData> DicActivityRewardConversionType = new();
}

/// <summary>The conversion table ("change_data"), grouped by activity type (the type is the key).</summary>
public sealed class RewardConversionTableManager : GameConfigurationManager<RewardConversionTableManager, ActivityRewardConversionTableData>
{
    private static readonly TableColumns<RewardConversionTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "活动类型", (r, v) => r.Type = (ActivityType)CommonFunc.ToSafeUint32(v) },
        { "需要货币编号", (r, v) => r.NeedItemIdList = CommonFunc.ToListUint(v) },
        { "需要货币数量", (r, v) => r.NeedItemNumberList = CommonFunc.ToListInt(v) },
        { "兑换道具编号", (r, v) => r.ConversionItemIdList = CommonFunc.ToListUint(v) },
        { "兑换道具数量", (r, v) => r.ConversionItemNumberList = CommonFunc.ToListUint(v) },
        { "周期兑换道具次数", (r, v) => r.ConversionCount = CommonFunc.ToSafeUint32(v) },
        { "兑换道具刷新规则", (r, v) => r.UpdateType = (RewardConversionUpdateType)CommonFunc.ToSafeByte(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        ReadRows(strFileName, bytes, s_columns, static () => new RewardConversionTableData(), row =>
        {
            if (!TryGetValue((uint)row.Type, out var group)) Put((uint)row.Type, group = new ActivityRewardConversionTableData { Type = row.Type });
            group.DicActivityRewardConversionType[row.Id] = row;
        });
        GameDBConfig.Instance.OnOneCsvLoadOK();
    }
}
