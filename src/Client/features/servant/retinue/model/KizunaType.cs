namespace Client;

/// <summary>A bond slot number.</summary>
public enum KizunaType
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
}
