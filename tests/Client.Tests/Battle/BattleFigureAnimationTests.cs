/*
 * Runs one case per skeleton file found in the shipped assets: Figures lists the files, and the
 * theory reads each one and expects a single armature with all eight battle states.
 */
namespace Client.Tests.Battle;

/// <summary>A battle figure plays every state a unit takes; a missing one draws nothing for its time.</summary>
public sealed class BattleFigureAnimationTests
{
    public static TheoryData<string> Figures()
    {
        var root = Path.Combine(ShippedAssets.Root, "ResourcesAB", "SkeletonAnim");
        var data = new TheoryData<string>();
        // Sorted because GetFiles promises no order, which keeps the cases in a steady sequence.
        foreach (var f in Directory.GetFiles(Path.Combine(root, "NpcAndBoundary"), "servant_*.skel.xml")
                     .Concat(Directory.GetFiles(Path.Combine(root, "Female"), "*.skel.xml")).Order())
            data.Add(Path.GetRelativePath(root, f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_has_every_battle_state(string file)
    {
        var path = Path.Combine(ShippedAssets.Root, "ResourcesAB", "SkeletonAnim", file);
        var data = SkeletonFactory.ReadFile(path, file)!;
        var armature = Assert.Single(data.Armatures.Values);
        string[] states = ["idle", "move", "attack", "skill01", "stand", "hit", "blow", "die"];
        // Compares the missing states with an empty array, so a failure names them.
        Assert.Equal(Array.Empty<string>(), states.Where(s => !armature.Animations.ContainsKey(s)).ToArray());
    }
}
