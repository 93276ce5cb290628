using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The daily schedule against the sandbox on loopback, with the sample tables: liveness, boxes and entry rewards decided by the server.</summary>
public sealed class ScheduleSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road;

    public ScheduleSandboxTests()
    {
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(Tables), taskTables: SandboxTaskTables.FromFolder(Tables));
        foreach (var (name, table) in new (string, IConfigTable)[]
                 { ("mission_data", TaskDataManager.Instance), ("richeng_data", ScheduleTableManager.Instance), ("richeng_reward_data", AwardBoxTableManager.Instance) })
            table.Load(name, File.ReadAllBytes(Path.Combine(Tables, name + ".csv")));
        RecordingSender.Install(_road.Player.SendMsg);
        _road.Send(() => ZRTaskMain.Instance.Data.TryFindTask(7001) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        // the day's five greetings made: the schedule's greeting entry is done
        Assert.True(_road.Features.Get<SandboxQuests>().Progress(Role, 7001, 5));
        _road.Send(() => ZRTaskMain.Instance.Data.TryFindTask(7001)?.nState == emTaskState.QUESTCOMPLETED);
    }

    public void Dispose() => _road.Dispose();

    private static DialogScheduleData Data => ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();

    private RoleRecord Role => _road.ServerSide.Role!;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(item);

    private (uint Level, uint Experience) Standing => (_road.Server.RoleInfo.StateOf(Role.Id).Level, _road.Server.RoleInfo.StateOf(Role.Id).Experience);

    [Fact]
    public void The_server_answers_its_own_liveness_whatever_the_client_reports_and_then_the_opened_boxes()
    {
        _road.Send(() => Data.playerLiveness == 20, CmdLivenessUpSend.Instance.Writer(9999));
        Assert.Equal(20f, UserInfo.Instance.LivenessNum);
        Assert.True(_road.Features.Get<SandboxQuests>().Progress(Role, 7002, 2));
        _road.Send(() => Data.playerLiveness == 28, CmdLivenessUpSend.Instance.Writer(0));
    }

    [Fact]
    public void A_reached_box_opens_once_and_pays_a_box_out_of_reach_stays_closed()
    {
        var (silver, thread) = (Held(500001), Held(100001));
        _road.Send(() => Data.BoxIdList.SequenceEqual([1u]), CmdOpenBoxUpSend.Instance.Writer(1));
        // the box's 1000 experience lifts the role from 10 (350 of 1200) to 11 (150), whose level pays 1000 silver; none of it is in the bag
        Assert.Equal((11u, 150u), Standing);
        Assert.Equal((silver + 500 + 1000, thread + 1, 0UL), (Held(500001), Held(100001), Held(500010)));

        int ignored = _road.IgnoredCount;
        _road.Send(() => _road.IgnoredCount == ignored + 3, CmdOpenBoxUpSend.Instance.Writer(1), CmdOpenBoxUpSend.Instance.Writer(2), CmdOpenBoxUpSend.Instance.Writer(99));
        Assert.Equal(silver + 1500, Held(500001));
        _road.Send(() => Data.BoxIdList.SequenceEqual([1u]), CmdScheduleBoxStateSend.Instance.Writer());
        _road.AssertStillOpen();
    }

    [Fact]
    public void An_entry_reward_is_granted_once_when_its_quest_is_finished_and_refused_otherwise()
    {
        _road.Send(() => Data.scheduleTypeDatas.Count == 3, CmdScheduleRewardStateSend.Instance.Writer());
        Assert.All(Data.scheduleTypeDatas.Values, s => Assert.Equal(ScheduleType.UnReceive, s));

        ulong silver = Held(500001);
        _road.Send(() => Data.RewardStateOf(7001) == ScheduleType.Received, CmdGetScheduleRewardSend.Instance.Writer(7001));
        // 1000 silver and 1000 experience, which pays the level it crosses another 1000 silver
        Assert.Equal((silver + 2000, 11u), (Held(500001), Standing.Level));

        var results = new List<byte>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SCHEDULE, new Observer(results));
        _road.Send(() => results.Count == 3, CmdGetScheduleRewardSend.Instance.Writer(7001), CmdGetScheduleRewardSend.Instance.Writer(7002),
            CmdGetScheduleRewardSend.Instance.Writer(5001));
        Assert.Equal([ScheduleRewardMessage.Refused, ScheduleRewardMessage.Refused, ScheduleRewardMessage.Refused], results);
        Assert.Equal(silver + 2000, Held(500001));
        _road.Send(() => Data.RewardStateOf(7001) == ScheduleType.Received && Data.scheduleTypeDatas.Count == 3,
            CmdScheduleRewardStateSend.Instance.Writer());
    }

    [Fact]
    public void A_new_day_forgets_the_opened_boxes_and_the_rewards_taken_and_tells_the_online_role()
    {
        _road.Send(() => Data.BoxIdList.Count == 1, CmdOpenBoxUpSend.Instance.Writer(1));
        _road.Send(() => Data.RewardStateOf(7001) == ScheduleType.Received, CmdGetScheduleRewardSend.Instance.Writer(7001));
        UserInfo.Instance.IsRoleInSuccess = true;
        _road.Features.Get<SandboxSchedule>().DailyReset(Role);
        // the greeting done yesterday counts no more: its liveness is gone until it is done again
        _road.Send(() => Data.BoxIdList.Count == 0 && Data.playerLiveness == 0);
        _road.Send(() => Data.RewardStateOf(7001) == ScheduleType.UnReceive && Data.scheduleTypeDatas.Count == 3, CmdScheduleRewardStateSend.Instance.Writer());
        Assert.Equal((SandboxQuest.Doing, 0), Quest(7001));
    }

    private (byte State, int Progress) Quest(uint id) => _road.Features.Get<SandboxQuests>().StateOf(Role).Find(id) is { } q ? (q.State, q.Progress) : default;

    /// <summary>Entering again the same day keeps the day's quests; the first entry of the next server day starts them again, so yesterday's greeting is not paid twice.</summary>
    [Fact]
    public void The_first_entry_of_a_new_day_starts_the_daily_quests_again()
    {
        var tasks = ZRTaskMain.Instance.Data;
        _road.Send(() => Data.RewardStateOf(7001) == ScheduleType.Received, CmdGetScheduleRewardSend.Instance.Writer(7001));
        Assert.True(_road.Features.Get<SandboxQuests>().Progress(Role, 7002, 2));
        _road.Clock.Advance(TimeSpan.FromHours(14));
        _road.Send(() => tasks.TryFindTask(7002)?.progress == 2, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        Assert.Equal(SandboxQuest.Completed, Quest(7001).State);

        _road.Clock.Advance(TimeSpan.FromHours(1)); // 9:00 + 15 h: the next day
        _road.Send(() => tasks.TryFindTask(7002)?.progress == 0, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        Assert.Equal([(SandboxQuest.Doing, 0), (SandboxQuest.Doing, 0)], [Quest(7001), Quest(7002)]);
        Assert.Equal(SandboxQuest.Completed, Quest(5001).State);
        _road.Send(() => Data.playerLiveness == 0, CmdLivenessUpSend.Instance.Writer(0));
        ulong silver = Held(500001);
        _road.Send(() => Data.RewardStateOf(7001) == ScheduleType.UnReceive, CmdScheduleRewardStateSend.Instance.Writer());
        int ignored = _road.IgnoredCount;
        _road.Send(() => _road.IgnoredCount == ignored + 1, CmdGetScheduleRewardSend.Instance.Writer(7001));
        Assert.Equal(silver, Held(500001));
    }

    /// <summary>An online role is told when the server's day turns and asks for its daily quests again; entering later that day keeps them.</summary>
    [Fact]
    public void At_midnight_an_online_role_is_told_and_its_daily_quests_start_again()
    {
        var tasks = ZRTaskMain.Instance.Data;
        UserInfo.Instance.IsRoleInSuccess = true;
        Assert.True(_road.Features.Get<SandboxQuests>().Progress(Role, 7002, 2));
        _road.Send(() => tasks.TryFindTask(7002)?.progress == 2);
        _road.Clock.Advance(TimeSpan.FromHours(15)); // 9:00 + 15 h: midnight, the minute's check tells the online role
        _road.Send(() => tasks.TryFindTask(7002)?.progress == 0 && tasks.TryFindTask(7001)?.nState == emTaskState.QUESTDOING);
        Assert.True(_road.Features.Get<SandboxQuests>().Progress(Role, 7002, 1));
        _road.Send(() => tasks.TryFindTask(7002)?.progress == 1, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        Assert.Equal((SandboxQuest.Doing, 1), Quest(7002));
    }

    /// <summary>On a server eight hours east of UTC the daily quests start again at its own midnight, the day its sign-in turns to.</summary>
    [Fact]
    public void The_day_turns_at_the_midnight_of_the_servers_zone_for_quests_and_sign_in_alike()
    {
        _road.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");
        var tasks = ZRTaskMain.Instance.Data;
        Assert.True(_road.Features.Get<SandboxQuests>().Progress(Role, 7002, 2));
        _road.Clock.Advance(TimeSpan.FromHours(6) + TimeSpan.FromMinutes(59)); // 23:59 there, 15:59 UTC
        _road.Send(() => tasks.TryFindTask(7002)?.progress == 2, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());

        _road.Clock.Advance(TimeSpan.FromMinutes(1)); // midnight there, still 10 March in UTC
        _road.Send(() => tasks.TryFindTask(7002)?.progress == 0, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        Assert.Equal((SandboxQuest.Doing, 0), Quest(7002));
        Assert.Equal(new DateOnly(2026, 3, 11), _road.Features.Get<SandboxLoginRewards>().Today());
    }

    private sealed class Observer(List<byte> results) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (obj is GetScheduleRewardData r) results.Add(r.Back);
        }
    }
}
