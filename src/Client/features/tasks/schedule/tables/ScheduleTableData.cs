namespace Client;

/// <summary>One schedule entry: its quest, sex, texts, level, participations, liveness and rewards.</summary>
public sealed class ScheduleTableData
{
    public uint TaskId;
    public uint Sex;
    public string TaskName = string.Empty;
    public List<uint> awardItems = new();
    public string OpenTime = string.Empty;
    public uint ParticipateGrade;
    public string Content = string.Empty;
    public string Describe = string.Empty;
    public uint ParticipateNum;
    public uint EveryLiveness;
    public uint SumLiveness;
    public bool IsShow;
    public bool IsBuy;
    public List<uint> Rewards = new();
    public List<uint> RewardsNumber = new();
    public uint IconId;

    /// <summary>Shown in the schedule for a player of that sex (0 is every sex).</summary>
    public bool ShownFor(emSexType sex) => IsShow && (Sex == 0 || Sex == (uint)sex);
}
