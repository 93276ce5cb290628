namespace Client;

/// <summary>One bubble of a list by its table id; each list fills one of the three flags.</summary>
public sealed class BubbleInfo
{
    public uint bubbleId;
    /// <summary>The owned bubble in use.</summary>
    public bool isActivate;
    /// <summary>A buyable bubble already bought.</summary>
    public bool isAlreadyBuy;
    /// <summary>An activity bubble already obtained.</summary>
    public bool isAreadyHad;
}

/// <summary>The result of a bubble purchase.</summary>
public enum BuyBubbleState : byte
{
    None = 0,
    Succ = 1,
    GoldRequest = 2,
    SilverRequest = 3,
    Owned = 4,
    BubbleCanNotBuy = 5,
    Other = 10,
}
