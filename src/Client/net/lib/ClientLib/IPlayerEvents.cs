/*
 * Separates subscribing to the game session's events from the calls on IPlayerService; each
 * handler gets the service first, then the event's data.
 */
using System.Net.Sockets;
using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>Events of the player service, raised only inside its PollMsg.</summary>
public interface IPlayerEvents
{
    event Action<IPlayerService, string> OnCloseByRemote;
    event Action<IPlayerService> OnStart;
    event Action<IPlayerService> OnDisconnect;
    event Action<IPlayerService, SessionExceptionItem, SocketError> OnInitFailed;
    /// <summary>
    /// Raised for a broken session and for a message body that could not be read; in the second
    /// case PlayerService has already aborted the session.
    /// </summary>
    event Action<IPlayerService, SessionExceptionItem> OnFatalErrors;
    event Action<IPlayerService, string> OnRoleCreateSuccess;
    event Action<IPlayerService, string, RoleException> OnRoleCreateError;
    event Action<IPlayerService, List<string>> OnRoleList;
    event Action<IPlayerService, bool> OnRoleListEmpty;
    event Action<IPlayerService, string> OnRoleInSuccess;
    event Action<IPlayerService, string, RoleException> OnRoleInError;
    event Action<IPlayerService> OnLoginSuccess;
}
