namespace Client;

/// <summary>Stand-in until its feature lands: kind of a faction shop request.</summary>
public enum FactionShopMessageType : byte
{
    GetShopData = 0,
}
