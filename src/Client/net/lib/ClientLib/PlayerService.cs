/*
 * Runs the game-server session: login, role and game requests go out through a ClientSession, and
 * incoming items wait there until PollMsg takes them. Game messages go to the handler that
 * CommandsSet holds for their id pair, and the other items become events. Exceptions from handlers
 * and subscribers are logged and delivery goes on, but a body that cannot be read ends the session
 * and raises OnFatalErrors. Handlers run on the polling thread and share one reader, so message
 * data must be read before the handler returns.
 */
using System.Net.Sockets;
using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>The player service: login, roles and every game message.</summary>
public sealed class PlayerService : IPlayerService, IPlayerEvents
{
    private readonly CommandsSet _commands;
    /// <summary>
    /// Reused for each message and refilled by Reset, so a handler must not keep it after Do
    /// returns.
    /// </summary>
    private readonly BinaryMsgReader _reader = new();
    /// <summary>
    /// Id pairs already reported as unknown, so a message that keeps coming logs one warning per
    /// service and not one per arrival.
    /// </summary>
    private readonly HashSet<uint> _reportedUnknown = new();

    internal PlayerService(object? userToken, SessionOptions options, CommandsSet commands)
    {
        UserToken = userToken;
        _commands = commands;
        Session = new ClientSession(ServiceKind.Player, options);
    }

    internal ClientSession Session { get; }

    public object? UserToken { get; }

    public ClientState State => Session.State;

    public event Action<IPlayerService, string>? OnCloseByRemote;
    public event Action<IPlayerService>? OnStart;
    public event Action<IPlayerService>? OnDisconnect;
    public event Action<IPlayerService, SessionExceptionItem, SocketError>? OnInitFailed;
    public event Action<IPlayerService, SessionExceptionItem>? OnFatalErrors;
    public event Action<IPlayerService, string>? OnRoleCreateSuccess;
    public event Action<IPlayerService, string, RoleException>? OnRoleCreateError;
    public event Action<IPlayerService, List<string>>? OnRoleList;
    public event Action<IPlayerService, bool>? OnRoleListEmpty;
    public event Action<IPlayerService, string>? OnRoleInSuccess;
    public event Action<IPlayerService, string, RoleException>? OnRoleInError;
    public event Action<IPlayerService>? OnLoginSuccess;

    /// <summary>
    /// Separate for each thread and false at first; static so that sending code can ask without
    /// holding the service.
    /// </summary>
    [ThreadStatic] private static bool t_delivering;

    /// <summary>Whether this thread is delivering what arrived: what it sends meanwhile follows the server, not a press.</summary>
    public static bool Delivering => t_delivering;

    /// <summary>Delivers what arrived since the last call: events and each message's DoLogic.</summary>
    public void PollMsg()
    {
        // The earlier value is put back instead of false, so a PollMsg called from inside a
        // handler does not clear the flag for the outer delivery that is still running.
        bool outer = t_delivering;
        t_delivering = true;
        try
        {
            Deliver();
        }
        finally
        {
            t_delivering = outer;
        }
    }

    private void Deliver()
    {
        // Items queued during this pass wait for the next call: with 5 pending, at most 5 are
        // taken, even if a handler causes more.
        int budget = Session.Pending;
        while (budget-- > 0 && Session.TryTake(out var item))
        {
            bool broken = false;
            try
            {
                if (item.Kind == NetItemKind.Message) broken = Dispatch(item);
                else Raise(item);
            }
            catch (Exception e)
            {
                // A throwing subscriber ends the event for this item, so subscribers after it miss
                // the call; the loop still goes on with the next item.
                ClientGlobalMutator.Logger.Warning($"player event {item.Kind} handler failed: {e}");
            }
            finally
            {
                ClientSession.Release(ref item);
            }
            if (broken)
            {
                // The order matters: the session is aborted and its waiting items are dropped
                // before subscribers hear of the error, so a handler that connects again at once
                // does not lose new items to the discard.
                Session.Abort();
                Session.DiscardPending();
                try
                {
                    OnFatalErrors?.Invoke(this, SessionExceptionItem.ReadMsgBodyError);
                }
                catch (Exception e)
                {
                    ClientGlobalMutator.Logger.Warning($"player fatal-error handler failed: {e}");
                }
                // The rest of the budget counted items that are now discarded, so the loop must
                // not go on.
                return;
            }
        }
    }

