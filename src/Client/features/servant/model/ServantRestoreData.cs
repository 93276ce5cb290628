namespace Client;

/// <summary>How a servant is reset.</summary>
public enum ServantRestoreType : byte
{
    FREE = 1,
    GOLD = 2,
}

/// <summary>The restore reply: the server's result, passed on unchanged, and the items given back.</summary>
public sealed class ServantRestoreData
{
    public byte Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
