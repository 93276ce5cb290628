/*
 * Runs the three-day target against a sandbox server held by the test's road, and checks it
 * through the client's own singletons for activity and task data. The constructor loads the
 * mission rows into the client's task table before a case asks for tasks, and NextDay moves the
 * role on by one day. Messages reach the client data while the player is polled, so a case sends
 * or triggers something, waits for the data to change and then asserts.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The three-day target's server side: its end from the role's making, its login days, and its tasks handed in as quests.</summary>
public sealed class ThreeDayTargetSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;
    private static readonly SandboxTaskTables TaskTables = SandboxTaskTables.FromFolder(Tables);

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), taskTables: TaskTables, activityTables: SandboxActivityTables.FromFolder(Tables));

    public ThreeDayTargetSandboxTests()
    {
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(Tables, "mission_data.csv")));
    }

    public void Dispose() => _road.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Target 134's login list as one character a day, so two login days read "LL".
    /// </summary>
    private static string Days => string.Concat(Data.ThreeDayTarget[134].ThreeDayTargetLoginList.Select(static d => d.Login ? "L" : "-"));

    private void NextDay()
    {
        // The old entry is kept because the new day is recognised by another instance under the
        // key; its contents would not do, since the list reads "LLL" on the third day and the
        // fourth alike.
        var before = Data.ThreeDayTarget[134];
        _road.ComeBack(TimeSpan.FromDays(1));
        Wait.Until(() => !ReferenceEquals(Data.ThreeDayTarget[134], before), _road.Player.PollMsg, what: "the next day's three-day target");
    }

    [Fact]
    public void The_target_ends_three_days_after_the_role_was_made_and_lists_one_day_for_each_day_reached_up_to_three()
    {
        Wait.Until(() => Data.ThreeDayTarget.ContainsKey(134), _road.Player.PollMsg, what: "the entry's three-day target");
        Assert.Equal("L", Days);
        Assert.Equal(_road.ServerSide.Role!.Created.UtcDateTime.AddDays(3), Data.ThreeDayTarget[134].OverInstant);
        NextDay();
        Assert.Equal("LL", Days);
        NextDay();
        // The fourth day, where the list has reached its three entries and stays as it was.
        NextDay();
        Assert.Equal("LLL", Days);
    }

    [Fact]
    public void A_completed_three_day_task_is_handed_in_once_and_pays_its_rewards()
    {
        var tasks = ZRTaskMain.Instance.Data;
        _road.Send(() => tasks.TryFindTask(6001) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        Assert.Equal([6001u, 6002u, 6003u, 6004u, 6005u, 6006u], tasks.GetTaskList(emTaskType.FRIENDINVITATION).Select(static q => q.id).Order());
        Assert.Equal(emTaskState.QUESTCOMPLETED, tasks.TryFindTask(6001)!.nState);
        ulong silver = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.SilverItem);
        // The task leaving the client's list is the sign that the hand-in was accepted; the silver
        // read before it makes the 200 the reward alone.
        _road.Send(() => tasks.TryFindTask(6001) == null, CmdSubmitTaskMessageDataRequest.Instance.Writer((byte)emTaskType.FRIENDINVITATION, "6001"));
        Assert.Equal(silver + 200, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.SilverItem));
        // a level goal counts the role's level: level 10 has 步步高升 (level 10) done, not 更上层楼 (level 15)
        Assert.Equal(emTaskState.QUESTCOMPLETED, tasks.TryFindTask(6002)!.nState);
        // 6005 stands at progress 10 and is unfinished, so its hand-in is dropped without an
        // answer and the wait is on the ignored count.
        _road.Send(() => _road.IgnoredCount == 1, CmdSubmitTaskMessageDataRequest.Instance.Writer((byte)emTaskType.FRIENDINVITATION, "6005"));
        Assert.Equal((emTaskState.QUESTDOING, 10), (tasks.TryFindTask(6005)!.nState, tasks.TryFindTask(6005)!.progress));
    }

    [Fact]
    public void The_story_and_arena_goals_count_won_story_levels_and_arena_challenges_not_the_clients_reports()
    {
        var tasks = ZRTaskMain.Instance.Data;
        _road.Send(() => tasks.TryFindTask(6003) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        (int, int) Progress() => (tasks.TryFindTask(6003)!.progress, tasks.TryFindTask(6004)!.progress);

        // a report of the goals' features (the schedule screen, the story, the arena) counts nothing
        foreach (string report in new[] { "0+55", "0+78", "0+143" }) _road.Player.RecordPlayerAction(5, report);
        Assert.True(_road.Features.Get<SandboxStory>().RecordWin(_road.ServerSide, SandboxStory.FirstChapter, 100001, 3));
        Wait.Until(() => Progress().Item1 == 1, _road.Player.PollMsg, what: "剧情挑战 counting the won level");
        _road.Features.Get<SandboxArena>().Fought(_road.ServerSide, "90001", won: false);
        _road.Features.Get<SandboxArena>().Fought(_road.ServerSide, "90002", won: true);
        Wait.Until(() => Progress().Item2 == 2, _road.Player.PollMsg, what: "铁甲金戈 counting both challenges");
        // The first challenge was lost and the second won, so an arena count of 2 shows that the
        // outcome does not matter.
        Assert.Equal((1, 2), Progress());
    }
}
