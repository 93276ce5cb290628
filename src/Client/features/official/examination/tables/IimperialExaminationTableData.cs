namespace Client;

/// <summary>A row of "keju_data": one examination, its opening time of day, its level and its questions' rewards.</summary>
[FeatureFace]
public sealed class IimperialExaminationTableData
{
    public uint Id;
    public string Name = "";
    public IimperialExaminationType Type;
    /// <summary>The entry screen lists the examination only when set.</summary>
    public bool Show;
    public string TimeDescribe = "";
    public List<uint> DayList = new();
    /// <summary>Entry 0 the opening hour, entry 1 the minute.</summary>
    public List<uint> TimeList = new();
    /// <summary>Seconds the examination stays open after its opening time.</summary>
    public uint TargetTime;
    public uint Level;
    public uint AnswerCount;
    public uint AnswerTime;
    public uint AnswerMark;
    public uint UpgradeNeedMark;
    /// <summary>Reward item ids; entry i of <see cref="RewardNumberList"/> is the count of entry i.</summary>
    public List<uint> RewardIdList = new();
    public List<uint> RewardNumberList = new();
}
