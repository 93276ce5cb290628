namespace Client;

/// <summary>How often a piece-store goods can be bought.</summary>
public enum ExchangeCycle : byte
{
    EVERYDAY = 1,
    FOREVER = 2,
    EVERYWEEK = 3,
    REFRESH = 4,
}

/// <summary>What made the piece store's offer: only asked for, the deadline, or a paid refresh.</summary>
public enum RefreshPieceStoreType : byte
{
    NONE = 0,
    AUTO = 1,
    HAND = 2,
}

public enum UpdatePieceStoreListReturnCode : byte
{
    VALID = 1,
    REFRESHERROR = 2,
    ITEMTABLEERROR = 3,
    MONEYLESS = 4,
    ITEMLESS = 5,
}

public enum BeforeUpdatePieceStoreReturnCode : byte
{
    VALID = 1,
    MONEYLESS = 2,
    ITEMLESS = 3,
    NOTIMES = 4,
    ISRESETING = 5,
}

public enum BuyPieceReturnCode : byte
{
    VALID = 1,
    ONLYIDINVALID = 2,
    BUYERROR = 3,
    MONEYLESS = 4,
    PIECESTOREERROR = 5,
    BAGFULL = 6,
    ISRESETING = 7,
}

/// <summary>The change codes of the piece store's data, with what each carries.</summary>
public enum PieceStoreNotice
{
    /// <summary>The next automatic refresh (long, milliseconds since 1970).</summary>
    Deadline = 0,
    /// <summary>A refresh answer arrived (no payload).</summary>
    Refreshed = 1,
    /// <summary>A paid refresh gave a new offer (no payload).</summary>
    HandOffer = 2,
    /// <summary>A paid refresh failed (the list code, byte).</summary>
    HandOfferFailed = 3,
    /// <summary>The deadline gave a new offer (no payload).</summary>
    AutoOffer = 4,
    /// <summary>The deadline's refresh failed (the list code, byte).</summary>
    AutoOfferFailed = 5,
    /// <summary>The offer as it stands (no payload).</summary>
    Offer = 6,
    /// <summary>A goods was bought (its unique id).</summary>
    Bought = 8,
    /// <summary>A purchase was refused (the goods' unique id).</summary>
    BuyFailed = 9,
}
