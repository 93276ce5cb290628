namespace Protocol.Messages;

/// <summary>Waters every thirsty pot of a friend's garden (24, 112).</summary>
public static partial class WaterFriendGardenMessage
{
    public static readonly MessageId Id = new(24, 112);

    /// <summary>Client to server: string friend id (decimal), u8 garden type.</summary>
    [WireRecord]
    public sealed partial record Request(string FriendId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WaterFriendGardenMessage.Id;
    }

    /// <summary>Client to server, the second form of the pair (no screen sends it): u64 friend id, then a count and that many pot ids.</summary>
    [WireRecord]
    public sealed partial record MultiplePotRequest(ulong FriendId, [Count(WireType.U32)] ValueList<uint> PotIds) : IMessageBody<MultiplePotRequest>
    {
        static MessageId IMessageBody<MultiplePotRequest>.Id => WaterFriendGardenMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, u32 pots watered, u32 fertiliser earned.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, uint SuccessCount, uint FertilizerCount) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WaterFriendGardenMessage.Id;
    }
}
