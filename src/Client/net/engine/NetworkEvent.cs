/*
 * Supplies a logging handler for each account and player session event, with signatures that match
 * IAccountEvents and IPlayerEvents, plus two for the outcome of a registration. Progress such as a
 * start or a successful login goes to GameDebugLog.Log, while closes, disconnects and failures go
 * to LogError. The handlers are virtual and keep no state between calls, so a subclass can replace
 * one without touching the rest; an override that still wants the log line must call the base
 * method. Instance holds one shared object of the base class.
 */
using System.Net.Sockets;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The handlers bound to every session event. Each one only logs here; the login road overrides
/// what it reacts to.
/// </summary>
public class NetworkEvent
{
    private static NetworkEvent? _instance;

    /// <summary>
    /// Created on the first read and then kept. The ??= takes no lock, so the first read belongs on
    /// one thread.
    /// </summary>
    public static NetworkEvent Instance => _instance ??= new NetworkEvent();

    public virtual void AccountServiceOnOnCloseByRemote(IAccountService service, string reason) =>
        GameDebugLog.LogError("AccountServiceOnOnCloseByRemote " + reason);

    public virtual void AccountServiceOnStart(IAccountService service) => GameDebugLog.Log("AccountServiceOnStart");

    /// <summary>
    /// The socket error is cast to int so that the log shows its number, for example 10061 for
    /// ConnectionRefused.
    /// </summary>
    public virtual void AccountServiceOnDisconnect(IAccountService service, SessionExceptionItem reason, SocketError error) =>
        GameDebugLog.LogError($"AccountServiceOnDisconnect {reason} {(int)error}");

    public virtual void AccountServiceOnInitFailed(IAccountService service, SessionExceptionItem reason, SocketError error) =>
        GameDebugLog.LogError($"AccountServiceOnInitFailed {reason} {(int)error}");

    /// <summary>
    /// Logs the uid alone; the token is a sign-in credential and must stay out of the log.
    /// </summary>
    public virtual void AccountServiceOnVerifySucc(IAccountService service, string uid, string token) =>
        GameDebugLog.Log("AccountServiceOnVerifySucc " + uid);

    public virtual void AccountServiceOnVerifyFailed(IAccountService service, string account, AccountException reason) =>
        GameDebugLog.LogError($"AccountServiceOnVerifyFailed {reason}");

    public virtual void PlayerServiceOnStart(IPlayerService service) => GameDebugLog.Log("PlayerServiceOnStart");

    public virtual void PlayerServiceOnDisconnect(IPlayerService service) => GameDebugLog.LogError("PlayerServiceOnDisconnect");

    public virtual void PlayerServiceOnInitFailed(IPlayerService service, SessionExceptionItem reason, SocketError error) =>
        GameDebugLog.LogError($"PlayerServiceOnInitFailed {reason} {(int)error}");

    public virtual void PlayerServiceOnFatalErrors(IPlayerService service, SessionExceptionItem reason) =>
        GameDebugLog.LogError($"PlayerServiceOnFatalErrors {reason}");

    public virtual void PlayerServiceOnCloseByRemote(IPlayerService service, string reason) =>
        GameDebugLog.LogError("PlayerServiceOnCloseByRemote " + reason);

    public virtual void PlayerServiceOnLoginSuccess(IPlayerService service) => GameDebugLog.Log("PlayerServiceOnLoginSuccess");

    /// <summary>
    /// Needs a non-null list because it reads Count; PlayerService passes an empty list when an
    /// item has no names, which logs 0.
    /// </summary>
    public virtual void PlayerServiceOnRoleList(IPlayerService service, List<string> roles) =>
        GameDebugLog.Log($"PlayerServiceOnRoleList {roles.Count}");

    public virtual void PlayerServiceOnRoleListEmpty(IPlayerService service, bool isCanBeCreated) =>
        GameDebugLog.Log("PlayerServiceOnRoleListEmpty");

    public virtual void PlayerServiceOnRoleCreateSuccess(IPlayerService service, string playerName) =>
        GameDebugLog.Log("PlayerServiceOnRoleCreateSuccess " + playerName);

    public virtual void PlayerServiceOnRoleCreateError(IPlayerService service, string playerName, RoleException reason) =>
        GameDebugLog.LogError($"PlayerServiceOnRoleCreateError {reason}");

    public virtual void PlayerServiceOnRoleInSuccess(IPlayerService service, string playerName) =>
        GameDebugLog.Log("PlayerServiceOnRoleInSuccess " + playerName);

    public virtual void PlayerServiceOnRoleInError(IPlayerService service, string playerName, RoleException reason) =>
        GameDebugLog.LogError($"PlayerServiceOnRoleInError {reason}");

    /// <summary>
    /// The password is there for an override to use; only the account name goes into the log.
    /// </summary>
    public virtual void AccountServiceOnRegisterPlayer(string account, string password) =>
        GameDebugLog.Log("AccountServiceOnRegisterPlayer " + account);

    public virtual void AccountServiceOnRegisterPlayerFailed(string account, string password, AccountException reason) =>
        GameDebugLog.LogError($"AccountServiceOnRegisterPlayerFailed {reason}");
}
