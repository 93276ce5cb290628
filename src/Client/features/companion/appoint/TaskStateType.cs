namespace Client;

/// <summary>An appointment task: open (no servants yet), under way, finished and waiting to be collected.</summary>
[FeatureFace]
public enum TaskStateType
{
    STARTTASK = 0,
    STOPTASK = 1,
    COMPLETETASK = 2,
}
