namespace Client;

/// <summary>One fairyland: its state, the pet travelling there, the seconds until it comes back and the rewards waiting (item → count).</summary>
public sealed class FairylandData
{
    public uint FairylandId;
    public PetFairylandType petFairylandType;
    public uint TravelPetId;
    public long ComeBackTime;
    public Dictionary<uint, uint> travelReward = new();
}
