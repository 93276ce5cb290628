using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// A settle-point push (115, 3 to 9): for the pair's own post the players are sent straight back
/// with the relay of the same pair, in the received order; another post is read no further.
/// </summary>
public abstract class SettlePointRelayReader<TMessage, TRelay> : ResponseReader<SettlePointPush<TMessage>>
    where TMessage : ISettlePointMessage
    where TRelay : SettlePointRelayWriter<TRelay, TMessage>, IRequestFactory<TRelay>
{
    public uint curOfficialId;
    public int completersCount;

    protected SettlePointRelayReader()
    {
        // made with the reader: the push that sends it can come on any screen
        _ = RequestLogicCommand<TRelay>.Instance;
    }

    protected override void Handle(SettlePointPush<TMessage> push)
    {
        curOfficialId = push.OfficialId;
        if (push.Completers == null) return;
        completersCount = push.Completers.Count;
        var ids = push.Completers.Select(c => c.PlayerId).ToList();
        var names = push.Completers.Select(c => c.PlayerName).ToList();
        ClientContext.Send(RequestLogicCommand<TRelay>.Instance.Writer(curOfficialId, ids, names));
    }
}
