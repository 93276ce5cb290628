namespace Client;

/// <summary>Stand-in of the task system's entry point: its target-text parser and its navigation.</summary>
public sealed class ZRTaskMain : SingletonTemplate<ZRTaskMain>
{
    private TaskAnalysis? _analysis;
    private TaskNavHander? _nav;
    private TaskUIHander? _ui;

    /// <summary>The handler of taps on scene characters.</summary>
    public TaskUIHander TaskUI => _ui ??= new TaskUIHander();

    public TaskAnalysis AnalysisHander => _analysis ??= new TaskAnalysis();

    /// <summary>The navigation to a task's or a source's target.</summary>
    public TaskNavHander NavMain => _nav ??= new TaskNavHander();

    /// <summary>Forgets the last role's tasks (and the parser's and navigation's state).</summary>
    public void Clear()
    {
        this.Data.Tasks.Clear();
        _analysis = null;
        _nav = null;
    }
}
