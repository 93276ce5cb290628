namespace Client;

/// <summary>Stand-in of what a chat line carries besides its text, until the chat feature lands.</summary>
public enum ChatClampType
{
    None = 0,
    RedEnvelope = 1,
    CoTourism = 2,
}
