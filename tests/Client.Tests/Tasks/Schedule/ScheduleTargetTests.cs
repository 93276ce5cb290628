namespace Client.Tests.Tasks;

/// <summary>The shipped schedule rows' targets: each 前往 leads to its own screen, not back to the schedule.</summary>
public sealed class ScheduleTargetTests
{
    [Theory]
    [InlineData(7002u, typeof(DialogCourtRamble))] // 游园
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
}