    public void Connect(string addr, int port) => Session.Connect(addr, port);

    public void RoleList(string playerName) => Session.Send(RequestRoleList.Instance.Writer(playerName));

    public void RoleCreate(string roleName, string userInfo, string macAddr, string imei) =>
        Session.Send(RequestRoleCreate.Instance.Writer(roleName, userInfo, macAddr, imei));

    public void RoleIn(string roleName) => Session.Send(RequestRoleIn.Instance.Writer(roleName));

    public void SelfLogin(string playerUid, string tokenString) =>
        Session.Send(RequestLogin.Instance.Writer(SignInKind.Self, playerUid, tokenString));

    public void VornelAndroidLogin(string playerUid, string tokenString) =>
        Session.Send(RequestLogin.Instance.Writer(SignInKind.VornelAndroid, playerUid, tokenString));

    public void VornelIosLogin(string playerUid, string tokenString) =>
        Session.Send(RequestLogin.Instance.Writer(SignInKind.VornelIos, playerUid, tokenString));

    public void Close() => Session.Close();

    public void SendMsg(AbstractBinaryMsgWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        Session.Send(writer);
    }

    public void RecordPlayerAction(byte actionType, string customInfo) =>
        Session.Send(RequestRecordPlayerAction.Instance.Writer(actionType, customInfo));

    /// <summary>Runs the registered handler; true when the body could not be read.</summary>
    private bool Dispatch(in NetItem item)
    {
        if (!_commands.TryGet(item.BigId, item.SmallId, out var handler))
        {
            // Packs both ids into one number: (1, 500) gives 1 * 65536 + 500 = 66036. Pairs stay
            // distinct as long as the small id fits in 16 bits.
            uint key = ((uint)item.BigId << 16) | item.SmallId;
            if (_reportedUnknown.Add(key))
                ClientGlobalMutator.Logger.Warning($"no response class for ({item.BigId},{item.SmallId}); message skipped");
            return false;
        }
        _reader.Reset(item.BigId, item.SmallId, item.Type, item.Buffer ?? [], 0, item.Length);
        try
        {
            handler.Do(this, _reader);
        }
        catch (MsgReadException e)
        {
            // After a failed read the content of the message is unknown, so true tells Deliver to
            // end the session.
            ClientGlobalMutator.Logger.Warning($"{handler.GetType().Name}: {e.Message}; session ended");
            return true;
        }
        catch (Exception e)
        {
            // A failure in the handler's logic, unlike a failed read, leaves the session open; the
            // false below sends Deliver on to the next item.
            ClientGlobalMutator.Logger.Warning($"{handler.GetType().Name}.DoLogic failed: {e}");
        }
        return false;
    }

    private void Raise(in NetItem item)
    {
        switch (item.Kind)
        {
            case NetItemKind.Start: OnStart?.Invoke(this); break;
            case NetItemKind.InitFailed: OnInitFailed?.Invoke(this, item.Reason, item.SocketError); break;
            case NetItemKind.Disconnect: OnDisconnect?.Invoke(this); break;
            // A broken session counts as fatal here, whereas the account service reports it
            // through OnDisconnect.
            case NetItemKind.Broken: OnFatalErrors?.Invoke(this, item.Reason); break;
            case NetItemKind.CloseByRemote: OnCloseByRemote?.Invoke(this, item.Text ?? ""); break;
            case NetItemKind.LoginSuccess: OnLoginSuccess?.Invoke(this); break;
            // A missing name list is passed on as an empty one, so subscribers can read Count.
            case NetItemKind.RoleList: OnRoleList?.Invoke(this, item.Names ?? []); break;
            case NetItemKind.RoleListEmpty: OnRoleListEmpty?.Invoke(this, item.Flag); break;
            case NetItemKind.RoleCreateSuccess: OnRoleCreateSuccess?.Invoke(this, item.Text ?? ""); break;
            case NetItemKind.RoleCreateError: OnRoleCreateError?.Invoke(this, item.Text ?? "", (RoleException)item.Code); break;
            case NetItemKind.RoleInSuccess: OnRoleInSuccess?.Invoke(this, item.Text ?? ""); break;
            case NetItemKind.RoleInError: OnRoleInError?.Invoke(this, item.Text ?? "", (RoleException)item.Code); break;
            default:
                ClientGlobalMutator.Logger.Warning($"player session got {item.Kind}; skipped");
                break;
        }
    }
}
