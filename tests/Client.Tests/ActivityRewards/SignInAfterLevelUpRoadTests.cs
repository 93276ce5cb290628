using Sandbox;

namespace Client.Tests.ActivityRewards;

/// <summary>
/// The sign-in walked right after legs whose experience crossed a level: back on the main screen the level-up pop-up and
/// the new functions' display come before the sign-in entrance's press (the display closes every dialog but the main screen).
/// </summary>
public sealed class SignInAfterLevelUpRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData), gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_sign_in_page_opens_once_the_levels_new_functions_have_landed()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true;
        int answer = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city", "battle", "sign-in"], Print = printed.Add });
        Assert.True(answer == 0, $"road answer {answer}:\n" + string.Join("\n", printed));
        Assert.True(UserInfo.Instance.dwUserLevel > 10, "the walk before the sign-in crossed no level, so it met no level-up:\n" + string.Join("\n", printed));
        Assert.Contains(printed, l => l.StartsWith("smoke: sign-in page shows ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the sign-in ok", StringComparison.Ordinal));
    }
}
