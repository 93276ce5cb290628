using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// Coming back later, walked through the program on the world boss's leg: the player signs off in the road's afternoon and
/// comes back at the boss's evening opening in a session of its own, the server's and the client's clocks at that hour, and
/// the boss screen shows the fight the server opened then, at its full hit points.
/// </summary>
public sealed partial class ComeBackRoadTests
{
    [Fact]
    public void The_player_comes_back_at_the_evening_hour_in_a_new_session_on_the_servers_clock()
    {
        string output = SmokeRunRoadTests.WalksHeadlessAndExitsZero(["world-boss"]);
        var away = Away().Match(output);
        Assert.True(away.Success, output);
        Assert.Equal(away.Groups["left"].Value, away.Groups["to"].Value);
        var back = Back().Match(output);
        Assert.True(back.Success, output);
        Assert.Equal(away.Groups["to"].Value, back.Groups["day"].Value);
        Assert.Equal(back.Groups["day"].Value, back.Groups["client"].Value);
        Assert.NotEqual("0", back.Groups["old"].Value);
        Assert.NotEqual(back.Groups["old"].Value, back.Groups["new"].Value);
        Assert.Contains("smoke: world boss shows 白虎统领 等级:30级, 5080000/5080000, no ranking", output);
    }

    [GeneratedRegex(@"smoke: away from (?<left>\d{4}-\d\d-\d\d) 13:0\d:\d\d to (?<to>\d{4}-\d\d-\d\d) 20:00:00")]
    private static partial Regex Away();

    [GeneratedRegex(@"smoke: back at (?<day>\S+) 20:00:0\d in session (?<new>\d+) \(left (?<old>\d+)\), the client's server clock at (?<client>\S+) 20:00:0\d")]
    private static partial Regex Back();
}
