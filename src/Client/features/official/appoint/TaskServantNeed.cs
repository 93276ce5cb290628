namespace Client;

/// <summary>What one slot of the servant choice asks for, and whether it holds a servant.</summary>
public sealed class TaskServantNeed
{
    public int ServantJob;
    public int Quality;
    public bool meetrequire;
}
