using Sandbox;

namespace Client.Tests.WorldBoss;

/// <summary>
/// The world boss against the sandbox from the city: the GM panel lifts the role to its level, the player comes
/// back at the boss's evening opening, the main screen's entrance opens the boss screen, a boss battle is played to its result, the
/// city brings the player back to the boss screen with the server's damage ranked and the revive
/// wait counting, the rewards are shown and the top bar leads back to the city.
/// </summary>
public sealed class WorldBossRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData),
        worldBossTables: SandboxWorldBossTables.FromFolder(ShippedAssets.CsvData), gmForEveryone: true,
        worldBossSchedule: SandboxWorldBossSchedule.Daily());

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_smoke_runs_world_boss_walk_fights_the_boss_and_comes_back_through_its_screen()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road lifts the role from the GM panel
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions
        {
            Legs = ["world-boss"], Account = "bossroad", Password = "secret77", Print = printed.Add,
        }));
        string[] walk = ["come back at 20:00", "world boss in the city", "world boss", "boss battle", "boss battle result", "back on the world boss", "world boss rewards", "back from the world boss"];
        Assert.Equal(walk, printed.Select(l => l.Replace("smoke: ", "", StringComparison.Ordinal)).Where(l => walk.Any(w => l.StartsWith(w + " ok", StringComparison.Ordinal)))
            .Select(l => l[..l.IndexOf(" ok", StringComparison.Ordinal)]));

        var role = _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
        var fight = _f.Features.Get<SandboxWorldBoss>().FightOf(role.District)!;
        var fighter = fight.Fighters[role.Id];
        Assert.True(fighter.Damage > 0, "the server counted the boss battle's damage");
        var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        Assert.Equal(fighter.Damage, activity.RankingListData.DicHurt[role.Name]);
        Assert.Equal(fight.Hp, activity.WorldBossData.Hp);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogWorldBoss>());
    }
}
