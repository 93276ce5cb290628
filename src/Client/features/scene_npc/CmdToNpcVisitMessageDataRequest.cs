using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The visit to a scene character (15, 12): one shared instance, refilled before each send.</summary>
public sealed class CmdToNpcVisitMessageDataRequest : RequestLogicCommand<CmdToNpcVisitMessageDataRequest>
{
    public uint Id;
    public float xDes;
    public float yDes;

    public CmdToNpcVisitMessageDataRequest() : base(NpcVisitMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new NpcVisitMessage.Body(Id, xDes, yDes).Write(writer);
        return writer;
    }
}
