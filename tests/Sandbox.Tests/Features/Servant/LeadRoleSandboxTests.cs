using Client;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The protagonist's servant keeps the role's level also for a role that is not online or was kept by an older build.</summary>
public sealed class LeadRoleSandboxTests : IDisposable
{
    private const uint Leader = SandboxRoleInfo.LeadRoleId;

    private readonly FeatureRoad _road;

    public LeadRoleSandboxTests()
    {
        var commands = new CommandsSet();
        FeatureRegistry.Build([new ServantFeature()]).RegisterResponses(commands);
        _road = new FeatureRoad(enterRole: false, commands: commands, servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));
        Road.Step(_road.Player, _road.Events, () => _road.Player.RoleCreate(FeatureRoad.RoleName, "2,2," + FeatureRoad.RoleName, "install-id", "device-id"));
    }

    public void Dispose() => _road.Dispose();

    [Theory]
    // the level asked for against the protagonist's 10: whether it rose, and its level after
    [InlineData(9u, false, 10u)]
    [InlineData(10u, false, 10u)]
    [InlineData(11u, true, 11u)]
    public void The_protagonist_rises_only_to_a_higher_level(uint level, bool rose, uint after)
    {
        long roleId = Assert.Single(_road.Server.Roles.AllRolesOf("feature-uid")).Id;
        var servants = _road.Features.Get<SandboxServants>();
        Assert.Equal(10u, servants.ServantsOf(roleId).Find(Leader)!.Level);
        Assert.Equal(rose, servants.RaiseLead(roleId, level));
        Assert.Equal(after, servants.ServantsOf(roleId).Find(Leader)!.Level);
    }

    [Fact]
    public void An_offline_gain_raises_the_stored_protagonist_and_one_left_behind_catches_up_at_entry()
    {
        long roleId = Assert.Single(_road.Server.Roles.AllRolesOf("feature-uid")).Id;
        var servants = _road.Features.Get<SandboxServants>();

        _road.Server.RoleInfo.GainExperience(roleId, 850 + 1300); // 350/1200 at 10: level 12 exactly
        Assert.Equal(12u, _road.Server.RoleInfo.StateOf(roleId).Level);
        Assert.Equal(12u, servants.ServantsOf(roleId).Find(Leader)!.Level);

        // a level stored without its protagonist, as an older build kept it
        _road.Server.RoleInfo.Store.Update(roleId, SandboxRoleInfo.Start, s => s with { Level = 15 });
        var hub = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        Road.Step(_road.Player, _road.Events, () => _road.Player.RoleIn(FeatureRoad.RoleName));
        Wait.Until(() => hub.dicServant.TryGetValue(Leader, out var lead) && lead.Level == 15, _road.Player.PollMsg, what: "the servants at entry");
        Assert.Equal(15u, servants.ServantsOf(roleId).Find(Leader)!.Level);
    }

    [Theory]
    // whether another servant took the first station meanwhile, and the station the restored protagonist gets
    [InlineData(false, (byte)0)]
    [InlineData(true, SandboxServant.NotPlaced)]
    public void Servants_kept_without_the_protagonist_get_it_back_first_on_the_first_station_unless_taken(bool taken, byte station)
    {
        long roleId = Assert.Single(_road.Server.Roles.AllRolesOf("feature-uid")).Id;
        var servants = _road.Features.Get<SandboxServants>();
        servants.ServantsOf(roleId);
        servants.Store.Update(roleId, () => throw new InvalidOperationException(), s =>
        {
            s.Servants.RemoveAll(x => x.Id == Leader);
            if (taken) s.Servants[0].Position = 0;
            return 0;
        });
        var lead = servants.ServantsOf(roleId).Servants[0];
        Assert.Equal((Leader, station), (lead.Id, lead.Position));
    }
}
