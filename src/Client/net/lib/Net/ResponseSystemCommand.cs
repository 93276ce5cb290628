namespace Wq.Engine.Net;

/// <summary>Base of the library's own responses; they run on the session's receive side.</summary>
internal abstract class ResponseSystemCommand : ResponseInterProcessCmd
{
    protected ResponseSystemCommand(ushort bigId, ushort smallId) : base(bigId, smallId, MsgType.System)
    {
    }

    public sealed override void Do(object ctx, AbstractBinaryMsgReader reader) => Handle((SessionConnection)ctx, reader);

    protected abstract void Handle(SessionConnection connection, AbstractBinaryMsgReader reader);
}
