using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The visit to a scene character (15, 12): one shared instance, refilled before each send.</summary>
public sealed class CmdToNpcVisitMessageDataRequest : RequestLogicCommand<CmdToNpcVisitMessageDataRequest>, IRequestFactory<CmdToNpcVisitMessageDataRequest>
{
    public static CmdToNpcVisitMessageDataRequest Create() => new();

    public CmdToNpcVisitMessageDataRequest() : base(NpcVisitMessage.Id)
    {
    }

    /// <summary>The visit of a character row (its <c>Id</c>) at its place (<c>xDes</c>, <c>yDes</c>), not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint id, float xDes, float yDes)
    {
        var writer = CreateNewWriter();
        new NpcVisitMessage.Body(id, xDes, yDes).Write(writer);
        return writer;
    }
}
