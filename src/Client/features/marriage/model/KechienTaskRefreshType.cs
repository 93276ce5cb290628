namespace Client;

/// <summary>What the id of a couple-task report names.</summary>
public enum KechienTaskRefreshType : byte
{
    KechienTableId = 0,
    TaskId = 1,
}
