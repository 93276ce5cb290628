namespace Client;

/// <summary>The part of the fish on which the hook stopped.</summary>
public enum RewardPosition : byte
{
    HEAD = 0,
    BODY = 1,
    TAIL = 2,
}

/// <summary>The answer to a purchase of fishing tries.</summary>
public enum BuyCountResult : byte
{
    SUCCESS = 0,
    FAILFORCOUNTNOTENOUGH = 1,
    FAILFORGOLDNOTENOUGH = 2,
}

/// <summary>One line of the creel reply: the item and how many.</summary>
public sealed record FishData(uint fishId, int fishNum);

/// <summary>One line of the catch log: its sort number, the item, how many and when.</summary>
public sealed record ListFishingData(int fishingSort, uint curFishId, int curFishNum, DateTime curTime);
