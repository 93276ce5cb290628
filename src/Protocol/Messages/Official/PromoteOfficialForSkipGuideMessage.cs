namespace Protocol.Messages;

/// <summary>The promotion that a skipped edict guide grants (31, 15).</summary>
public static partial class PromoteOfficialForSkipGuideMessage
{
    public static readonly MessageId Id = new(31, 15);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PromoteOfficialForSkipGuideMessage.Id;
    }
}
