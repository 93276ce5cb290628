namespace Client;

/// <summary>One adventure as the server reports it for the player: its number, whether it is completed, and its quests.</summary>
public sealed class AdventureData
{
    /// <summary>The adventure's number (its table row).</summary>
    public uint TriggerId;

    public bool Finish;

    public List<AdventureTaskData> AdventureTaskList = new();
}

/// <summary>One quest of an adventure and whether it is completed.</summary>
public sealed class AdventureTaskData
{
    public uint TaskId;
    public bool Finish;
}
