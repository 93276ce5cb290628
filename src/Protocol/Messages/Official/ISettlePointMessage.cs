using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One of the seven settle-point pairs of the upper posts (115, 3 to 9): its pair and the post it carries.</summary>
public interface ISettlePointMessage
{
    static abstract MessageId Id { get; }

    static abstract uint Post { get; }
}

/// <summary>A player who completed the settled period: id and name.</summary>
public sealed record SettlePointCompleter(string PlayerId, string PlayerName);

/// <summary>
/// Server to client: u32 the post; only for the pair's own post an i32 count and the players
/// follow (another post leaves <see cref="Completers"/> null and the rest unread).
/// </summary>
public sealed record SettlePointPush<T>(uint OfficialId, ValueList<SettlePointCompleter>? Completers) : IMessageBody<SettlePointPush<T>>
    where T : ISettlePointMessage
{
    static MessageId IMessageBody<SettlePointPush<T>>.Id => T.Id;

    public static SettlePointPush<T> Read(AbstractBinaryMsgReader r)
    {
        uint post = r.ReadUint32();
        return post != T.Post ? new SettlePointPush<T>(post, null) : new SettlePointPush<T>(post, SettlePointRelay<T>.ReadCompleters(r));
    }

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(OfficialId);
        if (Completers != null) SettlePointRelay<T>.WriteCompleters(w, Completers);
    }
}

/// <summary>Client to server: the list sent back as it came: u32 the post, an i32 count, then per player id and name.</summary>
public sealed record SettlePointRelay<T>(uint OfficialId, ValueList<SettlePointCompleter> Completers) : IMessageBody<SettlePointRelay<T>>
    where T : ISettlePointMessage
{
    static MessageId IMessageBody<SettlePointRelay<T>>.Id => T.Id;

    public static SettlePointRelay<T> Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), ReadCompleters(r));

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(OfficialId);
        WriteCompleters(w, Completers);
    }

    internal static ValueList<SettlePointCompleter> ReadCompleters(AbstractBinaryMsgReader r)
    {
        int count = r.ReadInt32();
        var list = new List<SettlePointCompleter>();
        for (int i = 0; i < count; i++) list.Add(new SettlePointCompleter(r.ReadString(), r.ReadString()));
        return new ValueList<SettlePointCompleter>(list);
    }

    internal static void WriteCompleters(AbstractBinaryMsgWriter w, ValueList<SettlePointCompleter> completers)
    {
        w.WriteInt32(completers.Count);
        foreach (var c in completers)
        {
            w.WriteString(c.PlayerId);
            w.WriteString(c.PlayerName);
        }
    }
}
