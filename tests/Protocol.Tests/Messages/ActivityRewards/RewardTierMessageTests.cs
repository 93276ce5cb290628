/*
 * Checks the level-reward and online-reward messages, which share the tier list but differ in how
 * they refuse a claim. Tiers builds that list for the rows of Bodies, whose delegates the theory
 * runs; some rows check a request and its reply together.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The level-reward (59, 1–2) and online-reward (61, 1–2) messages, each against its field list.</summary>
public sealed class RewardTierMessageTests
{
    /// <summary>
    /// Turns (level or minutes, claimed) pairs into marks in the order given, which is also the
    /// order of the expected bytes.
    /// </summary>
    private static ValueList<TierMark> Tiers(params (uint, bool)[] t) => new(t.Select(x => new TierMark(x.Item1, x.Item2)).ToArray());

    /// <summary>
    /// The online list request sends an id only after the byte 0; after 1 the body ends. Online
    /// time counts 100 ns units, so 90 seconds is 900,000,000, or 0x35A4E900, in eight bytes. A
    /// refused level claim is 00 alone, while a refused online claim is 00 followed by a zero
    /// count.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "level list: u32 id, n × (u32 level, u8 claimed)", () => { Golden.Check(new LevelRewardListMessage.Request(102), "66000000"); Golden.Check(new LevelRewardListMessage.Response(102, Tiers((10, false), (20, true))), "66000000 02000000 0A00000000 1400000001"); } },
        { "level claim: u32 id, u32 level; granted with its items", () => { Golden.Check(new LevelRewardGetRewardMessage.Request(102, 20), "66000000 14000000"); Golden.Check(new LevelRewardGetRewardMessage.Response(true, new ValueList<ActivityItem>([new ActivityItem(500001, 10000)])), "01 01000000 21A10700 10270000"); } },
        { "level claim refused: the flag alone", () => Golden.Check(LevelRewardGetRewardMessage.Response.Refused, "00") },
        { "online list of one activity: u8 0, u32 id", () => Golden.Check(new OnlineRewardListMessage.Request(0, 101), "00 65000000") },
        { "online list of every activity: u8 1 alone", () => Golden.Check(new OnlineRewardListMessage.Request(1), "01") },
        { "online state: u32 id, i64 100 ns units, n × (u32 minutes, u8 claimed)", () => Golden.Check(
            new OnlineRewardListMessage.Response(101, 90 * 10_000_000L, Tiers((0, true), (30, false))), "65000000 00E9A43500000000 02000000 0000000001 1E00000000") },
        { "online claim: u32 id, u32 minutes; a refusal still carries its count", () => { Golden.Check(new OnlineRewardGetRewardMessage.Request(101, 30), "65000000 1E000000"); Golden.Check(new OnlineRewardGetRewardMessage.Response(false, ValueList<ActivityItem>.Empty), "00 00000000"); } },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }
}
