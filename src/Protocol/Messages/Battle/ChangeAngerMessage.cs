namespace Protocol.Messages;

/// <summary>Anger changes (1, 128), server to client only.</summary>
public static partial class ChangeAngerMessage
{
    public static readonly MessageId Id = new(1, 128);

    /// <summary>One unit's change: temp id, whether it is a recovery, the amount.</summary>
    [WireRecord]
    public readonly partial record struct Change(uint OwnerId, [Wire(WireType.BoolOne)] bool IsRecovery, double Anger)
    {
        public const int Size = 13;
    }

    /// <summary>Server to client: i32 count and the changes (also read into the caller's list, so that a message read again makes nothing).</summary>
    [WireRecord(IntoLists = true)]
    public sealed partial record Response(ValueList<Change> Changes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChangeAngerMessage.Id;
    }
}
