namespace Client;

/// <summary>A quest's parsed target: the text shown, the target kind with its parameters, and what the NPC does.</summary>
public sealed class TaskEvent
{
    public string m_strDescribe = string.Empty;
    public TaskTargrType m_enTarget;

    /// <summary>The target's parameters; null when the target part has none.</summary>
    public ActionParameter? m_TargetParameter;

    public OnTaskUpdateNpcAction m_enNpcAction;
    public ActionParameter? m_NpcActionParameter;

    /// <summary>The first target parameter as text, or null when there is none.</summary>
    public string? FirstTargetParameter => m_TargetParameter is { Condition: [var first, ..] } ? first as string : null;
}
