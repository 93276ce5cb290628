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
        var growth = SandboxPetTables.Cell(4, cell);
        Assert.Equal((4u, factor, add), (growth.AttributeId, growth.Factor, growth.Add));
    }

    [Theory]
    [InlineData("(num*1,)", new[] { 1f })]
    [InlineData("(num*0.5,num*0.25,)", new[] { 0.5f, 0.25f })]
    [InlineData("(num*0.5,num*0.25)", new[] { 0.5f })] // only the pieces a comma ends
    [InlineData("(num*a,num*2,)", new[] { 2f })]
    public void A_points_cell_gives_the_factor_of_every_piece_a_comma_ends(string cell, float[] factors) =>
        Assert.Equal(factors, SandboxPetTables.Factors(cell));
}
