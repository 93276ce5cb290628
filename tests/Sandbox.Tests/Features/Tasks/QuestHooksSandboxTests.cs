/*
 * Checks that quests move when messages of other features reach the sandbox server: a red dot
 * report, a character visit, a pet list, a saved outfit, a companion request. The constructor
 * builds the road, enters the main scene and waits until quest 1001 is in the client's store.
 * Tests then send their requests through SendFenced, so that even "nothing changed" can be
 * asserted, and read the result from the server's quest record. Quests that come later in the
 * chain are written straight into the server's store first.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The quests a new role starts with, and the quests other features' answers move on.</summary>
public sealed class QuestHooksSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road;
    private readonly List<QuestRefreshMessage.Response> _fences;

    public QuestHooksSandboxTests()
    {
        // The probe is registered before the road is built with this command set. Its Got list
        // grows with the quest refresh answers, and SendFenced reads progress from that list.
        var own = new CommandsSet();
        _fences = own.Register<AnswerProbe<QuestRefreshMessage.Response>>().Got;
        _road = new FeatureRoad(commands: own, itemTables: SandboxItemTables.FromFolder(Tables), taskTables: SandboxTaskTables.FromFolder(Tables),
            servantTables: SandboxServantTables.FromFolder(Tables), skinTables: SandboxSkinTables.FromFolder(Tables),
            companionTables: SandboxCompanionTables.FromFolder(Tables));
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(Tables, "mission_data.csv")));
        // Waiting for 1001 in the client's store means a test body starts with the entry quests
        // already delivered.
        _road.Send(() => Store.TryFindTask(1001) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
    }

    public void Dispose() => _road.Dispose();

    private static TaskDataHander Store => ZRTaskMain.Instance.Data;

    private SandboxQuests Quests => _road.Features.Get<SandboxQuests>();

    private RoleRecord Role => _road.ServerSide.Role!;

    /// <summary>Sends the requests, then one the server answers after them: everything they caused has been done.</summary>
    private void SendFenced(params AbstractBinaryMsgWriter[] requests)
    {
        // The count is taken before sending, so an answer to an earlier fence cannot end this
        // wait. Called with no requests, it sends the fence alone, which still waits out whatever
        // was sent before by other means.
        int before = _fences.Count;
        _road.Send(() => _fences.Count > before, [.. requests, MessageBody.Frame(new QuestRefreshMessage.Request())]);
    }

    [Fact]
    public void A_new_role_starts_with_its_entry_quests_in_their_states()
    {
        // 8001 and 6002 are level goals a role at its start level has already reached
        var entry = new (uint Id, emTaskState State)[]
        {
            (1001, emTaskState.QUESTDOING), (5001, emTaskState.QUESTCOMPLETED), (2001, emTaskState.QUESTDOING), (3001, emTaskState.QUESTDOING),
            (10101, emTaskState.QUESTDOING), (7001, emTaskState.QUESTDOING), (7002, emTaskState.QUESTDOING), (7003, emTaskState.QUESTDOING),
            (8001, emTaskState.QUESTCOMPLETED), (8002, emTaskState.QUESTDOING), (6001, emTaskState.QUESTCOMPLETED), (6002, emTaskState.QUESTCOMPLETED),
            (6003, emTaskState.QUESTDOING), (6004, emTaskState.QUESTDOING), (6005, emTaskState.QUESTDOING), (6006, emTaskState.QUESTDOING),
        };
        // The id stands on both sides of the comparison so that a failure names the quest. A quest
        // missing from the store gives a null state and fails the comparison instead of throwing.
        Assert.All(entry, q => Assert.Equal((q.Id, q.State), (q.Id, Store.TryFindTask(q.Id)?.nState)));
        // 5002 is offered: the server holds it for its character's menu
        Assert.Equal(SandboxQuest.Offered, Quests.QuestOf(Role, 5002)!.Value.State);
        // the main line starts at its first quest only
        Assert.All(new uint[] { 1002, 1003, 10102 }, id => Assert.Null(Quests.QuestOf(Role, id)));
        // a completed entry quest stands at its goal
        Assert.Equal(Quests.QuestOf(Role, 5001)!.Value.MaxProgress, Quests.QuestOf(Role, 5001)!.Value.Progress);
    }

    [Fact]
    public void Only_the_task_screens_red_dot_counts_as_opening_it()
    {
        SendFenced(CmdSingleMainRedDotRequestData.Instance.Writer(10012, true));
        Assert.Equal(SandboxQuest.Doing, Quests.QuestOf(Role, 1001)!.Value.State);

        SendFenced(CmdSingleMainRedDotRequestData.Instance.Writer(10017, true));
        Assert.Equal(SandboxQuest.Completed, Quests.QuestOf(Role, 1001)!.Value.State);
    }

    [Fact]
    public void A_visit_the_servants_answer_completes_the_quest_that_leads_to_that_character()
    {
        // 1002 is given only when 1001 is handed in, so 1001 is first completed through the red
        // dot and then submitted.
        SendFenced(CmdSingleMainRedDotRequestData.Instance.Writer(10017, true));
        _road.Send(() => Store.TryFindTask(1002) != null, CmdSubmitTaskMessageDataRequest.Instance.Writer((byte)emTaskType.SYSTEM, "1001"));

        // 拜见嬷嬷 (1002) leads to 20001: a visit to another character leaves it
        SendFenced(MessageBody.Frame(new NpcVisitMessage.Body(20002, 0, 0)));
        // The wrong character must be visited first: once 20001 has completed the quest, a visit
        // that does nothing could no longer be told from one that counts.
        Assert.Equal(SandboxQuest.Doing, Quests.QuestOf(Role, 1002)!.Value.State);
        SendFenced(MessageBody.Frame(new NpcVisitMessage.Body(20001, 0, 0)));
        Assert.Equal(SandboxQuest.Completed, Quests.QuestOf(Role, 1002)!.Value.State);
    }

    /// <summary>Gives the role a main-line quest as the chain would later.</summary>
    private void Hold(uint quest) => Quests.Store.Update(Role.Id, () => new QuestState(), s =>
    {
        // A MaxProgress of 1 lets one counted action complete the quest, so the tests can look at
        // State alone.
        s.Quests.Add(new SandboxQuest { Id = quest, Type = 4, State = SandboxQuest.Doing, MaxProgress = 1 });
        return 0;
    });

    [Fact]
    public void The_pet_list_answered_counts_for_the_pet_quest_and_the_clients_own_report_does_not()
    {
        Hold(1008); // 萌宠相伴: open the pets
        _road.Player.RecordPlayerAction(5, "0+327");
        // The report above went out through the player and not through SendFenced, so an empty
        // fence follows it. Without that, the quest could still read Doing only because the report
        // had not been handled yet.
        SendFenced();
        Assert.Equal(SandboxQuest.Doing, Quests.QuestOf(Role, 1008)!.Value.State);
        SendFenced(MessageBody.Frame(new PetListMessage.Request()));
        Assert.Equal(SandboxQuest.Completed, Quests.QuestOf(Role, 1008)!.Value.State);
    }

    [Fact]
    public void A_saved_outfit_counts_for_the_wardrobe_quest()
    {
        Hold(1009); // 衣橱换装
        var skins = _road.Features.Get<SandboxSkins>().SkinsOf(Role).Owned;

        SendFenced(SaveSkinsWriter.Instance.Writer(["k999"]));
        Assert.Equal(SandboxQuest.Doing, Quests.QuestOf(Role, 1009)!.Value.State);
        // The request names a skin by its OnlyId, not by its table id 30008, so the value is
        // looked up among the skins the role owns.
        SendFenced(SaveSkinsWriter.Instance.Writer([skins.First(s => s.Id == 30008).OnlyId]));
        Assert.Equal(SandboxQuest.Completed, Quests.QuestOf(Role, 1009)!.Value.State);
    }

    [Fact]
    public void Asking_for_the_companion_screens_music_counts_the_quest_of_that_screen()
    {
        const uint quest = 1013; // its goal is the companion screen (research 67)
        // The second argument supplies a record when the role has none. Throwing there makes a
        // missing record fail the test instead of being hidden by an empty one.
        Quests.Store.Update(_road.RoleId, () => throw new InvalidOperationException("the role has its record"), s =>
        {
            // Any quest with this id is dropped before the add, so the role holds it once and at
            // progress 0.
            s.Quests.RemoveAll(q => q.Id == quest);
            s.Quests.Add(new SandboxQuest { Id = quest, Type = SandboxTaskTables.SystemType, State = SandboxQuest.Doing, MaxProgress = 1 });
            return 0;
        });
        SendFenced(MessageBody.Frame(new CompanionNpcMessage.Request(CompanionNpcMessage.GetNpcInfo, [])));
        Assert.Equal(0, Quests.QuestOf(Role, quest)!.Value.Progress); // another companion request counts nothing

        SendFenced(MessageBody.Frame(new CompanionNpcMessage.Request(CompanionNpcMessage.GetCurrentBgmMusicId, [])));
        Assert.Equal(1, Quests.QuestOf(Role, quest)!.Value.Progress);
    }
}
