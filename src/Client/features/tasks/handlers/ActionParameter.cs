namespace Client;

/// <summary>The parameters of a quest target or NPC action, in order (texts).</summary>
public sealed class ActionParameter
{
    public List<object> Condition = new();
}
