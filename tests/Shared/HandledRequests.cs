using System.Collections.Concurrent;
using Protocol.Messages;
using Sandbox;

namespace Tests.Shared;

/// <summary>
/// The game requests a sandbox handled without ignoring them, in the order they were handled, heard through the
/// server's <see cref="SandboxServer.RequestHandled"/>: what a test asks of a request the server answers with nothing.
/// </summary>
internal sealed class HandledRequests : IDisposable
{
    private readonly SandboxServer _server;
    private readonly ConcurrentQueue<(string Uid, MessageId Id)> _handled = new();

    public HandledRequests(SandboxServer server)
    {
        _server = server;
        _server.RequestHandled += Heard;
    }

    /// <summary>The requests handled so far: the sender's uid and the pair.</summary>
    public IReadOnlyList<(string Uid, MessageId Id)> All => [.. _handled];

    /// <summary>How many requests of <paramref name="id"/> were handled.</summary>
    public int Of(MessageId id) => _handled.Count(h => h.Id == id);

    private void Heard(SandboxSession session, MessageId id) => _handled.Enqueue((session.Uid ?? "", id));

    public void Dispose() => _server.RequestHandled -= Heard;
}
