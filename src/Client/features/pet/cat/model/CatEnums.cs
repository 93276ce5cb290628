namespace Client;

/// <summary>The cat data message's kinds (0–4) and the cat data's change codes (0–7).</summary>
public enum CatDataType
{
    CatMain = 0,
    CatHandbook = 1,
    CatPropUse = 2,
    CatFoodUse = 3,
    CatThings = 4,
    CatAwardsGet = 5,
    CatComeBuy = 6,
    CatComeCount = 7,
}

/// <summary>The child types of the cat items (item type 6): toys and food.</summary>
public enum ItemCatType : byte
{
    TOY = 1,
    FOOD = 2,
}

/// <summary>What a purchase buys: cat visits, or the second scene.</summary>
public enum CatBuyType
{
    BuyCount = 1,
    BuyScene = 10,
}

/// <summary>What a log event tells.</summary>
public enum CatThings
{
    CatCome = 1,
    GetLeave = 2,
}

/// <summary>A cat's action: the cat table's animation column it plays.</summary>
public enum ActionType
{
    staticAction = 1,
    sleepAction = 2,
    palyAction = 3,
    staticActiont = 4,
    sleepActiont = 5,
    palyActiont = 6,
    playHand = 7,
    onBox = 8,
}
