namespace Protocol.Messages;

/// <summary>Consents to or refuses applicants, one or a list (26, 36).</summary>
public static partial class DisposeApplicationMessage
{
    public static readonly MessageId Id = new(26, 36);

    /// <summary>Message types: one applicant, a list.</summary>
    public const byte Single = 0, More = 1;

    /// <summary>
    /// Client to server: u8 the type; for a list an i32 count and the names, for one applicant its
    /// name, for another type nothing; then u8 consent (1) or refuse (2).
    /// </summary>
    [WireRecord]
    public sealed partial record Request(byte MessageType, [When("MessageType == More"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<string> Listed,
        [When("MessageType == Single")] string One, byte DisposeType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DisposeApplicationMessage.Id;

        /// <summary>A request of its names: the list for <see cref="More"/>, the first (or the empty name) for <see cref="Single"/>.</summary>
        public Request(byte messageType, ValueList<string> names, byte disposeType)
            : this(messageType, messageType == More ? names : ValueList<string>.Empty,
                messageType == Single && names.Count > 0 ? names[0] : "", disposeType)
        {
        }

        /// <summary>The applicants named: the list, the one applicant, or none for another type.</summary>
        public ValueList<string> Names => MessageType == Single ? ValueList.Of(One) : Listed;
    }

    /// <summary>Server to client: u8 the type, then for one applicant or a list a u8 result; another type carries nothing more.</summary>
    [WireRecord]
    public sealed partial record Response(byte MessageType, [When("MessageType is Single or More")] byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DisposeApplicationMessage.Id;
    }
}
