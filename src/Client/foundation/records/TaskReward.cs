namespace Client;

/// <summary>One reward of a quest: item id and count.</summary>
public sealed class TaskReward
{
    public uint id;
    public int count;

    public TaskReward(uint id, int count)
    {
        this.id = id;
        this.count = count;
    }
}
