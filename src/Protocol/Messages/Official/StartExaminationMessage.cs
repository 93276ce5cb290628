namespace Protocol.Messages;

/// <summary>Starts an examination (63, 3).</summary>
public static partial class StartExaminationMessage
{
    public static readonly MessageId Id = new(63, 3);

    /// <summary>The start was accepted; the refusals: not open now (or already finished), and a level below the examination's.</summary>
    public const byte Started = 0, NotOpen = 1, LevelTooLow = 2;

    /// <summary>Client to server: u32 examination id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ExaminationId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartExaminationMessage.Id;
    }

    /// <summary>Server to client: u8 result, u32 examination id.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, uint ExaminationId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartExaminationMessage.Id;
    }
}
