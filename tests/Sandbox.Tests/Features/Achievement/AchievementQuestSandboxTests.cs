using Client;
using Sandbox;

namespace Sandbox.Tests.Features.Achievement;

/// <summary>Achievements carried by the role's quests: listed with the quests, moved by the quest-progress push, confirmed by the server only on completion.</summary>
public sealed class AchievementQuestSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), taskTables: SandboxTaskTables.FromFolder(Tables),
        achievementTables: SandboxAchievementTables.FromFolder(Tables));
    private readonly DataNotices _notices;

    public AchievementQuestSandboxTests()
    {
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(Tables, "mission_data.csv")));
        ClientContext.Current.Sender = new RecordingSender(_road.Player.SendMsg);
        _notices = new DataNotices(ZRDataType.ACHIEVEMENT);
        Data.RemoveTaskListener();
        Data.Init();
        // a role without friends: the achievements that count them stay open here
        _road.Features.Get<SandboxFriends>().Store.Update(_road.RoleId, static () => new FriendState(), static s => { s.Friends.Clear(); return 0; });
        _road.Send(() => ZRTaskMain.Instance.Data.TryFindTask(40005) != null && Data.DicAchievement.Count == 6, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
    }

    public void Dispose()
    {
        Data.RemoveTaskListener();
        _notices.Dispose();
        _road.Dispose();
    }

    private static DialogAchievementData Data => ZRDataSubjectManager.Instance.GetData<DialogAchievementData>();

    private RoleRecord Role => _road.ServerSide.Role!;

    private AchievementProgress Server(uint id) => _road.Features.Get<SandboxAchievements>().StateOf(Role).Achievements[id];

    /// <summary>Asks for the list again: every earlier request of the client has been answered when it arrives.</summary>
    private void RoundTrip()
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == (int)AchievementDataType.UPDATE), CmdUpdateAchievementRequestData.Instance.Writer());
    }

    [Fact]
    public void A_reported_step_keeps_no_finish_time_and_the_reported_completion_takes_the_servers_time()
    {
        _road.Clock.Advance(TimeSpan.FromMinutes(7));
        var quests = _road.Features.Get<SandboxQuests>();
        Assert.True(quests.Progress(Role, 40005, 1));
        Wait.Until(() => Server(40005).Progress == 1, _road.Player.PollMsg, what: "the client's report of a step");
        Assert.Equal(0L, Server(40005).FinishTicks);
        Assert.True(quests.Progress(Role, 40005, 3));
        Wait.Until(() => Server(40005).State == SandboxAchievements.Completed, _road.Player.PollMsg, what: "the client's report of the last step");
        Assert.Equal(_road.Clock.Now.UtcDateTime.Ticks, Server(40005).FinishTicks);
    }

    [Fact]
    public void A_quest_step_short_of_its_end_confirms_nothing_and_its_last_step_completes_the_achievement_once()
    {
        var tasks = ZRTaskMain.Instance.Data;
        Assert.Equal(emTaskType.ACHIEVEMENT, tasks.TryFindTask(40005)!.questtype);
        Assert.Equal(emTaskState.QUESTCOMPLETED, tasks.TryFindTask(40001)!.nState);   // the achievement completed before is a completed quest
        Assert.Equal(emTaskState.QUESTDOING, tasks.TryFindTask(40005)!.nState);

        foreach (int step in new[] { 1, 2 })
        {
            _notices.Clear();
            Assert.True(_road.Features.Get<SandboxQuests>().Progress(Role, 40005, step));
            Wait.Until(() => Server(40005).Progress == step, _road.Player.PollMsg, what: "the client's report of step " + step);
            RoundTrip();
            Assert.DoesNotContain(_notices, n => n.Code == (int)AchievementDataType.SubmitSingleAchievementSuccess);
            Assert.Equal(emTaskState.QUESTDOING, Data.DicAchievement[40005].TaskState);
            Assert.Equal(step, Data.DicAchievement[40005].CurProgress);
            Assert.False(Data.DicAchievement[40005].IsSubmit);
        }

        _notices.Clear();
        int ignored = _road.IgnoredCount;
        Assert.True(_road.Features.Get<SandboxMainNotices>().CompleteAchievement(Role, 40005));
        Wait.Until(() => _notices.Any(n => n.Code == (int)AchievementDataType.SubmitSingleAchievementSuccess), _road.Player.PollMsg, what: "the confirmation");
        Assert.Equal("40005", _notices.Single(n => n.Code == (int)AchievementDataType.SubmitSingleAchievementSuccess).Payload!.ToString());
        Assert.Equal(SandboxAchievements.Completed, Server(40005).State);
        Assert.True(Data.DicAchievement[40005].IsSubmit);

        RoundTrip();
        Assert.Equal(ignored, _road.IgnoredCount);                      // the hand-in of the completed achievement was accepted
        Assert.Equal((3, emTaskState.QUESTCOMPLETED), (Data.DicAchievement[40005].CurProgress, Data.DicAchievement[40005].TaskState));
        Assert.NotNull(_road.Features.Get<SandboxQuests>().QuestOf(Role, 40005));      // it stays with the role
        Assert.DoesNotContain(_notices, n => n.Code == (int)AchievementDataType.SubmitSingleAchievementSuccess);

        // a claim the server's quests do not back: an unfinished achievement is neither confirmed nor handed in
        _notices.Clear();
        _road.Player.SendMsg(CmdSubmitSingleAchievementRequestData.Instance.Writer(40006, emTaskState.QUESTCOMPLETED, 1));
        tasks.SubmitTask(40006, emTaskType.ACHIEVEMENT);
        RoundTrip();
        Assert.Equal(ignored + 1, _road.IgnoredCount);
        Assert.Equal(SandboxAchievements.Doing, Server(40006).State);
        Assert.DoesNotContain(_notices, n => n.Code == (int)AchievementDataType.SubmitSingleAchievementSuccess);
    }
    private void WaitCompleted(uint id, string what) =>
        Wait.Until(() => Server(id).State == SandboxAchievements.Completed && Data.DicAchievement[id].TaskState == emTaskState.QUESTCOMPLETED, _road.Player.PollMsg, what: what);

    /// <summary>
    /// The friends a role holds count for the achievements that ask for friends: one agreed application completes the
    /// one-friend achievement (the three-friend one reads 1/3); when the client's achievements start following the quests again,
    /// the friends held then are counted.
    /// </summary>
    [Fact]
    public void Friends_held_count_for_the_friend_achievements_when_one_is_made_and_when_the_achievements_follow_the_quests()
    {
        Assert.Equal(0, Data.DicAchievement[40002].CurProgress);
        _road.Player.SendMsg(CmdAgreeApplyFriendCommand.Instance.Writer(SandboxFriendBots.Applicant, ""));
        WaitCompleted(40002, "the one-friend achievement after an agreed application");
        RoundTrip();
        Assert.Equal((1, emTaskState.QUESTDOING), (Data.DicAchievement[40005].CurProgress, Data.DicAchievement[40005].TaskState));

        // the sample friends come back while the role is away: they count once the client's achievements follow the quests again
        _road.Features.Get<SandboxFriends>().Store.Update(_road.RoleId, static () => new FriendState(), static s =>
        {
            s.Friends.AddRange(SandboxFriendBots.StartFriends.Select(static f => new FriendLink { Id = f.Id }));
            return 0;
        });
        Data.RemoveTaskListener();
        Data.Init();
        WaitCompleted(40005, "the three-friend achievement once the achievements follow the quests");
    }

    /// <summary>A promotion completes the achievement of one promotion, and not the one of a named grade.</summary>
    [Fact]
    public void A_promotion_completes_the_one_promotion_achievement_only()
    {
        Assert.Equal(0, Data.DicAchievement[40003].CurProgress);
        Assert.True(_road.Features.Get<SandboxOfficial>().Promote(_road.ServerSide));
        WaitCompleted(40003, "the one-promotion achievement");
        RoundTrip();
        Assert.Equal(SandboxAchievements.Doing, Server(40006).State);
    }
}
