namespace Protocol.Messages;

/// <summary>Asking to attack the world boss (56, 3).</summary>
public static partial class AttackWorldBossMessage
{
    public static readonly MessageId Id = new(56, 3);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AttackWorldBossMessage.Id;
    }

    /// <summary>Server to client: whether the battle may start (u8, non-zero is yes).</summary>
    [WireRecord]
    public sealed partial record Response(bool Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AttackWorldBossMessage.Id;
    }
}
