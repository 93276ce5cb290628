using System.Text;

namespace Client.Tests.Clothes;

/// <summary>A headless host with the shipped skin, clothes-store, skeletal-part, skeletal-animation and robot tables.</summary>
public sealed class ClothesFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly LogCapture Log = new();

    public ClothesFixture()
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (SkinTableManager.Instance, "clothes_table_data"), (ChangeSkinTableManager.Instance, "dress_data"),
            (SkeletonAnimTableManager.Instance, "skeleton_anim_data_table"), (ClotheStoreTableManager.Instance, "dress_mall_data"),
            (RobotTableManager.Instance, "robot_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        ChangeSkinTableManager.Instance.OnConfigReadOk();
        ClotheStoreTableManager.Instance.OnConfigReadOk();
    }

    public static void Load(IConfigTable table, string csv) => table.Load("test", Encoding.UTF8.GetBytes(csv));

    /// <summary>The skin rows of ids, in order.</summary>
    public static List<ChangeSkinTableData> Rows(params uint[] ids) => ids.Select(id => ChangeSkinTableManager.Instance[id]).ToList();

    /// <summary>The model's live parts in drawing order (layer by layer, later siblings over earlier ones) as "layer:part".</summary>
    public static List<string> DrawOrder(RoleSkin model)
    {
        var order = new List<string>();
        for (int n = 0; n < RoleSkin.LayerCount; n++)
        {
            var layer = model.layerDict[n].Transform;
            for (int i = 0; i < layer.ChildCount; i++)
            {
                var part = layer.GetChild(i).GameObject;
                if (!part.IsDestroyed && model.skinDict.Values.Any(l => l.Any(p => p.Object == part && p.IsLive)))
                    order.Add(n + ":" + part.Name);
            }
        }
        return order;
    }

    public void Dispose() => Log.Dispose();
}
