namespace Protocol.Messages;

/// <summary>A vitality pill used on a pet (76, 5).</summary>
public static partial class UseVitalityPillMessage
{
    public static readonly MessageId Id = new(76, 5);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte Success = 1;
    public const byte Failure = 2;

    /// <summary>Client to server: the pet.</summary>
    [WireRecord]
    public sealed partial record Request(uint PetId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseVitalityPillMessage.Id;
    }

    /// <summary>Server to client: the pet and the result (<see cref="Success"/> or <see cref="Failure"/>).</summary>
    [WireRecord]
    public sealed partial record Response(uint PetId, byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseVitalityPillMessage.Id;
    }
}
