namespace Protocol.Messages;

/// <summary>One of the seven settle-point pairs of the upper posts (115, 3 to 9): its pair and the post it carries.</summary>
public interface ISettlePointMessage
{
    static abstract MessageId Id { get; }

    static abstract uint Post { get; }
}

/// <summary>A player who completed the settled period: id and name.</summary>
[WireRecord]
public sealed partial record SettlePointCompleter(string PlayerId, string PlayerName);

/// <summary>
/// Server to client: u32 the post; only for the pair's own post an i32 count and the players
/// follow (another post leaves <see cref="Completers"/> null and the rest unread).
/// </summary>
[WireRecord]
public sealed partial record SettlePointPush<T>(uint OfficialId,
    [When("OfficialId == T.Post"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<SettlePointCompleter>? Completers) : IMessageBody<SettlePointPush<T>>
    where T : ISettlePointMessage
{
    static MessageId IMessageBody<SettlePointPush<T>>.Id => T.Id;
}

/// <summary>Client to server: the list sent back as it came: u32 the post, an i32 count, then per player id and name.</summary>
[WireRecord]
public sealed partial record SettlePointRelay<T>(uint OfficialId, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<SettlePointCompleter> Completers)
    : IMessageBody<SettlePointRelay<T>>
    where T : ISettlePointMessage
{
    static MessageId IMessageBody<SettlePointRelay<T>>.Id => T.Id;
}
