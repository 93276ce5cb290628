namespace Protocol.Messages;

/// <summary>A paid revive before the next attack on the world boss (56, 4).</summary>
public static partial class ReviveWorldBossMessage
{
    public static readonly MessageId Id = new(56, 4);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReviveWorldBossMessage.Id;
    }

    /// <summary>Server to client: whether the revive was made (u8, non-zero is yes).</summary>
    [WireRecord]
    public sealed partial record Response(bool Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReviveWorldBossMessage.Id;
    }
}
