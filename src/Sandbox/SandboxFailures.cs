using Wq.Engine.Net;

namespace Sandbox;

/// <summary>The moments at which an injected failure strikes.</summary>
public enum FailurePoint
{
    None,
    AfterIntroduction,
    VerifyToken,
    Login,
    RoleList,
    RoleCreate,
    RoleIn,
}

/// <summary>Switches a test sets to make the server fail on purpose. They stay until cleared.</summary>
public sealed class SandboxFailures
{
    private volatile int _verify;
    private volatile int _roleCreate;
    private volatile int _roleIn;
    private volatile int _reset;
    private volatile int _malformed;
    private volatile int _close;
    private volatile string _closeReason = CloseReasons.LsServiceBroken;

    /// <summary>Every token check is answered with this refusal (None: checks run normally).</summary>
    public AccountException VerifyTokenFailure { get => (AccountException)_verify; set => _verify = (int)value; }

    /// <summary>Every role creation is answered with this refusal.</summary>
    public RoleException RoleCreateFailure { get => (RoleException)_roleCreate; set => _roleCreate = (int)value; }

    /// <summary>Every role entry is answered with this refusal.</summary>
    public RoleException RoleInFailure { get => (RoleException)_roleIn; set => _roleIn = (int)value; }

    /// <summary>At this point the connection is reset (the client sees a connection reset by the peer).</summary>
    public FailurePoint ResetAt { get => (FailurePoint)_reset; set => _reset = (int)value; }

    /// <summary>At this point the server sends a frame whose length is over the limit.</summary>
    public FailurePoint MalformedFrameAt { get => (FailurePoint)_malformed; set => _malformed = (int)value; }

    /// <summary>At this point the server closes the session with <see cref="CloseReason"/>.</summary>
    public FailurePoint CloseAt { get => (FailurePoint)_close; set => _close = (int)value; }

    public string CloseReason { get => _closeReason; set => _closeReason = value ?? CloseReasons.LsServiceBroken; }

    public void Clear()
    {
        VerifyTokenFailure = AccountException.None;
        RoleCreateFailure = RoleException.None;
        RoleInFailure = RoleException.None;
        ResetAt = MalformedFrameAt = CloseAt = FailurePoint.None;
        CloseReason = CloseReasons.LsServiceBroken;
    }
}
