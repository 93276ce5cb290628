/*
 * Checks how the dungeon manager records passed dungeons, level progress and remaining tries, and
 * how long a level controller's opening wait runs. The tests feed server-style messages straight
 * into the shared manager instance and read its public collections back. Their exact list contents
 * hold only if that instance starts empty for each test.
 */
namespace Client.Tests.Dungeon;

public sealed class DungeonsTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private static DungeonsManager M => DungeonsManager.Instance;

    [Fact]
    public void PassingADungeonTwiceKeepsOneEntryAndLogsButTheListFormAppendsRepeats()
    {
        M.OnPassDungeonsMessageRecived(7u);
        M.OnPassDungeonsMessageRecived(7u);
        Assert.Equal([7u], M.lstPassDungeons);
        Assert.Contains(_log.Errors, e => e == "后端发来的副本ID == 7已经被通关过");
        // The list form does no duplicate check: 7 is already held, yet it is added again beside 8
        // and the earlier entries stay.
        M.OnPassDungeonsMessageRecived(new List<uint> { 7, 8 });
        Assert.Equal([7u, 7u, 8u], M.lstPassDungeons);
    }

    [Theory]
    [InlineData(7u, 999u, true)]   // a dungeon passed completely passes every level
    [InlineData(5u, 51u, true)]
    [InlineData(5u, 52u, false)]
    [InlineData(6u, 51u, false)]
    public void LevelPassedByWholeDungeonOrProgressList(uint dungeon, uint level, bool passed)
    {
        M.OnPassDungeonsMessageRecived(7u);
        M.OnPassDungeonsPregressMessageRecived(new Dictionary<uint, List<uint>> { [5] = [50, 51] });
        Assert.Equal(passed, M.IsPassedDungeonsLevel(dungeon, level));
    }

    [Fact]
    public void TriesCountDownToZeroAndStopThere()
    {
        // The manager keeps this very dictionary, so counting down changes the caller's copy too.
        // Level 51 goes from 1 to 0, then refuses; 52 has no entry and fails both calls.
        var times = new Dictionary<uint, byte> { [51] = 1 };
        M.OnDungeonsReminTimesMessageRecived(times);
        Assert.Same(times, M.dicDungeonsReminTimes);
        Assert.True(M.TrySetReminTime(51));
        Assert.True(M.TryGetReminTime(51, out byte left));
        Assert.Equal(0, left);
        Assert.False(M.TrySetReminTime(51));
        Assert.Equal(0, M.dicDungeonsReminTimes[51]);
        Assert.False(M.TrySetReminTime(52));
        Assert.False(M.TryGetReminTime(52, out _));
    }

    [Fact]
    public void ControllerWaitsFiveSecondsAndTheBattleEndCancelsTheWait()
    {
        int before = Routines.RunningCount;
        new DungeonsLevel().Init();
        _host.StepSeconds(4.9f);
        Assert.Equal(before + 1, Routines.RunningCount);
        _host.StepSeconds(0.2f);
        Assert.Equal(before, Routines.RunningCount);
        new DungeonsLevel().Init();
        // The wait is hosted by UITools, so stopping its coroutines ends it early.
        UITools.Instance.StopAllCoroutines();
        Assert.Equal(before, Routines.RunningCount);
    }
}
