/*
 * Carries one event or message from the socket side to the poll. Kind tells which other fields
 * count: Failure fills Reason and SocketError, while a received message fills the pair, Type,
 * Buffer and Length.
 */
using System.Net.Sockets;

namespace Wq.Engine.Net;

internal enum NetItemKind : byte
{
    Start,
    InitFailed,
    Disconnect,
    Broken,
    CloseByRemote,
    Message,
    VerifySucc,
    VerifyFailed,
    LoginSuccess,
    RoleList,
    RoleListEmpty,
    RoleCreateSuccess,
    RoleCreateError,
    RoleInSuccess,
    RoleInError,
}

/// <summary>One event or received message waiting for the next poll.</summary>
internal struct NetItem
{
    public NetItemKind Kind;
    public SessionExceptionItem Reason;
    public SocketError SocketError;
    public int Code;
    public bool Flag;
    public string? Text;
    public string? Text2;
    public List<string>? Names;
    public ushort BigId;
    public ushort SmallId;
    public byte Type;
    /// <summary>
    /// Rented from the frame store and often longer than the body, so only the first Length bytes
    /// count; ClientSession.Release gives it back.
    /// </summary>
    public byte[]? Buffer;
    public int Length;

    public static NetItem Of(NetItemKind kind) => new() { Kind = kind };

    public static NetItem Failure(NetItemKind kind, SessionExceptionItem reason, SocketError error) =>
        new() { Kind = kind, Reason = reason, SocketError = error };
}
