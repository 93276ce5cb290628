using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// The line-up power of a role not yet made (a seeded faction's people before they are seated) against the same role
/// made, raised and read back: the board counts them at the power they have once seated.
/// </summary>
public sealed class FreshLineUpPowerSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), servantTables: SandboxServantTables.FromFolder(Tables),
        skinTables: SandboxSkinTables.FromFolder(Tables), companionTables: SandboxCompanionTables.FromFolder(Tables));

    public void Dispose() => _road.Dispose();

    private SandboxServants Servants => _road.Features.Get<SandboxServants>();

    private RoleRecord Fresh(int sex) => new("fresh-seat-" + sex, _road.ServerSide.Role!.District, sex == 2 ? "苏若雪" : "顾长风", sex, 1, _road.Clock.Now);

    /// <summary>The role made and raised to <paramref name="level"/>: its line-up power as stored.</summary>
    private uint Made(RoleRecord fresh, uint level)
    {
        Assert.Equal(RoleException.None, _road.Server.Roles.Create(fresh, 1));
        var role = _road.Server.Roles.RolesOf(fresh.Uid, fresh.District).Single();
        _road.Server.RoleInfo.RaiseLevel(role, level);
        return Servants.PowerOf(role).LineUp;
    }

    // new roles start at level 10: a level below it leaves the leading role there, one above raises it
    [Theory]
    [InlineData(2, 5u)]
    [InlineData(2, 10u)]
    [InlineData(2, 30u)]
    [InlineData(1, 23u)]
    public void A_role_not_yet_made_has_the_line_up_power_it_has_once_made_at_that_level(int sex, uint level)
    {
        var fresh = Fresh(sex);
        uint power = Servants.FreshLineUpPower(fresh, level);
        Assert.Equal(Made(fresh, level), power);
        if (level <= 10) Assert.Equal(Servants.FreshLineUpPower(fresh, 10), power);
        else Assert.True(power > Servants.FreshLineUpPower(fresh, 10), $"level {level} adds nothing to the leading role");
    }
}
