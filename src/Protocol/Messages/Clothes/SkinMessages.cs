using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The skin messages of module 5: buying, the skin lists, saving the outfit, another player's skins, removal and the "new" mark.</summary>
public static partial class SkinMessages
{
    public const ushort Module = 5;

    public static readonly MessageId BuyId = new(Module, 1);
    public static readonly MessageId UpdateId = new(Module, 2);
    public static readonly MessageId SaveId = new(Module, 3);
    public static readonly MessageId TargetId = new(Module, 5);
    public static readonly MessageId RemoveId = new(Module, 6);
    public static readonly MessageId NewMarkId = new(Module, 12);

    /// <summary>List kinds: the owned skins and the clothes on sale.</summary>
    public const byte MySkin = 0;
    public const byte SkinShop = 1;

    /// <summary>How long a skin is held; only a seven-day skin carries its date.</summary>
    public const byte Forever = 1;
    public const byte SevenDays = 2;

    /// <summary>Purchase results.</summary>
    public const byte GoldShort = 1;
    public const byte PointsShort = 2;
    public const byte Bought = 3;

    /// <summary>One line of a purchase: the clothes-store id, the currency's item id and the time kind.</summary>
    [WireRecord]
    public readonly partial record struct BuyLine(uint Id, uint PriceType, byte TimeType);

    /// <summary>Client to server (5, 1): whether to wear what is bought, then the lines (i32 count).</summary>
    [WireRecord]
    public sealed partial record BuyRequest(byte BuySave, IReadOnlyList<BuyLine> Lines) : IMessageBody<BuyRequest>
    {
        static MessageId IMessageBody<BuyRequest>.Id => BuyId;

        public bool Equals(BuyRequest? other) => other != null && BuySave == other.BuySave && MessageLists.Same(Lines, other.Lines);
        public override int GetHashCode() => HashCode.Combine(BuySave, MessageLists.Hash(Lines));
    }

    /// <summary>Server to client (5, 1): the purchase result.</summary>
    [WireRecord]
    public sealed partial record BuyResponse(byte Back) : IMessageBody<BuyResponse>
    {
        static MessageId IMessageBody<BuyResponse>.Id => BuyId;
    }

    /// <summary>Client to server (5, 2): the list kind asked for.</summary>
    [WireRecord]
    public sealed partial record UpdateRequest(byte Kind) : IMessageBody<UpdateRequest>
    {
        static MessageId IMessageBody<UpdateRequest>.Id => UpdateId;
    }

    /// <summary>
    /// One entry of a skin list. A shop entry is its clothes-store id only; an owned entry has its
    /// only-id, skin id, worn and new flags, time kind and, for a seven-day skin only, its raw date.
    /// </summary>
    [WireRecord(Context = "bool owned")]
    public readonly partial record struct SkinEntry([When("owned")] string OnlyId, uint Id, [When("owned")] bool Equip, [When("owned")] bool New,
        [When("owned")] byte TimeType, [When("owned && TimeType == SevenDays")] long Time);

    /// <summary>Server to client (5, 2): a whole skin list of one kind (u32 count), then the purchase-update flag.</summary>
    [WireRecord]
    public sealed partial record UpdateResponse(byte Kind, [Count(WireType.U32), With("Kind == MySkin")] IReadOnlyList<SkinEntry> Skins, bool BuyUpdate)
        : IMessageBody<UpdateResponse>
    {
        static MessageId IMessageBody<UpdateResponse>.Id => UpdateId;

        public bool Equals(UpdateResponse? other) =>
            other != null && Kind == other.Kind && BuyUpdate == other.BuyUpdate && MessageLists.Same(Skins, other.Skins);
        public override int GetHashCode() => HashCode.Combine(Kind, BuyUpdate, MessageLists.Hash(Skins));
    }

    /// <summary>Client to server (5, 3): the only-ids of the owned skins to wear (u32 count).</summary>
    [WireRecord]
    public sealed partial record SaveRequest([Count(WireType.U32)] IReadOnlyList<string> OnlyIds) : IMessageBody<SaveRequest>
    {
        static MessageId IMessageBody<SaveRequest>.Id => SaveId;

        public bool Equals(SaveRequest? other) => other != null && MessageLists.Same(OnlyIds, other.OnlyIds);
        public override int GetHashCode() => MessageLists.Hash(OnlyIds);
    }

    /// <summary>Server to client (5, 3): whether the outfit was saved (non-zero).</summary>
    [WireRecord]
    public sealed partial record SaveResponse(byte Save) : IMessageBody<SaveResponse>
    {
        static MessageId IMessageBody<SaveResponse>.Id => SaveId;
    }

    /// <summary>Client to server (5, 5): the request flag (always 1) and the player whose skins are asked for.</summary>
    [WireRecord]
    public sealed partial record TargetRequest(bool Request, string Target) : IMessageBody<TargetRequest>
    {
        static MessageId IMessageBody<TargetRequest>.Id => TargetId;
    }

    /// <summary>Server to client (5, 5): the player's only-id and the skin ids that player wears (i32 count).</summary>
    [WireRecord]
    public sealed partial record TargetResponse(string RoleId, IReadOnlyList<uint> SkinsList) : IMessageBody<TargetResponse>
    {
        static MessageId IMessageBody<TargetResponse>.Id => TargetId;

        public bool Equals(TargetResponse? other) => other != null && RoleId == other.RoleId && MessageLists.Same(SkinsList, other.SkinsList);
        public override int GetHashCode() => HashCode.Combine(RoleId, MessageLists.Hash(SkinsList));
    }

    /// <summary>Client to server (5, 6): the slot to empty.</summary>
    [WireRecord]
    public sealed partial record RemoveRequest(byte SkinType) : IMessageBody<RemoveRequest>
    {
        static MessageId IMessageBody<RemoveRequest>.Id => RemoveId;
    }

    /// <summary>Server to client (5, 6): the removal result.</summary>
    [WireRecord]
    public sealed partial record RemoveResponse(byte Back) : IMessageBody<RemoveResponse>
    {
        static MessageId IMessageBody<RemoveResponse>.Id => RemoveId;
    }

    /// <summary>Client to server (5, 12): the owned skin whose "new" mark was clicked; not answered.</summary>
    [WireRecord]
    public sealed partial record NewMarkRequest(string OnlyId) : IMessageBody<NewMarkRequest>
    {
        static MessageId IMessageBody<NewMarkRequest>.Id => NewMarkId;
    }
}
