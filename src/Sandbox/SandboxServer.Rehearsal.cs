using System.Net.Sockets;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxServer
{
    private Action<SandboxServer> _attachTwin = static _ => { };
    private int _rehearsal;

    /// <summary>Whether a role entry was set to be rehearsed on a twin of this server.</summary>
    internal bool RoleEntryRehearsed => Volatile.Read(ref _rehearsal) == 1;

    /// <summary>How a twin of this server gets the features this one has (set where they are attached).</summary>
    internal void AttachTwinsWith(Action<SandboxServer> attach) => _attachTwin = attach;

    /// <summary>Gives a twin of this server the features this one has.</summary>
    internal void AttachTwin(SandboxServer twin) => _attachTwin(twin);

    /// <summary>A player signs in on the web: with <see cref="SandboxOptions.RehearseFirstAnswers"/>, a role entry is rehearsed once, in the background.</summary>
    internal void RehearseRoleEntry()
    {
        if (Options.RehearseFirstAnswers && Interlocked.Exchange(ref _rehearsal, 1) == 0) RoleEntryRehearsal.Start(this);
    }

    /// <summary>A session of no connection, fed by <see cref="SandboxSession.Receive"/>.</summary>
    internal SandboxSession OpenUnconnected(ServiceKind kind)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var session = new SandboxSession(this, socket, Interlocked.Increment(ref _nextSessionId), kind, 0, static () => { });
        AddSession(session);
        return session;
    }
}
