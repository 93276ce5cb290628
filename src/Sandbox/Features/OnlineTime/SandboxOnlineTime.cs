using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Online-time reports (101, 255), without fields. A client reports once per minute from its
/// thirtieth minute online; the sandbox counts the minutes itself from the role entry, answers a
/// report that its own count allows with 0 minutes to add, and drops reports that come earlier or
/// more often than that.
/// </summary>
public sealed class SandboxOnlineTime : ISandboxFeature, ISandboxOnlineTime
{
    public static ushort Module => OnlineTimeMessage.Id.Module;
    public static ushort Command => OnlineTimeMessage.Id.Command;

    /// <summary>The first online minute a report may come in.</summary>
    public const int ReportFromMinute = 30;

    private readonly SandboxServer _server;
    private readonly ConcurrentDictionary<int, Online> _online = new();

    public SandboxOnlineTime(SandboxServer server) => _server = server;

    public void Attach()
    {
        _server.RoleEntered -= OnRoleEntered;
        _server.RoleEntered += OnRoleEntered;
        _server.RegisterGameHandler(OnlineTimeMessage.Id, Handle);
    }

    /// <summary>How long the session's role has been online, or nothing before its role entry.</summary>
    public TimeSpan? OnlineFor(SandboxSession session) =>
        _online.TryGetValue(session.Id, out var o) ? _server.Options.Time.GetUtcNow() - o.EnteredAt : null;

    /// <summary>How long the session's role has been online since the server's last midnight, or nothing before its role entry.</summary>
    public TimeSpan? OnlineToday(SandboxSession session) =>
        OnlineFor(session) is { } online ? TimeSpan.FromTicks(Math.Min(online.Ticks, _server.Options.Time.SinceMidnight().Ticks)) : null;

    private sealed class Online(DateTimeOffset enteredAt)
    {
        public DateTimeOffset EnteredAt { get; } = enteredAt;
        public int Reports { get; set; }
    }

    private void OnRoleEntered(SandboxSession session)
    {
        var open = _server.Sessions.Select(s => s.Id).ToHashSet();
        foreach (int id in _online.Keys)
            if (!open.Contains(id)) _online.TryRemove(id, out _);
        _online[session.Id] = new Online(_server.Options.Time.GetUtcNow());
    }

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<OnlineTimeMessage.Request>(session, reader, static _ => null) == null) return;
        if (!_online.TryGetValue(session.Id, out var online))
        {
            session.Ignore($"request ({Module},{Command}) ignored: no role entry seen");
            return;
        }
        lock (online)
        {
            long minutes = (long)Math.Floor((_server.Options.Time.GetUtcNow() - online.EnteredAt).TotalMinutes);
            long allowed = minutes - (ReportFromMinute - 1);
            if (online.Reports >= allowed)
            {
                session.Ignore($"request ({Module},{Command}) ignored: report {online.Reports + 1} after {minutes} minutes online");
                return;
            }
            online.Reports++;
        }
        session.Send(MessageBody.Frame(new OnlineTimeMessage.Response(0)));
    }
}
