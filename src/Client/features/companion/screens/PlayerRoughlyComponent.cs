namespace Client;

/// <summary>One rough-attribute row of the companion main screen: its table id and its name and value texts.</summary>
public sealed class PlayerRoughlyComponent
{
    public uint RoughtlyID;
    public Text RoughlyNameText = null!;
    public Text RoughlyValueText = null!;
}
