namespace Protocol.Messages;

/// <summary>
/// The faction's profile block, shared by the notice answer (26, 47) and the building upgrade answer (26, 54):
/// name, u32 level, purpose, notice, u32 contribution, u32 members, u32 capacity, leader name, i64 founding ticks.
/// </summary>
[WireRecord]
public sealed partial record FactionNotice(string Name, uint Grade, string Purpose, string Notice, uint Contribution, uint CurNum, uint SumNum, string LeaderName, long CreateTicks)
{
}
