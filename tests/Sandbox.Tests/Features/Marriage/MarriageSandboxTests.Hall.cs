/*
 * Checks the seek hall: following a seeker, the lists of followed and followers, and the change of
 * batches. A follow is kept twice, in the follower's Following and in the followed role's
 * Followers, so the tests look at both sides. Starting states are written straight into the bonds'
 * store; the client then sends its request through Ask, which waits for a notice code, and the
 * outcome is read from the store, from Data or from the last notice in _seen. Times come from the
 * road's clock, which the tests move by hand.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The seek hall's follows and batches.</summary>
public sealed partial class MarriageSandboxTests
{
    /// <summary>
    /// Finds the n-th hall bot by its uid in the role's own district. It sends a hall request each
    /// time, so it also adds notices to _seen; the index fails if no such bot was made.
    /// </summary>
    private RoleRecord Seeker(int n)
    {
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.Hall), 28); // the seekers come into being
        return _road.Server.Roles.RolesOf("sandbox_seek_bot_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), Role.District)[0];
    }

    /// <summary>
    /// Makes entries with distinct uids, "followed-0", "followed-1" and so on, to fill a list up to
    /// a given length; a count of 0 gives an empty list.
    /// </summary>
    private static List<HallFollow> Follows(string who, int count) =>
        Enumerable.Range(0, count).Select(i => new HallFollow { Uid = who + "-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Since = 1 }).ToList();

    /// <summary>
    /// The two numbers are the list lengths before the follow: 49 leaves room for a 50th, 50 does
    /// not. The last value is 1 for a follow that succeeds, 2 when the own list is full and 3 when
    /// hers is; with both full, 2 shows which limit is checked first.
    /// </summary>
    public static TheoryData<string, int, int, byte> FollowLimits => new()
    {
        { "the own 50th", 49, 0, 1 },
        { "an own 51st", 50, 0, 2 },
        { "her 50th follower", 0, 49, 1 },
        { "a 51st follower of hers", 0, 50, 3 },
        { "both full: the own limit first", 50, 50, 2 },
    };

    [Theory]
    [MemberData(nameof(FollowLimits))]
    public void A_follow_past_50_on_either_side_is_refused_and_changes_neither_list(string what, int following, int herFollowers, byte code)
    {
        // The label only names the row in the test's output; this uses the parameter, as the xUnit
        // analyzers ask.
        Assert.NotNull(what);
        var her = Seeker(1);
        Bonds.Store.Update(Role.Id, static () => new MarriageState(), s =>
        {
            s.Following.AddRange(Follows("followed", following));
            return true;
        });
        Bonds.Store.Update(her.Id, static () => new MarriageState(), s =>
        {
            s.Followers.AddRange(Follows("follower", herFollowers));
            return true;
        });
        // A successful follow is told with code 35 and a refused one with 36, whose payload is the
        // reason compared below.
        Ask(CmdFollowPredestinyRequest.Instance.Writer(her.Uid), code == 1 ? 35 : 36);
        int added = code == 1 ? 1 : 0;
        if (code != 1) Assert.Equal(code, _seen.Last().Payload);
        // After a refusal both lengths are as they were; after a success both have grown by one,
        // never just one of them.
        Assert.Equal((following + added, herFollowers + added), (Bonds.StateOf(Role.Id).Following.Count, Bonds.StateOf(her.Id).Followers.Count));
        Assert.Equal(added == 1, Bonds.StateOf(her.Id).Followers.Any(f => f.Uid == Role.Uid));
    }

    [Fact]
    public void No_hall_seeker_bears_the_name_of_a_friend_sample_player()
    {
        // one name in a district is one person: the hall's seekers are other roles than the friends' samples
        var friendNames = SandboxFriendBots.All.Select(static b => b.Name).ToHashSet();
        // The clashing names themselves are compared with an empty list, so a failure prints them.
        Assert.Empty(SandboxMarriage.HallSeekers.Where(s => friendNames.Contains(s.Name)).Select(static s => s.Name));
    }

    [Fact]
    public void A_follow_replaces_a_stale_entry_of_the_follower_in_her_list()
    {
        var her = Seeker(1);
        string me = Role.Uid;
        Bonds.Store.Update(her.Id, static () => new MarriageState(), s =>
        {
            s.Followers.Add(new HallFollow { Uid = me, Since = 1 }); // left over, though the own list does not hold her
            return true;
        });
        // The follow's time is taken from the clock after this move and cannot be mistaken for the
        // stale entry's 1.
        _road.Clock.Now = _road.Clock.Now.AddMinutes(1);
        long now = _road.Clock.Now.ToUnixTimeMilliseconds();
        Ask(CmdFollowPredestinyRequest.Instance.Writer(her.Uid), 35);
        // One entry with the new time: the old one was neither kept beside it nor left with its
        // old date.
        Assert.Equal([(me, now)], Bonds.StateOf(her.Id).Followers.Select(static f => (f.Uid, f.Since)));
    }

    [Fact]
    public void The_followed_list_shows_a_bots_notice_and_a_players_posted_one_and_her_followers_list_shows_since_when()
    {
        var commands = new CommandsSet();
        var herLists = commands.Register<AnswerProbe<SeekPredestinyDataMessage.Response>>().Got;
        var player = _road.LogInOther(commands);
        var her = Road.ServerSideOf(_road.Server, FeatureRoad.OtherUid).Role!;
        // A posted notice stands for 48 hours from its posting.
        long posted = _road.Clock.Now.ToUnixTimeMilliseconds(), stands = (long)TimeSpan.FromHours(48).TotalMilliseconds;
        Bonds.StateOf(her.Id);
        Bonds.Store.Update(her.Id, static () => new MarriageState(), s =>
        {
            (s.SeekPosted, s.SeekDeclaration) = (posted, "愿与君相知");
            return true;
        });
        var bot = Seeker(1);
        // The two follows are made a minute apart, so each row of the list can be matched to its
        // own follow time.
        _road.Clock.Now = _road.Clock.Now.AddHours(1);
        long botSince = _road.Clock.Now.ToUnixTimeMilliseconds();
        Ask(CmdFollowPredestinyRequest.Instance.Writer(bot.Uid), 35);
        _road.Clock.Now = _road.Clock.Now.AddMinutes(1);
        long now = _road.Clock.Now.ToUnixTimeMilliseconds();
        Ask(CmdFollowPredestinyRequest.Instance.Writer(her.Uid), 35);

        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.MyFollow), 29);
        // Her notice ends 48 hours after she posted it, although the list is asked for 61 minutes
        // later, while the bot's is counted from the moment of asking. FollowDateTicks holds Unix
        // milliseconds here. Sorting by uid keeps the check independent of the order sent.
        Assert.Equal([
            (FeatureRoad.OtherUid, FeatureRoad.OtherName, "愿与君相知", posted + stands, now, true),
            ("sandbox_seek_bot_1", "陆云笙", "愿得一心人，白首不相离", now + stands, botSince, true),
        ], Data.DicSeekPredestinySubsystem[SeekPredestinySubsystemType.MyFollow]
            .Select(static d => (d.Uid, d.Name, d.SeekDeclaration, d.AnnounceDeadline, d.FollowDateTicks, d.IsFollow)).OrderBy(static d => d.Uid, StringComparer.Ordinal));

        player.SendMsg(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.FollowMe));
        Wait.Until(() => herLists.Count == 1, player.PollMsg, what: "her followers");
        var follower = Assert.Single(herLists[0].Seekers);
        // IsFollow is false because it tells whether she follows him back, which she does not.
        Assert.Equal((SandboxMarriage.FollowMeList, Role.Uid, FeatureRoad.RoleName, now, false), (herLists[0].SubsystemType, follower.Uid, follower.Name, follower.FollowDateTicks, follower.IsFollow));
        player.Close();
    }

    [Fact]
    public void A_batch_change_tells_whether_the_role_is_in_the_hall_as_it_last_said_and_the_next_change_time()
    {
        // Says the role is outside the hall; the 0 that comes back is repeated by the batch change
        // after it, which carries no such flag itself.
        Ask(RequestDeliverRefreshSeekPredestinyHallDeadline.Instance.Writer(false), 40);
        Assert.Equal((byte)0, _seen.Last().Payload);
        Ask(RequestChangeBatchSeekPredestinyHall.Instance.Writer(), 40);
        Assert.Equal((byte)0, _seen.Last().Payload);
        // Looked up by code, because the notice with code 40 comes last.
        Assert.Equal((byte)RefreshSeekPredestinyHallReturnCode.Bingo, _seen.Last(static n => n.Code == (int)KechienNotice.BatchChanged).Payload);

        long next = _road.Clock.Now.AddSeconds(90).ToUnixTimeMilliseconds();
        // Cleared so that the time checked below must come with the next answer. That answer
        // repeats the deadline set by the batch change and does not move it.
        Data.SeekPredestinyChangeBatchDeadline = 0;
        Ask(RequestDeliverRefreshSeekPredestinyHallDeadline.Instance.Writer(true), 40);
        Assert.Equal(((byte)1, next), (_seen.Last().Payload, Data.SeekPredestinyChangeBatchDeadline));
        // Exactly at the deadline a change is allowed again: a first change at t gives t + 90 s,
        // and one made then gives t + 180 s.
        _road.Clock.Now = _road.Clock.Now.AddSeconds(90);
        Ask(RequestChangeBatchSeekPredestinyHall.Instance.Writer(), 40);
        Assert.Equal(((byte)1, next + 90_000), (_seen.Last().Payload, Data.SeekPredestinyChangeBatchDeadline));
    }

    [Fact]
    public void The_bots_made_for_a_man_are_women_and_for_a_woman_men()
    {
        // The fourth argument is the sex, 1 for a man and 2 for a woman. Separate districts keep
        // these two roles apart from each other and from the road's own.
        var man = new RoleRecord("a-man", Role.District + 1, "萧景琰", 1, 1, _road.Clock.Now);
        var woman = new RoleRecord("a-woman", Role.District + 2, "霍云裳", 2, 1, _road.Clock.Now);
        Assert.Equal((2, 1), (Bonds.Bot(man, 0)!.Sex, Bonds.Bot(woman, 0)!.Sex));
    }
}
