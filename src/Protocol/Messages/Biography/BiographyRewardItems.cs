namespace Protocol.Messages;

/// <summary>
/// The answer of a biography reward claim (star reward 20/214, finish reward 20/246): u8 flag
/// (non-zero is true); only when set i32 count (none below 1) and per item u32 id, u32 count.
/// </summary>
[WireRecord]
public sealed partial record BiographyRewardItems(bool Back, [When("Back")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<BiographySweepMessage.Item> Items)
{
}
