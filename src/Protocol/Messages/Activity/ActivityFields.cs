namespace Protocol.Messages;

/// <summary>
/// An activity's four times in the 64-bit date form (i64 each): start, end, reward start, reward
/// end. Some uploads send the end again where the reward end belongs; the sender picks the values.
/// </summary>
[WireRecord]
public readonly partial record struct ActivityTimes(long Start, long Over, long RewardStart, long RewardOver)
{
}

/// <summary>An item and its count (u32 id, 32-bit count; the count is signed or unsigned as each list has it).</summary>
[WireRecord]
public readonly partial record struct ActivityItem(uint Id, int Count)
{
}

/// <summary>The body the ranking and fund uploads share: u32 activity id, the four times, the reward tiers.</summary>
[WireRecord]
public sealed partial record RankRewardFields(uint ActivityId, ActivityTimes Times, ValueList<ValueList<ActivityItem>> Tiers)
{
}

/// <summary>A pay or consume tier: u32 the amount, then its reward items.</summary>
[WireRecord]
public readonly partial record struct AmountTier(uint Amount, ValueList<ActivityItem> Rewards)
{
}

/// <summary>The body of the cumulative pay and consume uploads: u32 activity id, the four times, u8 reset, the tiers.</summary>
[WireRecord]
public sealed partial record CumulativeTierFields(uint ActivityId, ActivityTimes Times, byte Reset, ValueList<AmountTier> Tiers)
{
}

/// <summary>A pay or consume tier's claim: u32 activity id, u32 the tier's amount.</summary>
[WireRecord]
public readonly partial record struct TierClaimFields(uint ActivityId, uint Tier)
{
}

/// <summary>A claim's answer: u8 success; only on success i32 n × (u32 item, u32 count).</summary>
[WireRecord]
public sealed partial record TierClaimResult(bool Back, [When("Back")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ActivityItem> Items)
{
    public static TierClaimResult Refused { get; } = new(false, ValueList<ActivityItem>.Empty);
}

/// <summary>One tier's claimed flag in a cumulative state: u32 tier amount, u8 claimed.</summary>
[WireRecord]
public readonly partial record struct TierClaimed(uint Tier, byte GetReward);

/// <summary>A cumulative pay or consume state: u32 activity id, u32 the player's total, i32 n × (u32 tier, u8 claimed), u8 red dot.</summary>
[WireRecord]
public sealed partial record CumulativeProgressFields(uint ActivityId, uint Total, ValueList<TierClaimed> Tiers, byte RedPoint)
{
}
