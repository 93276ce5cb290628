using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports a couple task's new state (65, 33); the id and state go only with refresh types 0 and 1.</summary>
public sealed class RequestRefreshKechienTaskState : RequestLogicCommand<RequestRefreshKechienTaskState>, IRequestFactory<RequestRefreshKechienTaskState>
{
    public static RequestRefreshKechienTaskState Create() => new();

    public RequestRefreshKechienTaskState() : base(RefreshKechienTaskStateMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(KechienTaskRefreshType refreshType, uint id, emTaskState state)
    {
        var writer = CreateNewWriter();
        new RefreshKechienTaskStateMessage.Request((byte)refreshType, id, (byte)state).Write(writer);
        return writer;
    }

    public void Send(KechienTaskRefreshType refreshType, uint id, emTaskState state) => ClientContext.Send(Writer(refreshType, id, state));
}
