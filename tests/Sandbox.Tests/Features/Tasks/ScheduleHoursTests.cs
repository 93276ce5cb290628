using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The hours the schedule and week calendar tables tell the player, against the hours the built-in server keeps.</summary>
public sealed class ScheduleHoursTests
{
    private static Dictionary<string, IReadOnlyDictionary<string, string>> Schedule() =>
        SandboxCsv.FileRows(ShippedAssets.CsvData, "richeng_data.csv", null).ToDictionary(static r => r["编号"]);

    [Fact]
    public void The_world_boss_is_on_every_weekday_of_the_calendar_at_the_built_in_servers_daily_hours()
    {
        var boss = Schedule()["7004"];
        Assert.Equal("世界首领", boss["名称"]);
        Assert.Equal(SandboxWorldBossSchedule.DefaultHours, boss["开启时间"].Replace('、', ','));
        Assert.Equal("30", boss["参与等级"]); // the boss's entrance opens at 30
        var week = SandboxCsv.FileRows(ShippedAssets.CsvData, "zhouli_data.csv", null).ToList();
        Assert.Equal(7, week.Count);
        Assert.All(week, day => Assert.Contains("7004", day["功能编号"].Split(',')));
        Assert.All(week, day => Assert.Equal(day["功能编号"].Split(',').Length, day["是否推荐"].Split(',').Length));
    }
}
