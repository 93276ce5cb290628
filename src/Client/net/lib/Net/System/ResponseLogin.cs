/*
 * Moves the connection to Authenticated and then posts LoginSuccess, so the state is set before
 * the news goes out.
 */
namespace Wq.Engine.Net;

/// <summary>The game server accepted the login.</summary>
internal sealed class ResponseLogin : ResponseSystemCommand
{
    public ResponseLogin() : base(SystemCommands.Module, SystemCommands.ResponseLogin) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader)
    {
        // Read only to consume the field; the value is not used.
        reader.ReadString();
        connection.SetState(ClientState.Authenticated);
        connection.Post(NetItem.Of(NetItemKind.LoginSuccess));
    }
}
