namespace Protocol.Messages;

/// <summary>One pot (24, 13): an action on it, answered with the pot as it now is.</summary>
public static partial class OneFlowerPotMessage
{
    public static readonly MessageId Id = new(24, 13);

    /// <summary>The actions: none, seed, water, fertilise, uproot, harvest, ripe time over.</summary>
    public const byte None = 0, Seed = 1, Water = 2, Fertilize = 3, Uproot = 4, Harvest = 5, OneMature = 6;

    /// <summary>Client to server: u8 garden type, u32 pot, u8 action.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, uint FlowerpotId, byte Action) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OneFlowerPotMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, u8 success, one pot, u8 the action echoed.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, byte Success, GardenPot Pot, byte Action) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OneFlowerPotMessage.Id;
    }
}
