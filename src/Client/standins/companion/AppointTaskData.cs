namespace Client;

/// <summary>Stand-in of a servant appointment task until the appointment messages land: the companion data model only keeps them.</summary>
public sealed class AppointTaskData
{
    public uint taskListNum;
}
