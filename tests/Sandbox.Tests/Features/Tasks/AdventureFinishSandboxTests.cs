/*
 * Fires an adventure for a role on a sandbox server and checks which finish reports of its quests
 * come back as taken. Probes registered in the command set collect the server's answers, and each
 * step sends a message and waits until a probe's count has grown. Quest states are set straight on
 * the server through Change, so no goal has to be played through. Messages that get no answer of
 * their own are followed by a quest refresh, whose answer shows that they have been dealt with.
 */
using System.Globalization;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>An adventure fired for a role, its list, and the finish reports of its quests the server takes or refuses.</summary>
public sealed class AdventureFinishSandboxTests : IDisposable
{
    // the guide adventure: its chain is 9001 then 9002
    private const uint Guide = 1015, First = 9001, Second = 9002;

    private readonly FeatureRoad _road;
    private readonly List<AdventureTaskFinishMessage.Response> _answers;
    private readonly List<AdventureListMessage.Response> _lists;
    private readonly List<QuestRefreshMessage.Response> _fences;

    public AdventureFinishSandboxTests()
    {
        // The probes go into the set before the road is built with it, so they also see answers
        // that arrive early.
        var commands = new CommandsSet();
        _answers = commands.Register<AnswerProbe<AdventureTaskFinishMessage.Response>>().Got;
        _lists = commands.Register<AnswerProbe<AdventureListMessage.Response>>().Got;
        _fences = commands.Register<AnswerProbe<QuestRefreshMessage.Response>>().Got;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            taskTables: SandboxTaskTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    private SandboxQuests Quests => _road.Features.Get<SandboxQuests>();

    private RoleRecord Role => _road.ServerSide.Role!;

    /// <summary>
    /// Returns the server's verdict on one report. A refusal is answered too, with Back false, so
    /// the wait ends either way; the echoed task id ties the answer to this report.
    /// </summary>
    private bool Finish(uint adventure, uint task)
    {
        int before = _answers.Count;
        _road.Send(() => _answers.Count > before, MessageBody.Frame(new AdventureTaskFinishMessage.Request(adventure, task)));
        Assert.Equal(task, _answers[^1].TaskId);
        return _answers[^1].Back;
    }

    /// <summary>
    /// The finished marks of the fired chain, first quest first. Single throws unless exactly one
    /// adventure has been fired.
    /// </summary>
    private IEnumerable<bool> Marks() => Quests.StateOf(Role).Adventures.Single().Quests.Values;

    /// <summary>Hands a quest of the chain in (15/2), fenced by the main line's answer.</summary>
    private void HandIn(uint quest)
    {
        // The count is taken before sending, so only a refresh answered after the hand-in can end
        // the wait.
        int before = _fences.Count;
        _road.Send(() => _fences.Count > before, MessageBody.Frame(new SubmitTaskMessage.Body(SandboxTaskTables.AdventureType, quest.ToString(CultureInfo.InvariantCulture))),
            MessageBody.Frame(new QuestRefreshMessage.Request()));
    }

    [Fact]
    public void A_finish_is_taken_only_for_a_quest_of_the_fired_chain_that_is_completed_or_handed_in()
    {
        Assert.True(Quests.TriggerAdventure(_road.ServerSide, Guide));
        Assert.False(Finish(9999, First));   // no such adventure fired
        Assert.False(Finish(Guide, 1001));   // not of its chain
        Assert.False(Finish(Guide, First));  // offered, not completed
        Assert.False(Finish(Guide, Second)); // of the chain, never given
        Assert.Equal([false, false], Marks());

        // Sets only the state on the server; the hand-in below is what marks the quest in the
        // adventure.
        Quests.Change(Role, s => s.Find(First)!.State = SandboxQuest.Completed);
        HandIn(First);
        Assert.Equal([true, false], Marks()); // the hand-in marks it
        Assert.True(Finish(Guide, First));    // handed in, so no longer held
        Assert.False(Finish(Guide, Second));  // given by that hand-in, still doing
        Assert.Equal([true, false], Marks());

        // the finish reported before its hand-in: the hand-in still takes the quest
        Quests.Change(Role, s => s.Find(Second)!.State = SandboxQuest.Completed);
        Assert.True(Finish(Guide, Second));
        // Both quests are marked now, so the adventure counts as finished although the second is
        // still to be handed in.
        Assert.True(Quests.StateOf(Role).Adventures.Single().Finished);
        HandIn(Second);
        Assert.Null(Quests.QuestOf(Role, Second));
        // The refused reports above were answered, not dropped, so none of them counts as ignored.
        Assert.Equal(0, _road.IgnoredCount);
    }

    [Fact]
    public void The_adventure_list_names_each_fired_adventure_and_its_quests_and_a_request_with_a_byte_more_is_dropped()
    {
        Assert.True(Quests.TriggerAdventure(_road.ServerSide, Guide));
        _road.Send(() => _lists.Count == 1); // the trigger sends the list
        // Counts taken after the trigger's own list, so a further list could only be an answer to
        // the malformed request.
        int lists = _lists.Count, fences = _fences.Count;
        // The extra byte makes the request one the server drops without an answer; waiting for the
        // refresh behind it proves the drop instead of a mere delay.
        _road.Send(() => _fences.Count > fences, FeatureRoad.Raw(101, 26, static w => w.WriteUint8(0)), MessageBody.Frame(new QuestRefreshMessage.Request()));
        Assert.Equal((lists, 1), (_lists.Count, _road.IgnoredCount));

        _road.Send(() => _lists.Count > lists, MessageBody.Frame(new AdventureListMessage.Request()));
        var adventure = Assert.Single(_lists[^1].Adventures);
        Assert.Equal((Guide, false), (adventure.AdventureId, adventure.Finished));
        Assert.Equal([(First, false), (Second, false)], adventure.Quests.Select(q => (q.TaskId, q.Finished)));
    }

    /// <summary>
    /// A first quest of 0 means that no row is added: 4242 stays unknown to the table, while 4243
    /// gets a row that points to quest 999999.
    /// </summary>
    public static TheoryData<string, uint, uint> Unfired => new()
    {
        { "an adventure the table lacks", 4242, 0 },
        { "an adventure whose first quest the quest table lacks", 4243, 999999 },
    };

    [Theory]
    [MemberData(nameof(Unfired))]
    public void An_adventure_without_its_row_or_its_first_quest_does_not_fire(string why, uint adventure, uint firstQuest)
    {
        // Writes to the running server's own tables, so the trigger on the next line finds the
        // row.
        if (firstQuest != 0) _road.Server.Options.TaskTables.Adventures[adventure] = firstQuest;
        Assert.False(Quests.TriggerAdventure(_road.ServerSide, adventure), why);
        Assert.Empty(Quests.StateOf(Role).Adventures);
        Assert.Null(Quests.QuestOf(Role, firstQuest));
    }

    [Fact]
    public void An_adventure_fires_once_and_not_for_a_role_holding_512_quests()
    {
        Quests.Change(Role, s =>
        {
            // The count includes the quests the role already holds: with 10 held, 502 are added.
            // The loop stops at exactly 512.
            for (uint id = 990001; s.Quests.Count < 512; id++) s.Quests.Add(new SandboxQuest { Id = id, Type = 4, State = SandboxQuest.Doing, MaxProgress = 1 });
            return 0;
        });
        Assert.False(Quests.TriggerAdventure(_road.ServerSide, Guide));
        // Leaves 511 quests, so there is room for the chain's first one. That the trigger now
        // succeeds also shows that the refused one left no fired adventure behind.
        Quests.Change(Role, s => s.Quests.Remove(s.Quests[^1]));
        Assert.True(Quests.TriggerAdventure(_road.ServerSide, Guide));
        Assert.False(Quests.TriggerAdventure(_road.ServerSide, Guide));
        Assert.Equal(SandboxQuest.Offered, Quests.QuestOf(Role, First)!.Value.State);
    }
}
