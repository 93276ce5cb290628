/*
 * Separates subscribing from the calls on IAccountService: a hook such as HookAccount gets this
 * interface, and each handler receives the service as its first argument.
 */
using System.Net.Sockets;
using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>Events of the account service, raised only inside its PollMsg.</summary>
public interface IAccountEvents
{
    event Action<IAccountService, string> OnCloseByRemote;
    event Action<IAccountService> OnStart;
    /// <summary>
    /// A broken session is reported here too, with SocketError.Success.
    /// </summary>
    event Action<IAccountService, SessionExceptionItem, SocketError> OnDisconnect;
    event Action<IAccountService, SessionExceptionItem, SocketError> OnInitFailed;
    event Action<IAccountService, string, string> OnVerifyTokenSucc;
    event Action<IAccountService, string, AccountException> OnVerifyTokenFailed;
}
