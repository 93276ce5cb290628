using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Takes the daily chest reward or a couple task's reward (65, 32); the id and state go only with a task.</summary>
public sealed class CmdReceiveLoveValueRewardRequest : RequestLogicCommand<CmdReceiveLoveValueRewardRequest>, IRequestFactory<CmdReceiveLoveValueRewardRequest>
{
    public static CmdReceiveLoveValueRewardRequest Create() => new();

    public CmdReceiveLoveValueRewardRequest() : base(ReceiveLoveValueRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(ReceiveLoveValueRewardType type, uint kechienTaskId, emTaskState taskState)
    {
        var writer = CreateNewWriter();
        new ReceiveLoveValueRewardMessage.Request((byte)type, kechienTaskId, (byte)taskState).Write(writer);
        return writer;
    }

    public void Send(ReceiveLoveValueRewardType type, uint kechienTaskId, emTaskState taskState) => ClientContext.Send(Writer(type, kechienTaskId, taskState));
}
