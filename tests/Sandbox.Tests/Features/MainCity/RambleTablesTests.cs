using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The stroll tables as the sandbox reads them: each sex has its own tasks, and a task is a companion's when no other companion speaks in it.</summary>
public sealed class RambleTablesTests
{
    private static readonly SandboxRambleTables Shipped = SandboxRambleTables.FromFolder(ShippedAssets.CsvData);

    // stroll_talk_group_data (sex 2) and stroll_talk_group_male_data (sex 1): 10000 to 10003 are 慕白's (300003) in both;
    // 11000 is 300000's for a woman and 300044's for a man
    [Theory]
    [InlineData(2, 300003u, "10000 10001 10002 10003")]
    [InlineData(2, 300000u, "11000")]
    [InlineData(2, 300044u, "")]
    [InlineData(1, 300044u, "11000")]
    [InlineData(1, 300101u, "11004")]
    [InlineData(1, 300000u, "")]
    public void Each_sex_strolls_through_its_own_tasks_with_each_companion(int sex, uint companion, string tasks) =>
        Assert.Equal(tasks, string.Join(" ", Shipped.TasksOf(sex, companion).Select(t => t.Id)));

    // sex, task, answer → its picks and rewards as the shipped rows give them; a blank or empty answer text has no answer
    [Theory]
    [InlineData(2, 10000u, 1, "2: 500001x2000 100002x2 100003x1")]
    [InlineData(2, 10000u, 2, "1: 500001x1500 100006x2")]
    [InlineData(2, 10001u, 2, "none")]
    [InlineData(2, 10003u, 2, "none")]
    [InlineData(1, 10002u, 2, "1: 500001x1800")]
    [InlineData(1, 11004u, 1, "1: 500001x1500 100002x1")]
    public void Each_answer_holds_its_rows_picks_and_rewards(int sex, uint task, int option, string answer)
    {
        var row = Shipped.TasksOf(sex).Single(t => t.Id == task);
        var a = option == 1 ? row.One : row.Two;
        Assert.Equal(answer, a == null ? "none" : a.RandomPicks + ": " + string.Join(" ", a.Items.Select(i => i.ItemId + "x" + i.Count)));
    }

    [Theory]
    [InlineData(new uint[0], true)]
    [InlineData(new uint[] { 300003 }, true)]
    [InlineData(new uint[] { 300003, 300000 }, false)]
    [InlineData(new uint[] { 300000 }, false)]
    public void A_task_is_a_companions_when_no_other_companion_speaks_in_it(uint[] speakers, bool with) =>
        Assert.Equal(with, new SandboxRambleTask(1, null, null) { Speakers = speakers.ToHashSet() }.With(300003));

    // 300000 speaks only in task 1's opening group, task 2's first follow-up and task 3's second: none of them is 300003's
    [Fact]
    public void A_companion_speaking_in_a_follow_up_makes_the_task_theirs()
    {
        string folder = Directory.CreateTempSubdirectory("ramble-tables").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "stroll_talk_group_male_data.csv"),
                "编号,对话组,选择1,后续1,选择2,后续2\n" +
                "1,\"1,9\",a,9,b,9\n" +
                "2,9,a,\"9,2\",b,9\n" +
                "3,9,a,9,b,\"3,9\"\n");
            File.WriteAllText(Path.Combine(folder, "stroll_talk_male_data.csv"),
                "编号,对话人物\n1,300000\n2,300000\n3,300000\n9,0\n");
            var t = SandboxRambleTables.FromFolder(folder);
            Assert.Equal("1 2 3", string.Join(" ", t.TasksOf(1, 300000).Select(x => x.Id)));
            Assert.Empty(t.TasksOf(1, 300003));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
