namespace Client;

/// <summary>What a chat line carries besides its text.</summary>
public enum ChatClampType
{
    None = 0,
    RedEnvelope = 1,
    CoTourism = 2,
}
