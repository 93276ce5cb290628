namespace Protocol.Messages;

/// <summary>Raising a servant's level with experience items (10, 2).</summary>
public static partial class UpgradeServantLevelMessage
{
    public static readonly MessageId Id = new(10, 2);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 2, Quiet = 3, ItemShort = 4, LevelShort = 5, Done = 6;

    /// <summary>Client to server: u8 all levels (1/0), u32 servant id, u32 experience item.</summary>
    [WireRecord]
    public sealed partial record Request(bool All, uint ServantId, uint NeedItemId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeServantLevelMessage.Id;
    }

    /// <summary>Server to client: u32 servant id, u8 result, u32 number (a count passed on to the action record).</summary>
    [WireRecord]
    public sealed partial record Response(uint ServantId, byte Back, uint Number) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeServantLevelMessage.Id;
    }
}
