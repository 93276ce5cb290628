namespace Protocol.Messages;

/// <summary>Entering the world-boss fight (56, 6).</summary>
public static partial class EntryWorldBossMessage
{
    public static readonly MessageId Id = new(56, 6);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EntryWorldBossMessage.Id;
    }

    /// <summary>Server to client: whether the player may enter (u8, non-zero is yes).</summary>
    [WireRecord]
    public sealed partial record Response(bool Entry) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => EntryWorldBossMessage.Id;
    }
}
