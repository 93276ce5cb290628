namespace Client;

/// <summary>One row of the clothes-store table "dress_mall_data": a single piece or a suit, with its prices.</summary>
[FeatureFace]
public sealed class ClotheStoreTableData
{
    public uint Id;
    /// <summary>A single piece: one skin id. A suit (<see cref="SkinType.SUIT"/>): the clothes-store ids of its pieces.</summary>
    public List<uint> SkinIdList = new();
    public string Name = string.Empty;
    public SkinType Type;
    public emSexType GenderType;
    public string Icon = string.Empty;
    public uint NeedForeverGold;
    public uint NeedForeverPoint;
    public uint NeedSevenGold;
    public uint NeedSevenPoint;
    /// <summary>1: cannot be bought; the store shows <see cref="GetSource"/> instead of a price.</summary>
    public byte NotBuy;
    public string GetSource = string.Empty;
    public uint Quality;
}
