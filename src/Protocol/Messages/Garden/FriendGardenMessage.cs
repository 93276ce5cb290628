namespace Protocol.Messages;

/// <summary>One pot of a friend's garden as the friend-garden reply carries it: a u32 the client drops, then id, state, seed and thirst.</summary>
[WireRecord]
public sealed partial record FriendGardenPot(uint Ignored, uint PotId, byte State, uint SeedId, bool NeedWater)
{
}

/// <summary>A friend's nine pots (24, 111).</summary>
public static partial class FriendGardenMessage
{
    public static readonly MessageId Id = new(24, 111);

    /// <summary>The pot count a reply must carry; with another count nothing after it is read.</summary>
    public const uint PotCount = 9;

    /// <summary>The friend-garden event type the request names: 1 for a flower house, 11 for a farm.</summary>
    public const byte UpdateGarden = 1, UpdateFarm = 11;

    /// <summary>Client to server: string friend id (decimal), u8 friend-garden event type, u8 garden type.</summary>
    [WireRecord]
    public sealed partial record Request(string FriendId, byte EventType, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FriendGardenMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, u32 count, then (when it is 9) nine pots in slot order.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, uint Count, [When("Count == PotCount"), CountIn("(int)PotCount")] ValueList<FriendGardenPot> Pots) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FriendGardenMessage.Id;
    }
}
