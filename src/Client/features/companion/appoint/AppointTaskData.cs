namespace Client;

/// <summary>One appointment task: its number, state, remaining seconds, the leaders and commoners it asks for and the servants appointed by slot.</summary>
[FeatureFace]
public sealed class AppointTaskData
{
    public uint taskListNum;
    public TaskStateType taskStateType;
    public uint currentRemainTime;
    public int leaderServantJob;
    public int leaderQuality;
    public int leaderNeedNum;
    public List<int> commonServantJob = new();
    public List<int> CommonerQuality = new();
    public int CommonerNeedNum;
    public readonly Dictionary<uint, CombatServant> currentAppointedServants = new();
}
