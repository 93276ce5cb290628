namespace Client;

/// <summary>One staff task of the faction: the item it asks for, how many in all and so far, its rewards, whether the player took part, its text.</summary>
public sealed class FactionStaffTaskData
{
    public uint taskId;
    public uint taskItemId;
    public uint itemMaxNumber;
    public uint itemCurrentNumber;
    public List<uint> taskRewardIdList = new();
    public List<uint> taskRewardNumberList = new();
    public bool isParticipant;
    public string content = "";

    public bool IsComplete => itemCurrentNumber >= itemMaxNumber;

    /// <summary>How many of the item the task still wants.</summary>
    public uint StillWanted => itemMaxNumber - Math.Min(itemCurrentNumber, itemMaxNumber);
}
