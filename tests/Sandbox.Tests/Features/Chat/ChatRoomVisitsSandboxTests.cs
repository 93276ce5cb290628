/*
 * Plays two logged-in roles against the chat room server: _own holds what the first client
 * receives and _heard what the second does, decoded by Probe handlers. Room writes a room straight
 * into the district's store, which allows end times, limits and members chosen to the exact case.
 * Requests are then sent with Await when an answer is due, with AwaitIgnored when the server drops
 * them, and For waits for pushes. The waits poll both clients, because what one does is often told
 * to the other.
 */
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features.Chat;

/// <summary>
/// Two roles in the chat rooms, read off the wire: the search, entrances against a room's time, password, level and seats,
/// the members told of comings and goings, kicks, lines and invitations between friends, and a room at its closing moment.
/// </summary>
public sealed class ChatRoomVisitsSandboxTests : IDisposable
{
    private readonly List<object> _own = new(), _heard = new();
    private readonly FeatureRoad _road;
    private readonly IPlayerService _other;

    public ChatRoomVisitsSandboxTests()
    {
        _road = new FeatureRoad(commands: Probes(_own), chatTables: SandboxChatTables.FromFolder(ShippedAssets.CsvData));
        _other = _road.LogInOther(Probes(_heard));
    }

    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private static CommandsSet Probes(List<object> got)
    {
        // A message type without a probe leaves no trace in the lists, so asserting that a push
        // did not come means something only for the types registered here.
        var c = new CommandsSet();
        c.Register<Probe<ChatRoomEntranceMessage.Response>>().Got = got;
        c.Register<Probe<ChatRoomExitMessage.Response>>().Got = got;
        c.Register<Probe<ChatRoomKickMessage.Response>>().Got = got;
        c.Register<Probe<ChatRoomOtherEntranceMessage.Push>>().Got = got;
        c.Register<Probe<ChatRoomOtherExitMessage.Push>>().Got = got;
        c.Register<Probe<ChatRoomCloseMessage.Push>>().Got = got;
        c.Register<Probe<ChatRoomLineMessage.Push>>().Got = got;
        c.Register<Probe<ChatRoomInviteMessage.Push>>().Got = got;
        c.Register<Probe<ChatRoomInviteBusyMessage.Relay>>().Got = got;
        c.Register<Probe<ChatRoomInviteAnswerMessage.Push>>().Got = got;
        c.Register<Probe<ChatRoomSettingMessage.Response>>().Got = got;
        c.Register<Probe<ChatRoomSettingMessage.Push>>().Got = got;
        c.Register<Probe<ChatRoomSearchMessage.Response>>().Got = got;
        c.Register<Probe<ChatRoomRefreshMessage.Response>>().Got = got;
        c.Register<Probe<ChatRoomCreatingMessage.Response>>().Got = got;
        c.Register<Probe<ChatRoomCreatingFailedMessage.Push>>().Got = got;
        c.Register<Probe<GmCommandMessage.Response>>().Got = got;
        return c;
    }

    private SandboxChatRooms Rooms => _road.Features.Get<SandboxChatRooms>();
    private RoleRecord Own => _road.ServerSide.Role!;
    /// <summary>
    /// Looked up through the server's session on each use, so it works only while the second client
    /// is logged in.
    /// </summary>
    private RoleRecord OtherRole => Road.ServerSideOf(_road.Server, FeatureRoad.OtherUid).Role!;
    /// <summary>
    /// In milliseconds, the unit in which a room's creation and end times are stored.
    /// </summary>
    private long Now => _road.Clock.Now.ToUnixTimeMilliseconds();

    private void Poll()
    {
        _road.Player.PollMsg();
        _other.PollMsg();
    }

    /// <summary>Sends from one client and takes in answers on both until one more <typeparamref name="T"/> reached <paramref name="got"/>.</summary>
    private T Await<T>(List<object> got, IPlayerService from, AbstractBinaryMsgWriter request)
    {
        // Counted before sending, so an older message of this type cannot end the wait. The older
        // ones stay in the list and still count in later Single and Empty checks.
        int before = got.OfType<T>().Count();
        from.SendMsg(request);
        Wait.Until(() => got.OfType<T>().Count() > before, Poll, what: typeof(T).Name);
        return got.OfType<T>().Last();
    }

    /// <summary>What <paramref name="get"/> gives once it gives something, both clients taking in answers meanwhile.</summary>
    private T For<T>(Func<T?> get) where T : class
    {
        T? got = null;
        // Callers pass SingleOrDefault, which gives null until the message is there and throws on
        // a second one, so the wait also checks that no more than one has arrived.
        Wait.Until(() => (got = get()) != null, Poll, what: typeof(T).Name);
        return got!;
    }

    /// <summary>Sends from one client and waits until the server dropped it.</summary>
    private void AwaitIgnored(IPlayerService from, string uid, AbstractBinaryMsgWriter request)
    {
        // The counter belongs to one session, so the uid has to be that of the account behind the
        // sending client.
        var session = Road.ServerSideOf(_road.Server, uid);
        int before = session.IgnoredMessages;
        from.SendMsg(request);
        Wait.Until(() => session.IgnoredMessages > before, Poll, what: "the dropped request");
    }

