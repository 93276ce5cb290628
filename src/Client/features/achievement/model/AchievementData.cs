namespace Client;

/// <summary>One achievement as the server last sent it; <see cref="IsSubmit"/> is the client's own mark of a confirmed submission.</summary>
[FeatureFace]
public sealed class AchievementData
{
    public uint Id;
    public bool IsGetReward;
    public bool IsReceivePoint;
    public emTaskState TaskState;
    public int CurProgress;
    public uint TargetProgress;
    public long FinishTicks;
    public bool IsPopUp;
    public bool IsSubmit;

    public static AchievementData From(Protocol.Messages.AchievementRecord r) => new()
    {
        Id = r.Id, TaskState = (emTaskState)r.TaskState, IsGetReward = r.IsGetReward, IsReceivePoint = r.IsReceivePoint, CurProgress = r.CurProgress,
        TargetProgress = r.TargetProgress, FinishTicks = r.FinishTicks, IsPopUp = r.IsPopUp,
    };
}
