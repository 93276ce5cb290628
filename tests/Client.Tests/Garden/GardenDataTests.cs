/*
 * Feeds module-24 replies to their response handlers and checks what then stands in
 * DialogGardenData, the GARDEN notices raised, the alarms armed and the requests sent. The
 * constructor makes a headless engine, ties the client clock to engine time and installs the
 * recording sender and notice collector, so a test moves from "growing" to "ripe" by stepping the
 * host. Garden (type 1) and farm (type 2) share one data object and one alarm list, which is why
 * many tests fill both and check that only the addressed one changes. The data, alarms, tips and
 * client context are reached through singletons, so their state is not held by the test object.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Garden;

/// <summary>The garden data as the module-24 replies reach it: pots, harvest alarms, harvests and the logout.</summary>
public sealed class GardenDataTests : IDisposable
{
    /// <summary>
    /// Wall-clock origin of the tests: engine second 0 is this instant, and the ripe dates made by
    /// At are offsets from it.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent;
    private readonly DataNotices _notices;

    /// <summary>
    /// Derives stopwatch, tick count and UTC time from the one engine time, so StepSeconds(3f)
    /// moves all three by about 3000 ms and no test waits in real time.
    /// </summary>
    private sealed class FrameClock : IClientClock
    {
        public long StopwatchMilliseconds() => (long)Math.Round(Time.TimeSinceStart * 1000.0);
        /// <summary>
        /// The unchecked cast lets the count wrap to negative beyond int.MaxValue milliseconds
        /// instead of throwing.
        /// </summary>
        public int TickCount() => unchecked((int)StopwatchMilliseconds());
        public DateTime UtcNow() => Now.AddMilliseconds(StopwatchMilliseconds());
        public TimeZoneInfo Zone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// The host field is initialised before this body runs, so the engine exists when the clock is
    /// put in place. The clock goes in before the time sync, which then works on engine time rather
    /// than on the machine's.
    /// </summary>
    public GardenDataTests()
    {
        ClientContext.Current.Clock = new FrameClock();
        CommonVariable.ApplyTimeSync(At(0));
        _sent = RecordingSender.Install();
        _notices = new DataNotices(ZRDataType.GARDEN);
    }

    public void Dispose() => _notices.Dispose();

    /// <summary>
    /// Asks the manager anew at each use, so a check made after a logout or reset sees the object
    /// the manager holds then, not a stale reference.
    /// </summary>
    private static DialogGardenData Data => ZRDataSubjectManager.Instance.GetData<DialogGardenData>();

    /// <summary>
    /// Unix milliseconds of the instant the given seconds after Now; negative values give a past
    /// date, so At(-5) lies 5000 ms before At(0).
    /// </summary>
    private static long At(double seconds) => (long)(Now.AddSeconds(seconds) - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Builds a pot whose fields agree with its state: an empty one has seed 0, and only a growing
    /// one has a ripe date. With the default ripeIn a growing pot gets At(0), which is Now and not
    /// zero, so a pot without a date has to be built by hand.
    /// </summary>
    private static GardenPot Pot(uint id, byte state, double ripeIn = 0, bool owned = true, uint seed = 100002) =>
        new(id, owned, state, state == GardenPot.Empty ? 0 : seed, 60, 0, state == GardenPot.Seediing ? At(ripeIn) : 0, 30, false, false);

    /// <summary>
    /// Pads the given pots with empty ones to nine and feeds them as one init reply. Padding ids go
    /// on from the count of given pots, so one given pot is followed by ids 2 to 9, whatever its
    /// own id. More than nine pots would make the Range count negative and throw.
    /// </summary>
    private static void Init(byte type, params GardenPot[] first)
    {
        var pots = first.Concat(Enumerable.Range(first.Length + 1, 9 - first.Length).Select(i => Pot((uint)i, GardenPot.Empty)));
        Feed(new CmdInitGardenResponseData(), new InitGardenMessage.Response(type, new ValueList<GardenPot>(pots)));
    }

    private List<InitGardenMessage.Request> InitRequests() =>
        _sent.Readers.Where(r => r.BigId == 24 && r.SmallId == 1).Select(InitGardenMessage.Request.Read).ToList();

    /// <summary>
    /// Sorted, so the checks do not depend on the order in which the alarms were armed.
    /// </summary>
    private static List<uint> Alarms() => TimerAlarmManager.Instance.TimerAlarmInfoList.Where(a => a.CurrentZRDataType == ZRDataType.GARDEN).Select(a => a.AlarmIndex).Order().ToList();

    /// <summary>
    /// Alarm indexes are the pot number for the garden and 9 plus the pot number for the farm, so
    /// farm pot 3 gets 12 and the two ranges, 1 to 9 and 10 to 18, do not meet. When the alarm
    /// fires, notice 56 or 57 goes out and the init of that same garden is requested again.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3u, 56, 1)]
    [InlineData(1, 9, 9u, 56, 1)]
    [InlineData(2, 1, 10u, 57, 2)]
    [InlineData(2, 3, 12u, 57, 2)]
    [InlineData(2, 9, 18u, 57, 2)]
    public void A_growing_pot_arms_its_alarm_by_garden_and_its_firing_tells_the_city_and_the_server(byte type, int pot, uint index, int notice, byte asked)
    {
        // The growing pot comes last with its number as its id, so its place in the reply and its
        // id agree.
        var pots = Enumerable.Range(1, pot).Select(i => i == pot ? Pot((uint)i, GardenPot.Seediing, 2) : Pot((uint)i, GardenPot.Empty)).ToArray();
        Init(type, pots);
        Assert.Equal(new[] { index }, Alarms());
        Assert.Equal(type == 1 ? 0 : 25, _notices.Single().Code);
        // Three seconds pass the ripe date, which lies two seconds ahead.
        _host.StepSeconds(3f);
        Assert.Empty(Alarms());
        Assert.Equal(notice, _notices[^1].Code);
        Assert.Equal(new[] { new InitGardenMessage.Request(asked, 0) }, InitRequests());
    }

    [Fact]
    public void Every_growing_pot_of_the_nine_counts_down_to_its_water_change_and_a_reset_stops_them()
    {
        // Pots 1 and 9 grow and differ in their last flag, which decides between NONEEDWATER and
        // NEEDWATER. Pot 5 is ripe with that flag set and still gets no countdown, so the state is
        // what counts.
        var pots = Enumerable.Range(1, 9).Select(i => (uint)i switch
        {
            1 => new GardenPot(1, true, GardenPot.Seediing, 100002, 60, 0, At(600), 30, false, false),
            9 => new GardenPot(9, true, GardenPot.Seediing, 100002, 60, 0, At(600), 45, false, true),
            5 => new GardenPot(5, true, GardenPot.Mature, 100002, 60, 0, 0, 20, false, true),
            var id => new GardenPot(id, true, GardenPot.Empty, 0, 0, 0, 0, 0, false, false),
        });
        Feed(new CmdInitGardenResponseData(), new InitGardenMessage.Response(2, new ValueList<GardenPot>(pots)));
        var data = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        var countdowns = data.GardenWateringCountDownToolDic[GardenFarmType.FARM];
        Assert.Equal("1:NONEEDWATER:30 9:NEEDWATER:45", string.Join(" ", countdowns.OrderBy(c => c.Key).Select(c => c.Key + ":" + c.Value.needWateringTimingType + ":" + c.Value.CurrentTime)));
        // The countdown objects are kept before the reset, so the check looks at those very
        // objects and not at what the dictionary holds afterwards. A missing timer counts as not
        // running.
        var held = countdowns.Values.ToList();
        data.Reset();
        Assert.All(held, c => Assert.Equal((0L, NeedWateringTimingType.STOP, false), (c.CurrentTime, c.needWateringTimingType, c.CurrentTimer?.IsRunning ?? false)));
    }

    [Fact]
    public void An_init_with_three_ripe_pots_tells_three_times_and_a_growing_pot_past_or_without_ripe_date_fires_at_once()
    {
        // Built by hand because the ripe date must be 0, which Pot cannot give for a growing pot.
        var noDate = new GardenPot(4, true, GardenPot.Seediing, 100002, 60, 0, 0, 30, false, false);
        Init(1, Pot(1, GardenPot.Mature), Pot(2, GardenPot.Mature), Pot(3, GardenPot.Mature), noDate, Pot(5, GardenPot.Seediing, -5), Pot(6, GardenPot.Seediing, 30));
        Assert.Equal(new[] { 0, 56, 56, 56 }, _notices.Select(n => n.Code));
        Assert.Equal(3, InitRequests().Count);
        Assert.All(InitRequests(), r => Assert.Equal(new InitGardenMessage.Request(1, 0), r));
        // Overdue pots 4 and 5 still get an alarm during the init; they fire with the next engine
        // step, not inside the reply's handling.
        Assert.Equal(new[] { 4u, 5u, 6u }, Alarms());
        _host.StepSeconds(0.5f);
        Assert.Equal(new[] { 6u }, Alarms());
        // One notice for the init, three for the ripe pots and two for the overdue alarms; the
        // five 56s are matched by five requests.
        Assert.Equal(new[] { 0, 56, 56, 56, 56, 56 }, _notices.Select(n => n.Code));
        Assert.Equal(5, InitRequests().Count);
        Init(2, Pot(1, GardenPot.Mature));
        Assert.Equal(6, InitRequests().Count);
        Assert.Equal(9, Data.GardenDataDic[GardenFarmType.GARDEN].Count); // the farm's init left the garden alone
        Assert.Equal(new[] { 6u }, Alarms());
    }

    /// <summary>
    /// Place and id are told apart by giving the first place id 7: it is found under key 1. The
    /// one-pot reply for the farm goes under key 4, its own id, and arms alarm 9 + 4 = 13.
    /// </summary>
    [Fact]
    public void An_init_keys_its_pots_by_place_and_a_one_pot_reply_by_its_own_id()
    {
        Init(1, Pot(7, GardenPot.Empty));
        Assert.Equal(7u, Data.GardenDataDic[GardenFarmType.GARDEN][1].flowerpotID);
        Feed(new CmdGardenRefreshOneFlowerPotResponseData(), new OneFlowerPotMessage.Response(2, 1, Pot(4, GardenPot.Seediing, 30), OneFlowerPotMessage.Seed));
        Assert.Equal(FlowerPotStateType.SEEDIING, Data.GardenDataDic[GardenFarmType.FARM][4].flowerPotStateType);
        Assert.Equal(new[] { 13u }, Alarms());
        Assert.Equal((62, (object?)4u), _notices[^1]);
        // An uproot reply brings the pot back empty, and its alarm must go with it, or it would
        // fire for a plant that is gone.
        Feed(new CmdGardenRefreshOneFlowerPotResponseData(), new OneFlowerPotMessage.Response(2, 1, Pot(4, GardenPot.Empty), OneFlowerPotMessage.Uproot));
        Assert.Empty(Alarms());
        int before = _notices.Count;
        // The refused reply carries a ripe pot, yet neither a notice nor the stored state follows
        // from it.
        Feed(new CmdGardenRefreshOneFlowerPotResponseData(), new OneFlowerPotMessage.Response(2, 0, Pot(4, GardenPot.Mature), OneFlowerPotMessage.Harvest));
        Assert.Equal(before, _notices.Count);
        Assert.Equal(FlowerPotStateType.EMPTY, Data.GardenDataDic[GardenFarmType.FARM][4].flowerPotStateType);
    }

    [Fact]
    public void A_refused_harvest_all_clears_nothing_and_an_unknown_pot_ends_it_untold_with_the_pots_before_it_emptied()
    {
        Init(1, Pot(1, GardenPot.Mature), Pot(2, GardenPot.Mature), Pot(3, GardenPot.Mature));
        // Drops the notices of the init, so the checks below see those of the harvest replies
        // alone.
        _notices.Clear();
        var items = ValueList.Of(new GardenItem(110201, 2));
        Feed(new CmdGardenHarvestMultiResponseData(), new HarvestAllMessage.Response(1, 0, ValueList.Of(1u), items));
        Assert.Empty(_notices);
        Assert.Equal(FlowerPotStateType.MATURE, Data.GardenDataDic[GardenFarmType.GARDEN][1].flowerPotStateType);
        Assert.Equal(LanguageTableManager.Instance.GetContent(10567), TipManager.Instance.Last);

        Feed(new CmdGardenHarvestMultiResponseData(), new HarvestAllMessage.Response(1, 1, ValueList.Of(2u), items));
        Assert.Equal(9, _notices.Single().Code);
        Assert.Equal(new[] { 2u }, Data.FlowerPotHarvestIDList);
        Assert.Equal(2u, Data.FlowerPotHarvestGetPropIDDic[110201]);
        var cleared = Data.GardenDataDic[GardenFarmType.GARDEN][2];
        // Emptying a harvested pot resets its state, seed and ripe date and leaves isGetLock true.
        Assert.Equal((FlowerPotStateType.EMPTY, 0u, 0L, true), (cleared.flowerPotStateType, cleared.flowerSeedID, cleared.flowerRipeDateTime, cleared.isGetLock));

        _notices.Clear();
        // Makes id 7 unknown. The reply's ids are worked through in order, so 1 is emptied, 7 ends
        // the run and 3 stays ripe; the new item is not recorded and the harvest list is left
        // empty.
        Data.GardenDataDic[GardenFarmType.GARDEN].Remove(7);
        Feed(new CmdGardenHarvestMultiResponseData(), new HarvestAllMessage.Response(1, 1, ValueList.Of(1u, 7u, 3u), ValueList.Of(new GardenItem(110202, 1))));
        Assert.Empty(_notices);
        Assert.Empty(Data.FlowerPotHarvestIDList);
        Assert.False(Data.FlowerPotHarvestGetPropIDDic.ContainsKey(110202));
        Assert.Equal((FlowerPotStateType.EMPTY, FlowerPotStateType.MATURE),
            (Data.GardenDataDic[GardenFarmType.GARDEN][1].flowerPotStateType, Data.GardenDataDic[GardenFarmType.GARDEN][3].flowerPotStateType));
    }

    /// <summary>
    /// Success decides the outcome, not the pot list: both replies list no pots, but only the
    /// second raises notice 31, whose payload takes its fertilizer count from the reply.
    /// </summary>
    [Fact]
    public void A_water_all_refusal_tips_and_a_success_tells_even_with_no_pot()
    {
        Feed(new CmdGardenWaterMultiResponseData(), new WaterAllMessage.Response(2, 0, ValueList<uint>.Empty, 0, true));
        Assert.Empty(_notices);
        Assert.Equal("当前没有地方可以浇水", TipManager.Instance.Last);
        Feed(new CmdGardenWaterMultiResponseData(), new WaterAllMessage.Response(2, 1, ValueList<uint>.Empty, 1, true));
        Assert.Equal(31, _notices.Single().Code);
        Assert.Equal(1u, ((WaterAllFlowerResult)_notices[0].Payload!).GetFertilizeCount);
    }

    /// <summary>
    /// The harvest tip raises the farm's notice 43 and also stores its items by id, so 130201 maps
    /// to 3.
    /// </summary>
    [Fact]
    public void A_tip_of_a_failed_watering_tells_nothing_and_a_harvest_tip_keeps_its_items()
    {
        Feed(new CmdGardenTipsResponseData(), GardenTipsMessage.Response.Water(GardenTipsMessage.WaterGetFertilize, false, 1));
        Assert.Empty(_notices);
        Feed(new CmdGardenTipsResponseData(), GardenTipsMessage.Response.Harvest(GardenTipsMessage.HarvestGetPropVege, true, [new(130201, 3)]));
        Assert.Equal((43, (object?)true), _notices.Single());
        Assert.Equal(3u, Data.FlowerPotHarvestGetPropIDDic[130201]);
    }

    /// <summary>
    /// Both gardens get an alarm two seconds ahead before UserInfo is cleared. Stepping three
    /// seconds afterwards passes both dates, so an alarm that survived the logout would show up as
    /// a notice and a request.
    /// </summary>
    [Fact]
    public void A_logout_forgets_the_pots_and_no_old_alarm_fires_for_the_next_role()
    {
        Init(1, Pot(1, GardenPot.Seediing, 2));
        Init(2, Pot(1, GardenPot.Seediing, 2));
        Data.isFriendListShow = true;
        Data.remainFishingTimes = 3;
        UserInfo.Instance.Clear();
        Assert.Equal((false, 0u), (Data.isFriendListShow, Data.remainFishingTimes));
        Assert.Empty(Alarms());
        Assert.Empty(Data.GardenDataDic[GardenFarmType.GARDEN]);
        // Cleared only after the logout, so notices from the inits and from the logout itself do
        // not count.
        _notices.Clear();
        _host.StepSeconds(3f);
        Assert.Empty(_notices);
        Assert.Empty(InitRequests());
    }

    /// <summary>
    /// Alarms and water countdowns are stopped by two separate calls, each taking the garden type.
    /// Pot 1 grows in both gardens, with alarms 1 and 10, so a stop that ignored the type would
    /// show on the farm.
    /// </summary>
    [Fact]
    public void Leaving_one_garden_stops_its_own_alarms_and_water_countdowns_and_leaves_the_others()
    {
        var growing = new GardenPot(1, true, GardenPot.Seediing, 100002, 60, 0, At(600), 30, false, true);
        Init(1, growing);
        Init(2, growing);
        Assert.Equal(new[] { 1u, 10u }, Alarms());

        Data.RemoveTimerAlarmListener(GardenFarmType.GARDEN);
        Data.CloseWaterCountDownWithGardenFarmType(GardenFarmType.GARDEN);

        Assert.Equal(new[] { 10u }, Alarms());
        Assert.Equal(NeedWateringTimingType.STOP, Data.GardenWateringCountDownToolDic[GardenFarmType.GARDEN][1].needWateringTimingType);
        Assert.Equal(NeedWateringTimingType.NEEDWATER, Data.GardenWateringCountDownToolDic[GardenFarmType.FARM][1].needWateringTimingType);
    }

    [Fact]
    public void An_emptied_pot_needs_neither_water_nor_fertilizer()
    {
        // Both need flags start as true, so finding them false afterwards shows that clearing the
        // pot reset them.
        Init(1, new GardenPot(1, true, GardenPot.Seediing, 100002, 60, 0, At(600), 30, true, true));
        Data.ClearOneFlowerPot(1, GardenFarmType.GARDEN);
        var pot = Data.GardenDataDic[GardenFarmType.GARDEN][1];
        Assert.Equal((FlowerPotStateType.EMPTY, 0u, false, false), (pot.flowerPotStateType, pot.flowerSeedID, pot.isNeedWatering, pot.isNeedFertilize));
    }
}
