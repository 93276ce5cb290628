namespace Wq.Engine.Net;

/// <summary>The server ends the session and names the reason.</summary>
internal sealed class ResponseCloseByRemote : ResponseSystemCommand
{
    public ResponseCloseByRemote() : base(SystemCommands.Module, SystemCommands.ResponseCloseByRemote) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader) =>
        connection.OnCloseByRemote(reader.ReadString());
}
