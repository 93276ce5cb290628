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

    [Theory]
    [InlineData(new uint[0], true)]
    [InlineData(new uint[] { 300003 }, true)]
    [InlineData(new uint[] { 300003, 300000 }, false)]
    [InlineData(new uint[] { 300000 }, false)]
    public void A_task_is_a_companions_when_no_other_companion_speaks_in_it(uint[] speakers, bool with) =>
        Assert.Equal(with, new SandboxRambleTask(1, null, null) { Speakers = speakers.ToHashSet() }.With(300003));
}
