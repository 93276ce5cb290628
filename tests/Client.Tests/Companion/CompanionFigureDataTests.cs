namespace Client.Tests.Companion;

/// <summary>The shipped figures of the companions: each draws something on its page.</summary>
public sealed class CompanionFigureDataTests
{
    private static Dictionary<string, string[]> Rows(string file) =>
        File.ReadAllLines(Path.Combine(ShippedAssets.CsvData, file)).Skip(1).Select(l => l.Split(',')).ToDictionary(c => c[0]);

    [Fact]
    public void Each_companion_figure_is_missing_art_or_has_a_frame_to_draw()
    {
        // a data set without frames draws nothing at all: no picture and no silhouette, an empty page
        var skeletons = Rows("skeleton_anim_data_table.csv");
        var folder = Path.Combine(ShippedAssets.Root, "ResourcesAB", "SkeletonAnim", "NpcAndBoundary");
        var companions = Rows("accompany_type_data.csv");
        Assert.NotEmpty(companions);
        foreach (var (id, row) in companions)
        {
            string figure = row[6];
            if (!skeletons.TryGetValue(figure, out var skeleton)) continue;
            var path = Path.Combine(folder, skeleton[1] + "_Data.skel.xml");
            if (!File.Exists(path)) continue;
            Assert.True(File.ReadAllText(path).Contains("<Frame", StringComparison.Ordinal), $"companion {id} ({row[3]}): {skeleton[1]} has no frame");
        }
    }
}
