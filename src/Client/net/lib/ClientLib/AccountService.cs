/*
 * Runs the account-server session: requests go out through a ClientSession, and what comes back
 * waits there as items until PollMsg raises them as events. Connect starts the session, one of the
 * verify methods sends the token check, and the outcome returns as OnVerifyTokenSucc or
 * OnVerifyTokenFailed. Events run on the thread that calls PollMsg, so without regular polling no
 * result is seen.
 */
using System.Net.Sockets;
using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>The account service: introduction, then one token check.</summary>
public sealed class AccountService : IAccountService, IAccountEvents
{
    internal AccountService(SessionOptions options)
    {
        Session = new ClientSession(ServiceKind.Account, options);
    }

    internal ClientSession Session { get; }

    public ClientState State => Session.State;

    public event Action<IAccountService, string>? OnCloseByRemote;
    public event Action<IAccountService>? OnStart;
    public event Action<IAccountService, SessionExceptionItem, SocketError>? OnDisconnect;
    public event Action<IAccountService, SessionExceptionItem, SocketError>? OnInitFailed;
    public event Action<IAccountService, string, string>? OnVerifyTokenSucc;
    public event Action<IAccountService, string, AccountException>? OnVerifyTokenFailed;

    public void PollMsg()
    {
        // The count is taken once, so items queued while handlers run wait for the next poll and
        // one call cannot go on without end. With 3 pending and a fourth arriving meanwhile, 3 are
        // raised now.
        int budget = Session.Pending;
        while (budget-- > 0 && Session.TryTake(out var item))
        {
            try
            {
                Raise(item);
            }
            catch (Exception e)
            {
                // A throwing handler costs only its own item; the loop goes on with the next one.
                ClientGlobalMutator.Logger.Warning($"account event {item.Kind} handler failed: {e}");
            }
            finally
            {
                // Runs after success and failure alike; the item must not be used past this point.
                ClientSession.Release(ref item);
            }
        }
    }

    public void SelfVerifyToken(string playerUid, string token, string macAddr, string versionName) =>
        Session.Send(RequestAccountVerifyToken.Instance.Self(playerUid, token, macAddr, versionName));

    public void VornelVerifyToken(string playerUid, string token, string macAddr, string versionName, int channelId, string extData) =>
        Session.Send(RequestAccountVerifyToken.Instance.VornelAndroid(playerUid, token, macAddr, versionName, channelId, extData));

    public void VornelIosVerifyToken(string token, string macAddr, string versionName, int userId, int times) =>
        Session.Send(RequestAccountVerifyToken.Instance.VornelIos(token, macAddr, versionName, userId, times));

    public void Close() => Session.Close();

    public void Connect(string addr, int port) => Session.Connect(addr, port);

    private void Raise(in NetItem item)
    {
        switch (item.Kind)
        {
            case NetItemKind.Start: OnStart?.Invoke(this); break;
            case NetItemKind.InitFailed: OnInitFailed?.Invoke(this, item.Reason, item.SocketError); break;
            case NetItemKind.Disconnect: OnDisconnect?.Invoke(this, item.Reason, item.SocketError); break;
            // Shares OnDisconnect with a plain disconnect; SocketError.Success says that no socket
            // error is reported, so the cause is in the reason.
            case NetItemKind.Broken: OnDisconnect?.Invoke(this, item.Reason, SocketError.Success); break;
            case NetItemKind.CloseByRemote: OnCloseByRemote?.Invoke(this, item.Text ?? ""); break;
            case NetItemKind.VerifySucc: OnVerifyTokenSucc?.Invoke(this, item.Text ?? "", item.Text2 ?? ""); break;
            // The cast does not check the code, so a number without a matching AccountException
            // member still reaches the handler.
            case NetItemKind.VerifyFailed: OnVerifyTokenFailed?.Invoke(this, item.Text ?? "", (AccountException)item.Code); break;
            default:
                ClientGlobalMutator.Logger.Warning($"account session got {item.Kind} ({item.BigId},{item.SmallId}); skipped");
                break;
        }
    }
}
