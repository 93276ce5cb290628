using Protocol.Messages;

namespace Client;

/// <summary>One servant appointment task as the server's list gives it, with the servants placed on its slots.</summary>
[FeatureFace]
public sealed class AppointTaskData
{
    public uint taskListNum;
    public TaskStateType taskStateType;
    /// <summary>Remaining seconds as the server sent them; a stop puts the table's full time back.</summary>
    public uint currentRemainTime;
    public int leaderServantJob;
    public int leaderQuality;
    public int leaderNeedNum;
    public List<int> commonServantJob = new();
    /// <summary>Index for index with <see cref="commonServantJob"/>.</summary>
    public List<int> CommonerQuality = new();
    public int CommonerNeedNum;
    /// <summary>Slot key to the servant placed there.</summary>
    public readonly Dictionary<uint, CombatServant> currentAppointedServants = new();

    /// <summary>A task afresh from a list record; its servants' records come from the servant data.</summary>
    public static AppointTaskData From(AppointTaskRecord t)
    {
        var task = new AppointTaskData
        {
            taskListNum = t.TaskListNum,
            taskStateType = (TaskStateType)t.State,
            currentRemainTime = t.RemainTime,
            leaderServantJob = t.LeaderJob,
            leaderQuality = t.LeaderQuality,
            leaderNeedNum = t.LeaderNeedNum,
            CommonerNeedNum = t.Commoners.Count,
        };
        foreach (var c in t.Commoners)
        {
            task.commonServantJob.Add(c.Job);
            task.CommonerQuality.Add(c.Quality);
        }
        task.AddServants(t.Servants);
        return task;
    }

    /// <summary>Places each servant on its slot key.</summary>
    public void AddServants(IEnumerable<AppointSlot> servants)
    {
        var servantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        foreach (var s in servants)
        {
            servantData.GetNewCombatServant(s.ServantId, out var record, true);
            currentAppointedServants[s.Slot] = record;
        }
    }
}

/// <summary>An appointment task's state: waiting, running (servants placed), complete.</summary>
[FeatureFace]
public enum TaskStateType
{
    STARTTASK = 0,
    STOPTASK = 1,
    COMPLETETASK = 2,
}
