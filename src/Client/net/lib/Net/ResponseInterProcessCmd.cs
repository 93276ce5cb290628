namespace Wq.Engine.Net;

/// <summary>Base of every response class: handles one received message.</summary>
public abstract class ResponseInterProcessCmd : InterProcessCommand
{
    protected ResponseInterProcessCmd(ushort bigId, ushort smallId, byte type) : base(bigId, smallId, type)
    {
    }

    public abstract void Do(object ctx, AbstractBinaryMsgReader reader);
}
