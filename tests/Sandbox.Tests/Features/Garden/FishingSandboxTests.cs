/*
 * Drives the sandbox server's fishing with the client's own message writers and reads the outcome
 * from the notices the client's garden data raises, or straight from the server's bag. FeatureRoad
 * ties server, client and clock together; a test moves the clock forward itself to age a cast or a
 * step. Ask sends one request and returns its answer's payload, and Tries uses it to read the
 * tries left. Where the server should stay silent, a test sends a second request it does answer
 * right behind the first, and then checks that no catch was noticed.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features.Garden;

/// <summary>The sandbox's fishing against the client's garden data: casts, hits, purchases and automatic steps, each decided by the server.</summary>
public sealed class FishingSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        gardenTables: SandboxGardenTables.FromFolder(ShippedAssets.CsvData));

    /// <summary>
    /// Shared by all steps of a test, so it has to be cleared before a send whose notices are
    /// searched: an old notice of the same code would end the wait at once.
    /// </summary>
    private readonly DataNotices<GardenEventType> _notices;

    public FishingSandboxTests() => _notices = new DataNotices<GardenEventType>(ZRDataType.GARDEN, static code => (GardenEventType)code);

    public void Dispose() => _road.Dispose();

    private static DialogGardenData Data => ZRDataSubjectManager.Instance.GetData<DialogGardenData>();

    /// <summary>
    /// Clears the notices first, so the one found was raised after this call, then waits for the
    /// code and returns the first match's payload. Use it only for requests that get an answer; a
    /// dropped one raises nothing to wait for.
    /// </summary>
    private object? Ask(GardenEventType code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == code), request);
        return _notices.First(n => n.Code == code).Payload;
    }

    /// <summary>
    /// This is a real round trip that clears the notices through Ask, so check whatever you need
    /// from _notices before calling it.
    /// </summary>
    private uint Tries() => ((CmdReceiveFishingTimesFromLs)Ask(GardenEventType.UPDATEFISHING, CmdGetFishingTimesMessageSend.Instance.Writer())!).remainTimes;

    [Fact]
    public void A_cast_takes_a_try_and_one_timely_hit_catches_into_the_bag_and_the_log()
    {
        // A new role has 10 tries. The two starts below take one each, which is why 8 are left
        // although the first cast never got a report.
        Assert.Equal(10u, Tries());
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.GETSTARTFISHINGRESULT, CmdSendStartFishingMessage.Instance.Writer()));
        // a start while a cast is open (a missed cast, never reported) replaces it and takes its own try
        _road.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.GETSTARTFISHINGRESULT, CmdSendStartFishingMessage.Instance.Writer()));
        Assert.Equal(8u, Tries());
        _notices.Clear();
        // The hit goes out ahead of the tries request. Once the tries answer is in, the hit has
        // been dealt with, so a missing catch notice means it was refused and not merely late.
        _road.Send(() => _notices.Any(n => n.Code == GardenEventType.UPDATEFISHING),
            CmdSendFishingResultToLs.Instance.Writer(ResultType.SUCCEED, RewardPosition.BODY), CmdGetFishingTimesMessageSend.Instance.Writer());
        Assert.DoesNotContain(_notices, n => n.Code == GardenEventType.GOTWHICHFISH); // the new cast is younger than 0.3 s

        // The early report did not use up the cast. The same cast is now 2 s old, inside its 0.3
        // to 11 s window, and takes the hit without a new start.
        _road.Clock.Advance(TimeSpan.FromSeconds(2));
        uint fish = (uint)Ask(GardenEventType.GOTWHICHFISH, CmdSendFishingResultToLs.Instance.Writer(ResultType.SUCCEED, RewardPosition.BODY))!;
        // The draw is left random here, so any of these four ids will do; the test with fixed
        // draws checks which fish a draw gives.
        Assert.Contains(fish, new uint[] { 130301, 130302, 130303, 806001 });
        // Adds up the stacks of that fish and gets 0 if there are none. Aggregate is used because
        // LINQ's Sum has no overload for ulong.
        Assert.Equal(1UL, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == fish).Aggregate(0UL, (a, s) => a + s.Count));

        // a second report of the same cast is not answered: the log's answer comes first
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == GardenEventType.SHOWEVENTLIST),
            CmdSendFishingResultToLs.Instance.Writer(ResultType.SUCCEED, RewardPosition.HEAD), CmdSendOpenEventInterface.Instance.Writer());
        Assert.DoesNotContain(_notices, n => n.Code == GardenEventType.GOTWHICHFISH);
        // Exactly one log entry is expected, so this also fails if the repeated report was logged
        // a second time.
        Assert.Equal([fish], Data.dicFishCatchEvent.Values.Select(l => l.curFishId));
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]    // the cast's first moment
    [InlineData(11_000, true)] // its last
    [InlineData(11_001, false)]
    public void A_hit_is_taken_from_0_3_to_11_seconds_after_the_cast(int ms, bool caught)
    {
        // The cast's age is counted from this start. Advancing the clock by ms makes it exactly
        // that old when the hit arrives, so 299 and 300 fall on either side of the lower edge.
        Ask(GardenEventType.GETSTARTFISHINGRESULT, CmdSendStartFishingMessage.Instance.Writer());
        _road.Clock.Advance(TimeSpan.FromMilliseconds(ms));
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == GardenEventType.UPDATEFISHING),
            CmdSendFishingResultToLs.Instance.Writer(ResultType.SUCCEED, RewardPosition.TAIL), CmdGetFishingTimesMessageSend.Instance.Writer());
        Assert.Equal(caught, _notices.Any(n => n.Code == GardenEventType.GOTWHICHFISH));
    }

    [Fact]
    public void A_hit_report_of_a_failure_or_of_no_part_is_dropped_and_leaves_the_cast_open()
    {
        Ask(GardenEventType.GETSTARTFISHINGRESULT, CmdSendStartFishingMessage.Instance.Writer());
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        // Each pair breaks one rule only: the first reports a failure on a valid part, the second
        // a success on part 3, which is none of the parts. The frame is built by hand from raw
        // bytes to carry such values.
        foreach (var (result, part) in new[] { ((byte)1, (byte)1), ((byte)0, (byte)3) })
        {
            // Read anew in each round because the count keeps growing. It must rise by exactly
            // one, so the tries request sent along must not be ignored either.
            int ignored = _road.IgnoredCount;
            _notices.Clear();
            _road.Send(() => _notices.Any(n => n.Code == GardenEventType.UPDATEFISHING),
                MessageBody.Frame(new FishingResultMessage.Request(result, part)), CmdGetFishingTimesMessageSend.Instance.Writer());
            Assert.True(_road.IgnoredCount == ignored + 1, $"result {result}, part {part}");
            Assert.DoesNotContain(_notices, n => n.Code == GardenEventType.GOTWHICHFISH);
        }
        // No new start is made, so this catch can only come from the cast opened at the top, still
        // open after both dropped reports.
        Assert.NotNull(Ask(GardenEventType.GOTWHICHFISH, CmdSendFishingResultToLs.Instance.Writer(ResultType.SUCCEED, RewardPosition.HEAD)));
    }

    /// <summary>A draw that always falls at the same point of the chances.</summary>
    private sealed class FixedDraw(double at) : Random
    {
        /// <summary>
        /// Only NextDouble is fixed. Code that drew with Next would still get ordinary random
        /// numbers from the base class.
        /// </summary>
        public override double NextDouble() => at;
    }

    [Theory]
    // the part hit, where the draw falls (0 to 1 of the part's chances), and the catch (0 none)
    [InlineData(FishingResultMessage.Head, 0.0, 130301u)]
    [InlineData(FishingResultMessage.Head, 0.4999, 130301u)]
    [InlineData(FishingResultMessage.Head, 0.5, 130302u)] // exactly the first fish's share goes to the next
    [InlineData(FishingResultMessage.Body, 0.9, 130301u)] // the second fish has no body chance
    [InlineData(FishingResultMessage.Tail, 0.0, 0u)]      // no fish has a tail chance
    public void The_catch_is_drawn_by_the_chances_of_the_part_hit(byte part, double at, uint fish)
    {
        // Edits the very list the server draws from. The numbers after the id are the chances for
        // head, body and tail. For the head they add up to 2, so a draw of 0.4999 lands at 0.9998,
        // inside the first fish's share of 1, while 0.5 lands at 1.0 and goes to the second.
        var fishes = _road.Server.Options.GardenTables.Fishes;
        fishes.Clear();
        fishes.Add(new SandboxGardenTables.Fish(130301, 1, 1, 0));
        fishes.Add(new SandboxGardenTables.Fish(130302, 1, 0, 0));
        fishes.Add(new SandboxGardenTables.Fish(130303, 0, 0, 0));
        _road.Features.Get<SandboxFishing>().NewRandom = () => new FixedDraw(at);
        Ask(GardenEventType.GETSTARTFISHINGRESULT, CmdSendStartFishingMessage.Instance.Writer());
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == GardenEventType.UPDATEFISHING),
            CmdSendFishingResultToLs.Instance.Writer(ResultType.SUCCEED, (RewardPosition)part), CmdGetFishingTimesMessageSend.Instance.Writer());
        // Without a catch notice SingleOrDefault gives 0, the value the tail row expects; two
        // catches for one report would throw.
        Assert.Equal(fish, _notices.Where(n => n.Code == GardenEventType.GOTWHICHFISH).Select(n => (uint)n.Payload!).SingleOrDefault());
    }

    [Fact]
    public void The_creel_lists_each_fish_the_bag_holds_with_its_count_and_none_it_does_not()
    {
        var bag = _road.Features.Get<SandboxBag>();
        // The fish are put straight into the bag without any cast, so the creel has to be made
        // from what the bag holds and not from the catch log.
        bag.Grant(_road.RoleId, 130302, 3);
        var creel = (Dictionary<uint, FishData>)Ask(GardenEventType.SHOWCREELLIST, CmdSendOpenCreelInterface.Instance.Writer())!;
        Assert.Equal([(130302u, 3)], creel.Values.Select(f => (f.fishId, f.fishNum)));
    }

    [Fact]
    public void A_hit_after_the_cast_closed_is_not_answered_and_a_late_start_opens_a_new_cast()
    {
        // 12 s is past the 11 s a cast stays open, so the hit comes too late. The start that
        // follows succeeds without any report having closed the old cast.
        Ask(GardenEventType.GETSTARTFISHINGRESULT, CmdSendStartFishingMessage.Instance.Writer());
        _road.Clock.Advance(TimeSpan.FromSeconds(12));
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == GardenEventType.UPDATEFISHING),
            CmdSendFishingResultToLs.Instance.Writer(ResultType.SUCCEED, RewardPosition.TAIL), CmdGetFishingTimesMessageSend.Instance.Writer());
        Assert.DoesNotContain(_notices, n => n.Code == GardenEventType.GOTWHICHFISH);
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.GETSTARTFISHINGRESULT, CmdSendStartFishingMessage.Instance.Writer()));

        // With the tries at 0 and another 12 s gone, the last cast has run out as well, so the
        // refusal comes from the missing tries alone.
        _road.Features.Get<SandboxFishing>().SetTries(_road.RoleId, 0);
        _road.Clock.Advance(TimeSpan.FromSeconds(12));
        Assert.Equal(ResultType.FAILURE, Ask(GardenEventType.GETSTARTFISHINGRESULT, CmdSendStartFishingMessage.Instance.Writer()));
    }

    [Fact]
    public void Automatic_steps_need_a_card_and_five_seconds_and_one_click_needs_gold()
    {
        // One millisecond before now, so both cards have already ended when the first step is
        // asked for.
        long past = _road.Clock.Now.ToUnixTimeMilliseconds() - 1;
        _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, past, past);
        var step = (CmdGetAutomationFishingFromLs)Ask(GardenEventType.AUTOMATION_FISHINF, CmdSendAutomationFishingToLs.Instance.Writer())!;
        Assert.Equal(0u, step.fishingResult);

        // Extends only the first card, by one day (86,400,000 ms); the second stays ended, so one
        // running card is enough.
        _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, past + 86_400_000, past);
        step = (CmdGetAutomationFishingFromLs)Ask(GardenEventType.AUTOMATION_FISHINF, CmdSendAutomationFishingToLs.Instance.Writer())!;
        Assert.Equal(1u, step.fishingResult);
        _road.Clock.Advance(TimeSpan.FromSeconds(2));
        step = (CmdGetAutomationFishingFromLs)Ask(GardenEventType.AUTOMATION_FISHINF, CmdSendAutomationFishingToLs.Instance.Writer())!;
        Assert.Equal(0u, step.fishingResult); // too soon
        // Of the three steps asked for only one was taken, so 10 - 1 = 9: a refused step costs no
        // try.
        Assert.Equal(9u, Tries());

        // The test does not assume how much gold a new role has. With the price of 20 or more the
        // click succeeds and takes a try (9 to 8); with less it is refused and 9 remain.
        ulong gold = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == SandboxBag.GoldItem).Aggregate(0UL, (a, s) => a + s.Count);
        var one = (CmdGetFishingFromLs)Ask(GardenEventType.ONE_FISHINF_RESUIL, CmdSendFishingToLs.Instance.Writer())!;
        Assert.Equal(gold >= 20 ? 1u : 0u, one.fishingResult);
        Assert.Equal(gold >= 20 ? 8u : 9u, Tries());
    }

    [Theory]
    // milliseconds from one automatic step to the next: 4.8 s apart
    [InlineData(4_799, 0u)]
    [InlineData(4_800, 1u)]
    public void Automatic_steps_are_taken_from_exactly_their_interval(int ms, uint result)
    {
        // The first step starts the interval. The second is asked 4,799 ms later and refused, or
        // 4,800 ms later and taken, with the card good for a day so that only the interval
        // decides.
        long now = _road.Clock.Now.ToUnixTimeMilliseconds();
        _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, now + 86_400_000, 0);
        Assert.Equal(1u, ((CmdGetAutomationFishingFromLs)Ask(GardenEventType.AUTOMATION_FISHINF, CmdSendAutomationFishingToLs.Instance.Writer())!).fishingResult);
        _road.Clock.Advance(TimeSpan.FromMilliseconds(ms));
        Assert.Equal(result, ((CmdGetAutomationFishingFromLs)Ask(GardenEventType.AUTOMATION_FISHINF, CmdSendAutomationFishingToLs.Instance.Writer())!).fishingResult);
    }

    [Theory]
    // a card ending this very moment runs no more; either card running is enough
    [InlineData(0L, 0L, 0u)]
    [InlineData(1L, 0L, 1u)]
    [InlineData(0L, 1L, 1u)]
    public void Automatic_steps_need_a_card_that_ends_after_now(long weekLeft, long monthLeft, uint result)
    {
        // An end of now + 0 equals the server's time and counts as ended; now + 1 is the shortest
        // time that still runs. The clock must not move between this reading and the request.
        long now = _road.Clock.Now.ToUnixTimeMilliseconds();
        _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, now + weekLeft, now + monthLeft);
        Assert.Equal(result, ((CmdGetAutomationFishingFromLs)Ask(GardenEventType.AUTOMATION_FISHINF, CmdSendAutomationFishingToLs.Instance.Writer())!).fishingResult);
    }

    [Fact]
    public void One_click_with_no_tries_left_is_refused_and_takes_no_gold()
    {
        var bag = _road.Features.Get<SandboxBag>();
        // Enough gold is granted that its lack cannot be the reason for the refusal; the missing
        // tries must be.
        bag.Grant(_road.RoleId, SandboxBag.GoldItem, 1000);
        ulong gold = bag.BagOf(_road.RoleId).Held(SandboxBag.GoldItem);
        _road.Features.Get<SandboxFishing>().SetTries(_road.RoleId, 0);
        var one = (CmdGetFishingFromLs)Ask(GardenEventType.ONE_FISHINF_RESUIL, CmdSendFishingToLs.Instance.Writer())!;
        Assert.Equal(0u, one.fishingResult);
        Assert.Equal((gold, 0u), (bag.BagOf(_road.RoleId).Held(SandboxBag.GoldItem), Tries()));
    }

    [Fact]
    public void Purchases_add_the_tables_tries_for_its_price_until_the_vip_allowance_is_used()
    {
        // The gold is granted up front so that the allowance, not the price, ends the purchases.
        // The allowance is worked out from the role's VIP level on the server.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 1000);
        uint allowed = SandboxFishing.PurchasesFor(_road.Server.RoleInfo.StateOf(_road.RoleId).VipLevel);
        for (uint i = 0; i < allowed; i++)
        {
            _notices.Clear();
            _road.Send(() => _notices.Any(n => n.Code == GardenEventType.UPDATEFISHING), CmdSendBuyFishingCountToLs.Instance.Writer(), CmdGetFishingTimesMessageSend.Instance.Writer());
            // Each purchase adds 5 tries to the starting 10: 15 after the first, 20 after the
            // second. The tries request sent behind the purchase brings the new number into the
            // client's data.
            Assert.Equal(10u + 5 * (i + 1), Data.remainFishingTimes);
        }
        // Replaces the last tip, so the wait below can only be met by a tip shown for the purchase
        // beyond the allowance.
        TipManager.Instance.ShowTip("");
        _road.Send(() => TipManager.Instance.Last == CmdGetBuyFishingCountFromLs.CountShortTip, CmdSendBuyFishingCountToLs.Instance.Writer());
        Assert.Equal(10u + 5 * allowed, Tries());
    }
}
