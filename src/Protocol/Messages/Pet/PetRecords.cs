namespace Protocol.Messages;

/// <summary>An item and a count of a reward map.</summary>
[WireRecord]
public sealed partial record PetItemCount(uint ItemId, uint Count);


/// <summary>
/// One pet: u32 id, s name, u32 level, u32 experience, u32 stars, u32 kind (1 home, 2 travelling), u32 most and current vitality,
/// u64 regain time (date ticks), u32 overall, shy, fun, friendly, cool, cute, u32 feeling, u32 chosen food and amulet. A read
/// given <c>knownNameOf</c> takes the name it gives for the pet's id when the bytes spell it.
/// </summary>
[WireRecord(ReadContext = "global::System.Func<uint, string>? knownNameOf")]
public readonly partial record struct PetRecord(uint PetId, [Known("knownNameOf?.Invoke(PetId)")] string PetName, uint PetLevel, uint PetExp, uint PetStarLevel, uint PetType,
    uint MaxPetVitality, uint CurrentPetVitality, ulong ReagainTime, uint SynthesizeAttribute, uint AttributeShy, uint AttributeFun, uint AttributeFriendly,
    uint AttributeCool, uint AttributeCute, uint AttributeFeeling, uint CurrPropertyId, uint CurrAmuletId)
{
    public const uint Home = 1, Travelling = 2;
}

/// <summary>One fairyland: u32 id, u32 state (1 locked, 2 open, 3 travelling, 4 reward), u32 travelling pet, i64 seconds left, the reward map.</summary>
[WireRecord]
public sealed partial record FairylandRecord(uint FairylandId, uint State, uint TravelPetId, long ComeBackTime,
    [Columns, Count(WireType.U32)] ValueList<PetItemCount> TravelReward)
{
    public const uint Lock = 1, Open = 2, Travel = 3, Reward = 4;
}

/// <summary>One travel event: u32 event, u32 pet, the reward map, i64 when (date ticks).</summary>
[WireRecord]
public sealed partial record PetEventRecord(uint TravelEventId, uint PetId, [Columns, Count(WireType.U32)] ValueList<PetItemCount> TravelReward, long HappendTime);
