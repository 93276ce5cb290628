namespace Protocol.Messages;

/// <summary>Buys extra arena challenges (32, 3); the new counts come back as (32, 1).</summary>
public static partial class ArenaPlusFrequencyMessage
{
    public static readonly MessageId Id = new(32, 3);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaPlusFrequencyMessage.Id;
    }
}
