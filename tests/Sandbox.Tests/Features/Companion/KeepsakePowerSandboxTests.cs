/*
 * Raises one keepsake star through a client connected to the sandbox and checks that both sides
 * end with the same line-up power. The test prepares the companion's record, reads the server's
 * sum, sends the upgrade, reads the sum again and polls the client until it holds that figure.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox.Tests.Features;

/// <summary>A keepsake star raises the line-up's power: the role's own record tells the client the server's new sum.</summary>
public sealed class KeepsakePowerSandboxTests : IDisposable
{
    private const uint Npc = 10000, NpcItem = 300000;

    private readonly FeatureRoad _road = new(companionTables: SandboxCompanionTables.FromFolder(ShippedAssets.CsvData),
        itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _road.Dispose();

    [Fact]
    public void After_a_keepsake_star_the_client_holds_the_line_ups_power_the_server_adds_up()
    {
        var role = _road.ServerSide.Role!;
        var companions = _road.Features.Get<SandboxCompanions>();
        // Reading the state first gives the role its stored record; the factory passed to Update
        // throws, so it must never be needed.
        companions.StateOf(role);
        companions.Store.Update(_road.RoleId, static () => throw new InvalidOperationException("the role has its record"), s =>
            s.Companions[Npc].Perpetual = 300); // grade 2
        var servants = _road.Features.Get<SandboxServants>();
        uint before = servants.PowerOf(role).LineUp;
        // Waiting on the stored keepsake value ensures that the second sum is read after the
        // upgrade.
        _road.Send(() => companions.StateOf(role).Keepsakes.GetValueOrDefault(NpcItem) == 20,
            MessageBody.Frame(new C.Request(C.UpgradeKeepsakeInNpcDating, [NpcItem])));
        uint after = servants.PowerOf(role).LineUp;
        Assert.True(after > before, $"the keepsake star left the line-up's power at {before}");
        Wait.Until(() => UserInfo.Instance.EmbattleCombatPower == after, _road.Player.PollMsg, what: "the role's record with the new power");
    }
}
