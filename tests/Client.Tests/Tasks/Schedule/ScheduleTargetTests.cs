namespace Client.Tests.Tasks;

/// <summary>The shipped quest rows: each schedule 前往 leads to its own screen, and the description shown in every state names no state.</summary>
public sealed class ScheduleTargetTests
{
    [Theory]
    [InlineData(7002u, typeof(DialogCompanion))]   // 游园: the companion screen, whose 游园 strolls with the companion shown
    [InlineData(7003u, typeof(DialogBiography))]   // 传记
    public void A_schedule_rows_target_opens_its_screen(uint questId, Type screen)
    {
        EngineHost.CreateHeadless();
        TaskDataManager.Instance.Load("mission_data", Resources.LoadBytes("csvData/mission_data.csv")!);
        string target = TaskDataManager.Instance[questId].strTaskTargetDescribe.Split('+')[^1];
        var parts = target.Split('|');
        Assert.Equal(((byte)TaskTargrType.RESEARCH).ToString(System.Globalization.CultureInfo.InvariantCulture), parts[0]);
        Assert.Equal(screen, JumpTable.ForResearch((ResearchType)int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)).Dialog);
    }

    [Theory]
    [InlineData("mission_data")]
    [InlineData("mission_male_data")]
    public void The_description_a_quest_row_shows_in_every_state_names_no_state(string table)
    {
        EngineHost.CreateHeadless();
        TaskDataManager.Instance.Load(table, Resources.LoadBytes("csvData/" + table + ".csv")!);
        foreach (var (id, row) in TaskDataManager.Instance.ObjectsSet)
            Assert.False(row.strFinshDescribe.StartsWith("已完成", StringComparison.Ordinal) || row.strFinshDescribe.StartsWith("进行中", StringComparison.Ordinal), $"quest {id}: {row.strFinshDescribe}");
    }
}
