namespace Client;

/// <summary>One prize of a treasure hunt.</summary>
[FeatureFace]
public class TreasureItemData
{
    public uint id;
    public uint sort;
    public uint effect;
    public uint itemId;
    public int itemCount;
    public double damping;
}
