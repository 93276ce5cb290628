namespace Protocol.Messages;

/// <summary>Carries out a bribe of the boss the role's last hit-point check for a bribe named (26, 3); no reply.</summary>
public static partial class FactionBriberyCarryMessage
{
    public static readonly MessageId Id = new(26, 3);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionBriberyCarryMessage.Id;
    }
}
