namespace Protocol.Messages;

/// <summary>Plants a seed in one pot (24, 16); the answer comes as the one-pot reply (24, 13).</summary>
public static partial class SeedOneFlowerPotMessage
{
    public static readonly MessageId Id = new(24, 16);

    /// <summary>Client to server: u8 garden type, u32 pot, u32 seed item.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, uint FlowerpotId, uint SeedId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SeedOneFlowerPotMessage.Id;
    }
}
