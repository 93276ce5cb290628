namespace Protocol.Messages;

/// <summary>One servant's new state (10, 56), pushed after a change of that servant.</summary>
public static partial class UpdateServantMessage
{
    public static readonly MessageId Id = new(10, 56);

    /// <summary>Server to client: one servant record.</summary>
    [WireRecord]
    public sealed partial record Push(ServantRecord Servant) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdateServantMessage.Id;
    }
}
