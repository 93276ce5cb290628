using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The week and month cards (37, 20): told at every role entry, before the main screen shows,
/// and on request. A role seen first holds a month card of <see cref="StartMonthDays"/> days
/// from then and no week card; the ends are kept in the database and decided here only.
/// </summary>
public sealed class SandboxCards : ISandboxFeature
{
    public const int StartMonthDays = 30;

    /// <summary>The notice kind sent with the state: 0, no card notice.</summary>
    public const uint NoNotice = 0;

    private readonly SandboxServer _server;

    public SandboxCards(SandboxServer server, ICardStore? store = null)
    {
        _server = server;
        Store = store ?? new SqliteCardStore(server.Database);
    }

    public ICardStore Store { get; }

    public void Attach()
    {
        _server.RoleEntered -= Push;
        _server.RoleEntered += Push;
        _server.RegisterGameHandler(CardInfoMessage.Id, Handle);
    }

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    private CardState Start() => new() { MonthEnd = Now + TimeSpan.FromDays(StartMonthDays).Ticks / TimeSpan.TicksPerMillisecond };

    public CardState StateOf(long roleId) => Store.Get(roleId, Start);

    /// <summary>Sets a role's card ends (tests and tools).</summary>
    public void SetEnds(long roleId, long weekEnd, long monthEnd) =>
        Store.Update(roleId, Start, s => (s.WeekEnd, s.MonthEnd) = (weekEnd, monthEnd));

    private void Push(SandboxSession session)
    {
        if (session.Role is { } role) Send(session, StateOf(role.Id));
    }

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<CardInfoMessage.Request>(session, reader, static _ => null) == null) return;
        Send(session, StateOf(session.Role!.Id));
    }

    private static void Send(SandboxSession session, CardState s) =>
        session.Send(MessageBody.Frame(new CardInfoMessage.Response(s.WeekEnd, s.WeekAward ? 1u : 0u, s.MonthEnd, s.MonthAward ? 1u : 0u, NoNotice)));
}
