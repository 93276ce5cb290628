namespace Protocol.Messages;

/// <summary>Asks for a round's challenge count (3, 12).</summary>
public static partial class ClearChallengeFrequencyMessage
{
    public static readonly MessageId Id = new(3, 12);

    /// <summary>Client to server: u32 the round.</summary>
    [WireRecord]
    public sealed partial record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ClearChallengeFrequencyMessage.Id;
    }
}
