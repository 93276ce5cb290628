namespace Protocol.Messages;

/// <summary>Founds a faction (26, 29).</summary>
public static partial class CreateFactionMessage
{
    public static readonly MessageId Id = new(26, 29);

    /// <summary>Results: not enough currency, name taken, founded, already in a faction.</summary>
    public const byte Insufficient = 1, NameRepetition = 2, CreatSucceed = 3, HaveJoinInFaction = 4;

    /// <summary>Client to server: the new faction's name.</summary>
    [WireRecord]
    public sealed partial record Request(string FactionName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CreateFactionMessage.Id;
    }

    /// <summary>Server to client: u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CreateFactionMessage.Id;
    }
}
