/*
 * Carries a received skin list as plain fields, with SkinList starting empty, not null.
 */
namespace Client;

/// <summary>One received skin list.</summary>
public sealed class UpdateSkinsMessageData
{
    public ClothStoreType CheckingChangeSkinType;
    public uint Count;
    public List<SkinData> SkinList = new();
    public bool BuyUpdate;
}
