namespace Protocol.Messages;

/// <summary>Asks to grab the red envelope a chat line announced (28, 24): s sender id, s sender name, s the line's id.</summary>
public static partial class GrabRedEnvelopeMessage
{
    public static readonly MessageId Id = new(28, 24);

    [WireRecord]
    public sealed partial record Request(string SendId, string SendName, string ContentId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GrabRedEnvelopeMessage.Id;
    }
}
