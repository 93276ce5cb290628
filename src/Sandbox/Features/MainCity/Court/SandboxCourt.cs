using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The palace court: the court red dots (39, 1), kept per role, asked for whole or changed one at
/// a time (a change is answered, then followed by the whole set, from which the client redraws); and
/// the court stroll (33, 2-4): the server keeps each role's plan with each companion, grants
/// the chosen answer's rewards, takes one report per task, and resets a finished plan within the
/// role's daily resets for its VIP level at the day's price.
/// </summary>
public sealed partial class SandboxCourt : ISandboxFeature, ISandboxCourt
{
    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxCourt(SandboxFeatures features, ICourtStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteCourtStore(_server.Database);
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
        var request = FeatureRequest.Read<CourtMessage.Request>(session, reader, static r =>
            r.SubType == CourtMessage.Change && r.Type is not (CourtState.PalaceIntrigueEvent or CourtState.FlowerEvent) ? $"red-dot type {r.Type}" : null);
        if (request == null) return;
        long role = session.Role!.Id;
        if (request.SubType == CourtMessage.Refresh)
        {
            var flags = CourtOf(role).RedDots.Select(f => new CourtMessage.Flag(f.Key, f.Value));
            session.Send(MessageBody.Frame(new CourtMessage.Response(CourtMessage.Refresh, true, new ValueList<CourtMessage.Flag>(flags))));
            return;
        }
        var after = Store.Update(role, static () => new CourtState(), s =>
        {
            s.RedDots[request.Type] = request.Value;
            return s.RedDots.Select(f => new CourtMessage.Flag(f.Key, f.Value)).ToList();
        });
        session.Send(MessageBody.Frame(new CourtMessage.Response(CourtMessage.Change, true, ValueList<CourtMessage.Flag>.Empty)));
        // the client redraws its dots only from a refresh
        session.Send(MessageBody.Frame(new CourtMessage.Response(CourtMessage.Refresh, true, new ValueList<CourtMessage.Flag>(after))));
    }

    /// <summary>Turns a court red dot on for a role and sends the whole set to its open sessions.</summary>
    public void RaiseRedDot(long roleId, byte type)
    {
        var flags = Store.Update(roleId, static () => new CourtState(), s =>
        {
            s.RedDots[type] = true;
            return s.RedDots.Select(f => new CourtMessage.Flag(f.Key, f.Value)).ToList();
        });
        foreach (var session in _server.Sessions.Where(x => x.Role?.Id == roleId))
            session.Send(MessageBody.Frame(new CourtMessage.Response(CourtMessage.Refresh, true, new ValueList<CourtMessage.Flag>(flags))));
    }
}
