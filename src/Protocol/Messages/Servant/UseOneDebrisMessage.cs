namespace Protocol.Messages;

/// <summary>One fragment spent on a talent while the player holds it down (10, 14); no reply of its own.</summary>
public static partial class UseOneDebrisMessage
{
    public static readonly MessageId Id = new(10, 14);

    /// <summary>Client to server: u32 servant, u32 talent, u32 fragment item id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId, uint AccomplishmentId, uint ItemId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseOneDebrisMessage.Id;
    }
}
