using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The palace court: the court red dots (39, 1), kept per role, asked for whole or changed one at
/// a time (a change is answered without the flags; the client sees it at its next refresh); and
/// the court stroll (33, 2-4): the server keeps each role's plan with each companion, grants
/// the chosen answer's rewards, takes one report per task, and resets a finished plan within the
/// role's daily resets for its VIP level at the day's price.
/// </summary>
public sealed partial class SandboxCourt : ISandboxFeature
{
    private readonly SandboxServer _server;

    public SandboxCourt(SandboxServer server, ICourtStore? store = null)
    {
        _server = server;
        Store = store ?? new SqliteCourtStore(server.Database);
    }

    public ICourtStore Store { get; }

    public void Attach()
    {
        _server.RegisterGameHandler(CourtMessage.Id, RedDots);
        _server.RegisterGameHandler(GetNpcRambleDataMessage.Id, RambleAsked);
        _server.RegisterGameHandler(RambleTaskAccomplishMessage.Id, RambleReported);
        _server.RegisterGameHandler(ResetRambleTaskMessage.Id, RambleReset);
    }

    /// <summary>The court of a role by its store id.</summary>
    public CourtState CourtOf(long roleId) => Store.Get(roleId, static () => new CourtState());

    private void RedDots(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<CourtMessage.Request>(_server, session, reader, static r =>
            r.SubType == CourtMessage.Change && r.Type is not (CourtState.PalaceIntrigueEvent or CourtState.FlowerEvent) ? $"red-dot type {r.Type}" : null);
        if (request == null) return;
        long role = session.Role!.Id;
        if (request.SubType == CourtMessage.Refresh)
        {
            var flags = CourtOf(role).RedDots.Select(f => new CourtMessage.Flag(f.Key, f.Value));
            session.Send(MessageBody.Frame(new CourtMessage.Response(CourtMessage.Refresh, true, new ValueList<CourtMessage.Flag>(flags))));
            return;
        }
        Store.Update(role, static () => new CourtState(), s => s.RedDots[request.Type] = request.Value);
        session.Send(MessageBody.Frame(new CourtMessage.Response(CourtMessage.Change, true, ValueList<CourtMessage.Flag>.Empty)));
    }
}
