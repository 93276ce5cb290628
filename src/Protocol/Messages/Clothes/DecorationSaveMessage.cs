namespace Protocol.Messages;

/// <summary>One entry of a decoration save: the id and its chosen flag.</summary>
[WireRecord]
public readonly partial record struct DecorationChoice(uint Id, bool Chosen);

/// <summary>Saving the worn decorations (6, 11).</summary>
public static partial class DecorationSaveMessage
{
    public static readonly MessageId Id = new(6, 11);

    public const byte Valid = 1, DicNull = 2, DicEmpty = 3;

    /// <summary>
    /// Client to server: the all-unchosen flag; when it is clear, an i32 count and per entry the u32
    /// id and a u8 flag (no entries at all write the count 0).
    /// </summary>
    [WireRecord]
    public sealed partial record Request(bool IsAllUnChosed, [When("!IsAllUnChosed")] ValueList<DecorationChoice> Entries) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DecorationSaveMessage.Id;
    }

    /// <summary>Server to client: the return code.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DecorationSaveMessage.Id;
    }
}
