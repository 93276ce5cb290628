namespace Protocol.Messages;

/// <summary>The wishing fountain's configuration (155, 9).</summary>
public static partial class FontanaDiTreviMessage
{
    public static readonly MessageId Id = new(155, 9);

    /// <summary>Client to server: u32 activity id, the four times, u32 the pay.</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, ActivityTimes Times, uint Pay) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => FontanaDiTreviMessage.Id;
    }

    /// <summary>Server to client: u32 activity id, u32 wishes available, u32 count, u32 the next wish's number.</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, uint Use, uint Count, uint UseCount) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => FontanaDiTreviMessage.Id;
    }
}
