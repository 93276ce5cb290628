/*
 * Types GM commands as the client would and compares the bag before and after. Each row gives a
 * command and the amount it should add, where 0 stands for a command that must be refused.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features.Garden;

/// <summary>The GM commands of the kitchen and fishing against the sandbox: what each accepts and what it changes.</summary>
public sealed class GardenGmSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        gardenTables: SandboxGardenTables.FromFolder(ShippedAssets.CsvData));

    /// <summary>
    /// The account has to be marked as GM before a command is typed; otherwise the accepted rows
    /// would not test the command itself.
    /// </summary>
    public GardenGmSandboxTests() => _road.Features.Get<SandboxGm>().MarkGm("feature-uid");

    public void Dispose() => _road.Dispose();

    private bool Type(string command) => GmTyping.Type(_road, command);

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    [Theory]
    [InlineData("cooking stock 1", 1u)]
    [InlineData("cooking stock 999", 999u)]
    [InlineData("cooking stock 0", 0u)]
    [InlineData("cooking stock 1000", 0u)]
    [InlineData("cooking stock x", 0u)]
    [InlineData("cooking stok 5", 0u)]
    [InlineData("cooking stock", 0u)]
    [InlineData("cooking stock 5 5", 0u)]
    public void Stock_puts_one_to_999_of_every_cooking_material_into_the_bag(string command, uint added)
    {
        // the dishes' materials: cabbage and radish
        ulong[] before = [Held(130201), Held(130202)];
        // Acceptance and effect are checked together: "cooking stock 999" must return true and add
        // 999 of each, "cooking stock 1000" must return false and add nothing.
        Assert.Equal(added > 0, Type(command));
        Assert.Equal([before[0] + added, before[1] + added], new[] { Held(130201), Held(130202) });
    }

}
