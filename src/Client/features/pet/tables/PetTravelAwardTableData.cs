namespace Client;

/// <summary>One travel reward row: the food and amulet it is for, the reward items with their chances and counts, and how many draws.</summary>
public sealed class PetTravelAwardTableData
{
    public uint id;
    public uint propertyId;
    public uint amuletId;
    public List<uint> awards = new();
    public List<uint> awardsProbability = new();
    public List<uint> awardsNumber = new();
    public uint randomNumber;
}
