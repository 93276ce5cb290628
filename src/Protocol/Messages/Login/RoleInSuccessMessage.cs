namespace Protocol.Messages;

/// <summary>The role-entered notice (1, 500), sent as the main scene is entered.</summary>
public static partial class RoleInSuccessMessage
{
    public static readonly MessageId Id = new(1, 500);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RoleInSuccessMessage.Id;
    }
}
