/*
 * Sets up a temporary asset folder with three small skeleton data sets, a copied dialog layout and
 * matching table rows, then points Resources.Root at it. It also wraps the data loader so that
 * tests can count loads. The loader and the root are global, so Dispose must put them back or
 * later tests would read from a deleted folder.
 */
using System.Text;
using Client;

namespace Client.Tests.Skeleton;

/// <summary>A temporary asset root with skeleton data sets and the skeletal-animation table rows of the tests.</summary>
public sealed class SkeletonFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly LogCapture Log = new();
    public readonly string Root = Path.Combine(Path.GetTempPath(), "skel-" + Guid.NewGuid().ToString("N"));
    private readonly Func<string, object?>? _oldLoader;
    public int DataLoads;

    public SkeletonFixture()
    {
        var folder = Path.Combine(Root, "ResourcesAB", "SkeletonAnim", "NpcAndBoundary");
        Directory.CreateDirectory(folder);
        // The suffix _Data matches the path that SkeletonAnimExtend.GetPath builds from a data
        // name.
        foreach (var name in new[] { "curtain_l", "curtain_r", "pendant" })
            File.WriteAllText(Path.Combine(folder, name + "_Data.skel.xml"), $"""
                <Skeleton name="{name}" frameRate="30">
                  <Armature name="{name}">
                    <Animation name="idle" duration="1" playTimes="0" />
                    <Animation name="swing" duration="0.5" playTimes="1" />
                  </Armature>
                </Skeleton>
                """);
        var ui = Path.Combine(Root, "ResourcesAB", "Prefabs", "UI");
        Directory.CreateDirectory(ui);
        // With the root moved, dialogs are read from the temporary folder, so a test that opens
        // another dialog must add its name here.
        foreach (var dialog in new[] { "DialogUISkeletonAnim" })
            File.Copy(Path.Combine(ShippedAssets.Root, "ResourcesAB", "Prefabs", "UI", dialog + ".xml"), Path.Combine(ui, dialog + ".xml"));
        Resources.Root = Root;
        // Each of the three data names has two ids, which lets tests tell sharing from loading
        // again. Row 20000 has no file on purpose.
        SkeletonAnimTableManager.Instance.Load("skeleton_anim_data_table", Encoding.UTF8.GetBytes(
            "编号,数据名,骨架名\n10033,curtain_l,curtain_l\n10034,curtain_r,curtain_r\n10035,curtain_l,curtain_l\n" +
            "10036,curtain_r,curtain_r\n10037,pendant,pendant\n10038,pendant,pendant\n20000,gone,gone\n"));
        // Uses the class once so that any static set-up it has runs before the loader is read; the
        // wrapper below needs a loader that is not null.
        _ = SkeletonAnimExtend.GetPath(emSkeletonAnimType.NPCANDBOUNDARY, "");
        _oldLoader = ResourceCenter.DataAssetLoader;
        var inner = _oldLoader!;
        // Counts before calling on, so an attempt that finds no file is counted too.
        ResourceCenter.DataAssetLoader = path => { DataLoads++; return inner(path); };
    }

    public void Dispose()
    {
        ResourceCenter.DataAssetLoader = _oldLoader;
        Resources.Root = ShippedAssets.Root;
        Log.Dispose();
        // A file still in use only leaves the folder behind in the temp directory; the name with
        // its Guid keeps that from disturbing a later run.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
