namespace Client;

/// <summary>
/// "activity_signin_data": per activity, sign-in type and reward kind, the rows by day. A record
/// joins the nodes already made for its activity, type and kind; a later row of the same day replaces the earlier.
/// </summary>
public sealed class SignInTableManager : GameConfigurationManager<SignInTableManager, SignInTableData>
{
    private sealed class Record
    {
        public uint Id, SignInType;
        public SignInRewardType RewardType;
        public readonly SignInDayTableData Row = new();
    }

    private static readonly TableColumns<Record> s_columns = new()
    {
        { "对应活动表编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "活动描述", (r, v) => r.Row.Describe = CommonFunc.ToSafeString(v) },
        { "签到类型", (r, v) => r.SignInType = CommonFunc.ToSafeUint32(v) },
        { "奖励类型", (r, v) => r.RewardType = (SignInRewardType)CommonFunc.ToSafeByte(v) },
        { "子顺序", (r, v) => r.Row.Sort = CommonFunc.ToSafeByte(v) },
        { "条件值", (r, v) => r.Row.Day = CommonFunc.ToSafeByte(v) },
        { "VIP双倍", (r, v) => r.Row.NeedVip = CommonFunc.ToSafeByte(v) },
        { "活动奖励物品", (r, v) => r.Row.RewardItemIdList = CommonFunc.ToListUint(v) },
        { "活动奖励数量", (r, v) => r.Row.RewardItemNumberList = CommonFunc.ToListUint(v) },
        { "签到积分", (r, v) => r.Row.SignInPoint = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new Record(), Merge);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private void Merge(Record r)
    {
        if (!TryGetValue(r.Id, out var activity)) Put(r.Id, activity = new SignInTableData { Id = r.Id });
        if (!activity.DicSignIn.TryGetValue(r.SignInType, out var type))
            activity.DicSignIn[r.SignInType] = type = new SignInTypeTableData { SignInType = r.SignInType };
        if (!type.DicSignInReward.TryGetValue(r.RewardType, out var kind))
            type.DicSignInReward[r.RewardType] = kind = new SignInRewardTypeTableData { RewardType = r.RewardType };
        kind.DicSignInReward[r.Row.Day] = r.Row;
    }

    private bool TryGetKind(uint activityId, uint signInType, SignInRewardType rewardType, out SignInRewardTypeTableData kind)
    {
        kind = new SignInRewardTypeTableData();
        if (!TryGetValue(activityId, out var activity) || !activity.DicSignIn.TryGetValue(signInType, out var type)
            || !type.DicSignInReward.TryGetValue(rewardType, out var found)) return false;
        kind = found;
        return true;
    }

    /// <summary>The row of a day; no row at all when only the day is missing.</summary>
    public bool TryGetSignInDay(uint activityId, uint signInType, SignInRewardType rewardType, byte day, out SignInDayTableData? row)
    {
        row = new SignInDayTableData();
        if (!TryGetKind(activityId, signInType, rewardType, out var kind)) return false;
        return kind.DicSignInReward.TryGetValue(day, out row);
    }

    /// <summary>Every row of a reward kind, by day.</summary>
    public bool TryGetSignInMonth(uint activityId, uint signInType, SignInRewardType rewardType, out OrderedDictionary<byte, SignInDayTableData> rows)
    {
        rows = new OrderedDictionary<byte, SignInDayTableData>();
        if (!TryGetKind(activityId, signInType, rewardType, out var kind)) return false;
        rows = kind.DicSignInReward;
        return true;
    }

    /// <summary>The first row, in day order of the file, whose place is <paramref name="sort"/>.</summary>
    public bool TryGetTreasure(uint activityId, uint signInType, SignInRewardType rewardType, byte sort, out SignInDayTableData row)
    {
        row = new SignInDayTableData();
        if (!TryGetKind(activityId, signInType, rewardType, out var kind)) return false;
        var found = kind.DicSignInReward.Values.FirstOrDefault(r => r.Sort == sort);
        if (found == null) return false;
        row = found;
        return true;
    }
}
