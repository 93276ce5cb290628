using Sandbox;

namespace Client.Tests.Login;

/// <summary>A new role's road to the guide's first masked step on the main screen: the prologue's scenes, the first guide battle, the wake-up and the talks after it.</summary>
public sealed class NewRoleRoadTests
{
    public static TheoryData<SandboxGuideProfile> Profiles => new() { SandboxGuideProfile.NewRole, SandboxGuideProfile.AfterBattles };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void The_smoke_run_walks_the_prologue_and_the_wake_up_to_the_first_masked_step(SandboxGuideProfile profile)
    {
        bool fromStart = profile == SandboxGuideProfile.NewRole;
        using var f = new LoginRoadFixture(guideProfile: profile,
            servantTables: fromStart ? SandboxServantTables.FromFolder(ShippedAssets.CsvData) : null,
            battleTables: fromStart ? SandboxBattleTables.FromFolder(ShippedAssets.CsvData) : null);
        var printed = new List<string>();
        int result = SmokeRun.Run(f.Host, new SmokeOptions { Account = "newrole", Password = "secret77", StopAtStep = "guide step", Print = printed.Add });

        Assert.True(result == 0, string.Join("\n", printed));
        var scenes = new uint[] { 10061, 10064, 10006, 10007, 10008, 10009, 10010, 10011 };
        foreach (uint scene in fromStart ? [10001, 10055, .. scenes] : scenes)
            Assert.Contains($"smoke: the prologue plays scene {scene}", printed);
        // the first guide battle comes between the knock at the door and the talk before the brother, and only on a new role's road
        int battle = printed.IndexOf("smoke: guide battle 2000000");
        Assert.Equal(fromStart, battle >= 0);
        if (fromStart)
            Assert.InRange(battle, printed.IndexOf("smoke: the prologue plays scene 10055") + 1, printed.IndexOf("smoke: the prologue plays scene 10061") - 1);
        Assert.Contains(printed, l => l.StartsWith("smoke: wake-up ok", StringComparison.Ordinal));
        Assert.True(GuideMaskTools.IsMaskShown);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());
        // the guide's mask comes up over the wake-up's palace performance before a press can close it
        Assert.True(!ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>() || GuideSystem.Instance.Target is { ActiveInHierarchy: true });
        string uid = f.Server.Web.Accounts.UidOf("newrole")!;
        var role = f.Server.Roles.AllRolesOf(uid).Single();
        var steps = f.Features.Get<SandboxGuide>().StepsOf(role.Id);
        // the battle's own guide (10008), the footsteps (10056) and the talk after the battle (10013) come from the battle
        var keys = new uint[] { 10020, 10500, 10022, 10024, 10027, 10028, 10029, 10032, 10037, 10044, 10047, 10065 };
        foreach (uint key in fromStart ? [10000, 10200, 10004, 10008, 10056, 10013, .. keys] : keys) Assert.True(steps[key], "key step " + key);
        // art is reported below error level; the only errors are lines written by design
        Assert.All(f.Errors.Distinct(), e => Assert.True(RoadLog.IsExpected(e), e));
    }
}
