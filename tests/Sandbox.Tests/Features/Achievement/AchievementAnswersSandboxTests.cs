/*
 * Plays a client against a running sandbox and compares the answer messages themselves, caught by
 * probes, with the server's achievement state. Each test first calls Road, which registers the
 * probes, builds the road and keeps it in a field; the helpers below read that field and fail if
 * Road has not run. A request that has an answer goes through Ask, which returns it. For messages
 * without an answer, and to show that nothing came, a points request follows as a round trip
 * before the counts are checked.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features.Achievement;

/// <summary>
/// The sandbox's answers about achievements read off the wire: reports judged by the server's own state, a completion's
/// list and confirmation, the points total, the receipt's answer and reward rows, notice reports and the list at entry.
/// </summary>
public sealed class AchievementAnswersSandboxTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Road, hence the null-tolerant Dispose; a test builds one road at
    /// most, since a second call would leave the first undisposed.
    /// </summary>
    private FeatureRoad? _road;

    public void Dispose() => _road?.Dispose();

    /// <summary>A road with the shipped achievements; with <paramref name="quests"/> the quest tables carry them.</summary>
    private FeatureRoad Road(bool quests = false)
    {
        // The probes go into the command set before the road is built with it, so that lists
        // pushed while the role enters can be recorded too.
        var commands = new CommandsSet();
        Probe<SingleAchievementMessage.Response>.Register(commands);
        Probe<AchievementListMessage.Response>.Register(commands);
        Probe<AchievementPointMessage.Response>.Register(commands);
        Probe<ReceiveAchievementPointMessage.Response>.Register(commands);
        return _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            taskTables: quests ? SandboxTaskTables.FromFolder(ShippedAssets.CsvData) : null,
            achievementTables: SandboxAchievementTables.FromFolder(ShippedAssets.CsvData));
    }

    private RoleRecord Role => _road!.ServerSide.Role!;

    private SandboxAchievements Achievements => _road!.Features.Get<SandboxAchievements>();

    /// <summary>
    /// Reads the latest list seen, so the push in question must have arrived first; Single throws
    /// when the id is missing from that list or stands in it twice.
    /// </summary>
    private AchievementRecord Listed(uint id) => Probe<AchievementListMessage.Response>.Seen.Last().Records.Single(r => r.Id == id);

    private ReceiveAchievementPointMessage.Response Receive(uint id) =>
        _road!.Ask<ReceiveAchievementPointMessage.Response, ReceiveAchievementPointMessage.Request>(new(ReceiveAchievementPointMessage.ReceiveSingle, id));

    /// <summary>
    /// The answer carries the server's state only with Valid; SameState and InvalidId come with 0.
    /// So 40002 claimed completed gets Valid and Doing back, while 40002 claimed doing gets
    /// SameState and 0.
    /// </summary>
    public static TheoryData<string, uint, byte, byte, byte> Reports => new()
    {
        // case, achievement, state claimed, answer's code, answer's state (the server's)
        { "its own state claimed", 40002, SandboxAchievements.Doing, SandboxAchievements.SameState, 0 },
        { "a completion no quest backs", 40002, SandboxAchievements.Completed, SingleAchievementMessage.Valid, SandboxAchievements.Doing },
        { "the completed one claimed completed", 40001, SandboxAchievements.Completed, SandboxAchievements.SameState, 0 },
        { "the completed one claimed doing", 40001, SandboxAchievements.Doing, SingleAchievementMessage.Valid, SandboxAchievements.Completed },
        { "an unknown achievement", 49999, SandboxAchievements.Completed, SandboxAchievements.InvalidId, 0 },
    };

    /// <summary>Without quests that carry them, a report changes nothing: the answer gives the server's own state.</summary>
    [Theory]
    [MemberData(nameof(Reports))]
    public void A_report_without_a_quest_is_answered_with_the_servers_state_and_an_unknown_id_is_refused(string what, uint id, byte claimed, byte code, byte state)
    {
        Road();
        var answer = _road!.Ask<SingleAchievementMessage.Response, SingleAchievementMessage.Request>(new(id, claimed, 1));
        Assert.True((id, code, state) == (answer.AchievementId, answer.ReturnCode, answer.TaskState), what + ": " + answer);
        // 40001 starts completed and 40002 doing, and neither claim moves them. The unknown id is
        // left out because looking it up would throw.
        if (id != 49999) Assert.Equal(id == 40001 ? SandboxAchievements.Completed : SandboxAchievements.Doing, Achievements.StateOf(Role).Achievements[id].State);
        // A refused report must not leave an entry behind for the unknown id.
        Assert.DoesNotContain(49999u, Achievements.StateOf(Role).Achievements.Keys);
    }

    [Fact]
    public void A_completion_without_a_quest_pushes_the_list_then_its_confirmation_and_an_unknown_achievement_none()
    {
        Road();
        // Entry has its own list push, so the check below counts from here instead of from zero.
        int lists = Probe<AchievementListMessage.Response>.Seen.Count;
        // The unknown id goes first: had it pushed a confirmation, the Single below would find the
        // wrong one or two of them.
        Assert.False(Achievements.Complete(Role, 49999));
        Assert.True(Achievements.Complete(Role, 40002));
        // The list is pushed ahead of the confirmation, so once the confirmation is seen the list
        // count and its content can be checked without another wait.
        Wait.Until(() => !Probe<SingleAchievementMessage.Response>.Seen.IsEmpty, _road!.Player.PollMsg, what: "the confirmation");
        var confirmed = Assert.Single(Probe<SingleAchievementMessage.Response>.Seen);
        Assert.Equal((40002u, SingleAchievementMessage.Valid, SandboxAchievements.Completed), (confirmed.AchievementId, confirmed.ReturnCode, confirmed.TaskState));
        Assert.Equal(lists + 1, Probe<AchievementListMessage.Response>.Seen.Count);
        Assert.Equal(SandboxAchievements.Completed, Listed(40002).TaskState);
        // a round trip: nothing came for the unknown one
        _road.Ask<AchievementPointMessage.Response, AchievementPointMessage.Request>(new(0));
        Assert.Single(Probe<SingleAchievementMessage.Response>.Seen);
    }

    [Fact]
    public void The_points_total_answered_is_the_servers_whatever_the_client_claims()
    {
        Road();
        // The number sent is the client's claim: 500 is answered with 0, and after the receipt of
        // 40001 a claim of 0 is answered with 10.
        Assert.Equal(0u, _road!.Ask<AchievementPointMessage.Response, AchievementPointMessage.Request>(new(500)).Points);
        Assert.Equal(ReceiveAchievementPointMessage.Valid, Receive(40001).ReturnCode);
        Assert.Equal(10u, _road.Ask<AchievementPointMessage.Response, AchievementPointMessage.Request>(new(0)).Points);
    }

    [Fact]
    public void A_single_receipts_answer_names_its_achievement_refused_or_not()
    {
        Road();
        // 40002 is still doing, so this is the refusal; its answer must name the achievement just
        // as the accepted one does.
        var refused = Receive(40002);
        Assert.Equal((40002u, ReceiveAchievementPointMessage.UnFinished), (refused.AchievementId, refused.ReturnCode));
        var taken = Receive(40001);
        Assert.Equal((ReceiveAchievementPointMessage.ReceiveSingle, 40001u, ReceiveAchievementPointMessage.Valid), (taken.Type, taken.AchievementId, taken.ReturnCode));
    }

    [Fact]
    public void A_reward_row_of_no_item_gives_nothing_with_its_points()
    {
        Road();
        var tables = _road!.Server.Options.AchievementTables;
        // Changes the row in the tables this road's server uses: item 0 with a count of 5, so a
        // wrongly made grant would show as 5 held of item 0.
        tables.Achievements[40001] = tables.Achievements[40001] with { RewardId = 0, RewardCount = 5 };
        var bag = _road.Features.Get<SandboxBag>();
        Assert.Equal(ReceiveAchievementPointMessage.Valid, Receive(40001).ReturnCode);
        Assert.Equal(10u, Achievements.StateOf(Role).Points);
        Assert.Equal(0ul, bag.BagOf(_road.RoleId).Held(0));
    }

    [Theory]
    [InlineData(40002u, false)]
    [InlineData(49999u, true)]
    public void A_notice_report_marks_a_known_achievement_and_one_of_no_achievement_is_dropped(uint id, bool dropped)
    {
        Road();
        int ignored = _road!.IgnoredCount;
        _road.Player.SendMsg(MessageBody.Frame(new FinishPopUpAchievementMessage.Request(id)));
        // The notice report has no answer of its own; once this later request is answered, the
        // report has been handled and the ignored count can be compared.
        _road.Ask<AchievementPointMessage.Response, AchievementPointMessage.Request>(new(0));
        Assert.Equal((dropped ? 1 : 0, !dropped), (_road.IgnoredCount - ignored, Achievements.PopUpReported(_road.RoleId, id)));
    }

    /// <summary>A quest completed while the role was away completes its achievement at the next entry, at the entry's time.</summary>
    [Fact]
    public void The_entrys_list_completes_an_achievement_whose_quest_was_completed_while_the_role_was_away()
    {
        Road(quests: true);
        // Kept in a local because the Role property goes through the server's side of the
        // connection, and the role is still needed after that is closed.
        var role = Role;
        var quests = _road!.Features.Get<SandboxQuests>();
        _road.Send(() => quests.QuestOf(role, 40004) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());   // the quests come on reaching the main scene
        Assert.Equal(SandboxAchievements.Doing, Listed(40004).TaskState);
        _road.Player.Close();
        // The quest must move only once the role is away, so wait until no open session holds it;
        // sessions of other roles do not matter.
        Wait.Until(() => _road.Server.Sessions.All(s => s.Role?.Id != role.Id || !s.IsOpen), what: "the session closed");
        // One step is the whole quest, as the target of 1 below shows, yet the achievement stays
        // at doing until the role enters again.
        Assert.True(quests.Progress(role, 40004, 1));
        Assert.Equal(SandboxAchievements.Doing, Achievements.StateOf(role).Achievements[40004].State);

        // The two hours away set the entry's time apart from the moment the quest ended, so the
        // finish time below can only match the entry.
        _road.ComeBack(TimeSpan.FromHours(2));
        var entry = Listed(40004);
        Assert.Equal((SandboxAchievements.Completed, 1, 1u, _road.Clock.Now.UtcDateTime.Ticks), (entry.TaskState, entry.CurProgress, entry.TargetProgress, entry.FinishTicks));
    }
}
