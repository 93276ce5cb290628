namespace Protocol.Messages;

/// <summary>One training step (65, 21).</summary>
public static partial class KechienTrainPromoteAdvanceMessage
{
    public static readonly MessageId Id = new(65, 21);

    /// <summary>Client to server: the train type (1 promote, 2 advance).</summary>
    [WireRecord]
    public sealed partial record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienTrainPromoteAdvanceMessage.Id;
    }

    /// <summary>Server to client: the train type, its return code.</summary>
    [WireRecord]
    public sealed partial record Response(byte TrainType, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienTrainPromoteAdvanceMessage.Id;
    }
}
