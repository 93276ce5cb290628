namespace Client;

/// <summary>One event of the faction's log: the date and time as the server writes them, the names, post, kinds and item.</summary>
public sealed class FactionEventListData
{
    public string eventyears = "";
    public string eventTimer = "";
    public string eventPlayerOneName = "";
    public string eventPlayerTwoName = "";
    public uint upDatePostType;
    public EmFactionEventType emFactionEventType;
    public EmFactionEventSmallType EmFactionEventSmallType;
    public uint ItemId;
    public uint ItemCount;
}
