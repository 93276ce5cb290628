namespace Client;

/// <summary>One pet: level and experience, stars, home or travelling, vitality and its regain moment (date ticks), six attributes, feeling, chosen food and amulet.</summary>
public sealed class PetData
{
    public uint PetId;
    public string PetName = string.Empty;
    public uint PetLevel;
    public uint PetExp;
    public uint PetStarLevel;
    public PetType PetType;
    public uint MaxPetVitality;
    public uint CurrentPetVitality;
    public ulong ReagainTime;
    public float SynthesizeAttribute;
    public float AttributeShy;
    public float AttributeFun;
    public float AttributeFriendly;
    public float AttributeCool;
    public float AttributeCute;
    public uint AttributeFeeling;
    public uint CurrPropertyId;
    public uint CurrAmuletId;
}
