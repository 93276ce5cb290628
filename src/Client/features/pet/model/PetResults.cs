namespace Client;

/// <summary>The first-pet answer: the pet and its result (1 success, 2 failure).</summary>
public sealed class GetNewPetData
{
    public uint PetId;
    public byte Back;
}

/// <summary>The cultivate answer: the pet and its result (1 success, 2 and 3 refusals).</summary>
public sealed class PetCultivateData
{
    public uint PetId;
    public byte Back;
}

/// <summary>The new-fairyland answer: a pet and the result.</summary>
public sealed class GetNewFairylandData
{
    public uint petId;
    public byte back;
}

/// <summary>The start-travel answer: the pet and the result.</summary>
public sealed class StartTravelData
{
    public uint petId;
    public byte back;
}

/// <summary>The travel-reward answer: the pet, the result and the rewards (item ids and counts, index by index).</summary>
public sealed class GetTravelRewardData
{
    public uint petId;
    public byte back;
    public List<uint> awards = new();
    public List<uint> awardsNumber = new();
}
