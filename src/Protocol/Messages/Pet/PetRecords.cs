using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>An item and a count of a reward map.</summary>
[WireRecord]
public sealed partial record PetItemCount(uint ItemId, uint Count);

/// <summary>The pet module's shared wire pieces.</summary>
public static class PetWire
{
    /// <summary>A map as u32 n, then the n keys, then the n values (two runs).</summary>
    public static ValueList<PetItemCount> ReadMap(AbstractBinaryMsgReader r)
    {
        int n = MessageLists.Check(r, r.ReadUint32(), 8);
        var keys = new uint[n];
        for (int i = 0; i < n; i++) keys[i] = r.ReadUint32();
        var items = new PetItemCount[n];
        for (int i = 0; i < n; i++) items[i] = new PetItemCount(keys[i], r.ReadUint32());
        return new ValueList<PetItemCount>(items);
    }

    public static void WriteMap(AbstractBinaryMsgWriter w, ValueList<PetItemCount> map)
    {
        w.WriteUint32((uint)map.Count);
        foreach (var e in map) w.WriteUint32(e.ItemId);
        foreach (var e in map) w.WriteUint32(e.Count);
    }
}

/// <summary>
/// One pet: u32 id, s name, u32 level, u32 experience, u32 stars, u32 kind (1 home, 2 travelling), u32 most and current vitality,
/// u64 regain time (date ticks), u32 overall, shy, fun, friendly, cool, cute, u32 feeling, u32 chosen food and amulet.
/// </summary>
[WireRecord]
public readonly partial record struct PetRecord(uint PetId, string PetName, uint PetLevel, uint PetExp, uint PetStarLevel, uint PetType, uint MaxPetVitality, uint CurrentPetVitality,
    ulong ReagainTime, uint SynthesizeAttribute, uint AttributeShy, uint AttributeFun, uint AttributeFriendly, uint AttributeCool, uint AttributeCute, uint AttributeFeeling,
    uint CurrPropertyId, uint CurrAmuletId)
{
    public const uint Home = 1, Travelling = 2;

    private static readonly Func<uint, string> NoName = static _ => string.Empty;

    /// <summary>As <see cref="Read(AbstractBinaryMsgReader)"/>, the name being the one <paramref name="knownNameOf"/> gives for the pet's id when the bytes spell it.</summary>
    public static PetRecord Read(AbstractBinaryMsgReader r, Func<uint, string> knownNameOf)
    {
        uint id = r.ReadUint32();
        return new(id, r.ReadString(knownNameOf(id)), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(),
            r.ReadUint32(), r.ReadUint32(), r.ReadUint64(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(),
            r.ReadUint32(), r.ReadUint32());
    }
}

/// <summary>One fairyland: u32 id, u32 state (1 locked, 2 open, 3 travelling, 4 reward), u32 travelling pet, i64 seconds left, the reward map.</summary>
public sealed record FairylandRecord(uint FairylandId, uint State, uint TravelPetId, long ComeBackTime, ValueList<PetItemCount> TravelReward)
{
    public const uint Lock = 1, Open = 2, Travel = 3, Reward = 4;

    public static FairylandRecord Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadInt64(), PetWire.ReadMap(r));

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(FairylandId);
        w.WriteUint32(State);
        w.WriteUint32(TravelPetId);
        w.WriteInt64(ComeBackTime);
        PetWire.WriteMap(w, TravelReward);
    }
}

/// <summary>One travel event: u32 event, u32 pet, the reward map, i64 when (date ticks).</summary>
public sealed record PetEventRecord(uint TravelEventId, uint PetId, ValueList<PetItemCount> TravelReward, long HappendTime)
{
    public static PetEventRecord Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), PetWire.ReadMap(r), r.ReadInt64());

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(TravelEventId);
        w.WriteUint32(PetId);
        PetWire.WriteMap(w, TravelReward);
        w.WriteInt64(HappendTime);
    }
}
