/*
 * Tests the sandbox's friend and palace-action requests over two logged-in clients, the road's own
 * role and a second role of the same district. The constructor starts the server, logs both in and
 * empties what the probes heard at entry, so each test counts messages from a known start. Most
 * tests send framed requests through Ask, which waits until the matching probe list grows, and
 * then compare the answer with the server's own state, read directly through Friends and Intrigue.
 * A dropped request has no answer to wait for, so those tests send a second request that is
 * answered and count once that answer is in. Time passes when a test advances the road's clock,
 * which is how a new day or a later login is reached.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// The sandbox's friends and palace actions as two roles of one district meet them: what each
/// request is answered, and that a refused one changes nothing (answers are read by probes).
/// </summary>
public sealed class FriendSandboxTests : IDisposable
{
    private const string OtherName = FeatureRoad.OtherName;
    private readonly FeatureRoad _road;
    /// <summary>
    /// One set of probes per client, so a message is known by who heard it. Field initialisers run
    /// before the constructor body, so both command sets are complete when the logins below take
    /// them.
    /// </summary>
    private readonly Probes _own = new(), _heard = new();
    private readonly IPlayerService _other;

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so the server, both roles and
    /// all probe lists start anew every time.
    /// </summary>
    public FriendSandboxTests()
    {
        // The probes must be handed over with the login: messages pushed at entry, such as the
        // waiting application and the friend ceiling, would otherwise have no list to land in.
        _road = new FeatureRoad(commands: _own.Commands);
        _other = _road.LogInOther(_heard.Commands);
        // each role's waiting application (the sample applicant's, kept from the start) arrives at entry
        Wait.Until(() => _own.Applications.Count == 1, _road.Player.PollMsg, what: "the waiting application at entry");
        // Her messages are read by polling her own client; polling the road's player would not
        // fill her lists.
        Wait.Until(() => _heard.Applications.Count == 1, _other.PollMsg, what: "the other role's waiting application at entry");
        Assert.All(_own.Applications.Concat(_heard.Applications), a => Assert.Equal(SandboxFriendBots.Applicant, a.Applicant.OnlyId));
        // Only what the probes heard is cleared; the applications themselves stay pending on the
        // server. Without this, a later wait for Applications.Count == 1 would be met at once by
        // the entry's message and prove nothing.
        _own.Applications.Clear();
        _heard.Applications.Clear();
    }

    /// <summary>
    /// The second client closes while the road still stands, since the road holds the server it is
    /// connected to. One test has already closed her client by then, so this can be a second Close.
    /// </summary>
    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private SandboxFriends Friends => _road.Features.Get<SandboxFriends>();

    /// <summary>
    /// State read here is the server's own, so a test can check a count or a log without asking for
    /// it by message.
    /// </summary>
    private SandboxPalaceIntrigue Intrigue => _road.Features.Get<SandboxPalaceIntrigue>();

    /// <summary>
    /// Looked up in the server's roles at each use rather than through her client, so it still
    /// works after her client has closed.
    /// </summary>
    private RoleRecord Other => _road.Server.Roles.AllRolesOf("other-uid")[0];

    /// <summary>
    /// Notes the length of the list, sends, waits for it to grow and returns the newest entry: with
    /// 2 answers held it waits for a third and returns that one. Any message of the type T ends the
    /// wait, a push as well as an answer, so the list must be chosen with that in mind. With
    /// several requests, the last one should be the one that fills the list.
    /// </summary>
    private T Ask<T>(List<T> answers, params AbstractBinaryMsgWriter[] requests)
    {
        int before = answers.Count;
        _road.Send(() => answers.Count > before, requests);
        return answers[^1];
    }

    /// <summary>
    /// Builds the request only; its answer comes as an ApplyFriendResultMessage, so it is read from
    /// ApplyResults and not from Applications.
    /// </summary>
    private static AbstractBinaryMsgWriter Apply(string id) => MessageBody.Frame(new ApplyFriendMessage.Request(id));

    /// <summary>
    /// Flattens a role's friends with their intimacy, its applicants and the ids it applied to into
    /// one text. A text taken before a request cannot change with the state afterwards, so
    /// comparing two of them shows any change, even one of order alone.
    /// </summary>
    private string Snapshot(long roleId)
    {
        var s = Friends.StateOf(roleId);
        return string.Join(",", s.Friends.Select(f => f.Id + ":" + f.Intimacy)) + "|" + string.Join(",", s.Applicants) + "|" + string.Join(",", s.AppliedTo);
    }

    /// <summary>
    /// Columns are the case's name, the id applied to and the state expected. The own id and the id
    /// zero are refused with the same state; the friend in the last row is one that every new role
    /// starts with.
    /// </summary>
    public static TheoryData<string, string, byte> Applications => new()
    {
        { "self", "feature-uid", SandboxFriends.ApplyIdZero },
        { "id zero", "0", SandboxFriends.ApplyIdZero },
        { "nobody", "123456", SandboxFriends.ApplyNoPlayer },
        { "a friend", SandboxFriendBots.Online100, SandboxFriends.ApplyAlreadyFriend },
    };

    [Theory]
    [MemberData(nameof(Applications))]
    public void A_refused_application_changes_nothing(string why, string target, byte state)
    {
        // Taken before the request, since the state has to be compared with itself from before the
        // refusal.
        string before = Snapshot(_road.RoleId);
        // The case's name is the assertion's message, so a failure says which row broke.
        Assert.True(state == Ask(_own.ApplyResults, Apply(target)).State, why);
        Assert.Equal(before, Snapshot(_road.RoleId));
    }

    // fills a role's friend list with made-up ids up to the count
    private void FriendsUpTo(long roleId, int count) => Friends.Store.Update(roleId, static () => new FriendState(), s =>
    {
        // The loop runs on the list's length and not on i, so the friends already there count. A
        // new role has 4 sample friends: for 50 this adds 46 fillers, for 49 it adds 45, and for 0
        // it adds none and removes none.
        for (int i = 0; s.Friends.Count < count; i++) s.Friends.Add(new FriendLink { Id = "filler-" + i });
        // Update wants a result from the function it runs; nothing here uses it.
        return 0;
    });

    /// <summary>
    /// The two rows stand on either side of the limit: 49 friends leave room for one more, 50 do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(49, SandboxFriends.ApplySucceeded)]
    [InlineData(50, SandboxFriends.ApplyFull)]
    public void An_application_is_refused_only_with_fifty_friends(int friends, byte state)
    {
        // Only the applying side is filled; the other role keeps her starting list.
        FriendsUpTo(_road.RoleId, friends);
        Assert.Equal(state, Ask(_own.ApplyResults, Apply(Other.Uid)).State);
    }

    /// <summary>
    /// The first two rows fill the agreeing role's list, the last two the applicant's, and the two
    /// refusals have different states. A 0 leaves that side's starting friends as they are.
    /// </summary>
    [Theory]
    [InlineData(49, 0, SandboxFriends.AgreeSucceeded)]
    [InlineData(50, 0, SandboxFriends.AgreeFull)]
    [InlineData(0, 49, SandboxFriends.AgreeSucceeded)]
    [InlineData(0, 50, SandboxFriends.AgreeOtherFull)]
    public void An_agreement_is_refused_only_when_either_side_has_fifty_friends(int own, int applicants, byte state)
    {
        // The application goes in before the lists are filled. In the row with 50 friends on her
        // side it would otherwise be refused as full, and there would be nothing to agree to.
        Assert.Equal(SandboxFriends.ApplySucceeded, Friends.ApplyTo(Other, _road.ServerSide.Role!.Uid));
        FriendsUpTo(_road.RoleId, own);
        FriendsUpTo(Other.Id, applicants);
        Assert.Equal(state, Ask(_own.Agreed, MessageBody.Frame(new AgreeApplyFriendMessage.Request(Other.Uid, OtherName))).State);
        // The state alone is not enough: a friendship must exist after the success and must not
        // exist after either refusal.
        Assert.Equal(state == SandboxFriends.AgreeSucceeded, Friends.AreFriends(_road.RoleId, Other.Uid));
    }

    /// <summary>
    /// Each limit is tried at its last accepted value and at the first one beyond it: 32 and 33
    /// characters, 30 and 31 recommendations, and also the empty name and the zero. Requests are
    /// built by a delegate, so each case frames its own.
    /// </summary>
    public static TheoryData<string, Func<AbstractBinaryMsgWriter>, bool> Bounds => new()
    {
        // what, request, answered (or dropped)
        { "a name of 32 characters", () => MessageBody.Frame(new FindFriendMessage.Request(new string('萧', 32))), true },
        { "a name of 33 characters", () => MessageBody.Frame(new FindFriendMessage.Request(new string('萧', 33))), false },
        { "an empty name", () => MessageBody.Frame(new FindFriendMessage.Request("")), false },
        { "30 recommendations", () => MessageBody.Frame(new RecommendFriendsMessage.Request(30)), true },
        { "31 recommendations", () => MessageBody.Frame(new RecommendFriendsMessage.Request(31)), false },
        { "no recommendation", () => MessageBody.Frame(new RecommendFriendsMessage.Request(0)), false },
    };

    /// <summary>
    /// The theory runs over the names only, because xUnit cannot serialise the delegates in the
    /// rows; KeyedRows then runs BoundsCase with the row of that name.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoundsNames))]
    public void A_search_and_recommendations_keep_to_their_limits_and_are_dropped_beyond_them(string what) => KeyedRows.Run(Bounds, what, (Action<string, Func<AbstractBinaryMsgWriter>, bool>)BoundsCase);

    public static TheoryData<string> BoundsNames => KeyedRows.Names(Bounds);

    /// <summary>
    /// Tells an answered request from a dropped one by counting on both sides: one more answer and
    /// nothing ignored, or no answer and one more ignored.
    /// </summary>
    private void BoundsCase(string what, Func<AbstractBinaryMsgWriter> request, bool answered)
    {
        // Finds and recommendations are added up because a row asks for one or the other, so the
        // same sum serves both kinds.
        int ignored = _road.IgnoredCount, before = _own.Finds.Count + _own.Recommends.Count;
        _road.Player.SendMsg(request());
        // the friend list's answer comes after the request's
        Ask(_own.FriendLists, MessageBody.Frame(new FriendListRefreshMessage.Request()));
        // An answered row must give the pair (1, 0) and a dropped one (0, 1), so a request that is
        // both answered and counted as ignored fails too.
        Assert.True((answered ? 1 : 0, answered ? 0 : 1) == (_own.Finds.Count + _own.Recommends.Count - before, _road.IgnoredCount - ignored), what);
    }

    [Fact]
    public void An_application_to_a_sample_stranger_is_kept_once()
    {
        // A sample stranger has no client that could agree, so the application stays open and the
        // second attempt meets it as pending.
        Assert.Equal(SandboxFriends.ApplySucceeded, Ask(_own.ApplyResults, Apply(SandboxFriendBots.StrangerLow)).State);
        Assert.Equal(SandboxFriends.ApplyPending, Ask(_own.ApplyResults, Apply(SandboxFriendBots.StrangerLow)).State);
        // The list must hold the id exactly once, which shows that the second attempt added no
        // duplicate.
        Assert.Equal([SandboxFriendBots.StrangerLow], Friends.StateOf(_road.RoleId).AppliedTo);
    }

    [Fact]
    public void An_empty_friend_list_says_so()
    {
        // The starting sample friends have to be removed first, as no new role has an empty list
        // of its own.
        Friends.Store.Update(_road.RoleId, static () => new FriendState(), static s => { s.Friends.Clear(); return 0; });
        var friends = Ask(_own.FriendLists, MessageBody.Frame(new FriendListRefreshMessage.Request()));
        // State 2 marks an empty list; a list with friends in it is answered with state 1.
        Assert.Equal((2, 0), (friends.State, friends.Friends.Count));
    }

    /// <summary>
    /// Follows one friendship through its whole life: applied for, heard by the other role, agreed
    /// to, told to the applicant, and ended for both by one side's delete.
    /// </summary>
    [Fact]
    public void An_application_reaches_the_other_role_once_and_her_agreement_makes_both_friends()
    {
        Assert.Equal(SandboxFriends.ApplySucceeded, Ask(_own.ApplyResults, Apply(Other.Uid)).State);
        Wait.Until(() => _heard.Applications.Count == 1, _other.PollMsg, what: "the application at the other role");
        // She is shown the applicant's account id and role name; that id is what she sends back to
        // agree.
        Assert.Equal((_road.ServerSide.Role!.Uid, FeatureRoad.RoleName), (_heard.Applications[0].Applicant.OnlyId, _heard.Applications[0].Applicant.NickName));
        // She has heard the application but not answered it, so a second one is still pending and
        // is not sent to her again as a new one.
        Assert.Equal(SandboxFriends.ApplyPending, Ask(_own.ApplyResults, Apply(Other.Uid)).State);

        // The name in the request is deliberately a wrong one. The answer must carry the role's
        // real name, so the server has to take it from its own record.
        _other.SendMsg(MessageBody.Frame(new AgreeApplyFriendMessage.Request(_road.ServerSide.Role!.Uid, "any name")));
        Wait.Until(() => _heard.Agreed.Count == 1, _other.PollMsg, what: "the agreement's answer");
        Assert.Equal((AgreeApplyFriendMessage.Response.Successed, FeatureRoad.RoleName), (_heard.Agreed[0].State, _heard.Agreed[0].Friend!.NickName));
        // The agreeing side gets an answer, while the applicant, who asked nothing just now, gets
        // a push of another type. The two are read from different lists.
        Wait.Until(() => _own.AgreedPushes.Count == 1, _road.Player.PollMsg, what: "the applicant told");
        Assert.Equal(OtherName, _own.AgreedPushes[0].Friend.NickName);
        // Each side keeps its own list, so the friendship is checked from both ends.
        Assert.True(Friends.AreFriends(_road.RoleId, Other.Uid));
        Assert.True(Friends.AreFriends(Other.Id, _road.ServerSide.Role!.Uid));

        // deleting her ends it on both sides, and she hears who did it with her new list
        var left = Ask(_own.Deletes, MessageBody.Frame(new DeleteFriendMessage.Request(Other.Uid)));
        // The answer brings the list as it is after the delete, so she must already be missing
        // from it.
        Assert.Equal(SandboxFriends.DeleteSucceeded, left.State);
        Assert.DoesNotContain(left.Friends, f => f.Friend.OnlyId == Other.Uid);
        // Waiting for her push also makes sure that her side has been dealt with before it is
        // checked below.
        Wait.Until(() => _heard.BeDeleted.Count == 1, _other.PollMsg, what: "the removal at the other role");
        Assert.Equal(FeatureRoad.RoleName, _heard.BeDeleted[0].ActiveName);
        Assert.False(Friends.AreFriends(Other.Id, _road.ServerSide.Role!.Uid));
    }

    [Fact]
    public void An_application_lights_the_friend_entrance_again_after_it_was_switched_off()
    {
        // The 0 switches the dot off. Its answer is waited for, so that it is Dots[0] and the
        // lighting that follows can only be Dots[1].
        _other.SendMsg(MessageBody.Frame(new SingleMainRedDotMessage.Request(SandboxFriends.FriendFunction, 0)));
        Wait.Until(() => _heard.Dots.Count == 1, _other.PollMsg, what: "the switch's answer");
        Assert.Equal(SandboxFriends.ApplySucceeded, Ask(_own.ApplyResults, Apply(Other.Uid)).State);
        Wait.Until(() => _heard.Dots.Count == 2, _other.PollMsg, what: "the friend dot lit");
        // Compares function and state together, so a dot lit for another function would fail.
        Assert.Equal(new SingleMainRedDotMessage.Response(SandboxFriends.FriendFunction, true), _heard.Dots[1]);
        // The server's own state must agree with what she was told, or the dot would be wrong
        // again at the next reading.
        Assert.True(_road.Features.Get<SandboxRedDots>().StateOf(Other.Id, SandboxFriends.FriendFunction));
    }

    /// <summary>
    /// An agreement needs an application waiting from that player; without one the answer names no
    /// friend and no list changes, on pain of the two snapshots differing.
    /// </summary>
    [Fact]
    public void Agreeing_to_a_player_who_never_applied_changes_nothing()
    {
        string before = Snapshot(_road.RoleId);
        var answer = Ask(_own.Agreed, MessageBody.Frame(new AgreeApplyFriendMessage.Request(SandboxFriendBots.StrangerLow, "")));
        Assert.Equal((SandboxFriends.AgreeOther, null), (answer.State, answer.Friend));
        Assert.Equal(before, Snapshot(_road.RoleId));
    }

    /// <summary>
    /// Columns are the case's name, the id to delete, the state expected and an id that must still
    /// be listed afterwards. The stranger's row names a real friend there, to show that the refusal
    /// took nobody else; an empty text skips that check.
    /// </summary>
    public static TheoryData<string, string, byte, string> Deletes => new()
    {
        { "the bond partner", SandboxFriendBots.BondPartner, SandboxFriends.DeleteBonded, SandboxFriendBots.BondPartner },
        { "a stranger", SandboxFriendBots.StrangerLow, SandboxFriends.DeleteNotFriend, SandboxFriendBots.Online0 },
        { "a friend", SandboxFriendBots.Online0, SandboxFriends.DeleteSucceeded, "" },
    };

    [Theory]
    [MemberData(nameof(Deletes))]
    public void A_delete_answers_the_full_list_in_every_case(string why, string target, byte state, string kept)
    {
        var answer = Ask(_own.Deletes, MessageBody.Frame(new DeleteFriendMessage.Request(target)));
        Assert.True(state == answer.State, why);
        var ids = answer.Friends.Select(f => f.Friend.OnlyId).ToList();
        // The answered ids must match the server's list in order as well as in content.
        Assert.Equal(ids, Friends.StateOf(_road.RoleId).Friends.Select(f => f.Id));
        // A new role has 4 sample friends, so a successful delete leaves 3 and a refused one all
        // 4.
        Assert.Equal(state == SandboxFriends.DeleteSucceeded ? 3 : 4, ids.Count);
        if (kept.Length > 0) Assert.Contains(kept, ids);
    }

    /// <summary>
    /// The last column is the id of the record found, or null where the answer carries none.
    /// Finding oneself carries none, and 萧玉 finds nobody although 萧玉娘 begins with it, since only
    /// the whole name matches.
    /// </summary>
    public static TheoryData<string, string, byte, string?> Searches => new()
    {
        { "a stranger", "萧玉娘", FindFriendResultMessage.Response.SuccessFinded, SandboxFriendBots.StrangerHigh },
        { "a friend", "柳如烟", FindFriendResultMessage.Response.BeMyFriend, SandboxFriendBots.Online100 },
        { "the player", FeatureRoad.RoleName, FindFriendResultMessage.Response.FindSelf, null },
        { "part of a name", "萧玉", FindFriendResultMessage.Response.TargetNotExsits, null },
        { "the other role", OtherName, FindFriendResultMessage.Response.SuccessFinded, "other-uid" },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void A_search_matches_the_exact_name_and_carries_a_record_only_for_a_find(string why, string name, byte state, string? found)
    {
        var answer = Ask(_own.Finds, MessageBody.Frame(new FindFriendMessage.Request(name)));
        Assert.True(state == answer.State, why);
        // The null-conditional read gives null when there is no record, so this one line checks
        // both that a record is there and that it is absent.
        Assert.Equal(found, answer.Friend?.OnlyId);
    }

    [Fact]
    public void The_lists_say_whether_they_hold_anyone_and_the_applicants_are_agreed_or_refused_all_at_once()
    {
        var friends = Ask(_own.FriendLists, MessageBody.Frame(new FriendListRefreshMessage.Request()));
        Assert.Equal(1, friends.State);
        // Both sides are sorted first, so the test asks for the same friends and not for the same
        // order.
        Assert.Equal(Friends.StateOf(_road.RoleId).Friends.Select(f => f.Id).Order(), friends.Friends.Select(f => f.Friend.OnlyId).Order());
        var applicants = Ask(_own.ApplicantLists, MessageBody.Frame(new ApplyListRefreshMessage.Request()));
        Assert.Equal(1, applicants.State);
        // The sample applicant is still waiting here because the constructor cleared the probes
        // and not the server's list.
        Assert.Equal([SandboxFriendBots.Applicant], applicants.Applicants.Select(a => a.OnlyId));

        // only the pending ids of the list count
        Ask(_own.AgreedAll, MessageBody.Frame(new AgreeAllApplyFriendMessage.Request(new ValueList<string>([SandboxFriendBots.Applicant, SandboxFriendBots.StrangerLow]))));
        // Agreeing to all gives its own answer and, for the applicant who became a friend, an
        // ordinary agreement too. Ask waits for the first only, so the second needs its own wait.
        Wait.Until(() => _own.Agreed.Count == 1, _road.Player.PollMsg, what: "the agreement");
        Assert.True(Friends.AreFriends(_road.RoleId, SandboxFriendBots.Applicant));
        // The stranger's id was in the request but he had never applied, so naming him must not
        // make him a friend.
        Assert.False(Friends.AreFriends(_road.RoleId, SandboxFriendBots.StrangerLow));

        // The list of applicants is empty after the agreement, so a new application is needed
        // before refusing can be tested.
        Assert.Equal(SandboxFriends.ApplySucceeded, Friends.ApplyTo(Other, _road.ServerSide.Role!.Uid));
        Assert.Equal([Other.Uid], Friends.StateOf(_road.RoleId).Applicants);
        Ask(_own.RefusedAll, MessageBody.Frame(new RefuseAddFriendMessage.Request()));
        // Refusing empties the list without making a friendship; the next line checks that second
        // half.
        Assert.Empty(Friends.StateOf(_road.RoleId).Applicants);
        Assert.False(Friends.AreFriends(_road.RoleId, Other.Uid));
        applicants = Ask(_own.ApplicantLists, MessageBody.Frame(new ApplyListRefreshMessage.Request()));
        // As with friends, state 2 stands for an empty list; before the agreement it was 1.
        Assert.Equal((2, 0), (applicants.State, applicants.Applicants.Count));
    }

    [Fact]
    public void Recommendations_leave_out_self_friends_and_applicants_and_keep_to_the_count()
    {
        // Ten is more than there are to recommend, so the count cuts nothing off and the answer
        // shows everyone who qualifies, in a fixed order. The other role is not among them, and
        // neither is the sample applicant, who is waiting in the list.
        var all = Ask(_own.Recommends, MessageBody.Frame(new RecommendFriendsMessage.Request(10)));
        Assert.Equal([SandboxFriendBots.StrangerLow, SandboxFriendBots.StrangerMid, SandboxFriendBots.StrangerHigh, SandboxFriendBots.StrangerRising, SandboxFriendBots.StrangerLevel8],
            all.Friends.Select(f => f.OnlyId));
        // With five available and one asked for, the count is what limits the answer.
        Assert.Single(Ask(_own.Recommends, MessageBody.Frame(new RecommendFriendsMessage.Request(1))).Friends);
    }

    [Fact]
    public void The_push_commands_send_the_recommendations_and_an_application_kept_as_applicant()
    {
        // The commands below are sent as gm commands, so the account is marked as a gm before the
        // first of them.
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        _road.Send(() => _own.Recommends.Count == 1, CmdGMCommandMessageDataRequest.Instance.Writer("friendpush recommend"));
        var recommended = _own.Recommends[0];
        // The state tells a pushed list by its own value, More.
        Assert.Equal(RecommendFriendsMessage.Response.More, recommended.State);
        var state = Friends.StateOf(_road.RoleId);
        // Nobody recommended may be a friend already or be waiting as applicant. The state is read
        // before the next command, which adds an applicant.
        Assert.All(recommended.Friends, f => Assert.True(state.Friends.All(x => x.Id != f.OnlyId) && !state.Applicants.Contains(f.OnlyId)));

        string stranger = recommended.Friends[0].OnlyId;
        // A count of one works here because the constructor removed the application heard at
        // entry.
        _road.Send(() => _own.Applications.Count == 1, CmdGMCommandMessageDataRequest.Instance.Writer("friendpush apply " + stranger));
        Assert.Equal(stranger, _own.Applications[0].Applicant.OnlyId);
        // The push alone would be an empty show; the stranger must also be kept as applicant, so
        // that the role can agree to him.
        Assert.Contains(stranger, Friends.StateOf(_road.RoleId).Applicants);
    }

    [Fact]
    public void A_sample_player_logging_in_or_out_is_told_only_to_the_roles_that_have_him_as_friend()
    {
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        _road.Send(() => _own.Online.Count == 1, CmdGMCommandMessageDataRequest.Instance.Writer("friend offline " + SandboxFriendBots.Online100));
        Assert.Equal((SandboxFriendBots.Online100, false), (_own.Online[0].FriendId, _own.Online[0].Online));
        // The sample player's record must change with the command, not only the message about him.
        Assert.False(Friends.RecordOf(SandboxFriendBots.Online100, _road.ServerSide.Role!.District)!.IsOnline);
        // She has the same sample friend from the start, so the first command reaches both roles.
        // That makes her silence later a result of her delete.
        Wait.Until(() => _heard.Online.Count == 1, _other.PollMsg, what: "the other role, a friend of his too, told");

        // once she ended the friendship she hears no more of him
        _other.SendMsg(MessageBody.Frame(new DeleteFriendMessage.Request(SandboxFriendBots.Online100)));
        // Waits on the server's state and not on a message. The next command must not run before
        // the friendship is gone, or she would rightly be told once more.
        Wait.Until(() => !Friends.AreFriends(Other.Id, SandboxFriendBots.Online100), _other.PollMsg, what: "the other role's delete");
        _road.Send(() => _own.Online.Count == 2, CmdGMCommandMessageDataRequest.Instance.Writer("friend online " + SandboxFriendBots.Online100));
        // One more poll lets a push sent to her by mistake be read; without it the count below
        // could pass only because nobody looked.
        _other.PollMsg();
        Assert.Single(_heard.Online);
    }

    [Fact]
    public void A_friend_leaving_the_game_is_told_to_her_friends_in_it_and_her_last_login_stays_her_entry()
    {
        Assert.Equal(SandboxFriends.ApplySucceeded, Friends.ApplyTo(Other, _road.ServerSide.Role!.Uid));
        Assert.Equal(SandboxFriends.AgreeSucceeded, Ask(_own.Agreed, MessageBody.Frame(new AgreeApplyFriendMessage.Request(Other.Uid, OtherName))).State);
        // The login time is in Unix milliseconds, taken while she is in the game.
        long entered = Friends.RecordOf(Other.Uid, Other.District)!.LoginTime;
        // The lower bound of 1 rules out a time that was never set.
        Assert.InRange(entered, 1, _road.Clock.GetUtcNow().ToUnixTimeMilliseconds());

        // Five minutes have to pass before she leaves. With no time between, a login time
        // overwritten at leaving would equal the one from her entry and the last check could not
        // tell them apart.
        _road.Clock.Advance(TimeSpan.FromMinutes(5));
        _other.Close();
        Wait.Until(() => _own.Online.Count == 1, _road.Player.PollMsg, what: "the friend's leaving told");
        Assert.Equal((Other.Uid, false), (_own.Online[0].FriendId, _own.Online[0].Online));
        var record = Friends.RecordOf(Other.Uid, Other.District)!;
        // Offline now, but with the login time of her entry unchanged.
        Assert.Equal((false, entered), (record.IsOnline, record.LoginTime));
    }

    [Fact]
    public void A_visit_takes_one_of_the_days_count_and_with_none_left_changes_nothing()
    {
        // The day's count is read and not assumed, so the loop fits whatever number of visits a
        // new role starts with.
        int start = Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.PayAVisit];
        var visit = MessageBody.Frame(new GongdouMessage.Request(SandboxPalaceIntrigue.PayAVisit, SandboxFriendBots.Online100, "", 0, 0, 0));
        for (int i = 1; i <= start; i++)
        {
            var done = Ask(_own.Visits, visit);
            // After visit i the answer must say start - i: with a start of 3, say, the answers
            // would be 2, 1 and 0.
            Assert.Equal((GongdouMessage.Response.Succ, start - i, "柳如烟"), (done.Result, done.Remaining, done.TargetName));
        }
        // The counts are pushed as messages of their own beside each visit's answer, so they may
        // still be on their way when the last answer is in.
        Wait.Until(() => _own.Counts.Count >= start, _road.Player.PollMsg, what: "a count push after every visit");
        Assert.Equal(0, _own.Counts[^1].Counts.Single(c => c.Kind == SandboxPalaceIntrigue.PayAVisit).Left);

        // Noted after all those pushes have come, so that one more could only stem from the
        // refused visit.
        int pushes = _own.Counts.Count;
        var refused = Ask(_own.Visits, visit);
        // The refusal reports nothing remaining and no merit gained.
        Assert.Equal((GongdouMessage.Response.DayCountLimit, 0, 0), (refused.Result, refused.Remaining, refused.Merit));
        Assert.Equal(0, Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.PayAVisit]);
        Assert.Equal(pushes, _own.Counts.Count);

        // a new day brings the counts back
        _road.Clock.Advance(TimeSpan.FromDays(1));
        // Nobody resets the counts by hand: after a day on the clock, reading the state gives the
        // starting count again.
        Assert.Equal(start, Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.PayAVisit]);
    }

    [Fact]
    public void Drinking_is_for_friends_only_and_a_refusal_keeps_the_count()
    {
        int start = Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.Drinking];
        int counts = _own.Counts.Count;
        var refused = Ask(_own.Drinks, MessageBody.Frame(new DrinkingWithFriendMessage.Request(SandboxFriendBots.StrangerLow, "")));
        Assert.Equal(SandboxPalaceIntrigue.DrinkOther, refused.Result);
        Assert.Equal(start, Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.Drinking]);
        // Serves two ends: its answer comes after the refusal has been handled, and it adds
        // exactly one entry, so any push from the refusal would show as a second.
        Ask(_own.Counts, MessageBody.Frame(new DayCountRefreshMessage.Request()));
        Assert.Equal(counts + 1, _own.Counts.Count);   // a refusal pushes no counts of its own
        var done = Ask(_own.Drinks, MessageBody.Frame(new DrinkingWithFriendMessage.Request(SandboxFriendBots.Online0, "")));
        Assert.Equal((SandboxPalaceIntrigue.DrinkDone, "沈清秋"), (done.Result, done.FriendName));
        // The refusal took nothing and the drink with a friend took one, so the total is one below
        // the start.
        Assert.Equal(start - 1, Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.Drinking]);
    }

    /// <summary>
    /// Counts the entries of one kind in the role's own log, starting from an empty log if the role
    /// has none.
    /// </summary>
    private int Logged(int kind) => Intrigue.EventLogs.Get(_road.RoleId, static () => new EventLogState()).Events.Count(e => e.Kind == kind);

    [Fact]
    public void A_visit_a_rumour_and_a_drink_count_for_their_own_research_and_a_drink_is_not_logged_for_the_drinker()
    {
        var research = new List<uint>();
        // The handler must be added before the first action, as it hears only what succeeds from
        // then on.
        Intrigue.ActionSucceeded += (_, type) => research.Add(type);
        Ask(_own.Visits, MessageBody.Frame(new GongdouMessage.Request(SandboxPalaceIntrigue.PayAVisit, SandboxFriendBots.Online100, "", 0, 0, 0)));
        Assert.Equal(GongdouMessage.Response.Succ, Ask(_own.Visits, MessageBody.Frame(new GongdouMessage.Request(SandboxPalaceIntrigue.Rumour, SandboxFriendBots.StrangerLow, "", 0, 0, 0))).Result);
        int drinks = Logged(SandboxPalaceIntrigue.EventDrinking);
        Assert.Equal(SandboxPalaceIntrigue.DrinkDone, Ask(_own.Drinks, MessageBody.Frame(new DrinkingWithFriendMessage.Request(SandboxFriendBots.Online0, ""))).Result);
        Ask(_own.Counts, MessageBody.Frame(new DayCountRefreshMessage.Request())); // answered once the drink is done with
        // One number for each action in the order they were sent: 85 for the visit, 108 for the
        // rumour and 108 for the drink.
        Assert.Equal([85u, 108u, 108u], research);
        // The log is compared with its count from just before the drink, so entries that were
        // there already do not matter.
        Assert.Equal(drinks, Logged(SandboxPalaceIntrigue.EventDrinking));
    }

    /// <summary>
    /// Reads the rows of grades, costs and rewards from the shipped tables. Tests that expect exact
    /// amounts or grade refusals call it first, before any request.
    /// </summary>
    private void ShippedTables() => Intrigue.Tables = SandboxIntrigueTables.FromFolder(ShippedAssets.CsvData);

    /// <summary>The state byte of a targeted action's answer, from the probe list of its kind.</summary>
    private byte Act(byte kind, string target) => kind switch
    {
        SandboxPalaceIntrigue.Promotion => Ask(_own.Promotions, MessageBody.Frame(new PromotionOtherMessage.Request(target, ""))).Result,
        SandboxPalaceIntrigue.Summoning => Ask(_own.Summons, MessageBody.Frame(new SummonOtherMessage.Request(target, ""))).State,
        SandboxPalaceIntrigue.KneadFace => Ask(_own.Duels, MessageBody.Frame(new KneadFaceMessage.Request(target, ""))).Result,
        _ => Ask(_own.Silenced, MessageBody.Frame(new ShutupOtherMessage.Request(target, ""))).State,
    };

    // the new role is of grade 1
    public static TheoryData<string, byte, string, byte> TargetRefusals => new()
    {
        { "promotion of level 8", SandboxPalaceIntrigue.Promotion, SandboxFriendBots.StrangerLow, 3 },
        { "promotion of grade 8", SandboxPalaceIntrigue.Promotion, SandboxFriendBots.Applicant, 4 },
        { "summons of an offline player", SandboxPalaceIntrigue.Summoning, SandboxFriendBots.StrangerMid, 5 },
        { "summons above the own grade", SandboxPalaceIntrigue.Summoning, SandboxFriendBots.Online0, 4 },
        { "a duel above the own grade", SandboxPalaceIntrigue.KneadFace, SandboxFriendBots.Online0, 6 },
    };

    /// <summary>
    /// State numbers belong to their kind of action: 4 refuses a promotion for the target's grade,
    /// but a summons for a target above the own grade. The kind in the row therefore decides both
    /// the request sent and how the number is to be read.
    /// </summary>
    [Theory]
    [MemberData(nameof(TargetRefusals))]
    public void A_refused_targeted_action_keeps_the_count_and_tells_nobody(string why, byte kind, string target, byte state)
    {
        ShippedTables();
        // Read after the tables are loaded and before the action, for the comparison below.
        int start = Intrigue.StateOf(_road.RoleId).Left[kind];
        Assert.True(state == Act(kind, target), why);
        Assert.Equal(start, Intrigue.StateOf(_road.RoleId).Left[kind]);
        // The first count message is left out, as it does not come from the refused action;
        // anything after it would be a push the refusal must not make.
        Assert.Empty(_own.Counts.Skip(1));
    }

    [Fact]
    public void Promotion_summons_and_silencing_of_another_role_are_counted_paid_and_told_to_her()
    {
        ShippedTables();
        // Promotion looks at the target's level, and one of level 8 is refused, so she gets enough
        // experience first to be accepted.
        _road.Server.RoleInfo.GainExperience(Other, 100000);
        string otherId = SandboxFriends.IdOf(Other);
        // Item 500064 holds the feats. The amount is noted before the three actions, so only what
        // they pay is measured.
        ulong feats = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(500064);
        int counts = _own.Counts.Count;

        var promoted = Ask(_own.Promotions, MessageBody.Frame(new PromotionOtherMessage.Request(otherId, "")));
        Assert.Equal((1, OtherName, 1u), (promoted.Result, promoted.FriendName, promoted.Grade));
        Assert.Equal(1, Act(SandboxPalaceIntrigue.Summoning, otherId));
        // Asked in full and not through Act, because the name and the merit are checked as well as
        // the state.
        var silenced = Ask(_own.Silenced, MessageBody.Frame(new ShutupOtherMessage.Request(otherId, "")));
        Assert.Equal((1, OtherName, 25), (silenced.State, silenced.TargetName, silenced.Merit));

        string me = _road.ServerSide.Role!.Name;
        // Silencing is the last of the three actions, so once she hears it the promotion and the
        // summons have reached her too, and Single can be asked of all three lists.
        Wait.Until(() => _heard.BeSilenced.Count == 1, _other.PollMsg, what: "the silenced role hears it");
        Assert.Equal((me, me, me), (_heard.BePromoted.Single().PromoterName, _heard.BeSummoned.Single().SummonerName, _heard.BeSilenced.Single().Name));
        // Each action brings its own count push, so three more than before must arrive.
        Wait.Until(() => _own.Counts.Count >= counts + 3, _road.Player.PollMsg, what: "a count push after every action");
        var left = Intrigue.StateOf(_road.RoleId).Left;
        Assert.Equal((1, 2, 1), (left[SandboxPalaceIntrigue.Promotion], left[SandboxPalaceIntrigue.Summoning], left[SandboxPalaceIntrigue.ShutUpKind]));
        // the rows' feats: 30 + 20 + 25
        Assert.Equal(feats + 75, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(500064));
    }

    [Fact]
    public void The_salary_pays_the_grade_once_a_day_and_a_second_take_only_says_it_is_taken()
    {
        ShippedTables();
        var bag = _road.Features.Get<SandboxBag>();
        ulong silver = bag.BagOf(_road.RoleId).Held(500001), points = bag.BagOf(_road.RoleId).Held(500064);
        // This request only asks whether the salary was taken; it must not take it, as the next
        // step still gets paid.
        Assert.False(Ask(_own.SalaryStates, MessageBody.Frame(new CheckCanGetSalaryMessage.Request())).Taken);

        // Taking the salary gives two messages: the state, which Ask waits for, and the payment,
        // which is read from Salaries.
        Assert.True(Ask(_own.SalaryStates, MessageBody.Frame(new GetSalaryMessage.Request())).Taken);
        // grade 1: 100 silver, 10 points
        Assert.Equal(new GetSalaryMessage.Response(100, 10), _own.Salaries.Single());
        Assert.Equal((silver + 100, points + 10), (bag.BagOf(_road.RoleId).Held(500001), bag.BagOf(_road.RoleId).Held(500064)));
        // The salary is kept as a daily count like the palace actions, and taking it uses the
        // count up.
        Assert.Equal(0, Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.SalaryKind]);

        Assert.True(Ask(_own.SalaryStates, MessageBody.Frame(new GetSalaryMessage.Request())).Taken);
        // The second take is answered with the state alone. Still a single payment message,
        // together with unchanged silver, shows that nothing was paid twice.
        Assert.Single(_own.Salaries);
        Assert.Equal(silver + 100, bag.BagOf(_road.RoleId).Held(500001));

        _road.Clock.Advance(TimeSpan.FromDays(1));
        // After a day the salary is open again, by the same renewal as the other daily counts.
        Assert.False(Ask(_own.SalaryStates, MessageBody.Frame(new CheckCanGetSalaryMessage.Request())).Taken);
    }

    [Fact]
    public void Grace_costs_its_gold_once_within_the_allowance_and_the_others_hear_it_and_get_the_gifts()
    {
        ShippedTables();
        var bag = _road.Features.Get<SandboxBag>();
        // Item 500000 is gold. The role is given 150 so that it can pay the 100 a grace costs; the
        // checks compare with what it holds after this grant.
        bag.Grant(_road.RoleId, 500000, 150);
        ulong gold = bag.BagOf(_road.RoleId).Held(500000), gifts = bag.BagOf(Other.Id).Held(100001);
        var grace = MessageBody.Frame(new ZadaAllMessage.Request());
        Assert.Equal(1, Ask(_own.Graces, grace).Result);
        Wait.Until(() => _own.GraceCounts.Count == 1, _road.Player.PollMsg, what: "the day's graces");
        // The push holds the day's graces used and allowed, one of one.
        Assert.Equal(new EnzedWorldCountMessage.Push(1, 1), _own.GraceCounts[0]);
        // the cost is 100 gold
        Assert.Equal(gold - 100, bag.BagOf(_road.RoleId).Held(500000));
        // Her gift is checked only after she has heard of the grace, since the answer to the
        // sponsor says nothing about what has reached her.
        Wait.Until(() => _heard.GraceHeard.Count == 1, _other.PollMsg, what: "the other role hears the grace");
        Assert.Equal(_road.ServerSide.Role!.Name, _heard.GraceHeard[0].SponsorName);
        Assert.Equal(gifts + 1, bag.BagOf(Other.Id).Held(100001));

        // the allowance of one is used: refused, nothing paid, nobody told
        Assert.Equal(2, Ask(_own.Graces, grace).Result);
        Assert.Equal(gold - 100, bag.BagOf(_road.RoleId).Held(500000));
        // Neither list may have grown: the refusal is told to the one who asked and to nobody
        // else.
        Assert.Single(_own.GraceCounts);
        Assert.Single(_heard.GraceHeard);
    }

    [Fact]
    public void An_approved_duel_names_the_target_pays_its_feats_and_allows_one_notice()
    {
        ShippedTables();
        string otherId = SandboxFriends.IdOf(Other);
        var noticed = new List<string>();
        Intrigue.DuelNoticed += (_, target) => noticed.Add(target);
        // Builds a fresh request for each notice, as three are sent in this test.
        AbstractBinaryMsgWriter Notice() => MessageBody.Frame(new KneadFacePushMessage.Request(otherId, OtherName));
        // A notice before any duel. The count request behind it makes sure that it has been
        // handled before the duel is asked for; otherwise it might be taken for the duel's own
        // notice.
        Ask(_own.Counts, Notice(), MessageBody.Frame(new DayCountRefreshMessage.Request()));
        ulong feats = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(500064);

        var duel = Ask(_own.Duels, MessageBody.Frame(new KneadFaceMessage.Request(otherId, "")));
        // The request carried an empty name, so the name in the answer comes from the server's
        // record of the target.
        Assert.Equal((1, OtherName, otherId, 20u), (duel.Result, duel.TargetName, duel.TargetId, duel.Merit));
        Assert.Equal(feats + 20, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(500064));
        // Two notices in a row after one duel, again with a count request behind them, so both
        // have been handled when the wait begins.
        Ask(_own.Counts, Notice(), Notice(), MessageBody.Frame(new DayCountRefreshMessage.Request()));
        // the notice before the duel and the second one are ignored; the server tells its listeners on its own thread
        Wait.Until(() => noticed.Count > 0, _road.Player.PollMsg, what: "the duel's notice");
        // Three notices were sent and one may come through. Comparing the whole list checks the
        // number and the target at once.
        Assert.Equal([otherId], noticed);
        Assert.Equal(2, Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.KneadFace]);
    }

    /// <summary>
    /// Makes the two roles friends the short way: her application is put in on the server, and only
    /// the agreement goes through the client. It leaves one entry in the Agreed list.
    /// </summary>
    private void BefriendOther()
    {
        Assert.Equal(SandboxFriends.ApplySucceeded, Friends.ApplyTo(Other, _road.ServerSide.Role!.Uid));
        Assert.Equal(SandboxFriends.AgreeSucceeded, Ask(_own.Agreed, MessageBody.Frame(new AgreeApplyFriendMessage.Request(Other.Uid, OtherName))).State);
    }

    [Fact]
    public void A_friend_in_a_faction_is_listed_and_refreshed_with_it_and_one_in_none_without()
    {
        BefriendOther();
        // Founds a faction with her as its leader; the id is null if none was founded, so it is
        // checked before use.
        long? id = _road.Features.Get<SandboxFaction>().Store.Found(Other.District, "青云", Other, SandboxFaction.LeaderPost, _road.Clock.GetUtcNow().UtcTicks);
        Assert.NotNull(id);
        var listed = Ask(_own.FriendLists, MessageBody.Frame(new FriendListRefreshMessage.Request())).Friends.Single(f => f.Friend.OnlyId == Other.Uid).Friend;
        Assert.Equal((true, (ulong)id!.Value, "青云"), (listed.IsJoinFaction, listed.FactionId, listed.FactonName));
        // The single refresh is asked in its whole form, because that is the one that carries the
        // faction beside the rest of the record.
        var whole = Ask(_own.Singles, MessageBody.Frame(new RefreshSingleFriendMessage.Request(Other.Uid, RefreshSingleFriendMessage.All))).Whole!;
        Assert.Equal((true, (ulong)id.Value, "青云"), (whole.IsJoinFaction, whole.FactionId, whole.FactonName));

        // Only her membership changes, not the friendship, so the same friend is listed again
        // below.
        Assert.True(_road.Features.Get<SandboxFaction>().Store.Leave(Other.Id));
        listed = Ask(_own.FriendLists, MessageBody.Frame(new FriendListRefreshMessage.Request())).Friends.Single(f => f.Friend.OnlyId == Other.Uid).Friend;
        // Outside a faction the id falls back to 0 and the name to an empty text, so nothing of
        // the former faction may remain.
        Assert.Equal((false, 0UL, ""), (listed.IsJoinFaction, listed.FactionId, listed.FactonName));
    }

    /// <summary>
    /// The accepted types are tried in both forms; the dropped rows differ from them in one thing
    /// only, either the player, who is no friend, or the type, just outside the known ones.
    /// </summary>
    public static TheoryData<string, string, byte, bool> SingleRefreshes => new()
    {
        // what, player, type, answered
        { "a friend, short form", SandboxFriendBots.Online100, RefreshSingleFriendMessage.Common, true },
        { "a friend, whole form", SandboxFriendBots.Online100, RefreshSingleFriendMessage.All, true },
        { "a stranger", SandboxFriendBots.StrangerLow, RefreshSingleFriendMessage.All, false },
        { "a type of 3", SandboxFriendBots.Online100, 3, false },
        { "a type of 0", SandboxFriendBots.Online100, 0, false },
    };

    [Theory]
    [MemberData(nameof(SingleRefreshesNames))]
    public void A_single_refresh_answers_a_friend_in_the_form_asked_and_drops_the_rest(string what) =>
        KeyedRows.Run(SingleRefreshes, what, (Action<string, string, byte, bool>)SingleRefreshCase);

    public static TheoryData<string> SingleRefreshesNames => KeyedRows.Names(SingleRefreshes);

    /// <summary>
    /// Works as BoundsCase does: the friend list's answer shows that the refresh has been dealt
    /// with, and then answers and ignored requests are counted.
    /// </summary>
    private void SingleRefreshCase(string what, string player, byte type, bool answered)
    {
        int ignored = _road.IgnoredCount, before = _own.Singles.Count;
        _road.Player.SendMsg(MessageBody.Frame(new RefreshSingleFriendMessage.Request(player, type)));
        Ask(_own.FriendLists, MessageBody.Frame(new FriendListRefreshMessage.Request()));
        Assert.True((answered ? 1 : 0, answered ? 0 : 1) == (_own.Singles.Count - before, _road.IgnoredCount - ignored), what);
        // A dropped request left no answer, and reading the last entry of an empty list would
        // throw.
        if (!answered) return;
        var answer = _own.Singles[^1];
        Assert.Equal((type, player, "柳如烟"), (answer.Type, answer.Friend!.OnlyId, answer.Friend.NickName));
        // The short form is filled for the type Common and is null for the whole form, so the
        // client can tell them apart.
        Assert.Equal(type == RefreshSingleFriendMessage.Common, answer.Short != null);
    }

    [Fact]
    public void A_delete_with_no_friend_at_all_answers_the_empty_list()
    {
        // Removes the sample friends, so that the id deleted below is a friend of nobody's list
        // any more and the answered list has nothing to show.
        Friends.Store.Update(_road.RoleId, static () => new FriendState(), static s => { s.Friends.Clear(); return 0; });
        var answer = Ask(_own.Deletes, MessageBody.Frame(new DeleteFriendMessage.Request(SandboxFriendBots.Online0)));
        Assert.Equal((2, 0), (answer.State, answer.Friends.Count));
    }

    /// <summary>
    /// The limit is on the ids sent, not on those that count: most of them here belong to nobody.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void Agreeing_to_all_takes_up_to_a_hundred_ids_and_drops_more(int count, bool answered)
    {
        // One place is kept for the real applicant: 100 gives 99 fillers and him, 101 gives 100
        // fillers and him. He stands last, so he becomes a friend only if the list is read to its
        // end.
        var ids = Enumerable.Range(0, count - 1).Select(i => "filler-" + i).Append(SandboxFriendBots.Applicant).ToList();
        int ignored = _road.IgnoredCount, before = _own.AgreedAll.Count;
        _road.Player.SendMsg(MessageBody.Frame(new AgreeAllApplyFriendMessage.Request(new ValueList<string>(ids))));
        Ask(_own.FriendLists, MessageBody.Frame(new FriendListRefreshMessage.Request()));
        Assert.Equal((answered ? 1 : 0, answered ? 0 : 1), (_own.AgreedAll.Count - before, _road.IgnoredCount - ignored));
        // A request over the limit is dropped as a whole, so even the valid applicant in it is not
        // accepted.
        Assert.Equal(answered, Friends.AreFriends(_road.RoleId, SandboxFriendBots.Applicant));
    }

    [Fact]
    public void An_entry_pushes_the_ceiling_of_fifty_and_is_the_last_login_and_told_to_friends_in_the_game()
    {
        // The ceiling came at the first entry, before the test began; the constructor does not
        // clear this list.
        Assert.Equal(50, _own.Ceilings.Single().Ceiling);
        BefriendOther();
        // the role was created when the road started; it comes back an hour later
        long created = _road.ServerSide.Role!.Created.ToUnixTimeMilliseconds();
        // Noted before the role leaves and returns, to show at the end that she heard something
        // new.
        int heard = _heard.Online.Count;
        _road.ComeBack(TimeSpan.FromHours(1));
        Wait.Until(() => _own.Ceilings.Count == 2, _road.Player.PollMsg, what: "the ceiling at the second entry");
        Assert.Equal(50, _own.Ceilings[1].Ceiling);
        // The login time must be that of the second entry: one hour is 3,600,000 milliseconds
        // after the role was created.
        Assert.Equal(created + 3_600_000, Friends.RecordOf(_road.ServerSide.Role!.Uid, Other.District)!.LoginTime);
        // Waits for a message that says online, since a message about the role leaving would make
        // the list grow as well.
        Wait.Until(() => _heard.Online.Count(o => o.Online) > 0, _other.PollMsg, what: "the friend's entry told");
        Assert.Equal((_road.ServerSide.Role!.Uid, true), (_heard.Online[^1].FriendId, _heard.Online[^1].Online));
        Assert.True(_heard.Online.Count > heard);
    }

    [Fact]
    public void A_sample_friend_online_logged_in_now_and_one_offline_at_his_last_login()
    {
        // The times below are compared for equality, which works because the road's clock stands
        // still until a test advances it.
        long now = _road.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        int district = _road.ServerSide.Role!.District;
        // For a sample friend who is online, the login time is simply the present moment of the
        // road's clock.
        Assert.Equal((true, now), (Friends.RecordOf(SandboxFriendBots.Online100, district)!.IsOnline, Friends.RecordOf(SandboxFriendBots.Online100, district)!.LoginTime));
        // offline for 90 minutes
        Assert.Equal((false, now - 5_400_000), (Friends.RecordOf(SandboxFriendBots.Offline25000, district)!.IsOnline, Friends.RecordOf(SandboxFriendBots.Offline25000, district)!.LoginTime));
    }

    [Fact]
    public void The_friend_dot_starts_lit_only_while_applications_wait()
    {
        var dots = _road.Features.Get<SandboxRedDots>();
        // Works the dots out anew at each call, so the second reading sees the changed list.
        bool On() => dots.DotsOf(_road.ServerSide.Role!).Single(d => d.Id == SandboxFriends.FriendFunction).On;
        // The sample applicant's application is still waiting on the server, although the probes'
        // copy of it was cleared.
        Assert.True(On());
        Friends.Store.Update(_road.RoleId, static () => new FriendState(), static s => { s.Applicants.Clear(); return 0; });
        Assert.False(On());
    }

    /// <summary>
    /// The last four rows are refused for an unknown verb, an id that is no sample player, a
    /// missing id and a word too many. The second column is what friends are told, empty where
    /// nothing may be sent.
    /// </summary>
    public static TheoryData<string, string, bool> GmFriendVerbs => new()
    {
        { "friend offline " + SandboxFriendBots.Online100, "offline", true },
        { "friend online " + SandboxFriendBots.Online100, "online", true },
        { "friend away " + SandboxFriendBots.Online100, "", false },
        { "friend online 123456", "", false },
        { "friend online", "", false },
        { "friend online " + SandboxFriendBots.Online100 + " now", "", false },
    };

    [Theory]
    [MemberData(nameof(GmFriendVerbs))]
    public void The_gm_friend_verb_takes_online_or_offline_and_a_sample_player(string command, string told, bool done)
    {
        // Counted from here, as messages from before the command do not belong to it.
        int online = _own.Online.Count;
        Assert.Equal(done, _road.Gm(command));
        // One poll reads what the command sent. It is needed for the refused rows too, where a
        // push would otherwise go unnoticed.
        _road.Player.PollMsg();
        Assert.Equal(told.Length > 0 ? 1 : 0, _own.Online.Count - online);
        // Only rows that tell something have an entry to read; the last one must be about the
        // sample player and match the verb.
        if (told.Length > 0) Assert.Equal((SandboxFriendBots.Online100, told == "online"), (_own.Online[^1].FriendId, _own.Online[^1].Online));
    }

    /// <summary>One role's answers, each kind read with its contract.</summary>
    private sealed class Probes
    {
        /// <summary>
        /// Filled while this object is built and then given to one client's login. Each list below
        /// is the one its probe writes to, so it grows as that client is polled.
        /// </summary>
        public readonly CommandsSet Commands = new();
        public readonly List<ApplyFriendResultMessage.Response> ApplyResults;
        public readonly List<ApplyFriendMessage.Push> Applications;
        public readonly List<AgreeApplyFriendMessage.Response> Agreed;
        /// <summary>
        /// Heard by the applicant when the other side agrees; the one who agrees reads Agreed
        /// instead.
        /// </summary>
        public readonly List<AgreeApplyRespondMessage.Push> AgreedPushes;
        public readonly List<DeleteFriendResultMessage.Response> Deletes;
        /// <summary>
        /// Heard by the one who was removed; the one who deletes reads Deletes.
        /// </summary>
        public readonly List<DeleteFriendMessage.Push> BeDeleted;
        public readonly List<FindFriendResultMessage.Response> Finds;
        public readonly List<RecommendFriendsMessage.Response> Recommends;
        public readonly List<GongdouMessage.Response> Visits;
        /// <summary>
        /// Takes both the pushes after a counted action and the answers to a refresh request, so a
        /// test that counts entries must reckon with both.
        /// </summary>
        public readonly List<DayCountRefreshMessage.Response> Counts;
        public readonly List<DrinkingWithFriendMessage.Response> Drinks;
        public readonly List<FriendOnlineMessage.Push> Online;
        public readonly List<PromotionOtherMessage.Response> Promotions;
        public readonly List<SummonOtherMessage.Response> Summons;
        public readonly List<ShutupOtherMessage.Response> Silenced;
        /// <summary>
        /// This list and the two after it are filled at the target of an action, so they are read
        /// from the other role's probes.
        /// </summary>
        public readonly List<BePromotedMessage.Push> BePromoted;
        public readonly List<BeSummonedMessage.Push> BeSummoned;
        public readonly List<BeShutedupMessage.Push> BeSilenced;
        /// <summary>
        /// Answers both the question whether the salary was taken and the taking itself; the
        /// amounts come separately in Salaries.
        /// </summary>
        public readonly List<CheckCanGetSalaryMessage.Response> SalaryStates;
        public readonly List<GetSalaryMessage.Response> Salaries;
        public readonly List<ZadaAllMessage.Response> Graces;
        /// <summary>
        /// Goes to the giver of the grace with the day's numbers, while GraceHeard fills at the
        /// others.
        /// </summary>
        public readonly List<EnzedWorldCountMessage.Push> GraceCounts;
        public readonly List<BeEnzedWorldMessage.Push> GraceHeard;
        public readonly List<KneadFaceMessage.Response> Duels;
        public readonly List<SingleMainRedDotMessage.Response> Dots;
        public readonly List<FriendListRefreshMessage.Response> FriendLists;
        public readonly List<ApplyListRefreshMessage.Response> ApplicantLists;
        /// <summary>
        /// The answer to agreeing to everyone at once; the friendship that results is told in
        /// Agreed.
        /// </summary>
        public readonly List<AgreeAllApplyFriendResultMessage.Response> AgreedAll;
        public readonly List<RefuseAddFriendMessage.Response> RefusedAll;
        public readonly List<RefreshSingleFriendMessage.Response> Singles;
        public readonly List<FriendCountCeilingMessage.Push> Ceilings;

        /// <summary>
        /// Registers one probe for each message type and keeps its list. The type named here must
        /// be the one the field holds, and a message without a probe could not be waited for in any
        /// test.
        /// </summary>
        public Probes()
        {
            ApplyResults = Commands.Register<AnswerProbe<ApplyFriendResultMessage.Response>>().Got;
            Applications = Commands.Register<AnswerProbe<ApplyFriendMessage.Push>>().Got;
            Agreed = Commands.Register<AnswerProbe<AgreeApplyFriendMessage.Response>>().Got;
            AgreedPushes = Commands.Register<AnswerProbe<AgreeApplyRespondMessage.Push>>().Got;
            Deletes = Commands.Register<AnswerProbe<DeleteFriendResultMessage.Response>>().Got;
            BeDeleted = Commands.Register<AnswerProbe<DeleteFriendMessage.Push>>().Got;
            Finds = Commands.Register<AnswerProbe<FindFriendResultMessage.Response>>().Got;
            Recommends = Commands.Register<AnswerProbe<RecommendFriendsMessage.Response>>().Got;
            Visits = Commands.Register<AnswerProbe<GongdouMessage.Response>>().Got;
            Counts = Commands.Register<AnswerProbe<DayCountRefreshMessage.Response>>().Got;
            Drinks = Commands.Register<AnswerProbe<DrinkingWithFriendMessage.Response>>().Got;
            Online = Commands.Register<AnswerProbe<FriendOnlineMessage.Push>>().Got;
            Promotions = Commands.Register<AnswerProbe<PromotionOtherMessage.Response>>().Got;
            Summons = Commands.Register<AnswerProbe<SummonOtherMessage.Response>>().Got;
            Silenced = Commands.Register<AnswerProbe<ShutupOtherMessage.Response>>().Got;
            BePromoted = Commands.Register<AnswerProbe<BePromotedMessage.Push>>().Got;
            BeSummoned = Commands.Register<AnswerProbe<BeSummonedMessage.Push>>().Got;
            BeSilenced = Commands.Register<AnswerProbe<BeShutedupMessage.Push>>().Got;
            SalaryStates = Commands.Register<AnswerProbe<CheckCanGetSalaryMessage.Response>>().Got;
            Salaries = Commands.Register<AnswerProbe<GetSalaryMessage.Response>>().Got;
            Graces = Commands.Register<AnswerProbe<ZadaAllMessage.Response>>().Got;
            GraceCounts = Commands.Register<AnswerProbe<EnzedWorldCountMessage.Push>>().Got;
            GraceHeard = Commands.Register<AnswerProbe<BeEnzedWorldMessage.Push>>().Got;
            Duels = Commands.Register<AnswerProbe<KneadFaceMessage.Response>>().Got;
            Dots = Commands.Register<AnswerProbe<SingleMainRedDotMessage.Response>>().Got;
            FriendLists = Commands.Register<AnswerProbe<FriendListRefreshMessage.Response>>().Got;
            ApplicantLists = Commands.Register<AnswerProbe<ApplyListRefreshMessage.Response>>().Got;
            AgreedAll = Commands.Register<AnswerProbe<AgreeAllApplyFriendResultMessage.Response>>().Got;
            RefusedAll = Commands.Register<AnswerProbe<RefuseAddFriendMessage.Response>>().Got;
            Singles = Commands.Register<AnswerProbe<RefreshSingleFriendMessage.Response>>().Got;
            Ceilings = Commands.Register<AnswerProbe<FriendCountCeilingMessage.Push>>().Got;
        }
    }
}
