using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// A new role enters at level 10, past its level-10 goal: what it caught up arrives with the entry's own
/// records, and nothing after them (no quest push, no title claim, no second power) changes what the city shows.
/// </summary>
public sealed class LevelCatchUpSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road;
    private readonly QuestPushes _pushes;
    private readonly RecordingSender _sent;
    private bool _fenced;

    public LevelCatchUpSandboxTests()
    {
        var commands = new CommandsSet();
        _pushes = commands.Register<QuestPushes>();
        _road = new FeatureRoad(commands: commands, taskTables: SandboxTaskTables.FromFolder(Tables), titleTables: SandboxTitleTables.FromFolder(Tables),
            servantTables: SandboxServantTables.FromFolder(Tables));
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(Tables, "mission_data.csv")));
        TitleTableManager.Instance.Load("chenghao_data", File.ReadAllBytes(Path.Combine(Tables, "chenghao_data.csv")));
        _sent = RecordingSender.Install(_road.Player.SendMsg);
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().Init();
        _road.Send(() => ZRTaskMain.Instance.Data.TryFindTask(8001) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        // the title list asked after the entry comes back behind everything the entry sent
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.TITLE, _fence);
        _fence.Seen = () => _fenced = true;
        _road.Send(() => _fenced, CmdUpdateTitleRequestData.Instance.Writer());
    }

    private readonly Fence _fence = new();

    public void Dispose()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.TITLE, _fence);
        _road.Dispose();
    }

    [Fact]
    public void The_entry_carries_the_completed_goal_its_title_and_the_power_with_it_and_nothing_follows()
    {
        var role = _road.ServerSide.Role!;
        var goal = ZRTaskMain.Instance.Data.TryFindTask(8001)!;
        Assert.Equal((emTaskState.QUESTCOMPLETED, 10), (goal.nState, goal.progress));
        var next = ZRTaskMain.Instance.Data.TryFindTask(8002)!;
        Assert.Equal((emTaskState.QUESTDOING, 10), (next.nState, next.progress));
        // the three-day targets' level goals (步步高升 level 10, 更上层楼 level 15) count the level the same way
        Assert.Equal((emTaskState.QUESTCOMPLETED, 10), (ZRTaskMain.Instance.Data.TryFindTask(6002)!.nState, ZRTaskMain.Instance.Data.TryFindTask(6002)!.progress));
        Assert.Equal((emTaskState.QUESTDOING, 10), (ZRTaskMain.Instance.Data.TryFindTask(6005)!.nState, ZRTaskMain.Instance.Data.TryFindTask(6005)!.progress));
        Assert.Empty(_pushes.Got);

        // 才貌双全 (task 8001) is the role's from its entry: the client claims nothing
        Assert.True(ZRDataSubjectManager.Instance.GetData<DialogTitleData>().TryGetTitleData(2) is { IsOwn: true, IsNew: true });
        Assert.DoesNotContain(_sent.Readers, r => new MessageId(r.BigId, r.SmallId) == TitleMessages.ObtainId);
        Assert.Equal([2u], _road.Features.Get<SandboxTitles>().StateOf(role).Owned);

        // the first own record already counts the title: no combat-power notice at entry
        Assert.Equal(_road.Features.Get<SandboxServants>().PowerOf(role).LineUp, UserInfo.Instance.EmbattleCombatPower);
        Assert.False(ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().WhetherShouldPromotionBattle);
        _road.AssertStillOpen();
    }

    private sealed class QuestPushes() : ResponseToLs(QuestDoingMessage.Id)
    {
        public readonly List<QuestDoingMessage.Push> Got = new();

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Got.Add(QuestDoingMessage.Push.Read(reader));
    }

    private sealed class Fence : ZRUIObserver
    {
        public Action Seen = () => { };

        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (type == 0) Seen();
        }
    }
}
