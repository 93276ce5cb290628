namespace Protocol.Messages;

/// <summary>The flower screen's ask for the faction's members (24, 53); answered with the member list (26, 35).</summary>
public static partial class FlowerFactionMembersMessage
{
    public static readonly MessageId Id = new(24, 53);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FlowerFactionMembersMessage.Id;
    }
}