    /// <summary>A room put straight into the district: its host first among <paramref name="members"/> (ids), open for <paramref name="endsInMs"/>.</summary>
    private uint Room(long endsInMs, string[] members, string password = "0", uint levelLimit = 0, uint countLimit = 5, string? name = null)
    {
        int district = Own.District;
        Rooms.StateOf(district);
        // Read once and used for both creation and end. The cases at 60,000 and 59,999 ms rely on
        // the clock standing still between this read and the server's decision.
        long now = Now;
        return Rooms.Store.Update(district, static () => new ChatRoomsState(), s =>
        {
            var room = new SandboxChatRoom
            {
                Id = s.NextId++, HostId = members[0], HostName = "房主", Name = name ?? "测试房间" + s.NextId, Password = password, LevelLimit = levelLimit,
                CountLimit = countLimit, CreateTime = now, EndTime = now + endsInMs, Authority = [members[0]],
                Members = members.Select(id => new ChatRoomMember { Id = id, Name = id }).ToList(),
            };
            s.Rooms.Add(room);
            return room.Id;
        });
    }

    /// <summary>
    /// Throws when the district no longer holds the room, so it suits closed rooms that are still
    /// kept but not removed ones.
    /// </summary>
    private List<string> MembersOf(uint roomId) => Rooms.StateOf(Own.District).Rooms.Single(r => r.Id == roomId).Members.Select(m => m.Id).ToList();

    private ChatRoomEntranceMessage.Response Enter(List<object> got, IPlayerService from, string uid, uint roomId, string password = "") =>
        Await<ChatRoomEntranceMessage.Response>(got, from, MessageBody.Frame(new ChatRoomEntranceMessage.Request(uid, roomId, password)));

    /// <summary>
    /// Ids that belong to no logged-in role; they only fill seats.
    /// </summary>
    private static string[] Seated(int count) => Enumerable.Range(1, count).Select(i => "seat-" + i).ToArray();

    /// <summary>
    /// Results: 1 let in, 2 full, 3 level too low, 5 wrong password, 7 closed, 8 less than a minute
    /// left. The wrong password to a room closing in 30 seconds gives 5, so the password is looked
    /// at before the last minute. Limits are held between 2 and 5 seats: limit 1 with one member
    /// still admits, and limit 9 with five members is full.
    /// </summary>
    public static TheoryData<string, long, string, string, uint, uint, int, byte> Entrances => new()
    {
        // case, open for (ms), room password, password given, level over the role's, seats, members, result
        { "closing this very moment", 0, "0", "", 0, 5, 1, 7 },
        { "closed a second ago", -1_000, "0", "", 0, 5, 1, 7 },
        { "a minute left", 60_000, "0", "", 0, 5, 1, 1 },
        { "a minute less a millisecond", 59_999, "0", "", 0, 5, 1, 8 },
        { "a wrong password", 86_400_000, "1234", "9999", 0, 5, 1, 5 },
        { "a wrong password to a room closing soon", 30_000, "1234", "9999", 0, 5, 1, 5 },
        { "the right password", 86_400_000, "1234", "1234", 0, 5, 1, 1 },
        { "a level over the role's", 86_400_000, "0", "", 1, 5, 1, 3 },
        { "the last seat", 86_400_000, "0", "", 0, 3, 2, 1 },
        { "every seat taken", 86_400_000, "0", "", 0, 3, 3, 2 },
        { "a limit under two seats two", 86_400_000, "0", "", 0, 1, 1, 1 },
        { "a limit over five seats five", 86_400_000, "0", "", 0, 9, 5, 2 },
    };

    [Theory]
    [MemberData(nameof(Entrances))]
    public void An_entrance_is_decided_by_the_rooms_closing_password_level_and_seats(string what, long endsInMs, string password, string given,
        uint levelOver, uint seats, int members, byte result)
    {
        // The limit is set relative to the role's own level: 0 over asks for exactly that level
        // and passes, 1 over refuses.
        uint level = _road.Server.RoleInfo.StateOf(Own.Id).Level;
        uint room = Room(endsInMs, Seated(members), password, level + levelOver, seats);

        var answer = Enter(_own, _road.Player, Own.Uid, room, given);

        Assert.True(result == answer.Result, what + ": " + answer.Result);
        // The stored members have to agree with the answer, so a refusal may not seat her and an
        // acceptance must.
        Assert.Equal(result == 1, MembersOf(room).Contains(Own.Uid));
        // A refusal carries no room, hence null; an acceptance shows the members with the newcomer
        // already among them.
        Assert.Equal(result == 1 ? members + 1 : null, answer.Room?.Heads.Count);
        if (answer.Room is { } seen) Assert.Equal((true, false, "0"), (seen.IsOpening, seen.HasAuthority, seen.Password));   // a guest sees no password
        // This includes the seat ids, behind which there is no session.
        if (answer.Room is { } open) Assert.All(open.Heads, h => Assert.True(h.IsOnLine));
    }

