using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>An adventure fired for a role, and the finish reports of its quests the server takes or refuses.</summary>
public sealed class AdventureFinishSandboxTests : IDisposable
{
    // the guide adventure: its chain is 9001 then 9002
    private const uint Guide = 1015, First = 9001, Second = 9002;

    private readonly FeatureRoad _road;
    private readonly List<AdventureTaskFinishMessage.Response> _answers;

    public AdventureFinishSandboxTests()
    {
        var commands = new CommandsSet();
        _answers = commands.Register<AnswerProbe<AdventureTaskFinishMessage.Response>>().Got;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            taskTables: SandboxTaskTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    private SandboxQuests Quests => _road.Features.Get<SandboxQuests>();

    private RoleRecord Role => _road.ServerSide.Role!;

    private bool Finish(uint adventure, uint task)
    {
        int before = _answers.Count;
        _road.Send(() => _answers.Count > before, MessageBody.Frame(new AdventureTaskFinishMessage.Request(adventure, task)));
        Assert.Equal(task, _answers[^1].TaskId);
        return _answers[^1].Back;
    }

    [Fact]
    public void A_finish_is_taken_only_for_a_quest_of_the_fired_chain_that_is_completed_or_no_longer_held()
    {
        Assert.True(Quests.TriggerAdventure(_road.ServerSide, Guide));
        Assert.False(Finish(9999, First));   // no such adventure fired
        Assert.False(Finish(Guide, 1001));   // not of its chain
        Assert.False(Finish(Guide, First));  // offered, not completed
        Assert.False(Quests.StateOf(Role).Adventures.Single().Quests[First]);

        Quests.Change(Role, s => s.Find(First)!.State = SandboxQuest.Completed);
        Assert.True(Finish(Guide, First));
        Assert.True(Finish(Guide, Second));  // handed in already, so no longer held
        Assert.Equal([true, true], Quests.StateOf(Role).Adventures.Single().Quests.Values);
    }

    [Fact]
    public void An_adventure_fires_once_and_not_for_a_role_holding_512_quests()
    {
        Quests.Change(Role, s =>
        {
            for (uint id = 990001; s.Quests.Count < 512; id++) s.Quests.Add(new SandboxQuest { Id = id, Type = 4, State = SandboxQuest.Doing, MaxProgress = 1 });
            return 0;
        });
        Assert.False(Quests.TriggerAdventure(_road.ServerSide, Guide));
        Quests.Change(Role, s => s.Quests.Remove(s.Quests[^1]));
        Assert.True(Quests.TriggerAdventure(_road.ServerSide, Guide));
        Assert.False(Quests.TriggerAdventure(_road.ServerSide, Guide));
        Assert.Equal(SandboxQuest.Offered, Quests.QuestOf(Role, First)!.Value.State);
    }
}
