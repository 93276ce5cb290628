namespace Client;

/// <summary>Stand-in of a servant's combat record until the servant feature lands: its id.</summary>
public sealed class CombatServant
{
    public uint Id;
}
