using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The court red dots (39, 1): one pair for asking all flags and for changing one.</summary>
public static partial class CourtMessage
{
    public static readonly MessageId Id = new(39, 1);

    public const byte Refresh = 1, Change = 2;

    /// <summary>One red-dot flag: its type and whether it is on.</summary>
    [WireRecord]
    public readonly partial record struct Flag(byte Type, bool Value);

    /// <summary>
    /// Client to server: the sub-type; a change (2) then carries the red-dot type and the new value
    /// (1 on, 0 off). Other sub-types are never sent.
    /// </summary>
    [WireRecord]
    public sealed partial record Request([OneOf(Refresh, Change)] byte SubType, [When("SubType == Change")] byte Type = 0, [When("SubType == Change"), OneOf(0, 1)] bool Value = false)
        : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CourtMessage.Id;
    }

    /// <summary>
    /// Server to client: the sub-type and the result (non-zero: done); only a successful refresh
    /// then carries a u32 count and (u8 type, u8 flag) per red dot.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(byte SubType, bool Success, [When("Success && SubType == Refresh")] [Count(WireType.U32)] ValueList<Flag> Flags) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CourtMessage.Id;
    }
}