    [Fact]
    public void A_room_at_the_roles_own_level_lets_it_in_an_unknown_room_is_told_and_a_second_entrance_finds_it_in()
    {
        uint level = _road.Server.RoleInfo.StateOf(Own.Id).Level;
        uint room = Room(86_400_000, Seated(1), levelLimit: level);
        Assert.Equal(1, Enter(_own, _road.Player, Own.Uid, room).Result);
        // The repeated entrance gets a result of its own, 6, but still brings the room. Two heads
        // and not three show that she was not seated again.
        var again = Enter(_own, _road.Player, Own.Uid, room);
        Assert.Equal((6, 2), (again.Result, again.Room!.Heads.Count));
        // No room has this number. Unlike a closed room, which gives 7, an unknown one gives 4.
        Assert.Equal(4, Enter(_own, _road.Player, Own.Uid, 999_999).Result);
    }

    [Fact]
    public void The_members_hear_an_entrance_and_an_exit_and_the_hosts_exit_closes_the_room_for_the_rest()
    {
        // The other role is the host here, so that the first client can come and go as a guest.
        uint room = Room(86_400_000, [OtherRole.Uid]);
        Enter(_own, _road.Player, Own.Uid, room);
        // This push reaches the host's client apart from the guest's own answer, so it needs a
        // wait of its own.
        var came = For(() => _heard.OfType<ChatRoomOtherEntranceMessage.Push>().SingleOrDefault());
        Assert.Equal((Own.Uid, FeatureRoad.RoleName, true, 2), (came.Head.PlayerId, came.Head.NickName, came.Head.IsOnLine, came.Room.Heads.Count));
        Assert.True(came.Room.HasAuthority);   // told to the host
        Assert.Empty(_own.OfType<ChatRoomOtherEntranceMessage.Push>());   // not told of its own coming
        Assert.Equal(6, Enter(_own, _road.Player, Own.Uid, room).Result);
        // A round trip on the host's client: a second entrance push would have been sent before
        // this answer and would be in the list by now.
        Await<ChatRoomRefreshMessage.Response>(_heard, _other, MessageBody.Frame(new ChatRoomRefreshMessage.Request(FeatureRoad.OtherName)));
        Assert.Single(_heard.OfType<ChatRoomOtherEntranceMessage.Push>());   // one already in comes no second time

        var left = Await<ChatRoomExitMessage.Response>(_own, _road.Player, MessageBody.Frame(new ChatRoomExitMessage.Request(room)));
        Assert.Equal(room, left.Room.RoomId);
        var gone = For(() => _heard.OfType<ChatRoomOtherExitMessage.Push>().SingleOrDefault());
        Assert.Equal((Own.Uid, 1), (gone.PlayerId, gone.Room.Heads.Count));
        Assert.Equal([OtherRole.Uid], MembersOf(room));
        // Leaving a room she is no longer in is dropped without an answer.
        AwaitIgnored(_road.Player, "feature-uid", MessageBody.Frame(new ChatRoomExitMessage.Request(room)));   // not in it any more

        // She comes back first, so that the host's exit leaves someone behind to be told.
        Enter(_own, _road.Player, Own.Uid, room);
        Assert.False(Await<ChatRoomExitMessage.Response>(_heard, _other, MessageBody.Frame(new ChatRoomExitMessage.Request(room))).Room.IsOpening);   // the host left: closed
        Wait.Until(() => _own.OfType<ChatRoomCloseMessage.Push>().Any(), Poll, what: "the close");
        // The host learns of the closing from her own exit answer; the close push goes to the
        // rest.
        Assert.Empty(_heard.OfType<ChatRoomCloseMessage.Push>());
        // The room is still known after closing, so the answer is 7 for closed and not 4 for
        // unknown.
        Assert.Equal(7, Enter(_own, _road.Player, Own.Uid, room).Result);
    }

    [Fact]
    public void Only_the_host_kicks_a_member_other_than_herself_from_an_open_room_and_the_kicked_one_is_let_out()
    {
        // An hour to run, so the refusals that follow have nothing to do with closing.
        uint room = Room(60_000 * 60, [Own.Uid, OtherRole.Uid]);
        // the kicked one's name as the kicker writes it
        ChatRoomKickMessage.Response Kick(List<object> got, IPlayerService from, string passive, uint roomId) =>
            Await<ChatRoomKickMessage.Response>(got, from, MessageBody.Frame(new ChatRoomKickMessage.Request(passive, "\u202E冒名", "", "", roomId)));

        Assert.Equal(3, Kick(_heard, _other, Own.Uid, room).Result);            // not the host
        Assert.Equal(5, Kick(_own, _road.Player, Own.Uid, room).Result);        // herself
        Assert.Equal(5, Kick(_own, _road.Player, "nobody", room).Result);        // not a member
        Assert.Equal(4, Kick(_own, _road.Player, OtherRole.Uid, 999_999).Result);
        // None of the four refused kicks may have changed the members or sent the other role out.
        Assert.Equal([Own.Uid, OtherRole.Uid], MembersOf(room));
        Assert.Empty(_heard.OfType<ChatRoomExitMessage.Response>());

        var kicked = Kick(_own, _road.Player, OtherRole.Uid, room);
        Assert.Equal((1, 1), (kicked.Result, kicked.Room!.Heads.Count));
        Assert.Equal([Own.Uid], MembersOf(room));
        // The kicked one gets the answer of an exit she did not ask for, which is how her client
        // learns that she is out.
        Wait.Until(() => _heard.OfType<ChatRoomExitMessage.Response>().Any(), Poll, what: "the kicked one's exit");
        // The kick request carried a made-up name led by a right-to-left override character; none
        // of it may reach this push.
        var told = For(() => _own.OfType<ChatRoomOtherExitMessage.Push>().SingleOrDefault());
        Assert.Equal((OtherRole.Uid, OtherRole.Uid), (told.PlayerId, told.PlayerName));   // the name the room holds (the fixture names members by id)

        // Advancing one minute puts the clock exactly on this room's end, and at that moment it
        // already counts as closed. The answer is the same 4 as for an unknown room.
        uint closing = Room(60_000, [Own.Uid, OtherRole.Uid]);
        _road.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(4, Kick(_own, _road.Player, OtherRole.Uid, closing).Result);   // closed at its end
        Assert.Equal([Own.Uid, OtherRole.Uid], MembersOf(closing));
    }

