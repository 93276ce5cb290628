using Client;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// The equipment cap (constant 10042) against the shipped tables, whose rows go past it here: pieces stop at
/// the cap with "at maximum" and keep the silver, as the servant screens' marks expect.
/// </summary>
public sealed class ServantEquipmentCapSandboxTests : IDisposable
{
    private const uint Wan = 300001;

    private readonly FeatureRoad _road;
    private readonly DataNotices<DialogServantDataType> _notices;

    public ServantEquipmentCapSandboxTests()
    {
        var commands = new CommandsSet();
        FeatureRegistry.Build([new ServantFeature(), new ServantUpgradesFeature(), new BagFeature()]).RegisterResponses(commands);
        var tables = SandboxServantTables.FromFolder(ShippedAssets.CsvData);
        tables.Costs.Constants[10042] = 6; // the shipped rows reach level 20
        _road = new FeatureRoad(enterRole: false, commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), servantTables: tables);
        UserInfo.Instance.LeadingRoleId = SandboxRoleInfo.LeadRoleId;
        _notices = new DataNotices<DialogServantDataType>(ZRDataType.SERVANT, static code => (DialogServantDataType)code);
        _road.EnterRole();
        Wait.Until(() => _notices.Any(n => n.Code == DialogServantDataType.List), _road.Player.PollMsg, what: "the servants after role entry");
    }

    public void Dispose()
    {
        _notices.Dispose();
        _road.Dispose();
    }

    private ulong Silver => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.SilverItem);

    private IEnumerable<uint> Pieces => _road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Find(Wan)!.Pieces.Select(p => p.Level);

    private UpgradeServantEquipmentData Ask(byte type, EquipmentType piece, bool changes)
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == DialogServantDataType.UpgradeEquipment) && (!changes || _notices.Any(n => n.Code == DialogServantDataType.List)),
            UpgradeServantEquipmentWriter.Instance.Writer(type, Wan, piece));
        return (UpgradeServantEquipmentData)_notices.First(n => n.Code == DialogServantDataType.UpgradeEquipment).Payload!;
    }

    [Fact]
    public void Pieces_stop_at_the_cap_below_their_servant_level_and_the_refusal_keeps_the_silver()
    {
        // a level-8 servant with pieces at 5: one key raises all six to the cap 6, not to 8
        var all = Ask(2, EquipmentType.Weapon, changes: true);
        Assert.Equal(((byte)4, 6u), (all.Back, all.Number)); // done, six levels
        Assert.All(Pieces, level => Assert.Equal(6u, level));

        ulong silver = Silver;
        foreach (byte type in new byte[] { 0, 1, 2 }) // one level, all levels of the piece, all pieces
        {
            var refused = Ask(type, EquipmentType.Weapon, changes: false);
            Assert.Equal(((byte)2, 0u), (refused.Back, refused.Number)); // at maximum
        }
        Assert.Equal(silver, Silver);
        Assert.All(Pieces, level => Assert.Equal(6u, level));
    }
}
