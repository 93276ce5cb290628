namespace Client;

/// <summary>A VIP daily reward claim's result.</summary>
public enum GetVipRewardState
{
    None = 0,
    Succ = 1,
    Error = 2,
    AlreadyGeted = 3,
    NotMatched = 4,
    Other = 10,
}
