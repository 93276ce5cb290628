/*
 * Exercises the garden feature end to end: small helpers send a client request over the road, wait
 * for the matching response and return it, and the tests compare its fields with the server's bag,
 * tables and clock. Response probes are registered in the command set before the road is built
 * around it, because the count and tip tests read what the probes have seen. xUnit builds a new
 * instance for each case, so bag, pots and clock start afresh. Ripeness and thirst are tested by
 * advancing the road's clock, with no real waiting.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features.Garden;

/// <summary>The gardens' answers as the sandbox writes them: success flags, tip kinds, ripeness and thirst at their moments, the pots a VIP level opens.</summary>
public sealed class GardenWireSandboxTests : IDisposable
{
    private const byte Flowers = SandboxGarden.Garden, Farm = SandboxGarden.Farm;
    /// <summary>
    /// The rose is the flower garden's seed and the cabbage the farm's; sowing a rose on the farm
    /// is refused, which the first test uses.
    /// </summary>
    private const uint Rose = 100002, Cabbage = 130101;

    private readonly FeatureRoad _road;

    public GardenWireSandboxTests()
    {
        // The set must hold the probes before it is passed to the road below, which receives its
        // commands at construction.
        var commands = new CommandsSet();
        Probe<InitGardenMessage.Response>.Register(commands);
        Probe<OneFlowerPotMessage.Response>.Register(commands);
        Probe<SeedAllMessage.Response>.Register(commands);
        Probe<GardenTipsMessage.Response>.Register(commands);
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            gardenTables: SandboxGardenTables.FromFolder(ShippedAssets.CsvData));
        // The answer is discarded, but it leaves one garden response in the probe, so later tests
        // compare with a count taken beforehand.
        Garden(Farm);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Sends flag 1, the one that gets an answer; with flag 0 or 2 the wait for a response would
    /// have nothing to end it.
    /// </summary>
    private IReadOnlyList<GardenPot> Garden(byte type) => _road.Ask<InitGardenMessage.Response, InitGardenMessage.Request>(new(type, 1)).Pots;

    private OneFlowerPotMessage.Response Pot(byte type, uint pot, byte action) =>
        _road.Ask<OneFlowerPotMessage.Response, OneFlowerPotMessage.Request>(new(type, pot, action));

    /// <summary>
    /// Sowing has its own request type but shares the response type of the other pot actions, so
    /// both end up in the same probe.
    /// </summary>
    private OneFlowerPotMessage.Response Sow(byte type, uint pot, uint seed) =>
        _road.Ask<OneFlowerPotMessage.Response, SeedOneFlowerPotMessage.Request>(new(type, pot, seed));

    private byte SeedAll(byte type, uint seed) => _road.Ask<SeedAllMessage.Response, SeedAllMessage.Request>(new(type, seed)).Success;

    /// <summary>
    /// Reads the server's own bag, so seed costs are checked at their source and not from a
    /// message.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    [Fact]
    public void Sowing_all_answers_1_only_when_it_sowed_and_sows_only_the_open_empty_pots()
    {
        // a new role of level 10: pots 1 to 4 open
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Rose, 9);
        // Taken after the grant, so the expected 4 fewer roses holds whatever the role owned
        // before.
        ulong roses = Held(Rose);
        Assert.Equal(1, SeedAll(Flowers, Rose));
        // Five pots are read to check the boundary: pots 1 to 4 now grow and pot 5, still closed,
        // does not.
        Assert.Equal([true, true, true, true, false], Garden(Flowers).Take(5).Select(p => p.State == GardenPot.Seediing));
        Assert.Equal(roses - 4, Held(Rose));
        // no empty open pot left, and a flower seed on the farm
        Assert.Equal(0, SeedAll(Flowers, Rose));
        Assert.Equal(0, SeedAll(Farm, Rose));
        // The count is unchanged since the first sowing, so neither refused request cost a seed.
        Assert.Equal(roses - 4, Held(Rose));
    }

    [Fact]
    public void A_pots_answer_says_1_for_a_done_action_and_0_for_a_refused_one()
    {
        Assert.Equal(0, Pot(Flowers, 1, OneFlowerPotMessage.Water).Success);    // nothing grows there
        Assert.Equal(0, Pot(Flowers, 1, OneFlowerPotMessage.Harvest).Success);
        Assert.Equal(1, Sow(Flowers, 1, Rose).Success);
        Assert.Equal(1, Pot(Flowers, 1, OneFlowerPotMessage.Water).Success);
        Assert.Equal(0, Pot(Flowers, 1, OneFlowerPotMessage.Water).Success);    // watered already
    }

    [Theory]
    [InlineData(Flowers, Rose, GardenTipsMessage.WaterGetFertilize, GardenTipsMessage.HarvestGetProp)]
    [InlineData(Farm, Cabbage, GardenTipsMessage.WaterGetFertilizeVege, GardenTipsMessage.HarvestGetPropVege)]
    public void The_tips_of_watering_and_harvesting_are_of_the_gardens_own_kind(byte type, uint seed, byte waterTip, byte harvestTip)
    {
        // With no chance of fertilizer, the tips become predictable and the whole list can be
        // compared below.
        _road.Server.Options.GardenTables.FertilizeChance = 0;
        Assert.Equal(1, Sow(type, 1, seed).Success);
        Pot(type, 1, OneFlowerPotMessage.Water);
        // A day is long enough for either seed to ripen, as the successful harvest confirms.
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, Pot(type, 1, OneFlowerPotMessage.Harvest).Success);
        // One more round trip before the probe is read, so that tips sent ahead of this answer
        // have arrived. The comparison covers the whole sequence, so an extra or reordered tip
        // fails it.
        Garden(type);
        Assert.Equal([(waterTip, (byte)1), (harvestTip, (byte)1)], Probe<GardenTipsMessage.Response>.Seen.Select(t => (t.Kind, t.Success)));
    }

    [Theory]
    [InlineData(0, false, false)]   // a ripeness notice: no answer
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void A_garden_is_answered_for_flag_1_only_and_an_unknown_flag_is_dropped(byte flag, bool answered, bool dropped)
    {
        int ignored = _road.IgnoredCount, seen = Probe<InitGardenMessage.Response>.Seen.Count;
        _road.Player.SendMsg(MessageBody.Frame(new InitGardenMessage.Request(Flowers, flag)));
        // SendMsg does not wait, and flags 0 and 2 bring no garden answer to wait for. This later
        // request does get an answer, and once it is here the earlier message has been dealt with;
        // its own result is ignored.
        SeedAll(Flowers, 0);
        Assert.Equal((answered, dropped), (Probe<InitGardenMessage.Response>.Seen.Count > seen, _road.IgnoredCount > ignored));
    }

    [Theory]
    [InlineData(OneFlowerPotMessage.None, false)]
    [InlineData(OneFlowerPotMessage.Water, true)]
    [InlineData(OneFlowerPotMessage.OneMature, true)]
    [InlineData(7, false)]
    public void A_pot_action_of_no_kind_is_dropped(byte action, bool answered)
    {
        int ignored = _road.IgnoredCount, seen = Probe<OneFlowerPotMessage.Response>.Seen.Count;
        _road.Player.SendMsg(MessageBody.Frame(new OneFlowerPotMessage.Request(Flowers, 1, action)));
        SeedAll(Flowers, 0);
        // Here a message is either answered or dropped, hence the negation. Answered does not mean
        // successful: pot 1 is empty, so Water is refused, yet the refusal is an answer.
        Assert.Equal((answered, !answered), (Probe<OneFlowerPotMessage.Response>.Seen.Count > seen, _road.IgnoredCount > ignored));
    }

    [Theory]
    // seconds after sowing a rose of 60 s: ripe from 2 s before it is due
    [InlineData(57.999, false)]
    [InlineData(58, true)]
    public void A_pot_is_ripe_from_two_seconds_before_its_time(double seconds, bool ripe)
    {
        Sow(Flowers, 1, Rose);
        _road.Clock.Advance(TimeSpan.FromSeconds(seconds));
        // OneMature returns the pot's current state. For a 60 s rose, 60 - 2 = 58 s is already
        // Mature, while 57.999 s is still growing.
        Assert.Equal(ripe ? GardenPot.Mature : GardenPot.Seediing, Pot(Flowers, 1, OneFlowerPotMessage.OneMature).Pot.State);
    }

    [Theory]
    // the sample table: a sown pot thirsts for 600 s, a watered one is quenched for 1800 s
    [InlineData(1799.999, false)]
    [InlineData(1800, true)]
    public void A_watered_pot_thirsts_again_at_exactly_its_quenched_time(double seconds, bool thirsty)
    {
        var sown = Sow(Flowers, 1, Rose).Pot;
        Assert.Equal((true, 600u), (sown.IsNeedWatering, sown.NextWaterOrNotTime));
        var watered = Pot(Flowers, 1, OneFlowerPotMessage.Water).Pot;
        Assert.Equal((false, 1800u), (watered.IsNeedWatering, watered.NextWaterOrNotTime));
        // A 60 s rose would be ripe long before the 1800 s mark; 7200 s keeps it growing
        // throughout the wait, so thirst alone is tested.
        _road.Server.Options.GardenTables.Seeds[Rose] = _road.Server.Options.GardenTables.Seeds[Rose] with { GrowSeconds = 7200 };
        _road.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(thirsty, Garden(Flowers)[0].IsNeedWatering);
    }

    [Fact]
    public void A_seed_of_no_growing_time_is_not_sown()
    {
        var seeds = _road.Server.Options.GardenTables.Seeds;
        seeds[Rose] = seeds[Rose] with { GrowSeconds = 0 };
        ulong roses = Held(Rose);
        // Both ways of sowing must refuse, and the unchanged count then shows that no seed was
        // taken.
        Assert.Equal(0, Sow(Flowers, 1, Rose).Success);
        Assert.Equal(0, SeedAll(Flowers, Rose));
        Assert.Equal(roses, Held(Rose));
    }

    [Theory]
    // pot 8 opens at VIP 1, pot 9 at VIP 3
    [InlineData(0u, false, false)]
    [InlineData(1u, true, false)]
    [InlineData(3u, true, true)]
    public void A_vip_pot_is_open_from_exactly_its_vip_level(uint vip, bool eighth, bool ninth)
    {
        _road.Server.RoleInfo.Store.Update(_road.RoleId, ISandboxRoleInfo.Start, s => s with { VipLevel = vip });
        var pots = Garden(Flowers);
        // The list is zero-based, so index 7 is pot 8 and index 8 is pot 9. A true IsGetLock means
        // the pot is open.
        Assert.Equal((eighth, ninth), (pots[7].IsGetLock, pots[8].IsGetLock));
    }
}
