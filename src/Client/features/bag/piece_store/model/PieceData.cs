namespace Client;

/// <summary>One goods of the piece store's current offer, as the server sent it.</summary>
public sealed class PieceData
{
    public string OnlyId = string.Empty;
    public uint ExchangeId;
    public ExchangeCycle ExchangeCycle;
    public uint PieceNum;
    public uint Price;
    public bool HadExchange;
}
