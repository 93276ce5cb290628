/*
 * Runs the smoke run's examination leg with the stepped clock starting at 03:30:48 UTC, then reads
 * the lines it printed.
 */
namespace Client.Tests.Official;

/// <summary>The road's examinations on a day's clock near the end of the brief examination's one-minute window (03:30 to 03:31).</summary>
public sealed class ExaminationWindowRoadTests : IDisposable
{
    /// <summary>
    /// Twelve of the window's sixty seconds remain at 03:30:48, so the leg can meet the examination
    /// open and soon see it closed.
    /// </summary>
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true, steppedFrom: new DateTimeOffset(DateTime.UtcNow.Date.AddHours(3).AddMinutes(30).AddSeconds(48), TimeSpan.Zero));

    public ExaminationWindowRoadTests() => _f.Features.Get<Sandbox.SandboxExaminations>().Tables = Sandbox.SandboxExaminationTables.FromFolder(ShippedAssets.CsvData);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Met_in_the_brief_window_the_road_waits_for_its_end_and_finds_it_closed()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true;
        // The joined output is the assertion's message, so a non-zero result shows how far the leg
        // got.
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["examination"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains(printed, static l => l.StartsWith("smoke: examinations ", StringComparison.Ordinal) && l.EndsWith("| 夜试 每日限时 03:30:00至03:31:00 等级30 已达成 [未开启]", StringComparison.Ordinal));
        Assert.Contains("smoke: closed examination: 不在考试时间内，或今日已完成此科举", printed);
    }
}
