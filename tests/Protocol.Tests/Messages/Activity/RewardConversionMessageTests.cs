/*
 * Fixes the bytes of the reward conversion's usage counts, its exchange request and both outcomes
 * of an exchange. The delegates in Bodies build the messages and pass them with the expected hex
 * to Golden.Check; the theory below only invokes them.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The reward conversion's counts and its exchange, each against its field list.</summary>
public sealed class RewardConversionMessageTests
{
    /// <summary>
    /// Code 0 means converted and is followed by a counted reward list, item 101003 being 0x18A8B
    /// or 8B8A0100. The refusal is the single byte 03, without even a zero count.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "counts: id, n × (conversion id, times used)", () => Golden.Check(new RewardConversionListMessage.Reply(9040, ValueList.Of(new RewardConversionListMessage.Used(1, 2))), "50230000 01000000 01000000 02000000") },
        { "exchange: id, conversion id", () => Golden.Check(new UseRewardConversionMessage.Request(9040, 2), "50230000 02000000") },
        { "converted: u8 0, n × (item, count)", () => Golden.Check(new UseRewardConversionMessage.Response(0, ValueList.Of(new UseRewardConversionMessage.Reward(101003, 1))), "00 01000000 8B8A0100 01000000") },
        { "refused: the code alone", () => Golden.Check(new UseRewardConversionMessage.Response(UseRewardConversionMessage.AtLimit, ValueList<UseRewardConversionMessage.Reward>.Empty), "03") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }
}
