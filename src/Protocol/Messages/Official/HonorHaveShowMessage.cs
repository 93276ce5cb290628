namespace Protocol.Messages;

/// <summary>The waiting edict has been shown (31, 14).</summary>
public static partial class HonorHaveShowMessage
{
    public static readonly MessageId Id = new(31, 14);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HonorHaveShowMessage.Id;
    }
}
