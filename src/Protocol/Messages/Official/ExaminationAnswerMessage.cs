namespace Protocol.Messages;

/// <summary>Answers the current question of an examination (63, 2).</summary>
public static partial class ExaminationAnswerMessage
{
    public static readonly MessageId Id = new(63, 2);

    /// <summary>Client to server: u32 examination id, u8 the chosen option's number (from 1).</summary>
    [WireRecord]
    public sealed partial record Request(uint ExaminationId, byte Index) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ExaminationAnswerMessage.Id;
    }

    /// <summary>Server to client: u8 flag, non-zero when the answer was right.</summary>
    [WireRecord]
    public sealed partial record Response(bool Ok) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ExaminationAnswerMessage.Id;
    }
}
