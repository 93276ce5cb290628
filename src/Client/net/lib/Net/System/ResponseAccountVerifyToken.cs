/*
 * Turns the outcome of a token check into a NetItem, and on success also moves the connection to
 * Authenticated.
 */
namespace Wq.Engine.Net;

/// <summary>Result of a token check: uid and game token, or the refusal.</summary>
internal sealed class ResponseAccountVerifyToken : ResponseSystemCommand
{
    public ResponseAccountVerifyToken() : base(SystemCommands.Module, SystemCommands.ResponseAccountVerifyToken) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader)
    {
        var result = SystemResponses.ReadEnum<AccountException>(reader);
        // The result decides the rest of the body: uid and token after None, a single account
        // string after a refusal.
        if (result == AccountException.None)
        {
            string uid = reader.ReadString();
            string token = reader.ReadString();
            // Set before the post, so that VerifySucc is not announced ahead of the state.
            connection.SetState(ClientState.Authenticated);
            connection.Post(new NetItem { Kind = NetItemKind.VerifySucc, Text = uid, Text2 = token });
        }
        else
        {
            string account = reader.ReadString();
            connection.Post(new NetItem { Kind = NetItemKind.VerifyFailed, Text = account, Code = (int)result });
        }
    }
}
