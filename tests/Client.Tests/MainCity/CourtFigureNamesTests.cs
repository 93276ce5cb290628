using System.Text.RegularExpressions;

namespace Client.Tests.MainCity;

/// <summary>The court characters as the sample files name them: the figure, the full name and the plate agree.</summary>
public sealed class CourtFigureNamesTests
{
    private static Dictionary<string, string[]> Monsters(string file) =>
        File.ReadAllLines(Path.Combine(ShippedAssets.CsvData, file)).Skip(1).Select(l => l.Split(',')).ToDictionary(c => c[0]);

    [Theory]
    [InlineData("monster_data.csv")]
    [InlineData("monster_male_data.csv")]
    public void Each_court_figure_shows_the_name_its_plate_names(string file)
    {
        var monsters = Monsters(file);
        var folder = Path.Combine(ShippedAssets.Root, "ResourcesAB", "SkeletonAnim", "NpcAndBoundary");
        var figures = Directory.GetFiles(folder, "court_npc_*_Data.skel.xml");
        Assert.NotEmpty(figures);
        foreach (var path in figures)
        {
            string id = Regex.Match(Path.GetFileName(path), @"court_npc_(\d+)_Data").Groups[1].Value;
            string sprite = Regex.Match(File.ReadAllText(path), "Court:([^\"]+)\"").Groups[1].Value;
            Assert.True(monsters.TryGetValue(id, out var row), $"court figure {id} has no character row");
            Assert.Equal(row![1], sprite);
            Assert.Equal(row[1], row[2]);
        }
    }
}
