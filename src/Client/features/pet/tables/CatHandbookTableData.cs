namespace Client;

/// <summary>One handbook entry: its number and place, the cat's picture, the cat it describes, breed, favourites and description.</summary>
[FeatureFace]
public sealed class CatHandbookTableData
{
    public uint id;
    public uint sort;
    public string? head;
    public uint mappId;
    public string? variety;
    public uint loveProp;
    public uint loveFood;
    public string? catDiscription;
}
