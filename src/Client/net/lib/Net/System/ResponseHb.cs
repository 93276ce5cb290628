namespace Wq.Engine.Net;

/// <summary>Heartbeat answer; its arrival alone keeps the session alive.</summary>
internal sealed class ResponseHb : ResponseSystemCommand
{
    public ResponseHb() : base(SystemCommands.Module, SystemCommands.ResponseHb) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader) => reader.ReadUint32();
}
