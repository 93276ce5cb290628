/*
 * Builds the game-server login: the SignInKind byte, then playerUid and token, in an order that is
 * itself the layout; the writer is returned unsent.
 */
namespace Wq.Engine.Net;

/// <summary>Game-server login with the account server's token.</summary>
internal sealed class RequestLogin : RequestSystemCommand<RequestLogin>, IRequestFactory<RequestLogin>
{
    public static RequestLogin Create() => new();

    public RequestLogin() : base(SystemCommands.RequestLogin) { }

    public AbstractBinaryMsgWriter Writer(SignInKind kind, string playerUid, string token)
    {
        var w = CreateNewWriter();
        w.WriteUint8((byte)kind);
        w.WriteString(playerUid);
        w.WriteString(token);
        return w;
    }
}
