using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Submits a quest (15, 2): its type and the answer (a quest id in decimal or a menu entry's answer).</summary>
public sealed class CmdSubmitTaskMessageDataRequest : RequestLogicCommand<CmdSubmitTaskMessageDataRequest>, IRequestFactory<CmdSubmitTaskMessageDataRequest>
{
    public static CmdSubmitTaskMessageDataRequest Create() => new();

    public CmdSubmitTaskMessageDataRequest() : base(SubmitTaskMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(byte taskType, string answer)
    {
        var writer = CreateNewWriter();
        new SubmitTaskMessage.Body(taskType, answer ?? string.Empty).Write(writer);
        return writer;
    }
}
