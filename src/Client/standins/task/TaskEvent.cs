namespace Client;

/// <summary>Stand-in of a parsed quest target until the task system lands: the text it was parsed from.</summary>
public sealed class TaskEvent
{
    public string m_strDescribe = string.Empty;
}
