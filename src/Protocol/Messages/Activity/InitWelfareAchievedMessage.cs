namespace Protocol.Messages;

/// <summary>The welfare activity's id, asking for its achieved state (155, 32).</summary>
public static partial class InitWelfareAchievedMessage
{
    public static readonly MessageId Id = new(155, 32);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => InitWelfareAchievedMessage.Id;
    }
}
