/*
 * Checks court character names in two places. The first test reads the shipped files directly and
 * compares each figure's skeleton with its row in a monster table; the second opens a building
 * from the court map and counts the names on screen. Both rest on the shipped assets, so a data
 * edit alone can break them.
 */
using System.Text.RegularExpressions;

namespace Client.Tests.MainCity;

/// <summary>The court characters as the sample files name them, and as a building shows them: each name reads once.</summary>
public sealed class CourtFigureNamesTests
{
    /// <summary>
    /// The header line is skipped and rows are keyed by their first cell. The split knows no
    /// quotes, so a comma inside a cell would shift the columns after it, and a repeated id makes
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string[]> Monsters(string file) =>
        File.ReadAllLines(Path.Combine(ShippedAssets.CsvData, file)).Skip(1).Select(l => l.Split(',')).ToDictionary(c => c[0]);

    [Theory]
    [InlineData("monster_data.csv")]
    [InlineData("monster_male_data.csv")]
    public void Each_court_figure_draws_the_character_its_plate_names(string file)
    {
        var monsters = Monsters(file);
        var folder = Path.Combine(ShippedAssets.Root, "ResourcesAB", "SkeletonAnim", "NpcAndBoundary");
        var figures = Directory.GetFiles(folder, "court_npc_*_Data.skel.xml");
        Assert.NotEmpty(figures);
        foreach (var path in figures)
        {
            string id = Regex.Match(Path.GetFileName(path), @"court_npc_(\d+)_Data").Groups[1].Value;
            // The drawn character is the text between "Court:" and the next quote, taken from the
            // first match in the file.
            string sprite = Regex.Match(File.ReadAllText(path), "Court:([^\"]+)\"").Groups[1].Value;
            Assert.True(monsters.TryGetValue(id, out var row), $"court figure {id} has no character row");
            Assert.Equal(row![1], sprite);
            // The second and third columns must agree as well, so the sprite matches both.
            Assert.Equal(row[1], row[2]);
        }
    }

    /// <summary>Building → the characters standing in it: their figures have no art, and only the plates name them.</summary>
    [Theory]
    [InlineData(2, new[] { "文太傅", "武将军", "英学士", "盖统领" })]
    [InlineData(5, new[] { "李德全", "钱掌事", "画院待诏", "赵管事" })]
    public void A_building_names_each_stand_in_once_on_its_plate(int building, string[] names)
    {
        using var f = new MainScreenFixture(level: 60);
        ShippedTables.Load((CourtTableManager.Instance, "building_data"), (BuildingTypeTableManager.Instance, "build_type_data"),
            (SkeletonAnimTableManager.Instance, "skeleton_anim_data_table"));
        var map = ZRUIHelper.Instance.GetInstance<DialogCourt>();
        map.ShowDlg(true);
        map.courtBuildingComponentList[building].BuildingButton.Press();
        var dialog = ZRUIHelper.Instance.GetInstance<DialogBuilding>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogBuilding>());
        f.Host.Step();
        // Only enabled texts on active objects are collected, so a hidden copy of a name does not
        // upset the count of one.
        var shown = dialog.GameObject.GetComponentsInChildren<Text>().Where(t => t.Enabled && t.GameObject.ActiveInHierarchy).Select(t => t.Content).ToList();
        foreach (var name in names) Assert.Equal(1, shown.Count(c => c == name));
        var figures = dialog.GameObject.GetComponentsInChildren<Armature>();
        Assert.Equal(names.Length, figures.Count);
        Assert.All(figures, a => Assert.False(a.HasPictures));
    }
}
