namespace Protocol.Messages;

/// <summary>Reports the answer of the current stroll task (33, 3).</summary>
public static partial class RambleTaskAccomplishMessage
{
    public static readonly MessageId Id = new(33, 3);

    /// <summary>Client to server: the stroll's companion and the chosen answer (u32 each).</summary>
    [WireRecord]
    public sealed partial record Request(uint NpcId, uint OptionId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RambleTaskAccomplishMessage.Id;
    }

    /// <summary>Server to client: u8, non-zero when the task was done.</summary>
    [WireRecord]
    public sealed partial record Response(byte Accomplished) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RambleTaskAccomplishMessage.Id;

        public bool IsAccomplish => Accomplished != 0;
    }
}
