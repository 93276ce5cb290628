namespace Protocol.Messages;

/// <summary>The role was removed from its faction (26, 42).</summary>
public static partial class KickedOutOfFactionMessage
{
    public static readonly MessageId Id = new(26, 42);

    /// <summary>Why: kicked out or the faction dissolved.</summary>
    public const byte KickFaction = 0, DissolveFaction = 1;

    /// <summary>Server to client: u8 removed (non-zero), u8 why.</summary>
    [WireRecord]
    public sealed partial record Push(bool Removed, byte KickType) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => KickedOutOfFactionMessage.Id;
    }
}
