namespace Client;

/// <summary>Stand-in until its feature lands: refresh type of a piece-store refresh.</summary>
public enum PieceStoreRefreshType : byte
{
    NONE = 0,
    AUTO = 1,
    HAND = 2,
}
