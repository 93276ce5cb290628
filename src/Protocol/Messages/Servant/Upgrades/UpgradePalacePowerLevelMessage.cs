namespace Protocol.Messages;

/// <summary>Raising the retinue's palace level (10, 350).</summary>
public static partial class UpgradePalacePowerLevelMessage
{
    public static readonly MessageId Id = new(10, 350);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 1, ExpShort = 3, Done = 4;

    /// <summary>Client to server, no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradePalacePowerLevelMessage.Id;
    }

    /// <summary>Server to client: u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradePalacePowerLevelMessage.Id;
    }
}
