/*
 * Pins GuideSystem.ToggleRowOf, which turns a guide step id into row 1, 2 or 3, or 0 for the
 * remaining cases.
 */
namespace Client.Tests.Guide;

/// <summary>The top bar's toggle list: which row a guide step taps.</summary>
public sealed class GuideToggleRowTests
{
    /// <summary>
    /// Neighbouring ids can differ: 55008 gives 1, 55009 gives 0 and 55011 gives 3.
    /// </summary>
    [Theory]
    [InlineData(10067u, 1), InlineData(34001u, 1), InlineData(39001u, 1), InlineData(40008u, 1), InlineData(42004u, 1), InlineData(42010u, 1), InlineData(44002u, 1), InlineData(55008u, 1)]
    [InlineData(37004u, 2), InlineData(53001u, 2), InlineData(62002u, 2)]
    [InlineData(43005u, 3), InlineData(45001u, 3), InlineData(55011u, 3), InlineData(56001u, 3)]
    [InlineData(55009u, 0), InlineData(10068u, 0), InlineData(0u, 0)]
    public void Each_step_taps_its_row(uint step, int row) => Assert.Equal(row, GuideSystem.ToggleRowOf(step));
}