    [Fact]
    public void A_setting_by_the_one_with_authority_is_told_to_the_other_members_and_cannot_seat_fewer_than_are_in()
    {
        // The first role is the host and so has authority; the second is a plain member.
        uint room = Room(86_400_000, [Own.Uid, OtherRole.Uid]);
        ChatRoomSettingMessage.Response Set(List<object> got, IPlayerService from, string name, uint seats) =>
            Await<ChatRoomSettingMessage.Response>(got, from, MessageBody.Frame(new ChatRoomSettingMessage.Request("", room, Own.Uid, name, "0", 0, seats)));

        Assert.Equal(2, Set(_heard, _other, "午后闲谈会", 5).Result);        // no authority
        // One seat for two members is refused with 5, while 2 seats, exactly as many as are in,
        // are accepted next.
        Assert.Equal(5, Set(_own, _road.Player, "午后闲谈会", 1).Result);    // fewer seats than members
        // Checked before the accepted change, so that a push sent for one of the refused settings
        // would show.
        Assert.Empty(_heard.OfType<ChatRoomSettingMessage.Push>());
        var changed = Set(_own, _road.Player, "午后闲谈会", 2);
        Assert.Equal((1, "午后闲谈会", 2u), (changed.Result, changed.Room!.RoomName, changed.Room.CountLimit));
        var told = For(() => _heard.OfType<ChatRoomSettingMessage.Push>().SingleOrDefault());
        // HasAuthority is filled in for the receiver: it is false here because the other member
        // may not change the room.
        Assert.Equal(("午后闲谈会", false), (told.Room.RoomName, told.Room.HasAuthority));
        // The one who made the change gets the answer only, not the push as well.
        Assert.Empty(_own.OfType<ChatRoomSettingMessage.Push>());
    }

