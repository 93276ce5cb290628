/*
 * Sends the client's own growth requests to a sandbox server and compares what the client then
 * shows with the server's quests and bag. The constructor loads the quest table into the client,
 * routes its sender to the road's player and enters the role, so each test starts with tasks 8001
 * and 8002 known. At level 10 the first is completed and the second stands at 10 of 20. Claims
 * that are taken show up in the client's growth data, refused ones only in the road's ignored
 * count.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The growth goals against the sandbox on loopback: states of every growth task, and claims decided by the server.</summary>
public sealed class GrowingSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road;

    public GrowingSandboxTests()
    {
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(Tables), taskTables: SandboxTaskTables.FromFolder(Tables));
        // The client reads the same quest file as the server's tables, so both sides mean the same
        // task by an id.
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(Tables, "mission_data.csv")));
        RecordingSender.Install(_road.Player.SendMsg);
        // Waits until the entry has delivered the quests, because the tests look tasks up without
        // a null check.
        _road.Send(() => ZRTaskMain.Instance.Data.TryFindTask(8001) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
    }

    public void Dispose() => _road.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private RoleRecord Role => _road.ServerSide.Role!;

    [Fact]
    public void Every_growth_task_is_listed_and_a_completed_one_is_claimed_once_with_the_quests_rewards()
    {
        _road.Send(() => Data.GrowingTasks.Count == 2, CmdRequestGrowing.Instance.Writer(GrowingState.MianRefresh, null));
        // The state tells only whether the rewards were claimed: 8001 is completed and 8002 still
        // running, yet both read the same.
        Assert.All(Data.GrowingTasks.Values, g => Assert.Equal(TaskStates.UnGetWards, g.state));

        // the level-20 goal runs at level 10 (10 of 20) and is refused
        var quest = ZRTaskMain.Instance.Data.TryFindTask(8002)!;
        Assert.Equal((SandboxQuest.Doing, 10), (_road.Features.Get<SandboxQuests>().QuestOf(Role, 8002)!.Value.State, _road.Features.Get<SandboxQuests>().QuestOf(Role, 8002)!.Value.Progress));
        // A refused claim brings no answer to wait for, so the ignored count is the signal.
        int ignored = _road.IgnoredCount;
        _road.Send(() => _road.IgnoredCount == ignored + 1, CmdRequestGrowing.Instance.Writer(GrowingState.GerAwardsRefresh, quest));

        // Moves the goal on at the server without raising the role's level; the claim refused
        // above is then taken.
        Assert.True(_road.Features.Get<SandboxQuests>().Progress(Role, 8002, 20));
        var bag = _road.Features.Get<SandboxBag>().BagOf(Role.Id);
        // A claim must leave the quest in the role's list, so the number of quests is compared as
        // well as the reward.
        var before = _road.Features.Get<SandboxQuests>().StateOf(Role).Quests.Count;
        ulong ingots = bag.Held(500000);
        _road.Send(() => Data.GrowingTasks[8002].state == TaskStates.GettedWards, CmdRequestGrowing.Instance.Writer(GrowingState.GerAwardsRefresh, quest));
        Assert.Equal(ingots + 5, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500000));
        Assert.Equal(before, _road.Features.Get<SandboxQuests>().StateOf(Role).Quests.Count);

        // The second drop counted since the baseline: first the claim made too early, now the
        // repeated one.
        _road.Send(() => _road.IgnoredCount == ignored + 2, CmdRequestGrowing.Instance.Writer(GrowingState.GerAwardsRefresh, quest));
        _road.AssertStillOpen();
    }

    [Fact]
    public void A_new_role_at_level_ten_finds_its_level_ten_goal_completed_and_claims_it()
    {
        Assert.Equal((SandboxQuest.Completed, 10), (_road.Features.Get<SandboxQuests>().QuestOf(Role, 8001)!.Value.State, _road.Features.Get<SandboxQuests>().QuestOf(Role, 8001)!.Value.Progress));
        var quest = ZRTaskMain.Instance.Data.TryFindTask(8001)!;
        ulong ingots = _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500000);
        // No list was requested in this test, so the entry may be missing until the claim is
        // answered; indexing it directly could throw while waiting.
        _road.Send(() => Data.GrowingTasks.TryGetValue(8001, out var g) && g.state == TaskStates.GettedWards, CmdRequestGrowing.Instance.Writer(GrowingState.GerAwardsRefresh, quest));
        Assert.Equal(ingots + 5, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500000));
    }

    [Fact]
    public void A_claimed_task_is_listed_taken_and_an_ask_of_another_kind_or_of_a_task_not_held_is_dropped()
    {
        var quest = ZRTaskMain.Instance.Data.TryFindTask(8001)!;
        _road.Send(() => Data.GrowingTasks.TryGetValue(8001, out var g) && g.state == TaskStates.GettedWards, CmdRequestGrowing.Instance.Writer(GrowingState.GerAwardsRefresh, quest));
        // Emptied so that the two entries awaited next, and their states, can come only from the
        // server's new list.
        Data.GrowingTasks.Clear();
        _road.Send(() => Data.GrowingTasks.Count == 2, CmdRequestGrowing.Instance.Writer(GrowingState.MianRefresh, null));
        Assert.Equal((TaskStates.GettedWards, TaskStates.UnGetWards), (Data.GrowingTasks[8001].state, Data.GrowingTasks[8002].state));

        // Removed on the server only, so the claim for 8002 below names a task the role no longer
        // holds.
        _road.Features.Get<SandboxQuests>().Change(Role, st => st.Quests.RemoveAll(q => q.Id == 8002));
        int ignored = _road.IgnoredCount;
        // Neither of these two requests is waited for; the list requested after them is answered
        // once both have been handled.
        _road.Player.SendMsg(MessageBody.Frame(new GrowingMessage.Request(4, 0, ValueList<GrowingMessage.Reward>.Empty)));
        _road.Player.SendMsg(MessageBody.Frame(new GrowingMessage.Request(GrowingMessage.AwardsRefresh, 8002, ValueList<GrowingMessage.Reward>.Empty)));
        Data.GrowingTasks.Clear();
        // Still two entries although 8002 is no longer held: the list covers the growth tasks, not
        // just the quests in the role's hands.
        _road.Send(() => Data.GrowingTasks.Count == 2, CmdRequestGrowing.Instance.Writer(GrowingState.MianRefresh, null));
        Assert.Equal(ignored + 2, _road.IgnoredCount);
        _road.AssertStillOpen();
    }
}
