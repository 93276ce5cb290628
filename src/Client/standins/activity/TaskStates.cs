namespace Client;

/// <summary>Stand-in of a growing task's reward state.</summary>
public enum TaskStates
{
    UnGetWards = 1,
    GettedWards = 2,
}
