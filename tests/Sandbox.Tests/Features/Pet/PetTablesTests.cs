/*
 * Checks how SandboxPetTables reads formula cells and a whole kinds table. The two theories pass
 * cell texts straight to Cell and Factors. The last test has Folder write a small CSV into a
 * temporary directory, loads it with FromFolder and compares the rows, which are looked up by
 * their number.
 */
using Sandbox;

namespace Sandbox.Tests.Features.Pet;

/// <summary>The pet tables' formula cells: an attribute's growth per level and what one point adds to the player.</summary>
public sealed class PetTablesTests
{
    [Theory]
    [InlineData("腼腆*3+10", 3u, 10u)]
    [InlineData("*2+8", 2u, 8u)]      // no name before the factor
    [InlineData("可爱*x+12", 0u, 12u)] // an unreadable factor counts nothing
    [InlineData("好玩+5", 0u, 0u)]     // no factor
    [InlineData("超酷+6*2", 0u, 0u)]   // the addition before the factor
    [InlineData("", 0u, 0u)]
    public void A_growth_cell_gives_the_factor_per_level_and_the_addition(string cell, uint factor, uint add)
    {
        // The 4 is an arbitrary attribute number that must come back unchanged, even when the cell
        // yields no growth.
        var growth = SandboxPetTables.Cell(4, cell);
        Assert.Equal((4u, factor, add), (growth.AttributeId, growth.Factor, growth.Add));
    }

    [Theory]
    [InlineData("(num*1,)", new[] { 1f })]
    [InlineData("(num*0.5,num*0.25,)", new[] { 0.5f, 0.25f })]
    [InlineData("(num*0.5,num*0.25)", new[] { 0.5f })] // only the pieces a comma ends
    [InlineData("(num*a,num*2,)", new[] { 2f })]
    [InlineData("(num*1),(num*2),", new[] { 1f, 2f })] // every bracket goes
    public void A_points_cell_gives_the_factor_of_every_piece_a_comma_ends(string cell, float[] factors) =>
        Assert.Equal(factors, SandboxPetTables.Factors(cell));

    private static string Folder(params (string File, string Text)[] files)
    {
        // The fresh Guid gives each call a directory of its own, so parallel or earlier runs can't
        // mix their files. The caller has to delete it.
        string folder = Path.Combine(Path.GetTempPath(), "pebblewick-pet-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var (file, text) in files) File.WriteAllText(Path.Combine(folder, file), text);
        return folder;
    }

    [Fact]
    public void A_kinds_row_gives_its_name_stars_return_time_starting_level_and_growth()
    {
        // The first line is the header. In row 7 the second attribute's cell is a bare name, so it
        // keeps its number 2 with factor and addition 0; row 8 leaves everything after its numbers
        // empty and must still load, with zeros and an empty name.
        string folder = Folder(("mengchonglvxing_starLv_data.csv",
            "编号,宠物编号,宠物名,星级,归来时间,初始等级,腼腆编号,腼腆,友善编号,友善,可爱编号,可爱,好玩编号,好玩,超酷编号,超酷\n" +
            "7,7,阿福,4,90,3,1,腼腆*3+10,2,友善,3,可爱*4+12,4,好玩*1+5,5,超酷*2+6\n" +
            "8,8,,,,,,,,,,,,,,\n"));
        try
        {
            var kinds = SandboxPetTables.FromFolder(folder).Kinds;
            var none = new SandboxPetTables.Growth(0, 0, 0);
            Assert.Equal(new SandboxPetTables.Kind(7, "阿福", 4, 90, 3, new(1, 3, 10), new(2, 0, 0), new(3, 4, 12), new(4, 1, 5), new(5, 2, 6)), kinds[7]);
            Assert.Equal(new SandboxPetTables.Kind(8, "", 0, 0, 0, none, none, none, none, none), kinds[8]);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
