namespace Client.Tests.Role;

/// <summary>
/// The road walks the role profile against the sandbox: a level-up's pop-up and its close, the own
/// role screen's three pages, the claimed title shown and the totals, back in the city.
/// </summary>
public sealed class RoleProfileRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_levels_up_opens_the_role_screen_and_shows_the_title_its_level_task_gave()
    {
        var printed = new List<string>();
        var options = new SmokeOptions
        {
            RoleProfile = true, Print = printed.Add,
            BeforeLevelUp = () => _f.Server.RoleInfo.GainExperience(_f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0], 5000),
        };
        Assert.True(SmokeRun.Run(_f.Host, options) == 0, string.Join("\n", printed));
        // level 10 with 350 needs 5000: one level up, and the ones digit 1 of "11" twice
        Assert.Contains(printed, l => l.StartsWith("smoke: level-up shows level 11; ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: role screen shows " + UserInfo.Instance.strName + " level 11, 350/5500", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: titles show 才貌双全 ", StringComparison.Ordinal) && l.Contains("(new)", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the role screen ok", StringComparison.Ordinal));
        Assert.True(2u == UserInfo.Instance.ShowTitleId, string.Join("\n", printed));
        Assert.False(ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().WhetherShouldPromotionLv);
    }
}
