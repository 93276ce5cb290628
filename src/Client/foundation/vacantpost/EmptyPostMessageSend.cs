using Wq.Engine.Net;

namespace Client;

/// <summary>Clears a faction post (26, 51): the post's key, then the name of its current holder.</summary>
public sealed class EmptyPostMessageSend : RequestLogicCommand<EmptyPostMessageSend>
{
    public EmptyPostMessageSend() : base(26, 51)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint emptyPostKey, string emptyPlayerName)
    {
        var writer = CreateNewWriter();
        writer.WriteUint32(emptyPostKey);
        writer.WriteString(emptyPlayerName);
        return writer;
    }
}
