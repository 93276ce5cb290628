using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>A settle-point relay (115, 3 to 9): u32 the post, i32 the number of ids, then per index the id and the name.</summary>
public abstract class SettlePointRelayWriter<TSelf, TMessage> : RequestLogicCommand<TSelf>
    where TSelf : SettlePointRelayWriter<TSelf, TMessage>, IRequestFactory<TSelf>
    where TMessage : ISettlePointMessage
{
    protected SettlePointRelayWriter() : base(TMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint officialId, IReadOnlyList<string> playerIds, IReadOnlyList<string> playerNames)
    {
        var writer = CreateNewWriter();
        var completers = playerIds.Select((id, i) => new SettlePointCompleter(id, i < playerNames.Count ? playerNames[i] : ""));
        new SettlePointRelay<TMessage>(officialId, new ValueList<SettlePointCompleter>(completers)).Write(writer);
        return writer;
    }
}
