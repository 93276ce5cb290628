/*
 * Runs two clients against one sandbox server: the road's own player, usually the host, and a
 * second login, usually the guest. Each client has its own command set of probes, and a test sends
 * a request through Host or Guest and gets the next answer of the expected type. Time moves only
 * when a test advances the road's clock, which is what seats the sample friend, allows another
 * call, closes an idle room and ends an outing. Rooms, daily counts, bags and mail are read or
 * preset directly in the server's features. Pushes collect in the probes and are seen only after
 * the client concerned has been polled.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Co-tourism between two roles: the host recruits, the other sits, the host chooses and starts, the outing ends with both pushes and the rewards.</summary>
public sealed class CoTourismSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    /// <summary>
    /// What the road's player receives goes to the probes of _own, what the second client receives
    /// to those of _heard. They are separate so that a push can be pinned to the one who got it.
    /// </summary>
    private readonly CommandsSet _own = new(), _heard = new();
    private readonly IPlayerService _other;

    public CoTourismSandboxTests()
    {
        // Both sets are filled before either login uses them. A message type a test wants to read
        // must be registered here, or ProbeOf throws.
        foreach (var set in new[] { _own, _heard })
        {
            set.Register<AnswerProbe<CoTourismSolicitationMessage.Response>>();
            set.Register<AnswerProbe<CoTourismReviewMessage.Response>>();
            set.Register<AnswerProbe<CoTourismJoinMessage.Response>>();
            set.Register<AnswerProbe<CoTourismSelectMessage.Response>>();
            set.Register<AnswerProbe<CoTourismInitiateMessage.Response>>();
            set.Register<AnswerProbe<CoTourismStartMessage.Response>>();
            set.Register<AnswerProbe<CoTourismEndingMessage.Push>>();
            set.Register<AnswerProbe<CoTourismPartnerEndingMessage.Push>>();
            set.Register<AnswerProbe<CoTourismExitMessage.Closed>>();
            set.Register<AnswerProbe<CoTourismStartedMessage.Push>>();
            set.Register<AnswerProbe<TargetEventListMessage.Response>>();
            set.Register<AnswerProbe<GmCommandMessage.Response>>();
            set.Register<AnswerProbe<WorldChatReceiveMessage.Response>>();
        }
        _road = new FeatureRoad(commands: _own);
        _other = _road.LogInOther(_heard);
        _road.Features.Get<SandboxPalaceIntrigue>().Tables = SandboxIntrigueTables.FromFolder(ShippedAssets.CsvData);
    }

    /// <summary>
    /// The second client is closed first, while the server that the road owns is still running.
    /// </summary>
    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private string HostId => SandboxFriends.IdOf(_road.ServerSide.Role!);

    /// <summary>
    /// Looks the probe up by the message's module and command. It throws when the type is missing
    /// or is held by another reader, so a set-up mistake shows at once and not as a timed-out wait.
    /// </summary>
    private static AnswerProbe<T> ProbeOf<T>(CommandsSet commands) where T : IMessageBody<T> =>
        commands.TryGet(T.Id.Module, T.Id.Command, out var known) && known is AnswerProbe<T> p ? p : throw new InvalidOperationException("no probe for " + T.Id);

    /// <summary>
    /// Counts the answers of this type before sending and returns the newest once there are more.
    /// Anything else of the same type arriving in between would pass for the answer, so it suits
    /// types that come only in reply.
    /// </summary>
    private static T Ask<T>(IPlayerService who, CommandsSet commands, AbstractBinaryMsgWriter request) where T : IMessageBody<T>
    {
        var probe = ProbeOf<T>(commands);
        int before = probe.Got.Count;
        who.SendMsg(request);
        Wait.Until(() => probe.Got.Count > before, who.PollMsg, what: "the answer " + T.Id);
        return probe.Got[^1];
    }

    /// <summary>
    /// Returns the probe's live list, not a snapshot. It grows only while that client is polled, so
    /// a count read without a wait or a round trip may be behind.
    /// </summary>
    private static List<T> Heard<T>(CommandsSet commands) where T : IMessageBody<T> => ProbeOf<T>(commands).Got;

    private T Host<T>(AbstractBinaryMsgWriter request) where T : IMessageBody<T> => Ask<T>(_road.Player, _own, request);

    private T Guest<T>(AbstractBinaryMsgWriter request) where T : IMessageBody<T> => Ask<T>(_other, _heard, request);

    [Fact]
    public void A_room_is_recruited_sat_in_chosen_started_and_ended_with_both_pushes_and_the_rewards()
    {
        // The lists are thrown away here. The calls only make a missing probe fail before the long
        // scenario starts.
        _ = Heard<CoTourismStartedMessage.Push>(_heard);
        _ = Heard<CoTourismPartnerEndingMessage.Push>(_heard);
        _ = Heard<CoTourismEndingMessage.Push>(_own);
        Assert.Equal(8, Host<CoTourismInitiateMessage.Response>(MessageBody.Frame(new CoTourismInitiateMessage.Request())).Result);
        // The outings the host has left today, read afresh at each call; a missing entry counts as
        // 0. Recruiting must leave it alone, and the start must take one off.
        int Left() => _road.Features.Get<SandboxPalaceIntrigue>().StateOf(_road.ServerSide.Role!.Id).Left.GetValueOrDefault(SandboxPalaceIntrigue.CoTourism);
        int before = Left();
        var recruit = Host<CoTourismSolicitationMessage.Response>(MessageBody.Frame(new CoTourismSolicitationMessage.Request()));
        Assert.Equal(1, recruit.Result);
        string room = recruit.ContentId;
        // a short number a player can read; recruiting spends none of the day's outings
        Assert.Matches("^[0-9]{1,12}$", room);
        Assert.Equal(before, Left());
        // a moment later an online sample friend answers the call and takes the first seat
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty(_road.Features.Get<SandboxPalaceIntrigue>().Tourism.Get(_road.ServerSide.Role!.Id, static () => new()).Room!.Seats);
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        // One second after the call the seats are empty, at two seconds the friend sits in seat 0.
        // This reads the server's state, so no client needs polling.
        Wait.Until(() => _road.Features.Get<SandboxPalaceIntrigue>().Tourism.Get(_road.ServerSide.Role!.Id, static () => new()).Room!.Seats.Count == 1, what: "the friend seated");
        var friend = Assert.Single(_road.Features.Get<SandboxPalaceIntrigue>().Tourism.Get(_road.ServerSide.Role!.Id, static () => new()).Room!.Seats);
        Assert.Equal((SandboxFriendBots.Online0, 0), (friend.PlayerId, friend.Index));
        // again within the minute: too soon, the room unchanged
        _road.Clock.Advance(TimeSpan.FromSeconds(57));
        // One, one and 57 seconds make 59 since the call, a second short of the minute, hence 6.
        // The view below answers 18 because the room is open but no partner is chosen.
        Assert.Equal(6, Host<CoTourismSolicitationMessage.Response>(MessageBody.Frame(new CoTourismSolicitationMessage.Request())).Result);
        Assert.Equal(18, Host<CoTourismInitiateMessage.Response>(MessageBody.Frame(new CoTourismInitiateMessage.Request())).Result);

        // the guest found the invitation in her log
        var invite = Assert.Single(Guest<TargetEventListMessage.Response>(MessageBody.Frame(new TargetEventListMessage.Request(1003, 1009))).Records);
        Assert.Equal((19, HostId, room), (invite.Kind, invite.InitiatorId, invite.ContentId));
        var view = Guest<CoTourismReviewMessage.Response>(MessageBody.Frame(new CoTourismReviewMessage.Request(HostId, room)));
        Assert.Equal((1, 1, false), (view.Result, view.Partners.Count, view.Chosen));
        // The refusals in turn: 15 for the host sitting in her own room, 12 for seat 5, which is
        // past the last seat 4, and 12 again for seat 0, which the friend holds. Seat 2 is free
        // and makes it the guest's first participation today. Once seated, asking for seat 3 gives
        // 14.
        Assert.Equal(15, Host<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 0))).Result);
        Assert.Equal(12, Guest<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 5))).Result);
        Assert.Equal(12, Guest<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 0))).Result);
        var join = Guest<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 2)));
        Assert.Equal((1, 1), (join.Result, join.Participants));
        string guest = Assert.Single(join.Partners, p => p.Index == 2).PartnerId;
        Assert.Equal(14, Guest<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 3))).Result);

        // only the host chooses, only a seated player, and starts only with the chosen one
        Assert.Equal(17, Guest<CoTourismSelectMessage.Response>(MessageBody.Frame(new CoTourismSelectMessage.Request(HostId, room, guest))).Result);
        // The guest is seated but not yet chosen, so the start answers 18. After a choice has been
        // made, naming anybody else gives 16, the same result as choosing someone who has no seat.
        Assert.Equal(18, Host<CoTourismStartMessage.Response>(MessageBody.Frame(new CoTourismStartMessage.Request(guest))).Result);
        Assert.Equal(16, Host<CoTourismSelectMessage.Response>(MessageBody.Frame(new CoTourismSelectMessage.Request(HostId, room, "nobody"))).Result);
        var chosen = Host<CoTourismSelectMessage.Response>(MessageBody.Frame(new CoTourismSelectMessage.Request(HostId, room, guest)));
        Assert.Equal((1, 2), (chosen.Result, chosen.Partner.Index));
        Assert.Equal(16, Host<CoTourismStartMessage.Response>(MessageBody.Frame(new CoTourismStartMessage.Request("nobody"))).Result);
        var start = Host<CoTourismStartMessage.Response>(MessageBody.Frame(new CoTourismStartMessage.Request(guest)));
        Assert.Equal(1, start.Result);
        Assert.Equal(before - 1, Left());
        Wait.Until(() => Heard<CoTourismStartedMessage.Push>(_heard).Count == 1, _other.PollMsg, what: "the start push");
        // The push carries the time 120 000 ms after the start, which matches the 120 seconds the
        // clock is advanced by below to reach the end.
        Assert.Equal(new CoTourismStartedMessage.Push(HostId, start.StartTicks + 120_000, 2), Heard<CoTourismStartedMessage.Push>(_heard)[0]);
        // While the outing is running, a new call is refused with 13.
        Assert.Equal(13, Host<CoTourismSolicitationMessage.Response>(MessageBody.Frame(new CoTourismSolicitationMessage.Request())).Result);

        ulong feats = _road.Features.Get<SandboxBag>().BagOf(Other.Id).Held(SandboxPalaceIntrigue.FeatsItem);
        _road.Clock.Advance(TimeSpan.FromSeconds(120));
        Wait.Until(() => Heard<CoTourismEndingMessage.Push>(_own).Count == 1, _road.Player.PollMsg, what: "the host's end");
        Wait.Until(() => Heard<CoTourismPartnerEndingMessage.Push>(_heard).Count == 1, _other.PollMsg, what: "the partner's end");
        Assert.Equal(new CoTourismPartnerEndingMessage.Push(HostId, FeatureRoad.RoleName), Heard<CoTourismPartnerEndingMessage.Push>(_heard)[0]);
        // the rewards wait in the mail box of host and partner, not in the bag
        Assert.Equal(feats, _road.Features.Get<SandboxBag>().BagOf(Other.Id).Held(SandboxPalaceIntrigue.FeatsItem));
        // Host and partner must each hold exactly one mail of this kind, with 20 of the feats item
        // attached. An attachment is read as item first, count second.
        foreach (long roleId in new[] { Other.Id, _road.ServerSide.Role!.Id })
        {
            var mailed = Assert.Single(_road.Features.Get<SandboxMail>().StateOf(roleId).Mails, m => m.Content == SandboxPalaceIntrigue.TourismMail);
            Assert.Contains(mailed.Attachments, a => a[0] == SandboxPalaceIntrigue.FeatsItem && a[1] == 20);
        }
        Assert.Equal(8, Host<CoTourismInitiateMessage.Response>(MessageBody.Frame(new CoTourismInitiateMessage.Request())).Result);
    }

    /// <summary>
    /// The guest's role as the server keeps it, for looking up her bag, mail and daily counts.
    /// </summary>
    private RoleRecord Other => _road.Server.Roles.AllRolesOf("other-uid")[0];

    private bool Gm(string command) => Host<GmCommandMessage.Response>(MessageBody.Frame(new GmCommandMessage.Request(command))).Ok == 1;

    [Fact]
    public void A_call_waits_a_minute_after_the_last_and_only_a_new_room_asks_the_grade_and_a_count()
    {
        var intrigue = _road.Features.Get<SandboxPalaceIntrigue>();
        // The table row is replaced by a copy that asks for grade 2, so the check can be failed
        // with grade 1 and passed with grade 2 whatever the shipped row says.
        intrigue.Tables.ByKind[SandboxPalaceIntrigue.CoTourism] = intrigue.Tables.ByKind[SandboxPalaceIntrigue.CoTourism] with { OwnGrade = 2 };
        void Grade(uint grade) => _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = 1000 + grade);
        intrigue.StateOf(_road.RoleId);   // today's counts, kept
        void Left(int left) => intrigue.Store.Update(_road.RoleId, static () => new IntrigueState(), s => s.Left[SandboxPalaceIntrigue.CoTourism] = left);
        CoTourismSolicitationMessage.Response Call() => Host<CoTourismSolicitationMessage.Response>(MessageBody.Frame(new CoTourismSolicitationMessage.Request()));

        // The grade is looked at before the count: 3 for a grade too low, then 7 when the grade is
        // enough but no outing is left. Neither refusal starts the minute's wait, since the next
        // call opens a room at once.
        Grade(1);
        Assert.Equal(3, Call().Result);
        Grade(2);
        Left(0);
        Assert.Equal(7, Call().Result);
        Left(2);
        var opened = Call();
        Assert.Equal(1, opened.Result);

        // At 59 999 ms the call is still too soon, and one millisecond later it passes. The bound
        // itself is therefore allowed.
        _road.Clock.Advance(TimeSpan.FromMilliseconds(59_999));
        Assert.Equal(6, Call().Result);
        _road.Clock.Advance(TimeSpan.FromMilliseconds(1));
        var again = Call();
        Assert.Equal((1, opened.ContentId), (again.Result, again.ContentId));   // the open room called again

        // Both values would refuse a new room, with 3 or 7 as seen above. The call still succeeds
        // with the same room number, so the checks belong to opening a room and not to calling it
        // again.
        Grade(1);
        Left(0);
        _road.Clock.Advance(TimeSpan.FromSeconds(60));
        var third = Call();
        Assert.Equal((1, opened.ContentId), (third.Result, third.ContentId));   // an open room asks neither
    }

    [Fact]
    public void A_room_not_started_in_time_closes_and_a_viewer_leaving_changes_nothing_else()
    {
        _ = Heard<CoTourismExitMessage.Closed>(_own);
        string room = Host<CoTourismSolicitationMessage.Response>(MessageBody.Frame(new CoTourismSolicitationMessage.Request())).ContentId;
        Assert.Equal(1, Guest<CoTourismReviewMessage.Response>(MessageBody.Frame(new CoTourismReviewMessage.Request(HostId, room))).Result);
        // no answer to leaving; the room still stands
        _other.SendMsg(MessageBody.Frame(new CoTourismExitMessage.Request(HostId, room)));
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, Guest<CoTourismReviewMessage.Response>(MessageBody.Frame(new CoTourismReviewMessage.Request(HostId, room))).Result);
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        // A room number the host does not have answers 8, the same as for a room that is gone.
        Assert.Equal(8, Guest<CoTourismReviewMessage.Response>(MessageBody.Frame(new CoTourismReviewMessage.Request(HostId, "ct9_" + HostId))).Result);

        // Two seconds have passed already, so a full RoomWait more lies beyond the closing time.
        // The exact moment is checked in a test of its own.
        _road.Clock.Advance(SandboxPalaceIntrigue.RoomWait);
        Wait.Until(() => Heard<CoTourismExitMessage.Closed>(_own).Count == 1, _road.Player.PollMsg, what: "the room closed");
        Assert.Equal(8, Host<CoTourismInitiateMessage.Response>(MessageBody.Frame(new CoTourismInitiateMessage.Request())).Result);
    }

    /// <summary>
    /// Calls as the host unless another sender is given. Passing Guest makes the second role the
    /// host of a room.
    /// </summary>
    private CoTourismSolicitationMessage.Response Call(Func<AbstractBinaryMsgWriter, CoTourismSolicitationMessage.Response>? who = null) =>
        (who ?? Host<CoTourismSolicitationMessage.Response>)(MessageBody.Frame(new CoTourismSolicitationMessage.Request()));

    /// <summary>
    /// The host's room as the server holds it, or null when she has none.
    /// </summary>
    private CoTourismRoom? OwnRoom => _road.Features.Get<SandboxPalaceIntrigue>().Tourism.Get(_road.RoleId, static () => new()).Room;

    /// <summary>Two seconds on: the online sample friend has taken the first seat.</summary>
    private void FriendSeated()
    {
        _road.Clock.Advance(TimeSpan.FromSeconds(2));
        Wait.Until(() => OwnRoom!.Seats.Any(p => p.PlayerId == SandboxFriendBots.Online0), what: "the friend seated");
    }

    /// <summary>A guest's request answered: what the server sent her before it has arrived too.</summary>
    private void GuestRoundTrip() => Guest<TargetEventListMessage.Response>(MessageBody.Frame(new TargetEventListMessage.Request(1003, 1009)));

    [Fact]
    public void A_room_not_started_closes_at_its_wait_from_the_first_call_not_a_millisecond_sooner_and_a_second_call_does_not_put_it_off()
    {
        _ = Heard<CoTourismExitMessage.Closed>(_own);
        var opened = Call();
        string room = opened.ContentId;
        FriendSeated();
        // Choosing a partner does not keep the room open. Only a start would, so the closing below
        // still happens.
        Assert.Equal(1, Host<CoTourismSelectMessage.Response>(MessageBody.Frame(new CoTourismSelectMessage.Request(HostId, room, SandboxFriendBots.Online0))).Result);
        // With the two seconds of FriendSeated this makes exactly 60, the earliest moment for a
        // second call.
        _road.Clock.Advance(TimeSpan.FromSeconds(58));
        var again = Call();
        Assert.Equal((1, room), (again.Result, again.ContentId));
        var view = Host<CoTourismInitiateMessage.Response>(MessageBody.Frame(new CoTourismInitiateMessage.Request()));
        // The second call moves the last call to 60 000 ms after the first, but the closing time
        // stays at 600 000 ms from the first. The start time is 0 as long as the outing has not
        // begun.
        Assert.Equal((1, opened.CallTicks + 60_000, SandboxFriendBots.Online0, room, 0L, opened.CallTicks + 600_000),
            (view.Result, view.LastCallTicks, view.Partner.PartnerId, view.ContentId, view.StartTicks, view.StartWaitTicks));

        // After the 60 000 ms already gone, this stops at 599 999 ms, where guest and host still
        // find the room. One more millisecond reaches the limit and closes it.
        _road.Clock.Advance(TimeSpan.FromMilliseconds(600_000 - 60_000 - 1));
        Assert.Equal(1, Guest<CoTourismReviewMessage.Response>(MessageBody.Frame(new CoTourismReviewMessage.Request(HostId, room))).Result);
        Assert.Equal(1, Host<CoTourismInitiateMessage.Response>(MessageBody.Frame(new CoTourismInitiateMessage.Request())).Result);
        Assert.Empty(Heard<CoTourismExitMessage.Closed>(_own));
        _road.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Wait.Until(() => Heard<CoTourismExitMessage.Closed>(_own).Count == 1, _road.Player.PollMsg, what: "the room closed at its wait");
        Assert.Equal(8, Guest<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 1))).Result);
    }

    [Theory]
    [InlineData(0, 1, true, 1)]        // no limit in the table: two a day
    [InlineData(0, 2, true, 10)]
    [InlineData(3, 2, true, 1)]
    [InlineData(3, 3, true, 10)]
    [InlineData(0, 5, false, 1)]       // yesterday's seats count no more
    public void A_guest_takes_as_many_seats_a_day_as_the_table_lets_her_be_asked(int limit, int taken, bool today, byte result)
    {
        var intrigue = _road.Features.Get<SandboxPalaceIntrigue>();
        intrigue.Tables.ByKind[SandboxPalaceIntrigue.CoTourism] = intrigue.Tables.ByKind[SandboxPalaceIntrigue.CoTourism] with { DayBeOperated = limit };
        string room = Call().ContentId;
        string day = today ? _road.Clock.DayKey() : _road.Clock.Now.AddDays(-1).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        // The count is kept with the guest's own role together with its day, so it can be preset
        // without playing earlier outings. A day other than today makes the count start over.
        intrigue.Tourism.Update(Other.Id, static () => new TourismRoomState(), s => (s.ParticipatedDay, s.Participated) = (day, taken));

        var join = Guest<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 1)));

        Assert.Equal(result, join.Result);
        // A seat taken adds one: 1 becomes 2 under the default limit, and yesterday's 5 becomes 1.
        // A refusal with 10 reports the old count unchanged.
        Assert.Equal(result == 1 ? (today ? taken + 1 : 1) : taken, join.Participants);
    }

    [Theory]
    [InlineData("looking on", true, false, false, true, false)]
    [InlineData("looked and left", true, true, false, false, false)]
    [InlineData("seated without looking", false, false, true, true, true)]
    public void The_start_reaches_those_looking_on_and_the_seated_and_the_end_the_seated_only(string what, bool looks, bool leaves, bool sits, bool hearsStart, bool hearsEnd)
    {
        _ = Heard<CoTourismEndingMessage.Push>(_own);
        string room = Call().ContentId;
        // The friend is seated so that she can be the chosen partner. The guest is then never the
        // chosen one, and what she hears comes from looking on or sitting alone.
        FriendSeated();
        if (looks) Assert.Equal(1, Guest<CoTourismReviewMessage.Response>(MessageBody.Frame(new CoTourismReviewMessage.Request(HostId, room))).Result);
        if (leaves) _other.SendMsg(MessageBody.Frame(new CoTourismExitMessage.Request(HostId, room)));
        if (sits) Assert.Equal(1, Guest<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 4))).Result);
        // Leaving has no answer of its own. This round trip makes sure the server has dealt with
        // it before the outing starts; otherwise the start could still reach her.
        GuestRoundTrip();
        Assert.Equal(1, Host<CoTourismSelectMessage.Response>(MessageBody.Frame(new CoTourismSelectMessage.Request(HostId, room, SandboxFriendBots.Online0))).Result);
        Assert.Equal(1, Host<CoTourismStartMessage.Response>(MessageBody.Frame(new CoTourismStartMessage.Request(SandboxFriendBots.Online0))).Result);
        GuestRoundTrip();
        Assert.True((hearsStart ? 1 : 0) == Heard<CoTourismStartedMessage.Push>(_heard).Count, what + ": the start");

        _road.Clock.Advance(TimeSpan.FromSeconds(120));
        Wait.Until(() => Heard<CoTourismEndingMessage.Push>(_own).Count == 1, _road.Player.PollMsg, what: "the host's end");
        // The host's push says nothing about what has reached the guest, so her own connection is
        // flushed before counting. A seated guest hears the end even though she was not the chosen
        // partner.
        GuestRoundTrip();
        Assert.True((hearsEnd ? 1 : 0) == Heard<CoTourismPartnerEndingMessage.Push>(_heard).Count, what + ": the end");
    }

    [Fact]
    public void The_host_sees_the_partner_she_chose_and_starts_with_that_one_only_and_is_paid_the_action_at_the_start()
    {
        string room = Call().ContentId;
        FriendSeated();
        string guest = Guest<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 3))).Partners.Single(p => p.Index == 3).PartnerId;
        Assert.Equal(1, Host<CoTourismSelectMessage.Response>(MessageBody.Frame(new CoTourismSelectMessage.Request(HostId, room, guest))).Result);
        var view = Host<CoTourismInitiateMessage.Response>(MessageBody.Frame(new CoTourismInitiateMessage.Request()));
        Assert.Equal((1, guest, 3), (view.Result, view.Partner.PartnerId, view.Partner.Index));

        // The friend is seated but not chosen, so the start is refused with 16 and a start time of
        // 0.
        Assert.Equal(new CoTourismStartMessage.Response(16, 0), Host<CoTourismStartMessage.Response>(MessageBody.Frame(new CoTourismStartMessage.Request(SandboxFriendBots.Online0))));
        ulong feats = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxPalaceIntrigue.FeatsItem);
        // The clock stands still between the steps, so the start time can be compared to the
        // millisecond.
        long now = _road.Clock.Now.ToUnixTimeMilliseconds();
        Assert.Equal(new CoTourismStartMessage.Response(1, now), Host<CoTourismStartMessage.Response>(MessageBody.Frame(new CoTourismStartMessage.Request(guest))));
        // These 20 are in the host's bag as soon as the outing starts. The rewards at the end come
        // by mail instead.
        Assert.Equal(feats + 20, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxPalaceIntrigue.FeatsItem));
        Assert.Equal(now, Host<CoTourismInitiateMessage.Response>(MessageBody.Frame(new CoTourismInitiateMessage.Request())).StartTicks);
    }

    [Fact]
    public void The_gm_seats_a_sample_player_in_the_first_free_seat_once_until_the_room_is_full_and_the_seats_list_in_order()
    {
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        Assert.False(Gm("tourism seat " + SandboxFriendBots.Online100));   // no room
        string room = Call().ContentId;
        // The clock has not moved since the call, so no friend has sat down by herself. With the
        // guest in seat 1, the GM's players fill 0, 2, 3 and 4 in turn, which gives the order
        // checked below.
        Assert.Equal(1, Guest<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(HostId, room, 1))).Result);
        Assert.True(Gm("tourism seat " + SandboxFriendBots.Online100));
        Assert.False(Gm("tourism seat " + SandboxFriendBots.Online100));    // seated already
        // An id that is none of the sample players is refused, though seats are free.
        Assert.False(Gm("tourism seat 123"));
        foreach (string bot in new[] { SandboxFriendBots.BondPartner, SandboxFriendBots.Applicant, SandboxFriendBots.StrangerLow }) Assert.True(Gm("tourism seat " + bot), bot);
        Assert.False(Gm("tourism seat " + SandboxFriendBots.StrangerHigh));  // all five taken

        var view = Guest<CoTourismReviewMessage.Response>(MessageBody.Frame(new CoTourismReviewMessage.Request(HostId, room)));
        Assert.Equal([0, 1, 2, 3, 4], view.Partners.Select(p => p.Index));
        Assert.Equal([SandboxFriendBots.Online100, HostIdOf(Other), SandboxFriendBots.BondPartner, SandboxFriendBots.Applicant, SandboxFriendBots.StrangerLow],
            view.Partners.Select(p => p.PartnerId));
    }

    private static string HostIdOf(RoleRecord role) => SandboxFriends.IdOf(role);

    [Fact]
    public void An_outing_that_ran_its_time_mails_nothing_when_the_table_gives_no_reward()
    {
        var intrigue = _road.Features.Get<SandboxPalaceIntrigue>();
        intrigue.Tables.ByKind[SandboxPalaceIntrigue.CoTourism] = intrigue.Tables.ByKind[SandboxPalaceIntrigue.CoTourism] with { Rewards = [] };
        _ = Heard<CoTourismEndingMessage.Push>(_own);
        string room = Call().ContentId;
        FriendSeated();
        Host<CoTourismSelectMessage.Response>(MessageBody.Frame(new CoTourismSelectMessage.Request(HostId, room, SandboxFriendBots.Online0)));
        Assert.Equal(1, Host<CoTourismStartMessage.Response>(MessageBody.Frame(new CoTourismStartMessage.Request(SandboxFriendBots.Online0))).Result);

        _road.Clock.Advance(TimeSpan.FromSeconds(120));
        // Waiting for the end push shows that the outing really ran out, so the missing mail is
        // not just a matter of time.
        Wait.Until(() => Heard<CoTourismEndingMessage.Push>(_own).Count == 1, _road.Player.PollMsg, what: "the host's end");
        Assert.DoesNotContain(_road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails, m => m.Content == SandboxPalaceIntrigue.TourismMail);
    }

    [Fact]
    public void A_host_gone_offline_still_ends_her_outing_and_her_partner_is_mailed_the_rewards()
    {
        // The parts are swapped here: the second role hosts and chooses, and the road's player
        // sits in seat 2 as the partner whose mail is checked.
        string otherHost = HostIdOf(Other);
        string room = Call(Guest<CoTourismSolicitationMessage.Response>).ContentId;
        string own = Host<CoTourismJoinMessage.Response>(MessageBody.Frame(new CoTourismJoinMessage.Request(otherHost, room, 2))).Partners.Single(p => p.Index == 2).PartnerId;
        Assert.Equal(1, Guest<CoTourismSelectMessage.Response>(MessageBody.Frame(new CoTourismSelectMessage.Request(otherHost, room, own))).Result);
        Assert.Equal(1, Guest<CoTourismStartMessage.Response>(MessageBody.Frame(new CoTourismStartMessage.Request(own))).Result);
        _other.Close();
        // Closing the client does not end the session at once. The clock must not move before the
        // server has dropped it, or the host would still count as online at the end.
        Wait.Until(() => _road.Server.Sessions.All(s => s.Uid != FeatureRoad.OtherUid), _road.Player.PollMsg, what: "the host gone");

        _road.Clock.Advance(TimeSpan.FromSeconds(120));
        // The room is gone from the offline host's state, and the partner has exactly one mail.
        // Both are read straight after the advance with no wait, so they rely on the end having
        // run by then.
        Assert.Null(_road.Features.Get<SandboxPalaceIntrigue>().Tourism.Get(Other.Id, static () => new()).Room);
        Assert.Single(_road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails, m => m.Content == SandboxPalaceIntrigue.TourismMail);
    }

    [Fact]
    public void Each_room_of_every_host_has_a_number_of_its_own()
    {
        string first = Call().ContentId;
        // Ten minutes is the room's full wait, so the first room closes and the next call opens a
        // new one. Any sooner, the call would return the first number again.
        _road.Clock.Advance(TimeSpan.FromMinutes(10));
        string second = Call().ContentId;
        string others = Call(Guest<CoTourismSolicitationMessage.Response>).ContentId;
        Assert.Equal(3, new[] { first, second, others }.Distinct().Count());
    }

    [Fact]
    public void A_call_is_posted_to_the_world_channel_and_invites_the_others_but_not_the_host_and_without_its_row_is_refused()
    {
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        var intrigue = _road.Features.Get<SandboxPalaceIntrigue>();
        string room = Call().ContentId;
        Wait.Until(() => Heard<WorldChatReceiveMessage.Response>(_heard).Any(a => a.Line?.Clamp == 2), _other.PollMsg, what: "the world line");
        var line = Heard<WorldChatReceiveMessage.Response>(_heard).Single(a => a.Line?.Clamp == 2).Line!;
        // The world line uses the room number as its message id and the host as its sender, which
        // are the two values a reader needs to review or join the room.
        Assert.Equal((room, HostId, "邀你同游御花园，快来入座！", false, false), (line.MsgOnlyId, line.SendPlayerId, line.Content, line.IsVoice, line.IsEmoji));
        // The guest finds her invitation with this same request, so the empty list shows that the
        // host does not invite herself.
        Assert.Empty(Host<TargetEventListMessage.Response>(MessageBody.Frame(new TargetEventListMessage.Request(1003, 1009))).Records);

        intrigue.Tables.ByKind.Remove(SandboxPalaceIntrigue.CoTourism);
        // The minute is let pass so that the refusal cannot be the 6 for calling too soon. With
        // the table row removed, even a host whose room is open gets 99.
        _road.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(99, Call().Result);
    }
}
