/*
 * Types role commands as a marked GM and checks two things for each: the server's yes or no, and
 * the value in server state before and after. Refused rows expect the old value, so a command that
 * answers no but still changes something fails.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The GM commands a tester types for the road: lifting the role to a level, gold, and opening the world boss.</summary>
public sealed class GmCommandsSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));

    /// <summary>
    /// Without this mark the valid commands would be refused too, and the refused rows would pass
    /// for the wrong reason.
    /// </summary>
    public GmCommandsSandboxTests() => _road.Features.Get<SandboxGm>().MarkGm("feature-uid");

    public void Dispose() => _road.Dispose();

    private bool Type(string command) => GmTyping.Type(_road, command);

    private uint Level => _road.Server.RoleInfo.StateOf(_road.RoleId).Level;

    [Theory]
    [InlineData("role level 30", true, 30u)]
    [InlineData("role level 10", false, 10u)] // the new role's own level: nothing to lift
    [InlineData("role level 5", false, 10u)]
    [InlineData("role level 100000", false, 10u)]
    [InlineData("role level -3", false, 10u)]
    [InlineData("role level", false, 10u)]
    [InlineData("role lvl 30", false, 10u)]
    public void Role_level_lifts_the_role_only_upwards_and_within_the_table(string command, bool ok, uint level)
    {
        // Pins the starting level that the refused rows expect to find again afterwards.
        Assert.Equal(10u, Level);
        Assert.Equal(ok, Type(command));
        Assert.Equal(level, Level);
    }

    [Theory]
    [InlineData("role gold 700", true, 700UL)]
    [InlineData("role gold 0", false, 0UL)]
    [InlineData("role gold -5", false, 0UL)]
    [InlineData("role gold", false, 0UL)]
    [InlineData("role setgold 10", false, 0UL)]
    public void Role_gold_adds_to_the_bag_and_refuses_nothing_or_less(string command, bool ok, ulong added)
    {
        // Rows give the amount added, not a total, so gold the new role already owns does not
        // matter.
        ulong before = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem);
        Assert.Equal(ok, Type(command));
        Assert.Equal(before + added, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem));
    }

    [Theory]
    [InlineData("role item 100002 3", true, 3UL)]
    [InlineData("role item 100002 0", false, 0UL)]
    [InlineData("role item 100002", false, 0UL)]
    [InlineData("role item 999999 3", false, 0UL)]
    [InlineData("role item 100002 -1", false, 0UL)]
    public void Role_item_adds_a_known_item_and_refuses_an_unknown_one_or_nothing(string command, bool ok, ulong added)
    {
        // Item 100002 is counted in each row, including the one naming 999999, where the false
        // answer is what shows the refusal.
        ulong before = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(100002);
        Assert.Equal(ok, Type(command));
        Assert.Equal(before + added, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(100002));
    }
}
