/*
 * Checks that opening the companion screen, seen by the sandbox as a request for its current
 * music, advances a quest with that goal. The quest is written straight into the role's record,
 * then two companion requests are sent in turn: the list, which must count nothing, and the music,
 * which must count one.
 */
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox.Tests.Features;

/// <summary>The main-line quest whose goal is the companion screen counts its opening.</summary>
public sealed class CompanionQuestSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    // 1013's goal is the companion screen (research 67)
    private const uint Quest = 1013;

    private readonly FeatureRoad _road;
    private readonly List<QuestRefreshMessage.Response> _fences;

    public CompanionQuestSandboxTests()
    {
        var own = new CommandsSet();
        // Collects the quest refresh answers. The probe goes into the command set before the road
        // is built with it.
        _fences = own.Register<AnswerProbe<QuestRefreshMessage.Response>>().Got;
        _road = new FeatureRoad(commands: own, itemTables: SandboxItemTables.FromFolder(Tables), taskTables: SandboxTaskTables.FromFolder(Tables),
            companionTables: SandboxCompanionTables.FromFolder(Tables));
    }

    public void Dispose() => _road.Dispose();

    private SandboxQuests Quests => _road.Features.Get<SandboxQuests>();

    private RoleRecord Role => _road.ServerSide.Role!;

    /// <summary>
    /// Appends a quest refresh to the requests and waits for its answer. Requests are handled in
    /// order, so that answer shows the earlier ones are done, even those that change no quest.
    /// </summary>
    private void SendFenced(params AbstractBinaryMsgWriter[] requests)
    {
        int before = _fences.Count;
        _road.Send(() => _fences.Count > before, [.. requests, MessageBody.Frame(new QuestRefreshMessage.Request())]);
    }

    [Fact]
    public void Asking_for_the_screens_music_counts_the_quest_of_the_companion_screen()
    {
        // Creates the role's record first; the update below throws if there is none.
        Quests.StateOf(Role);
        Quests.Store.Update(_road.RoleId, () => throw new InvalidOperationException("the role has its record"), s =>
        {
            s.Quests.Add(new SandboxQuest { Id = Quest, Type = SandboxTaskTables.SystemType, State = SandboxQuest.Doing, MaxProgress = 1 });
            return 0;
        });
        SendFenced(MessageBody.Frame(new C.Request(C.GetNpcInfo, [])));
        Assert.Equal(0, Quests.QuestOf(Role, Quest)!.Value.Progress); // another companion request counts nothing

        SendFenced(MessageBody.Frame(new C.Request(C.GetCurrentBgmMusicId, [])));
        Assert.Equal(1, Quests.QuestOf(Role, Quest)!.Value.Progress);
    }
}
