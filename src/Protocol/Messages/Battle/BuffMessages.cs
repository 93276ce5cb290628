/*
 * Defines the wire bodies for a buff being added, removed or taking effect, with one message id
 * per event shared by its request and response. The id alone therefore does not tell the two
 * bodies apart; the direction does. BuffRequest repeats the field order of the three requests but
 * carries no message id, so a change to that order has to be made in all four.
 */
namespace Protocol.Messages;

/// <summary>The owner and buff of the three buff requests (owner first).</summary>
[WireRecord(FieldMethods = true)]
public sealed partial record BuffRequest(uint OwnerId, uint BuffId)
{
}

/// <summary>A buff put on a unit (1, 126).</summary>
public static partial class BuffAddedMessage
{
    public static readonly MessageId Id = new(1, 126);

    [WireRecord]
    public sealed partial record Request(uint OwnerId, uint BuffId) : IMessageBody<Request>
    {
        /// <summary>
        /// Implemented explicitly, so generic code reaches it through a type parameter constrained
        /// to IMessageBody, not as Request.Id.
        /// </summary>
        static MessageId IMessageBody<Request>.Id => BuffAddedMessage.Id;
    }

    [WireRecord(FieldMethods = true)]
    public sealed partial record Response(uint OwnerId, uint BuffId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuffAddedMessage.Id;
    }
}

/// <summary>A buff taken off a unit (1, 129).</summary>
public static partial class BuffRemovedMessage
{
    public static readonly MessageId Id = new(1, 129);

    [WireRecord]
    public sealed partial record Request(uint OwnerId, uint BuffId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuffRemovedMessage.Id;
    }

    [WireRecord(FieldMethods = true)]
    public sealed partial record Response(uint OwnerId, uint BuffId) : IMessageBody<Response>
    {
        /// <summary>
        /// Same id and field layout as the removal request, so the bytes match in both directions.
        /// </summary>
        static MessageId IMessageBody<Response>.Id => BuffRemovedMessage.Id;
    }
}

/// <summary>A buff working on its owner (1, 130): the server adds the gain.</summary>
public static partial class BuffWorkedMessage
{
    public static readonly MessageId Id = new(1, 130);

    [WireRecord]
    public sealed partial record Request(uint OwnerId, uint BuffId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuffWorkedMessage.Id;
    }

    [WireRecord(FieldMethods = true)]
    public sealed partial record Response(uint OwnerId, uint BuffId, double Gain) : IMessageBody<Response>
    {
        /// <summary>
        /// Gain follows the two ids, making this body 4 + 4 + 8 = 16 bytes against the request's 8.
        /// </summary>
        static MessageId IMessageBody<Response>.Id => BuffWorkedMessage.Id;
    }
}
