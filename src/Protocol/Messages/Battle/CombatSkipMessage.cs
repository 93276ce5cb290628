namespace Protocol.Messages;

/// <summary>Skipping the rest of a combat (1, 131).</summary>
public static partial class CombatSkipMessage
{
    public static readonly MessageId Id = new(1, 131);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CombatSkipMessage.Id;
    }

    /// <summary>Server to client: two unused bytes, the outcome (an alive state) and the rounds.</summary>
    [WireRecord]
    public sealed partial record Response(byte First, byte Second, byte Outcome, int Rounds) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CombatSkipMessage.Id;
    }
}
