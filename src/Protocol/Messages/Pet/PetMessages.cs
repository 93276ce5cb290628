using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The fairylands (76, 1): asked with no fields; answered with u32 n, n fairylands and the u32 travels left.</summary>
public static partial class FairylandListMessage
{
    public static readonly MessageId Id = new(76, 1);

    /// <summary>Client to server, no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FairylandListMessage.Id;
    }

    /// <summary>Server to client: u32 n, n fairyland records, u32 travels left.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.U32)] ValueList<FairylandRecord> Fairylands, uint TravelNumer) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FairylandListMessage.Id;
    }
}

/// <summary>The pets (76, 2): asked with no fields; answered with u32 n, the n ids, then the n pet records.</summary>
public static partial class PetListMessage
{
    public static readonly MessageId Id = new(76, 2);

    /// <summary>Client to server, no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PetListMessage.Id;
    }

    /// <summary>One pet of the list under the id of the id run (which may differ from the record's own).</summary>
    public sealed record Entry(uint Key, PetRecord Pet);

    /// <summary>Server to client: u32 n, n u32 ids, n pet records; n 0 ends the body.</summary>
    [WireRecord]
    public sealed partial record Response([Columns, Count(WireType.U32)] ValueList<Entry> Pets) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PetListMessage.Id;
    }
}

/// <summary>The first pet (76, 3): u32 pet kind; answered with the pet and a result (1 success, 2 failure).</summary>
public static partial class FirstPetMessage
{
    public static readonly MessageId Id = new(76, 3);

    /// <summary>Client to server: u32 pet kind.</summary>
    [WireRecord]
    public sealed partial record Request(uint Id) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FirstPetMessage.Id;
    }

    /// <summary>Server to client: u32 pet, u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(uint PetId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FirstPetMessage.Id;
    }
}

/// <summary>Cultivating a pet (76, 4): u32 pet; answered with the pet and a result (1 success, 2 and 3 refusals).</summary>
public static partial class PetCultivateMessage
{
    public static readonly MessageId Id = new(76, 4);

    /// <summary>Client to server: u32 the pet.</summary>
    [WireRecord]
    public sealed partial record Request(uint Id) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PetCultivateMessage.Id;
    }

    /// <summary>Server to client: u32 pet, u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(uint PetId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PetCultivateMessage.Id;
    }
}

/// <summary>One pet's record again (76, 6): u32 pet; answered with its record.</summary>
public static partial class CurrentPetMessage
{
    public static readonly MessageId Id = new(76, 6);

    /// <summary>Client to server: u32 the pet.</summary>
    [WireRecord]
    public sealed partial record Request(uint Id) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CurrentPetMessage.Id;
    }

    /// <summary>Server to client: one pet record.</summary>
    [WireRecord]
    public sealed partial record Response(PetRecord Pet) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CurrentPetMessage.Id;

        /// <summary>The body's pet alone, as a value whose name is the one <paramref name="knownNameOf"/> gives for its id when the bytes spell it: a reply read again makes nothing.</summary>
        public static PetRecord ReadPet(AbstractBinaryMsgReader r, Func<uint, string> knownNameOf) => PetRecord.Read(r, knownNameOf);
    }
}

/// <summary>Opening a fairyland (76, 7): u32 fairyland (0 with the first pet); answered with a pet and a result.</summary>
public static partial class NewFairylandMessage
{
    public static readonly MessageId Id = new(76, 7);

    /// <summary>Client to server: u32 fairyland.</summary>
    [WireRecord]
    public sealed partial record Request(uint Id) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => NewFairylandMessage.Id;
    }

    /// <summary>Server to client: u32 pet, u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(uint PetId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => NewFairylandMessage.Id;
    }
}

/// <summary>Sending a pet travelling (76, 8): u32 fairyland, pet, food and amulet; answered with the pet and a result.</summary>
public static partial class StartTravelMessage
{
    public static readonly MessageId Id = new(76, 8);

    /// <summary>Client to server: u32 fairyland, u32 pet, u32 food, u32 amulet.</summary>
    [WireRecord]
    public sealed partial record Request(uint FairyLandId, uint PetId, uint PropertyId, uint AmuletId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartTravelMessage.Id;
    }

    /// <summary>Server to client: u32 pet, u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(uint PetId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartTravelMessage.Id;
    }
}

/// <summary>Collecting a fairyland's reward (76, 9): u32 fairyland; answered with the pet, a result and the rewards as pairs.</summary>
public static partial class TravelRewardMessage
{
    public static readonly MessageId Id = new(76, 9);

    /// <summary>Client to server: u32 fairyland.</summary>
    [WireRecord]
    public sealed partial record Request(uint Id) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => TravelRewardMessage.Id;
    }

    /// <summary>Server to client: u32 pet, u8 result, i32 n, n pairs of u32 item and u32 count.</summary>
    [WireRecord]
    public sealed partial record Response(uint PetId, byte Back, ValueList<PetItemCount> Awards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => TravelRewardMessage.Id;
    }
}

/// <summary>The travel events (76, 10): asked with no fields; answered with u32 n and n events.</summary>
public static partial class PetEventsMessage
{
    public static readonly MessageId Id = new(76, 10);

    /// <summary>Client to server, no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PetEventsMessage.Id;
    }

    /// <summary>Server to client: u32 n, n event records.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.U32)] ValueList<PetEventRecord> Events) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PetEventsMessage.Id;
    }
}

/// <summary>The pets' sums (76, 12): asked with no fields; answered with a result (0 error, 1 no pet, 2 success) and ten u32 sums.</summary>
public static partial class PetTotalAttributeMessage
{
    public static readonly MessageId Id = new(76, 12);

    /// <summary>Client to server, no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PetTotalAttributeMessage.Id;
    }

    public const byte DataError = 0, NoPet = 1, Success = 2;

    /// <summary>Server to client: u8 result; u32 shy, friendly, cute, fun, cool; u32 the five player attributes.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, uint Shy, uint Friendly, uint Cute, uint Fun, uint Cool, uint Total1, uint Total2, uint Total3, uint Total4, uint Total5)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PetTotalAttributeMessage.Id;
    }
}
