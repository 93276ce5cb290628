/*
 * Maps an item category, given as a pair of numbers, to the path and name of the atlas that holds
 * its icons. GetAtlasPathAndAtlasName answers from a fixed switch and does not consult the rows
 * that Load reads, so it works before any load, and a changed table leaves its answers as they
 * are. A new category therefore needs a new arm in the switch.
 */
namespace Client;

/// <summary>The icon atlas of each item category (a row's type and child type).</summary>
public sealed class ItemAtlasPathTableManager : GameConfigurationManager<ItemAtlasPathTableManager, ItemAtlasPathTableData>
{
    public const string CrystalIcon = "CrystalIcon";
    public const string IconFlower = "Icon_Flower";
    public const string IconCompanion = "Icon_Companion";

    private static readonly TableColumns<ItemAtlasPathTableData> s_columns = new()
    {
        { "编号", (r, v) => r.ItemNumberID = CommonFunc.ToSafeUint32(v) },
        { "类别", (r, v) => r.BigType = CommonFunc.ToSafeUint32(v) },
        { "子类别", (r, v) => r.SmallType = CommonFunc.ToSafeUint32(v) },
    };

    /// <summary>
    /// Built anew at each read, so the path follows the current value of ResourcePrefix.
    /// </summary>
    private static string CrystalPath => UtilityConfig.ResourcePrefix + "Texture/UI/CrystalIcon/CrystalIcon";
    private static string FlowerPath => UtilityConfig.ResourcePrefix + "Texture/UI/Icon_Flower/Icon_Flower";
    private static string CompanionPath => UtilityConfig.ResourcePrefix + "Texture/UI/Icon_Companion/Icon_Companion";

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ItemAtlasPathTableData(), static r => r.ItemNumberID);
        }
        finally
        {
            // Runs even when LoadRows throws, so this table is still counted; the exception then
            // goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The atlas of an item category; false with both texts empty for a pair without one.</summary>
    public bool GetAtlasPathAndAtlasName(uint bigType, uint smallType, out string atlasPath, out string atlasName)
    {
        (atlasPath, atlasName) = (bigType, smallType) switch
        {
            (1, 1) => (CrystalPath, CrystalIcon),
            (1, >= 2 and <= 4) => (FlowerPath, IconFlower),
            (2, 1) => (CrystalPath, CrystalIcon),
            (3, 1 or 2) => (CrystalPath, CrystalIcon),
            (4, >= 1 and <= 4) => (CrystalPath, CrystalIcon),
            (5, >= 1 and <= 3) => (CrystalPath, CrystalIcon),
            (6, 1 or 2) => (CrystalPath, CrystalIcon),
            (8, 1) => (UtilityConfig.CrystalIconSpritePath, CrystalIcon),
            (9, 1 or 2) => (CompanionPath, IconCompanion),
            _ => (string.Empty, string.Empty),
        };
        // Only the default arm leaves both texts empty by itself: (1, 3) gives the Icon_Flower
        // pair and true, while (7, 1) falls through to false.
        return atlasPath.Length > 0;
    }
}
