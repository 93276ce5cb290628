namespace Protocol.Messages;

/// <summary>A servant's next awakening level (10, 4); the reply names no servant.</summary>
public static partial class UpgradeServantAwakeningMessage
{
    public static readonly MessageId Id = new(10, 4);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 2, LevelShort = 3, ItemShort = 4, Done = 5;

    /// <summary>Client to server: u32 servant id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeServantAwakeningMessage.Id;
    }

    /// <summary>Server to client: u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeServantAwakeningMessage.Id;
    }
}
