using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The shipped robots as the arena's ladder, against a new role made with the shipped tables (its suit and companions included).</summary>
public sealed class ArenaLadderSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        skinTables: SandboxSkinTables.FromFolder(ShippedAssets.CsvData), companionTables: SandboxCompanionTables.FromFolder(ShippedAssets.CsvData),
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _road.Dispose();

    private List<UpdateRankMessage.RoleEntry> Board(uint id) =>
        _road.Features.Get<SandboxRanks>().Board(id, UpdateRankMessage.RoleBoard, _road.ServerSide.Role!, 0).Entries!.Select(e => e!.Role!).ToList();

    // a new role at place 20 climbs: the places just above it are about its match, the top far above a grown role
    [Fact]
    public void The_robots_places_are_a_ladder_from_a_new_roles_match_to_far_above_a_level_30_role()
    {
        var role = _road.ServerSide.Role!;
        uint fresh = _road.Server.RoleInfo.PowerInStep(role).EmbattlePower;
        var robots = Board(1008).Where(e => e.Ranking is >= 1 and <= 19).OrderBy(e => e.Ranking).ToList();
        Assert.Equal(Enumerable.Range(1, 19), robots.Select(e => e.Ranking));
        var powers = robots.Select(e => e.RoleCombatValue).ToList();
        string shown = $"{string.Join(", ", powers)}; the new role {fresh}";
        Assert.All(powers.Zip(powers.Skip(1)), p => Assert.True(p.First > p.Second, shown));
        var nextUp = powers.Skip(14).ToList();
        Assert.Contains(nextUp, p => p > fresh);
        Assert.Contains(nextUp, p => p < fresh);
        Assert.All(nextUp, p => Assert.InRange(p, fresh * 4 / 5, fresh * 6 / 5));
        // the power board is led by robots
        Assert.Equal("90103", Board(1000)[0].RoleUid);

        _road.Server.RoleInfo.RaiseLevel(role, 30);
        uint grown = _road.Server.RoleInfo.PowerInStep(role).EmbattlePower;
        Assert.True(grown > fresh, $"{grown} at level 30, {fresh} at the start");
        Assert.True(powers[0] > grown * 3 / 2, $"place 1 {powers[0]}, a level-30 role {grown}");
        Assert.Equal("90103", Board(1000)[0].RoleUid);
    }
}
