namespace Protocol.Messages;

/// <summary>Players' faction summaries (28, 20).</summary>
public static partial class PlayerFactionInfoMessage
{
    public static readonly MessageId Id = new(28, 20);

    /// <summary>Client to server: u8 the asking feature's type (the answer's change code), an i32 count and that many role ids.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, ValueList<string> RoleIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PlayerFactionInfoMessage.Id;
    }

    /// <summary>One player's faction summary.</summary>
    [WireRecord]
    public sealed partial record PlayerFaction(string PlayerId, string FactionName, uint Grade);

    /// <summary>Server to client: u8 change code, an i32 count and that many (id, faction name, u32 grade).</summary>
    [WireRecord]
    public sealed partial record Response(byte Code, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<PlayerFaction> Players) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PlayerFactionInfoMessage.Id;
    }
}
