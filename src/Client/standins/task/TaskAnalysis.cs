namespace Client;

/// <summary>Stand-in of the task system's text parser: a target text becomes a target carrying that text.</summary>
public sealed class TaskAnalysis
{
    public TaskEvent AnalysisTaskEvent(string strContent) => new() { m_strDescribe = strContent ?? string.Empty };
}
