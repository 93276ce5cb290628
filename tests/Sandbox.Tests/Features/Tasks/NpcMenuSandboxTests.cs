using System.Xml.Linq;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>A character's talk menu as the server builds it on a visit (which quests it lists, in what order and with what text), and the quests of other goals that name the same id.</summary>
public sealed class NpcMenuSandboxTests : IDisposable
{
    private const uint Zhou = 20001, Other = 20002, Third = 20003;
    private const byte Visit = 2, Research = 5, System = 4;

    private readonly FeatureRoad _road;
    private readonly List<QuestDialogMessage.Push> _menus;

    public NpcMenuSandboxTests()
    {
        var commands = new CommandsSet();
        _menus = commands.Register<AnswerProbe<QuestDialogMessage.Push>>().Got;
        var tables = new SandboxTaskTables();
        foreach (var row in new[]
                 {
                     // a visit to Zhou completes it; it is handed in elsewhere
                     Row(101, "拜见周嬷嬷", Visit, Zhou, start: 0, end: Other),
                     Row(102, "交差", Research, 1, start: Other, end: Zhou) with { Talk = "东西带来了么？" },
                     Row(103, "领差事", Research, 1, start: Zhou, end: Other),
                     // a quest of another kind whose target parameter happens to be Zhou's id
                     Row(104, "查访", Research, Zhou, start: Other, end: Other),
                     Row(105, "查访已毕", Research, Zhou, start: Other, end: Other),
                     // a visit quest of a third character
                     Row(106, "拜见别人", Visit, Third, start: Other, end: Other),
                 })
        {
            tables.FemaleQuests[row.Id] = row;
            tables.MaleQuests[row.Id] = row;
        }
        tables.Npcs[Zhou] = ("周嬷嬷", "来了？");
        _road = new FeatureRoad(commands: commands, taskTables: tables);
    }

    public void Dispose() => _road.Dispose();

    private static SandboxQuestRow Row(uint id, string name, byte kind, uint parameter, uint start, uint end) =>
        new(id, name, System, 0, [], kind, parameter, start, end, 1, []);

    private SandboxQuests Quests => _road.Features.Get<SandboxQuests>();

    private RoleRecord Role => _road.ServerSide.Role!;

    /// <summary>The role holds exactly these quests, in this order.</summary>
    private void Hold(params (uint Id, byte State)[] quests) => Quests.Change(Role, s =>
    {
        s.Quests.Clear();
        s.Quests.AddRange(quests.Select(q => new SandboxQuest { Id = q.Id, Type = System, State = q.State, MaxProgress = 1, Progress = q.State == SandboxQuest.Completed ? 1 : 0 }));
        return 0;
    });

    private XElement VisitAndRead(uint npc)
    {
        int before = _menus.Count;
        Quests.NpcVisited(_road.ServerSide, npc);
        Wait.Until(() => _menus.Count > before, _road.Player.PollMsg, what: "the menu");
        Assert.Equal(npc, _menus[^1].NpcId);
        return XElement.Parse(_menus[^1].Menu);
    }

    private static List<(string Id, string Status, string Text)> Entries(XElement menu) =>
        [.. menu.Elements("q").Select(q => ((string)q.Attribute("qid")!, (string)q.Attribute("status")!, (string)q.Attribute("text")!))];

    [Fact]
    public void The_quest_the_visit_completed_comes_first_then_those_to_hand_in_then_those_offered_each_with_its_talk_or_its_name()
    {
        Hold((103, SandboxQuest.Offered), (102, SandboxQuest.Completed), (101, SandboxQuest.Doing), (104, SandboxQuest.Doing),
            (105, SandboxQuest.Completed), (106, SandboxQuest.Completed));
        var menu = VisitAndRead(Zhou);

        Assert.Equal(("周嬷嬷", "来了？"), ((string)menu.Attribute("npcname")!, (string)menu.Attribute("text")!));
        // 101 is listed by its visit target, 102 by where it ends, 103 by where it starts; 104-106 belong to no one here
        Assert.Equal([("101", "2", "拜见周嬷嬷"), ("102", "2", "东西带来了么？"), ("103", "255", "领差事")], Entries(menu));
        Assert.Equal(SandboxQuest.Completed, Quests.QuestOf(Role, 101)!.Value.State);
        // only a visit quest is completed by the visit
        Assert.Equal((SandboxQuest.Doing, 0), (Quests.QuestOf(Role, 104)!.Value.State, Quests.QuestOf(Role, 104)!.Value.Progress));
    }

    [Fact]
    public void A_character_the_tables_do_not_name_is_called_by_its_id_and_lists_nothing_of_others()
    {
        Hold((103, SandboxQuest.Offered), (102, SandboxQuest.Completed), (106, SandboxQuest.Completed));
        var menu = VisitAndRead(20009);
        Assert.Equal(("20009", ""), ((string)menu.Attribute("npcname")!, (string)menu.Attribute("text")!));
        Assert.Empty(Entries(menu));
    }

    [Fact]
    public void A_research_of_the_characters_id_moves_only_the_research_quest()
    {
        Hold((101, SandboxQuest.Doing), (104, SandboxQuest.Doing));
        Quests.Researched(Role, Zhou);
        Assert.Equal((SandboxQuest.Doing, 0), (Quests.QuestOf(Role, 101)!.Value.State, Quests.QuestOf(Role, 101)!.Value.Progress));
        Assert.Equal(SandboxQuest.Completed, Quests.QuestOf(Role, 104)!.Value.State);
    }
}