    /// <summary>
    /// A character up to code 255 weighs 1 and one from code 256 weighs 2, with 100 as the most
    /// allowed. Fifty of code 256 weigh exactly 100 and pass; one more letter makes 101 and gives
    /// 4. Blank and taboo lines give 5.
    /// </summary>
    public static TheoryData<string, string, byte> Lines => new()
    {
        { "weight 100", new string('a', 100), 1 },
        { "weight 101", new string('a', 101), 4 },
        { "fifty characters of code 256", new string('\u0100', 50), 1 },
        { "fifty characters of code 256 and one more", new string('\u0100', 50) + "a", 4 },
        { "a hundred characters of code 255", new string('\u00FF', 100), 1 },
        { "blank", "   ", 5 },
        { "a taboo word", "买外挂", 5 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_text_line_in_a_room_goes_to_every_member_unless_too_heavy_blank_or_taboo(string what, string content, byte result)
    {
        uint room = Room(86_400_000, [Own.Uid, OtherRole.Uid]);
        // The line claims another sender on purpose; what the members see must come from the
        // room's own record.
        var line = new ChatRoomLine("someone-else", "冒名", room, false, false, content, "0", 0, 0, 1);
        var got = Await<ChatRoomLineMessage.Push>(_own, _road.Player, MessageBody.Frame(new ChatRoomSendingMessage.Request(line)));
        Assert.True(result == got.Result, what + ": " + got.Result);
        // A refusal comes back as the same kind of message as a spoken line, with the result set
        // and no line inside.
        if (result != 1)
        {
            Assert.Null(got.Line);
            return;
        }
        // the sender as the room holds her (the fixture names members by id), whatever the line claims
        Assert.Equal((Own.Uid, Own.Uid, content), (got.Line!.SendPlayerId, got.Line.SendPlayerName, got.Line.Content));
        Assert.Equal(content, For(() => _heard.OfType<ChatRoomLineMessage.Push>().SingleOrDefault()).Line!.Content);
    }

    [Theory]
    [MemberData(nameof(PlayerTextCases.OneLine), MemberType = typeof(PlayerTextCases))]
    public void A_line_in_a_room_reaches_the_members_cleaned_and_one_hiding_a_taboo_word_is_refused(string why, string sent, string? kept)
    {
        uint room = Room(86_400_000, [Own.Uid, OtherRole.Uid]);
        var got = Await<ChatRoomLineMessage.Push>(_own, _road.Player, MessageBody.Frame(new ChatRoomSendingMessage.Request(
            new ChatRoomLine(Own.Uid, "", room, false, false, sent, "0", 0, 0, 1))));
        // A null in the case table means that the text has to be refused; any other value is the
        // cleaned text the members should read.
        if (kept == null)
        {
            Assert.True(got.Result == 5, why);
            return;
        }
        Assert.True(kept == got.Line?.Content, why);
        // The other member has to get the same cleaned text as the sender, not the text as it was
        // sent.
        Assert.Equal(kept, For(() => _heard.OfType<ChatRoomLineMessage.Push>().SingleOrDefault()).Line!.Content);
    }

    private void BeFriends(params string[] ids)
    {
        // Only the first role's friend list is written, which is enough, as the invitations in
        // these tests come from her.
        var friends = _road.Features.Get<SandboxFriends>();
        friends.StateOf(Own.Id);
        friends.Store.Update(Own.Id, static () => new FriendState(), s =>
        {
            foreach (string id in ids) s.Friends.Add(new FriendLink { Id = id });
            return true;
        });
    }

    [Fact]
    public void An_invitation_goes_to_an_online_friend_and_her_answer_to_the_inviter_an_accepting_friend_entering_without_the_password()
    {
        // The room has a password, so that the friend's entrance further down proves that an
        // accepted invitation stands in for it.
        uint room = Room(86_400_000, [Own.Uid], password: "1234");
        // The same message type serves twice: as the server's own refusal of an invitation, states
        // 5 and 6, and as the friend's report passed on to the inviter, states 1 and 2.
        ChatRoomInviteBusyMessage.Relay Invite(string friendId) =>
            Await<ChatRoomInviteBusyMessage.Relay>(_own, _road.Player, MessageBody.Frame(new ChatRoomInviteFriendMessage.Request(friendId, "好友", room)));
        // Sent by the invited client: state 1 says that she is free and 2 that she is busy.
        AbstractBinaryMsgWriter Busy(byte state) => MessageBody.Frame(new ChatRoomInviteBusyMessage.Request(FeatureRoad.OtherName, FeatureRoad.RoleName, room, state));
        AbstractBinaryMsgWriter Answer(bool accept) => MessageBody.Frame(new ChatRoomInviteMessage.Answer(accept, FeatureRoad.RoleName, room));

        Assert.Equal(5, Invite(OtherRole.Uid).State);                       // not a friend
        BeFriends(OtherRole.Uid, "offline-friend");
        Assert.Equal(6, Invite("offline-friend").State);                     // not online
        // Neither of the two refused invitations may have reached the other client.
        Assert.Empty(_heard.OfType<ChatRoomInviteMessage.Push>());

        // Sent without waiting for an answer on the inviter's side; the sign of success is the
        // push on the friend's client.
        _road.Player.SendMsg(MessageBody.Frame(new ChatRoomInviteFriendMessage.Request(OtherRole.Uid, FeatureRoad.OtherName, room)));
        var invitation = For(() => _heard.OfType<ChatRoomInviteMessage.Push>().SingleOrDefault());
        Assert.Equal((FeatureRoad.RoleName, room), (invitation.InviterName, invitation.RoomId));

        var free = Await<ChatRoomInviteBusyMessage.Relay>(_own, _other, Busy(1));
        Assert.Equal((FeatureRoad.OtherName, 1), (free.Name, free.State));
        var answer = Await<ChatRoomInviteAnswerMessage.Push>(_own, _other, Answer(true));   // free keeps the invitation open
        Assert.True(answer.Accepted);
        // She sent no entrance request and no password: accepting is enough to bring her the
        // entrance answer and a seat.
        Assert.Equal(1, For(() => _heard.OfType<ChatRoomEntranceMessage.Response>().SingleOrDefault()).Result);
        Assert.Contains(OtherRole.Uid, MembersOf(room));
        AwaitIgnored(_other, FeatureRoad.OtherUid, Answer(true));            // answered once

        // She is already seated by now, and still a new invitation reaches her, so there is one
        // for the busy answer to end.
        _road.Player.SendMsg(MessageBody.Frame(new ChatRoomInviteFriendMessage.Request(OtherRole.Uid, FeatureRoad.OtherName, room)));
        Wait.Until(() => _heard.OfType<ChatRoomInviteMessage.Push>().Count() == 2, Poll, what: "the second invitation");
        Assert.Equal(2, Await<ChatRoomInviteBusyMessage.Relay>(_own, _other, Busy(2)).State);
        AwaitIgnored(_other, FeatureRoad.OtherUid, Answer(false));           // a busy answer ends the invitation
    }

    [Fact]
    public void Rooms_created_one_after_another_have_numbers_of_their_own()
    {
        var bag = _road.Features.Get<SandboxBag>();
        bag.Grant(Own.Id, SandboxBag.GoldItem, 1_000);
        bag.Grant(OtherRole.Id, SandboxBag.GoldItem, 1_000);
        // Rooms the district holds before the test take part in the comparison, so a new number
        // may not repeat one of theirs either.
        var known = Rooms.StateOf(Own.District).Rooms.Select(r => r.Id).ToList();
        ChatRoomCreatingMessage.Response Create(List<object> got, IPlayerService from, string name) =>
            Await<ChatRoomCreatingMessage.Response>(got, from, MessageBody.Frame(new ChatRoomCreatingMessage.Request(name, "0", 0, 5, false, false)));

        // Each role creates one room.
        uint first = Create(_own, _road.Player, "晨间闲谈会").Room!.RoomId, second = Create(_heard, _other, "午后闲谈会").Room!.RoomId;

        // The distinct numbers have to be the known ones plus two, which fails if a new number
        // equals the other new one or an old one.
        Assert.Equal(known.Count + 2, known.Append(first).Append(second).Distinct().Count());
    }

    [Fact]
    public void An_invitation_is_answered_once_and_lets_in_only_to_its_own_room()
    {
        // Both rooms have passwords, so without a valid invitation she could enter neither.
        uint room = Room(86_400_000, [Own.Uid], password: "1234");
        uint another = Room(86_400_000, ["host-b"], password: "5678");
        BeFriends(OtherRole.Uid);
        AbstractBinaryMsgWriter Accept(uint roomId) => MessageBody.Frame(new ChatRoomInviteMessage.Answer(true, FeatureRoad.RoleName, roomId));
        // The same room is offered twice, and each offer is waited for, so both have arrived
        // before the first answer goes out.
        for (int i = 1; i <= 2; i++)
        {
            _road.Player.SendMsg(MessageBody.Frame(new ChatRoomInviteFriendMessage.Request(OtherRole.Uid, FeatureRoad.OtherName, room)));
            Wait.Until(() => _heard.OfType<ChatRoomInviteMessage.Push>().Count() == i, Poll, what: "invitation " + i);
        }

        // Naming the wrong room does not use the invitation up: the acceptance for the right room
        // just below still works.
        AwaitIgnored(_other, FeatureRoad.OtherUid, Accept(another));           // no invitation to that room
        Assert.DoesNotContain(OtherRole.Uid, MembersOf(another));
        Assert.Equal(1, Await<ChatRoomEntranceMessage.Response>(_heard, _other, Accept(room)).Result);
        AwaitIgnored(_other, FeatureRoad.OtherUid, Accept(room));              // the second invitation replaced the first
    }

    public static TheoryData<string, string, string, bool, string, bool, bool> BotVisits => new()
    {
        // case, her room ("open", "full", "closing" this very moment, "none"), command, accepted, then ("create", "enter", ""), the bot seated, the bot's line
        { "join in her open room", "open", "chatroom bot join", true, "", true, false },
        { "talk in her open room", "open", "chatroom bot talk", true, "", true, true },
        { "join in a full room", "full", "chatroom bot join", false, "", false, false },
        { "join asked before a room, for the room she creates", "none", "chatroom bot join", true, "create", true, false },
        { "talk asked before a room, for the room she enters", "none", "chatroom bot talk", true, "enter", true, true },
        { "join while her room closes this very moment, for the next", "closing", "chatroom bot join", true, "create", true, false },
        { "an unknown verb", "open", "chatroom bot dance", false, "", false, false },
        { "no bot", "open", "chatroom x join", false, "", false, false },
        { "a word too many", "open", "chatroom bot join now", false, "", false, false },
    };

    [Theory]
    [MemberData(nameof(BotVisits))]
    public void The_gms_bot_joins_and_talks_in_her_open_room_or_in_the_next_she_creates_or_enters(string what, string before, string command, bool accepted,
        string then, bool seated, bool talked)
    {
        // The command needs the GM mark. The gold is there for the rows that go on to create a
        // room.
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        _road.Features.Get<SandboxBag>().Grant(Own.Id, SandboxBag.GoldItem, 1_000);
        // With "none" the number stays 0 until the second step supplies a room. With "closing" the
        // number is replaced by that of the room she creates next.
        uint room = before switch
        {
            "open" => Room(86_400_000, [Own.Uid]),
            "full" => Room(86_400_000, [Own.Uid, OtherRole.Uid], countLimit: 2),
            "closing" => Room(0, [Own.Uid]),
            _ => 0,
        };

        var ok = Await<GmCommandMessage.Response>(_own, _road.Player, MessageBody.Frame(new GmCommandMessage.Request(command)));
        // 1 means that the command was taken, even when the visit itself has to wait for a room.
        Assert.True((accepted ? 1 : 0) == ok.Ok, what);
        if (then == "create")
            room = Await<ChatRoomCreatingMessage.Response>(_own, _road.Player, MessageBody.Frame(new ChatRoomCreatingMessage.Request("晨间闲谈会", "0", 0, 5, false, false))).Room!.RoomId;
        if (then == "enter")
        {
            // The other role hosts this room, so a waiting visit also follows her into a room
            // where she is only a guest.
            room = Room(86_400_000, [OtherRole.Uid]);
            Assert.Equal(1, Enter(_own, _road.Player, Own.Uid, room).Result);
        }

        Assert.True(seated == MembersOf(room).Contains(SandboxChatRooms.BotId), what);
        // The bot's coming is told like that of any other member, with the bot's id in the push.
        if (seated) Assert.Equal(SandboxChatRooms.BotId, For(() => _own.OfType<ChatRoomOtherEntranceMessage.Push>().SingleOrDefault()).Head.PlayerId);
        if (talked)
        {
            var line = For(() => _own.OfType<ChatRoomLineMessage.Push>().SingleOrDefault(p => p.Line?.SendPlayerId == SandboxChatRooms.BotId))!.Line!;
            Assert.Equal(("小主万福，奴婢来陪您说说话。", false, false), (line.Content, line.IsVoice, line.IsEmoji));   // a text line
        }
        // A round trip before counting, so that pushes sent too often, or in rows where none is
        // due, have arrived and are counted.
        Await<ChatRoomRefreshMessage.Response>(_own, _road.Player, MessageBody.Frame(new ChatRoomRefreshMessage.Request(FeatureRoad.RoleName)));
        Assert.Equal(seated ? 1 : 0, _own.OfType<ChatRoomOtherEntranceMessage.Push>().Count());
        // Lines of any sender are counted here, so a stray one would show as well as a second one
        // by the bot.
        Assert.Equal(talked ? 1 : 0, _own.OfType<ChatRoomLineMessage.Push>().Count());
    }

    /// <summary>
    /// The state is 0 for nothing found, 1 for one room and 2 for two. A text of 64 characters is
    /// still answered, though it finds nothing; one of 65 gets no answer at all, which the null
    /// stands for.
    /// </summary>
    public static TheoryData<string, string, byte?, string[]> Searches => new()
    {
        // case, text ("{name}" stands for that room's number), state (null: dropped), the rooms found
        { "an empty text", "", 0, [] },
        { "a blank text", "   ", 0, [] },
        { "an open room's number", "{晨间闲谈会}", 1, ["晨间闲谈会"] },
        { "the number of a room closing this very moment", "{夜半闲谈会}", 0, [] },
        { "a part of one name, with spaces around", " 晨间 ", 1, ["晨间闲谈会"] },
        { "a part of two open names and of a closing one", "闲谈", 2, ["晨间闲谈会", "午后闲谈会"] },
        { "the whole name of the closing room", "夜半闲谈会", 0, [] },
        { "64 characters", new string('闲', 64), 0, [] },
        { "65 characters", new string('闲', 65), null, [] },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void A_search_finds_open_rooms_by_number_or_by_a_part_of_the_name_and_drops_a_text_over_64_characters(string what, string text, byte? state, string[] found)
    {
        // The third room ends at this very moment. It has to stay out of the results although its
        // name holds the searched part and its number is right.
        var ids = new Dictionary<string, uint>
        {
            ["晨间闲谈会"] = Room(86_400_000, [OtherRole.Uid], name: "晨间闲谈会"),
            ["午后闲谈会"] = Room(86_400_000, [OtherRole.Uid], name: "午后闲谈会"),
            ["夜半闲谈会"] = Room(0, [OtherRole.Uid], name: "夜半闲谈会"),
        };
        // Room numbers exist only once the rooms do, so the table names a room in braces and its
        // number is put in here.
        foreach (var (name, id) in ids) text = text.Replace("{" + name + "}", id.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        var request = MessageBody.Frame(new ChatRoomSearchMessage.Request(Own.Uid, FeatureRoad.RoleName, text));
        // An overlong text is dropped, so the ignored counter is waited for and the answer list
        // has to stay empty.
        if (state == null)
        {
            AwaitIgnored(_road.Player, "feature-uid", request);
            Assert.Empty(_own.OfType<ChatRoomSearchMessage.Response>());
            return;
        }
        var answer = Await<ChatRoomSearchMessage.Response>(_own, _road.Player, request);
        Assert.True(state == answer.State, what + ": " + answer.State);
        // Both sides are sorted, so the order in which the rooms are listed is not part of the
        // test.
        Assert.Equal(found.Select(n => ids[n]).Order(), answer.Rooms.Select(r => r.RoomId).Order());
    }

    [Fact]
    public void A_room_at_its_closing_moment_takes_no_line_setting_or_invitation_and_holds_back_no_new_room()
    {
        _road.Features.Get<SandboxBag>().Grant(Own.Id, SandboxBag.GoldItem, 1_000);
        // Three rooms for three situations: one of her own that has just ended, one of another
        // host that has just ended, and an open one she is not in.
        uint closing = Room(0, [Own.Uid, OtherRole.Uid], name: "夜半闲谈会");
        uint othersClosed = Room(0, [OtherRole.Uid]);
        uint others = Room(86_400_000, [OtherRole.Uid]);
        ChatRoomLineMessage.Push Line(uint room) =>
            Await<ChatRoomLineMessage.Push>(_own, _road.Player, MessageBody.Frame(new ChatRoomSendingMessage.Request(new ChatRoomLine(Own.Uid, "", room, false, false, "各位好", "0", 0, 0, 1))));
        ChatRoomSettingMessage.Response Set(uint room) =>
            Await<ChatRoomSettingMessage.Response>(_own, _road.Player, MessageBody.Frame(new ChatRoomSettingMessage.Request("", room, Own.Uid, "午后闲谈会", "0", 0, 5)));
        // The two roles are not friends here, and in an open room of her own that would be
        // answered with state 5. The silent drop therefore shows that the room is judged before
        // the friendship.
        void Invite(uint room) => AwaitIgnored(_road.Player, "feature-uid", MessageBody.Frame(new ChatRoomInviteFriendMessage.Request(OtherRole.Uid, FeatureRoad.OtherName, room)));
        void AllRefused(uint room)
        {
            var line = Line(room);
            // Result 2 for a line and 10 for a setting are the same whether the room has ended or
            // she is not in it.
            Assert.Equal((2, null), (line.Result, line.Line));
            Assert.Equal(10, Set(room).Result);
            Invite(room);
        }

        // She is a member and the host of this room, so only its end can be the reason for the
        // refusals.
        AllRefused(closing);
        Assert.Empty(_heard.OfType<ChatRoomLineMessage.Push>());
        // the name and the seat she holds in the closing room are free again
        var created = Await<ChatRoomCreatingMessage.Response>(_own, _road.Player, MessageBody.Frame(new ChatRoomCreatingMessage.Request("夜半闲谈会", "0", 0, 5, false, false)));
        // This request reuses the closing room's name and comes from its host, so a check that
        // still counted that room would refuse it.
        Assert.Equal(1, created.Result);
        Assert.Empty(_own.OfType<ChatRoomCreatingFailedMessage.Push>());
        // her own closed room went with the new one; another host's closed room is still told as closed
        Assert.Equal(4, Enter(_own, _road.Player, Own.Uid, closing).Result);
        Assert.Equal(7, Enter(_own, _road.Player, Own.Uid, othersClosed).Result);
        // in an open room of her own, a room she is not in is refused the same
        AllRefused(others);
        // The counter-check: the same text is accepted in her new open room, so the refusals above
        // were not about the text.
        Assert.Equal(1, Line(created.Room!.RoomId).Result);
        // The other role shares only the ended room with her and so hears neither the refused
        // lines nor the accepted one.
        Assert.Empty(_heard.OfType<ChatRoomLineMessage.Push>());
        Assert.Empty(_own.OfType<ChatRoomInviteBusyMessage.Relay>());   // a dropped invitation tells nothing
    }

    [Fact]
    public void A_guest_in_another_hosts_open_room_creates_none_of_her_own()
    {
        // With enough gold at hand, the refusal below comes from her seat in the other room.
        _road.Features.Get<SandboxBag>().Grant(Own.Id, SandboxBag.GoldItem, 1_000);
        // The host is named first, so the first role is a guest in this room.
        Room(86_400_000, [OtherRole.Uid, Own.Uid]);
        // A refused creation comes back as a message type of its own and not as a creating answer
        // with a bad result.
        var refused = Await<ChatRoomCreatingFailedMessage.Push>(_own, _road.Player, MessageBody.Frame(new ChatRoomCreatingMessage.Request("晨间闲谈会", "0", 0, 5, false, false)));
        Assert.Equal(10, refused.State);
        Assert.Empty(_own.OfType<ChatRoomCreatingMessage.Response>());
    }

    [Fact]
    public void The_gms_bot_already_in_her_room_joins_no_second_time_and_talks_without_coming_in_again()
    {
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        // The bot is seated from the start, although no command has brought it in.
        uint room = Room(86_400_000, [Own.Uid, SandboxChatRooms.BotId]);
        byte Gm(string command) => Await<GmCommandMessage.Response>(_own, _road.Player, MessageBody.Frame(new GmCommandMessage.Request(command))).Ok;

        // Joining again is refused, as there is nothing left to do, while talking needs only the
        // seat the bot already has.
        Assert.Equal(0, Gm("chatroom bot join"));
        Assert.Equal(1, Gm("chatroom bot talk"));
        // The wait itself is the check: it fails if the bot's line does not come, and the result
        // is not needed.
        For(() => _own.OfType<ChatRoomLineMessage.Push>().SingleOrDefault(p => p.Line?.SendPlayerId == SandboxChatRooms.BotId));
        Assert.Equal([Own.Uid, SandboxChatRooms.BotId], MembersOf(room));
        // The bot's line has come in by now, and an entrance told before it would be in the list
        // too.
        Assert.Empty(_own.OfType<ChatRoomOtherEntranceMessage.Push>());
    }

    /// <summary>
    /// The id passed to the base class decides which messages arrive here, and T.Read decodes each
    /// one at once, so the tests compare plain message objects.
    /// </summary>
    private sealed class Probe<T>() : ResponseToLs(T.Id) where T : IMessageBody<T>
    {
        public List<object> Got = new();

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Got.Add(T.Read(reader));
    }
}
