namespace Client;

/// <summary>Stand-in of the task system's entry point: its target-text parser.</summary>
public sealed class ZRTaskMain : SingletonTemplate<ZRTaskMain>
{
    private TaskAnalysis? _analysis;

    public TaskAnalysis AnalysisHander => _analysis ??= new TaskAnalysis();

    /// <summary>Forgets the task data of the last role (the stand-in keeps only its parser).</summary>
    public void Clear() => _analysis = null;
}
