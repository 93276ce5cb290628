namespace Client;

/// <summary>Stand-in of the task data until the task feature lands: the running tasks by type.</summary>
public sealed class TaskDataHander
{
    /// <summary>One running task and its progress.</summary>
    public sealed class RunningTask
    {
        public uint id;
        public uint type;
        public int progress;
    }

    public readonly List<RunningTask> Tasks = new();

    /// <summary>The running tasks of a type, by id (the tasks themselves, so a change reaches the data).</summary>
    public List<RunningTask> GetTaskList(uint taskType) => Tasks.Where(t => t.type == taskType).OrderBy(t => t.id).ToList();
}

/// <summary>Stand-in of the task system's data (delete with the task stand-ins).</summary>
public static class ZRTaskMainStandin
{
    private static TaskDataHander s_data = new();

    static ZRTaskMainStandin() => EngineStatics.Register(static () => s_data = new TaskDataHander());

    extension(ZRTaskMain main)
    {
        public TaskDataHander Data => s_data;
    }
}
