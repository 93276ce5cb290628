using System.Text;

namespace Client.Tests.Tasks;

/// <summary>The quests against the sandbox on the whole road: the login list, navigation to a quest's screen, and a role batch with a bad cell.</summary>
public sealed class TaskRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(servantTables: Sandbox.SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_smoke_road_follows_the_main_line_quest_to_its_screen_and_back()
    {
        var lines = new List<string>();
        int result = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = lines.Add });
        Assert.True(result == 0, string.Join("\n", lines));
        // the 17 starting quests and the 2 activity quests of the sandbox's welfare activity
        Assert.Contains("smoke: quests 25, main line 初入宫闱", lines);
        // the talk quest's go walked to the character, whose talk showed its name and greeting
        // addressed as the language table addresses the player, whatever her rank: 小主
        Assert.Contains("smoke: 周嬷嬷 says 小主吉祥", lines);
        Assert.DoesNotContain(ZRTaskMain.Instance.Data.GetTaskList(emTaskType.LIFEEXP), q => q.id == 5002);
        Assert.Contains(ZRTaskMain.Instance.Data.GetTaskList(emTaskType.EVERYDAY), q => q.id == 2001);
    }

    [Fact]
    public void A_role_batch_with_a_bad_cell_refuses_the_entry_with_the_notice()
    {
        var sample = File.ReadAllText(Path.Combine(ShippedAssets.CsvData, "mission_data.csv"));
        const string cell = "\"<j><i id=\"\"0\"\" co=\"\"1\"\"/></j>\"";
        int at = sample.IndexOf(cell, StringComparison.Ordinal);
        var broken = Encoding.UTF8.GetBytes(sample[..at] + "<j><i id=1" + sample[(at + cell.Length)..]);
        GameDBConfig.Instance.FileSource = (path, done) =>
            done(path, path == "csvData/mission_data.csv" ? broken : Resources.LoadBytes(path)!);

        int failedAt = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = _ => { } });
        Assert.True(failedAt > 0);
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>(), "the load-failure notice");
        Assert.Equal([("csvData/mission_data.csv", 2)], GameDBConfig.Instance.ErrorsThisRun.Select(e => (e.File, e.Line)));
        Assert.Contains("配置表读取失败：csvData/mission_data.csv（第2行", ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
        _f.Host.StepSeconds(3);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogMain>());
    }
}
