namespace Client;

/// <summary>Whether the faction is being dissolved.</summary>
public enum DissolveState : byte
{
    DissolveDns = 0,
    DissolveUnderWay = 1,
}
