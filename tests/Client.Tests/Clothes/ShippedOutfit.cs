/*
 * Puts the shipped dress tables and one worn outfit in place for tests that need a dressed player;
 * LoadTables comes first, so that the ids used by Wear can be looked up.
 */
using Protocol.Messages;

namespace Client.Tests.Clothes;

/// <summary>The shipped dress tables and the female Hanlin outfit worn, for tests of the dressed model.</summary>
public static class ShippedOutfit
{
    public static void LoadTables()
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
                 { (SkinTableManager.Instance, "clothes_table_data"), (ChangeSkinTableManager.Instance, "dress_data"), (SkeletonAnimTableManager.Instance, "skeleton_anim_data_table") })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        // Called by hand once all three tables are filled, as the tables are loaded directly here.
        ChangeSkinTableManager.Instance.OnConfigReadOk();
    }

    public static void Wear()
    {
        var worn = new UpdateSkinsMessageData { CheckingChangeSkinType = ClothStoreType.MySkin };
        foreach (uint id in new uint[] { 30001, 30007, 30002 }) worn.SkinList.Add(new SkinData { OnlyId = "s" + id, Id = id, Equip = true, TimeType = SkinTimeType.FOREVER });
        ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().UpdateSkins(worn);
    }
}
