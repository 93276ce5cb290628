namespace Protocol.Messages;

/// <summary>Tells the duel's opponent once per duel (28, 43).</summary>
public static partial class KneadFacePushMessage
{
    public static readonly MessageId Id = new(28, 43);

    /// <summary>Client to server: the target's id and name.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFacePushMessage.Id;
    }
}
