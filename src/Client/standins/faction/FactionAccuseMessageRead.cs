namespace Client;

/// <summary>Stand-in of the impeachment answer until its screen lands: what the faction data keeps of it.</summary>
public sealed class FactionAccuseMessageRead
{
}
