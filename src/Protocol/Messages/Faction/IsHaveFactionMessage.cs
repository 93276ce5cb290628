namespace Protocol.Messages;

/// <summary>Asks whether the role is in a faction, for a jump (26, 28).</summary>
public static partial class IsHaveFactionMessage
{
    public static readonly MessageId Id = new(26, 28);

    /// <summary>Client to server: u32 where the jump goes.</summary>
    [WireRecord]
    public sealed partial record Request(uint JumpType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => IsHaveFactionMessage.Id;
    }

    /// <summary>Server to client: u8 has a faction (non-zero), then the u32 jump asked for.</summary>
    [WireRecord]
    public sealed partial record Response(bool HasFaction, uint JumpType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => IsHaveFactionMessage.Id;
    }
}
