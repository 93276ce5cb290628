/*
 * Pairs a message id with a body holding one long.
 */
namespace Protocol.Messages;

/// <summary>The online-date push (1, 301): i64 date ticks.</summary>
public static partial class OnlineDateMessage
{
    public static readonly MessageId Id = new(1, 301);

    [WireRecord]
    public sealed partial record Push(long Ticks) : IMessageBody<Push>
    {
        /// <summary>
        /// Implemented explicitly, so it is reached only through a type parameter constrained to
        /// the interface.
        /// </summary>
        static MessageId IMessageBody<Push>.Id => OnlineDateMessage.Id;
    }
}
