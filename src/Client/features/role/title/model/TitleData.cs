namespace Client;

/// <summary>The server's state of one title for the player (from the title list).</summary>
public sealed class TitleData
{
    public uint Id;
    public TitleType TitleType;
    public TitleResetType TitleResetType;
    public bool IsOwn;
    public bool IsShow;
    public bool IsActive;
    public bool IsNew;
}
