using Sandbox;

namespace Client.Tests.Login;

/// <summary>A new role whose guide stands after the first guide battle: the prologue's scenes, the wake-up, the talks after it and the guide's first masked step on the main screen.</summary>
public sealed class NewRoleRoadTests : IDisposable
{
    private readonly LoginRoadFixture _f = new(guideProfile: SandboxGuideProfile.AfterBattles);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_smoke_run_walks_the_prologue_and_the_wake_up_to_the_first_masked_step()
    {
        var printed = new List<string>();
        int result = SmokeRun.Run(_f.Host, new SmokeOptions { Account = "newrole", Password = "secret77", StopAtGuide = true, Print = printed.Add });

        Assert.True(result == 0, string.Join("\n", printed));
        foreach (uint scene in new uint[] { 10061, 10064, 10006, 10007, 10008, 10009, 10010, 10011 })
            Assert.Contains($"smoke: the prologue plays scene {scene}", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: wake-up ok", StringComparison.Ordinal));
        Assert.True(GuideMaskTools.IsMaskShown);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>());
        string uid = _f.Server.Web.Accounts.UidOf("newrole")!;
        var role = _f.Server.Roles.AllRolesOf(uid).Single();
        var steps = _f.Features.Guide.StepsOf(role.Id);
        foreach (uint key in new uint[] { 10020, 10500, 10022, 10024, 10027, 10028, 10029, 10032, 10037, 10044, 10047, 10065 }) Assert.True(steps[key], "key step " + key);
        // besides art and sounds this checkout does not ship, only the skip's own notes (pictures left, the opening's page)
        Assert.All(_f.Errors.Distinct(), e => Assert.Matches(@"资源不存在|没有找到图片|序列帧没有指认|骼影文件|骼影数据文件|Audio_Tabledata|audioClipName|folderName|^\d+  \d+$|^index \d+$", e));
    }
}
