using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The growth goals of every role (72, 1): kind 1 answers the reward state of every task of the
/// growth table; kind 2 claims one task, granted only when it is a growth task the role holds
/// completed and has not taken yet, its rewards being the quest row's (what the client lists is
/// ignored); kind 3 answers the states without a claim. Role entry brings kind 1 unasked.
/// </summary>
public sealed class SandboxGrowing : ISandboxFeature
{
    public const byte GrowthType = 8;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxGrowing(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    private SandboxQuests Quests => _features.Get<SandboxQuests>();

    /// <summary>Where the rewards go.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxTaskTables Tables => _server.Options.TaskTables;

    public void Attach()
    {
        _server.RoleEntered -= PushStates;
        _server.RoleEntered += PushStates;
        _server.RegisterGameHandler(GrowingMessage.Id, Handle);
    }

    /// <summary>Every growth task's state at role entry (kind 1), before any claim can be answered.</summary>
    private void PushStates(SandboxSession session)
    {
        if (session.Role is { } role) session.Send(MessageBody.Frame(States(role, GrowingMessage.MainRefresh)));
    }

    private GrowingMessage.Response States(RoleRecord role, int kind)
    {
        var taken = Quests.StateOf(role).GrowthTaken;
        var entries = GrowthTasks.Select(id => new GrowingMessage.Entry(id, taken.Contains(id) ? GrowingMessage.Taken : GrowingMessage.NotTaken));
        return new GrowingMessage.Response(kind, new ValueList<GrowingMessage.Entry>(entries));
    }

    private IEnumerable<uint> GrowthTasks => Tables.Growth.SelectMany(l => l.Tasks).Distinct();

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<GrowingMessage.Request>(session, reader, static m =>
            m.Kind is GrowingMessage.MainRefresh or GrowingMessage.AwardsRefresh or GrowingMessage.TaskTwo ? null : $"kind {m.Kind}");
        if (r == null) return;
        var role = session.Role!;
        if (r.Kind != GrowingMessage.AwardsRefresh)
        {
            session.Send(MessageBody.Frame(States(role, r.Kind)));
            return;
        }
        var rows = Quests.RowsOf(role);
        string? refused = Quests.Change(role, state =>
        {
            if (!GrowthTasks.Contains(r.TaskId)) return $"task {r.TaskId} is no growth task";
            var quest = state.Find(r.TaskId);
            if (quest == null || quest.Type != GrowthType || quest.State != SandboxQuest.Completed) return $"growth task {r.TaskId} is not completed";
            return state.GrowthTaken.Add(r.TaskId) ? null : $"growth task {r.TaskId} was taken";
        });
        if (refused != null)
        {
            session.Ignore("request (72,1) refused: " + refused);
            return;
        }
        if (rows.TryGetValue(r.TaskId, out var row))
            foreach (var (item, count) in row.Rewards) Bag.Grant(role.Id, item, count);
        session.Send(MessageBody.Frame(new GrowingMessage.Response(GrowingMessage.AwardsRefresh,
            new ValueList<GrowingMessage.Entry>([new GrowingMessage.Entry(r.TaskId, GrowingMessage.Taken)]))));
    }
}
