namespace Protocol.Messages;

/// <summary>Reports a couple task's new state (65, 33); there is no reply.</summary>
public static partial class RefreshKechienTaskStateMessage
{
    public static readonly MessageId Id = new(65, 33);

    /// <summary>Client to server: the refresh type; for types 0 and 1 the id and the state.</summary>
    [WireRecord]
    public sealed partial record Request(byte RefreshType, [When("RefreshType <= 1")] uint TaskId = 0, [When("RefreshType <= 1")] byte State = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefreshKechienTaskStateMessage.Id;
    }
}
