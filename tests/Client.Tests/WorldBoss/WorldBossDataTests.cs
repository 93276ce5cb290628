/*
 * Frames world-boss replies, reads them back through their message handlers and checks what the
 * shared activity data then holds and which change codes and payloads reach a registered observer.
 * Most tests go through Receive, then assert on Activity and on the recorded calls. The two
 * allocation tests call DoLogic themselves with readers framed beforehand, so the cost of framing
 * stays outside the measured span. The last three tests leave messages aside and load small CSV
 * texts straight into the constant and reward tables.
 */
using System.Text;
using Client.Tests.State;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.WorldBoss;

/// <summary>The world boss's replies and broadcasts as the activity data keeps and announces them, and its tables.</summary>
public sealed class WorldBossDataTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the recorded calls start empty and can be
    /// compared from index 0.
    /// </summary>
    private readonly RecordingObserver _observer = new();

    public WorldBossDataTests()
    {
        EngineHost.CreateHeadless();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, _observer);
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Takes the body through its wire form, so a test covers the reading as well as the handler.
    /// DoLogic gets null as its first argument, so a handler used here must do its work without it.
    /// </summary>
    private static void Receive<T>(Wq.ClientLib.ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    private static WorldBossRankingListMessage.Damage D(string name, ulong hurt) => new(name, hurt);

    [Fact]
    public void Replies_replace_the_held_records_and_tell_their_change_codes()
    {
        // The hit points, 9,000,000,000, exceed the 32-bit limit of 4,294,967,295, so a field
        // narrowed on the way would show up here.
        Receive(new UpdateWorldBossReader(), new UpdateWorldBossMessage.Response(3, 9_000_000_000, 2, true, 1, 60_000));
        var state = Activity.WorldBossData;
        Assert.Equal((3u, 9_000_000_000UL, 2u, true, 1u), (state.Level, state.Hp, state.HeartenLevel, state.NeedRevive, state.ReviveCount));
        // The reply's 60,000 counts milliseconds from 1970, which gives one minute past midnight.
        Assert.Equal(new DateTime(1970, 1, 1, 0, 1, 0), state.NeedReviveTime);

        // 甲 is listed twice. The later figure replaces the earlier one, so 9 is held and not the
        // sum 14.
        Receive(new UpdateWorldBossRankingListReader(), new WorldBossRankingListMessage.Response(
            ValueList.Of(D("甲", 5), D("乙", 7), D("甲", 9)), ValueList.Of(D("盟", 100))));
        Assert.Equal(new Dictionary<string, ulong> { ["甲"] = 9, ["乙"] = 7 }, Activity.RankingListData.DicHurt);
        Assert.Equal(100UL, Activity.RankingListData.DicFactionHurt["盟"]);

        // a second ranking reply carries no names of the first
        Receive(new UpdateWorldBossRankingListReader(), new WorldBossRankingListMessage.Response(
            ValueList<WorldBossRankingListMessage.Damage>.Empty, ValueList<WorldBossRankingListMessage.Damage>.Empty));
        Assert.Empty(Activity.RankingListData.DicHurt);

        // The cheer reply carries level 5, yet the held record stays at 2: the new level travels
        // only in the payload, and the record waits for a state reply.
        Receive(new HeartenWorldBossReader(), new HeartenWorldBossMessage.Response(0, 5));
        Assert.Equal(2u, Activity.WorldBossData.HeartenLevel);
        Receive(new AttackWorldBossReader(), new AttackWorldBossMessage.Response(true));
        Receive(new ReviveWorldBossReader(), new ReviveWorldBossMessage.Response(false));
        Receive(new EntryWorldBossReader(), new EntryWorldBossMessage.Response(true));

        // One code per reply in the order received: 4 state, 7 for each ranking, 3 cheer, 37
        // attack, 6 revive, 8 entry.
        Assert.Equal([4, 7, 7, 3, 37, 6, 8], _observer.Calls.Select(c => c.Code));
        // A state change hands over the held record itself, while a ranking change hands over
        // null, so its observers have to read the rankings from the activity data.
        Assert.Same(state, _observer.Calls[0].Payload);
        Assert.Null(_observer.Calls[1].Payload);
        Assert.Equal((byte)0, ((HeartenWorldBossData)_observer.Calls[3].Payload!).Back);
        Assert.Equal(5u, ((HeartenWorldBossData)_observer.Calls[3].Payload!).Level);
        Assert.Equal([true, false, true], _observer.Calls.Skip(4).Select(c => (bool)c.Payload!));
    }

    private static BinaryMsgReader Frame<T>(T body) where T : IMessageBody<T> => BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data);

    [Fact]
    public void A_state_reply_fills_one_record_read_a_third_time_makes_nothing_and_another_writes_every_field_over_it() => LeastBytes.AtMost(0, this, static t => t.ThirdReadBytes());

    /// <summary>
    /// Returns what the third read alone allocates. The first two reads come before the counter is
    /// taken, so creating the record and other first-time costs are not counted.
    /// </summary>
    private long ThirdReadBytes()
    {
        var handler = new UpdateWorldBossReader();
        var replies = new[]
        {
            new UpdateWorldBossMessage.Response(3, 9_000_000_000, 2, true, 1, 60_000),
            new UpdateWorldBossMessage.Response(3, 9_000_000_000, 2, true, 1, 60_000),
            new UpdateWorldBossMessage.Response(3, 8_000_000_000, 2, true, 1, 60_000),
            new UpdateWorldBossMessage.Response(4, 0, 1, false, 2, 120_000),
        }.Select(Frame).ToArray();
        // Four calls will be recorded. Room for eight keeps the observer's list from growing
        // inside the measured span.
        _observer.Calls.EnsureCapacity(8);
        handler.DoLogic(null!, replies[0]);
        var state = Activity.WorldBossData;
        handler.DoLogic(null!, replies[1]);
        // The counter covers this thread only, so the handler has to finish its work before
        // DoLogic returns. The assertions stay after the subtraction because they may allocate
        // themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        handler.DoLogic(null!, replies[2]);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(8_000_000_000UL, state.Hp);

        // This reply differs in each field and includes 0 and false, so a handler that skipped
        // default values would leave old ones behind.
        handler.DoLogic(null!, replies[3]);
        Assert.Same(state, Activity.WorldBossData);
        Assert.Equal((4u, 0UL, 1u, false, 2u), (state.Level, state.Hp, state.HeartenLevel, state.NeedRevive, state.ReviveCount));
        Assert.Equal(new DateTime(1970, 1, 1, 0, 2, 0), state.NeedReviveTime);
        Assert.All(_observer.Calls, c => Assert.Same(state, c.Payload));
        return bytes;
    }

    [Fact]
    public void Ranking_answers_fill_one_record_and_read_again_with_the_same_or_changed_rows_make_nothing() => LeastBytes.AtMost(0, this, static t => t.RankingAgainBytes());

    /// <summary>
    /// The measured span holds two replies, one repeating the rows and one changing them. The two
    /// reads before it create the record and bring it to its size.
    /// </summary>
    private long RankingAgainBytes()
    {
        var handler = new UpdateWorldBossRankingListReader();
        var same = Enumerable.Range(0, 3).Select(_ => Frame(new WorldBossRankingListMessage.Response(ValueList.Of(D("甲", 5), D("乙", 7)), ValueList.Of(D("盟", 100))))).ToArray();
        // reordered, a name given twice, other damages
        var changed = Frame(new WorldBossRankingListMessage.Response(ValueList.Of(D("乙", 9), D("甲", 8), D("乙", 10)), ValueList.Of(D("盟", 300))));
        _observer.Calls.EnsureCapacity(8);
        handler.DoLogic(null!, same[0]);
        var data = Activity.RankingListData;
        handler.DoLogic(null!, same[1]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        handler.DoLogic(null!, same[2]);
        handler.DoLogic(null!, changed);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(data, Activity.RankingListData);
        // The order counts here: 乙 comes first in the changed reply, and its second figure, 10,
        // overwrites 9 without moving it behind 甲.
        Assert.Equal([("乙", 10UL), ("甲", 8UL)], data.DicHurt.Select(p => (p.Key, p.Value)));
        Assert.Equal(300UL, data.DicFactionHurt["盟"]);

        // a body cut short leaves the rankings as they were; a new name is read, a name no longer given is gone
        var body = Frame(new WorldBossRankingListMessage.Response(ValueList.Of(D("丙", 1)), ValueList.Of(D("盟", 2)))).Data.ToArray();
        // The last byte is withheld, so reading throws. The handler must read the whole body
        // before it touches the rankings; clearing them first would lose the two names checked
        // next.
        Assert.Throws<MsgReadException>(() => handler.DoLogic(null!, new BinaryMsgReader(56, 20, MsgType.Logic, body, 0, body.Length - 1)));
        Assert.Equal(2, data.DicHurt.Count);
        // An empty list is a real answer: it removes 盟 instead of keeping the old faction ranking.
        handler.DoLogic(null!, Frame(new WorldBossRankingListMessage.Response(ValueList.Of(D("丙", 1)), ValueList<WorldBossRankingListMessage.Damage>.Empty)));
        Assert.Equal(new Dictionary<string, ulong> { ["丙"] = 1 }, data.DicHurt);
        Assert.Empty(data.DicFactionHurt);
        return bytes;
    }

    [Fact]
    public void Damage_reports_add_to_the_name_and_the_start_push_empties_both_rankings_silently()
    {
        Receive(new UpdateWorldBossRankingListReader(), new WorldBossRankingListMessage.Response(ValueList.Of(D("甲", 1000)), ValueList.Of(D("盟", 1))));
        // A report adds to a name already ranked, 1000 + 500 = 1500, and a name not yet ranked
        // starts from nothing. The faction ranking is left alone.
        Activity.HurtWorldBoss(new HurtWorldBossData { Name = "甲", Hurt = 500 });
        Activity.HurtWorldBoss(new HurtWorldBossData { Name = "乙", Hurt = 500 });
        Assert.Equal(new Dictionary<string, ulong> { ["甲"] = 1500, ["乙"] = 500 }, Activity.RankingListData.DicHurt);
        Assert.Equal(1UL, Activity.RankingListData.DicFactionHurt["盟"]);
        Assert.Equal([7, 5, 5], _observer.Calls.Select(c => c.Code));

        // The call count stays at 3 after the push, so a view has to learn of the emptied rankings
        // by some other message.
        Receive(new StartWorldBossReader(), new StartWorldBossMessage.Push());
        Assert.Empty(Activity.RankingListData.DicHurt);
        Assert.Empty(Activity.RankingListData.DicFactionHurt);
        Assert.Equal(3, _observer.Calls.Count);
    }

    [Fact]
    public void A_countdown_reply_of_zero_stores_both_fields_and_tells_nobody()
    {
        Assert.True(Activity.IsWorldBossTimerEnd);
        // Zero tells nobody, but it is still stored: the flag turns from true to false. The
        // non-zero deadline further down is announced with code 21.
        Receive(new ResponseWorldBossCountdownDeadline(), new WorldBossCountdownDeadlineMessage.Response(0, false));
        Assert.False(Activity.IsWorldBossTimerEnd);
        Assert.Empty(_observer.Calls);
        Receive(new ResponseWorldBossCountdownDeadline(), new WorldBossCountdownDeadlineMessage.Response(1234, false));
        Assert.Equal(1234, Activity.WorldBossCountdownDeadline);
        Assert.Equal([21], _observer.Calls.Select(c => c.Code));
    }

    public static TheoryData<string, object?> ConstCases => new()
    {
        { "编号,类型,常量值\n1,I,12", 12 },
        { "编号,类型,常量值\n1,F,0.25", 0.25f },
        { "编号,类型,常量值\n1,F,abc", 0f },
        { "编号,类型,常量值\n1,S, 文字", "文字" },
        { "编号,类型,常量值\n1,X,12", null },
        { "编号,常量值,类型\n1,12,I", null },
    };

    [Theory]
    [MemberData(nameof(ConstCases))]
    public void A_constant_is_typed_by_the_letter_read_before_it(string csv, object? value)
    {
        WorldBossConstTableManager.Instance.Load("boss_const_data", Encoding.UTF8.GetBytes(csv));
        Assert.Equal(value, WorldBossConstTableManager.Instance[1].Value);
    }

    [Fact]
    public void Prices_past_the_end_of_their_list_use_the_last_and_an_empty_list_costs_nothing()
    {
        WorldBossConstTableManager.Instance.Load("boss_const_data", Encoding.UTF8.GetBytes("编号,类型,常量值\n10002,E,\"10,20,30\"\n10005,E,\n"));
        var t = WorldBossConstTableManager.Instance;
        // The index is held to the end of the list: 0 gives 10, 2 gives 30, and 9 also gives 30.
        Assert.Equal([10, 30, 30], new uint[] { 0, 2, 9 }.Select(i => t.Price(WorldBossConstTableManager.HeartenPrices, i)));
        Assert.Equal(0, t.Price(WorldBossConstTableManager.RevivePrices, 0));
        // No row 99 is loaded, and a missing row costs 0 just as an empty list does.
        Assert.Equal(0, t.Price(99, 0));
    }

    [Fact]
    public void Reward_rows_of_one_kind_come_in_table_order()
    {
        // The kind may be written as a number or as its name, so 2 and Faction fall together. Rows
        // 9 and 5 keep their order in the text and are not sorted by number.
        WorldBossRewardTableManager.Instance.Load("boss_award_data", Encoding.UTF8.GetBytes(
            "编号,奖励类型,排名,显示,奖励道具,奖励数量\n9,2,\"1\",盟一,\"500000\",\"5\"\n3,1,\"1\",第一,\"500000,500001\",\"10,20\"\n5,Faction,\"2,3\",盟二,,\n"));
        var faction = WorldBossRewardTableManager.Instance.OfType(WorldBossRewardType.Faction).ToList();
        Assert.Equal([9u, 5u], faction.Select(r => r.Id));
        Assert.Equal([2u, 3u], faction[1].RankList);
        Assert.Empty(faction[1].RewardItemIdList);
        var first = WorldBossRewardTableManager.Instance[3];
        Assert.Equal([500000u, 500001u], first.RewardItemIdList);
        Assert.Equal([10, 20], first.RewardItemNumberList);
    }
}
