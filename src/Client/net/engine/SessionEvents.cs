/*
 * Gives NetworkEngine a do-nothing handler for each account and player event, so a subclass
 * overrides just those it needs. The engine takes the object from the registered
 * SessionEventsSource, or creates this base when that yields nothing, and attaches its methods in
 * HookAccount and HookClient. The services then call them from PollMsg, on the polling thread, and
 * log what they throw. A service stays bound to the object that NetEvent held when it was hooked,
 * so a later replacement does not reach it.
 */
using System.Net.Sockets;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The handlers the network engine binds to every session event; the login registers the ones that
/// drive its road (see <see cref="SessionEventsSource"/>). This base reacts to nothing.
/// </summary>
public class SessionEvents
{
    public virtual void AccountServiceOnStart(IAccountService service) { }

    public virtual void AccountServiceOnVerifySucc(IAccountService service, string uid, string token) { }

    public virtual void AccountServiceOnVerifyFailed(IAccountService service, string account, AccountException reason) { }

    public virtual void AccountServiceOnDisconnect(IAccountService service, SessionExceptionItem reason, SocketError error) { }

    public virtual void AccountServiceOnInitFailed(IAccountService service, SessionExceptionItem reason, SocketError error) { }

    public virtual void AccountServiceOnOnCloseByRemote(IAccountService service, string reason) { }

    /// <summary>
    /// AccountRegister calls this directly and not through a service event, so an exception thrown
    /// here reaches the caller of AccountRegister.
    /// </summary>
    public virtual void AccountServiceOnRegisterPlayer(string account, string password) { }

    public virtual void AccountServiceOnRegisterPlayerFailed(string account, string password, AccountException reason) { }

    public virtual void PlayerServiceOnStart(IPlayerService service) { }

    public virtual void PlayerServiceOnLoginSuccess(IPlayerService service) { }

    public virtual void PlayerServiceOnRoleList(IPlayerService service, List<string> roles) { }

    public virtual void PlayerServiceOnRoleListEmpty(IPlayerService service, bool isCanBeCreated) { }

    public virtual void PlayerServiceOnRoleCreateSuccess(IPlayerService service, string playerName) { }

    public virtual void PlayerServiceOnRoleCreateError(IPlayerService service, string playerName, RoleException reason) { }

    public virtual void PlayerServiceOnRoleInSuccess(IPlayerService service, string playerName) { }

    public virtual void PlayerServiceOnRoleInError(IPlayerService service, string playerName, RoleException reason) { }

    /// <summary>
    /// Gets no reason for the disconnect; a broken game session goes to PlayerServiceOnFatalErrors
    /// instead.
    /// </summary>
    public virtual void PlayerServiceOnDisconnect(IPlayerService service) { }

    public virtual void PlayerServiceOnInitFailed(IPlayerService service, SessionExceptionItem reason, SocketError error) { }

    public virtual void PlayerServiceOnFatalErrors(IPlayerService service, SessionExceptionItem reason) { }

    public virtual void PlayerServiceOnCloseByRemote(IPlayerService service, string reason) { }
}
