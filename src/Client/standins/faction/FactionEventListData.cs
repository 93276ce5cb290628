namespace Client;

/// <summary>Stand-in of one entry of the faction event log until its screen lands: what the faction data keeps of it.</summary>
public sealed class FactionEventListData
{
}
