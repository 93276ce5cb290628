namespace Protocol.Messages;

/// <summary>The words activity (155, 31): the client reports its configuration, the server answers with the words to show.</summary>
public static partial class UpdateWordMessage
{
    public static readonly MessageId Id = new(155, 31);

    /// <summary>Client to server: u32 activity id, the four times, the words, u8 button offered, the link.</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, ActivityTimes Times, string Word, bool OnClick, string Connect) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateWordMessage.Id;
    }

    /// <summary>Server to client (answer and update): u32 activity id, the words, u8 button offered, the link.</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, string Word, bool OnClick, string Connect) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateWordMessage.Id;
    }
}
