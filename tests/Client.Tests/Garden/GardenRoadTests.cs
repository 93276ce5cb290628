namespace Client.Tests.Garden;

/// <summary>The smoke road walks the garden against the sandbox: the court's flower house, a planting, the harvest button, the harvest, plant all, the points pot, the farm.</summary>
public sealed class GardenRoadTests : IDisposable
{
    // the gardener's new role walks the prologue's guide battles
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true, battleTables: Sandbox.SandboxBattleTables.FromFolder(ShippedAssets.CsvData),
        servantTables: Sandbox.SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private Sandbox.RoleRecord Role => _f.Server.Sessions.First(s => s.Role != null).Role!;

    [Fact]
    public void The_road_plants_harvests_plants_all_and_reaches_the_farm_at_its_level()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road lifts the role, tops up gold from the GM panel
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions
        { Legs = ["garden", "guided-gift"], Print = printed.Add,
        }) == 0, string.Join("\n", printed));
        Assert.Contains("smoke: flower list shows 我的花卉: 月季 ×2", printed);
        Assert.Contains("smoke: friend's garden shows 沈清秋的花园: thirsty 1 2 3", printed);
        // another player on the server, signed in from its own client, watered the growing pot: the log names that player
        string waterer = Assert.Single(printed, l => l.EndsWith(" watered the flower house from another client", StringComparison.Ordinal))["smoke: ".Length..^" watered the flower house from another client".Length];
        Assert.NotEqual("沈清秋", waterer);
        Assert.Contains(printed, l => l.StartsWith("smoke: event log shows 花房事件: " + waterer + "为您的花园浇了水 ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: caught: 恭喜小主钓到了", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: catch log: 钓到了1", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: friend watered: 浇水成功", StringComparison.Ordinal));
        Assert.Contains("smoke: friend's farm shows 沈清秋的花园: thirsty 1 2 3", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: friend's farm watered: 浇水成功", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: present flower shows 桃之夭夭 ×5, 并蒂莲 ×3, 满天星 ×2; friends 苏婉儿 25000", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: flower given to 苏婉儿: 赠花成功，对方魅力+10; 5 -> 4", StringComparison.Ordinal));
        Assert.Contains("smoke: quick gift given: 4 -> 3", printed);
        Assert.Equal(4UL, _f.Features.Get<Sandbox.SandboxBag>().BagOf(Role.Id).Held(120001)); // one given, one given quickly, one composed
        Assert.Contains("smoke: flower show: 桃之夭夭 ×3, 并蒂莲 ×3, 满天星 ×2, 插花·春 ×0", printed);
        Assert.Contains("smoke: flower arranging: 桃之夭夭 ×3, 并蒂莲 ×3, 插花·春 ×0; materials 2/1 4/1 2/1", printed);
        Assert.Contains("smoke: flowers arranged: 合成成功，获得桃之夭夭鲜花1朵; 3 -> 4; materials 1/1 3/1 1/1", printed);
        Assert.Contains("smoke: given record: 你向苏婉儿送出了1朵桃之夭夭, 你向沈清秋送出了1朵桃之夭夭", printed);
        Assert.Contains("smoke: received record: 柳如烟 为你送上桃之夭夭3朵", printed);
        Assert.Contains("smoke: received give-back to 柳如烟", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: tries bought: 8 → 剩余次数：13", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: one-click short of gold: pay screen shows ", StringComparison.Ordinal));
        // the tries left after the time-out fished by one-click down to the two automatic fishing used: a catch each, with the cast's
        // and the first one-click's
        Assert.Equal(0u, _f.Features.Get<Sandbox.SandboxFishing>().StateOf(Role.Id).Tries);
        Assert.Equal(13, _f.Features.Get<Sandbox.SandboxFishing>().StateOf(Role.Id).Log.Count);
        Assert.Contains(printed, l => l.StartsWith("smoke: flower house shows ", StringComparison.Ordinal)
            && l.Contains("1 empty, 2 empty, 3 empty, 4 empty, 5 20级开启", StringComparison.Ordinal) && l.Contains("6 50日常积分开启", StringComparison.Ordinal));
        Assert.Contains("smoke: points pot: 日常积分不够", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: farm shows ", StringComparison.Ordinal));
        // last of the road: the gardener's new role, from its prologue, lifted to the garden guide's level and led to the local gift,
        // which the bag does not pay; then back to the road's role, which the guide never touched
        Assert.Contains("smoke: guided gift of 桃之夭夭 ×1 to 慕流年, intimacy 0", printed);
        Assert.Contains("smoke: guided flower given, the bag keeps 5", printed);
        var gardener = _f.Server.Roles.AllRolesOf(_f.Server.Web.Accounts.UidOf(SmokeRun.GardenerAccount)!).Single();
        Assert.NotEqual(Role.Id, gardener.Id);
        var guide = _f.Features.Get<Sandbox.SandboxGuide>();
        Assert.True(guide.StateOf(gardener).Steps[55015]);
        Assert.True(guide.StateOf(gardener).Steps[10000]);
        Assert.Equal(4UL, _f.Features.Get<Sandbox.SandboxBag>().BagOf(Role.Id).Held(120001));
        Assert.Contains(printed, l => l.StartsWith("smoke: back to the own role " + Role.Name + " level ", StringComparison.Ordinal));
        foreach (string step in new[] { "harvest button", "ripe pot", "harvested", "plant all", "water all", "fertilise all", "harvest all", "flower list", "friend panel", "friend's garden", "friend watered", "back to the own garden", "back from the garden", "back to the own farm", "fishing miss", "fishing time-out", "fishing automatic", "back from automatic fishing", "back from the present flower", "quick gift", "back from the quick gift", "received record", "received give-back", "back from the flower show", "back from the flower arranging", "gardener registered", "gardener's role", "wake-up", "guide's key step", "garden guide on the main screen", "guided gift", "guided flower given", "back from the guided gift", "back to the own account" })
            Assert.Contains(printed, l => l.StartsWith("smoke: " + step + " ok", StringComparison.Ordinal));
    }
}
