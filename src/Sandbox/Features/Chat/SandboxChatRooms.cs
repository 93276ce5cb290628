/*
 * Answers the chat room requests of a district, with all shared state in one ChatRoomsState per
 * district. Attach registers the handlers; each of them reads its request through
 * FeatureRequest.Read and stops when that gives null. Lookups go through StateOf and edits through
 * Change, both starting from the bot rooms that Start builds. An invitation is stored by Invite,
 * found again by InviteBusy and InviteAnswer through Pending, and an accepted one ends in
 * EnterRoom, the same path a direct entrance takes. Ended rooms can stay in the state, so lookups
 * compare EndTime with the current time.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The chat rooms of a district (module 68): the lobby's list and search (passwords never go out), a creation checked
/// field by field and paid in gold, an entrance checked against the room's password, closing time, level and seats,
/// and invitations between online friends. The rooms live in the database; the district starts with bot rooms.
/// </summary>
public sealed partial class SandboxChatRooms : ISandboxFeature, ISandboxChatRooms
{
    /// <summary>The cost of a room in gold and its open seconds, by constant.</summary>
    public const uint CostConstant = 11013, SecondsConstant = 11014;

    /// <summary>
    /// The weight limit allows ten Chinese characters or twenty ASCII ones, while the minimum
    /// counts characters whatever their weight. BotRooms may not exceed the seven names in Start or
    /// the seven characters of HostStems, as both are indexed by it.
    /// </summary>
    public const int NameWeightLimit = 20, NameMinLength = 4, BotRooms = 7;
    /// <summary>
    /// "0" marks a room without a password, and is also what RecordOf sends in place of a password
    /// the receiver may not see. It can't clash with a real one, which has at least four digits.
    /// </summary>
    public const string NoPassword = "0", BotPassword = "1234";
    /// <summary>
    /// Together the limit and the step allow the levels 0, 20, 40, 60 and 80.
    /// </summary>
    public const uint MaxLevelLimit = 80, LevelStep = 20, MinSeats = 2, MaxSeats = 5;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxChatRooms(SandboxFeatures features, IChatRoomStore? store = null)
    {
        _features = features;
        _server = features.Server;
        // A store passed in takes the place of the SQLite one on the server's database.
        Store = store ?? new SqliteChatRoomStore(_server.Database);
    }

    public IChatRoomStore Store { get; }

    /// <summary>
    /// These features are looked up at each use, not in the constructor, so this one can be built
    /// before them.
    /// </summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();
    private ISandboxFriends Friends => _features.Get<ISandboxFriends>();
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    private SandboxChatTables Tables => _server.Options.ChatTables;

    /// <summary>
    /// UTC time in Unix milliseconds, the unit of CreateTime and EndTime. Each read may give a
    /// later value, so the handlers that compare and stamp several times read it once and pass it
    /// on.
    /// </summary>
    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Attach()
    {
        _server.RegisterGameHandler(ChatRoomCreatingMessage.Id, Create);
        _server.RegisterGameHandler(ChatRoomRefreshMessage.Id, Refresh);
        _server.RegisterGameHandler(ChatRoomEntranceMessage.Id, Enter);
        _server.RegisterGameHandler(ChatRoomSearchMessage.Id, Search);
        _server.RegisterGameHandler(ChatRoomInviteFriendMessage.Id, Invite);
        _server.RegisterGameHandler(ChatRoomInviteMessage.Id, InviteAnswer);
        _server.RegisterGameHandler(ChatRoomInviteBusyMessage.Id, InviteBusy);
        AttachInRoom();
        // The command is added at once, so the GM feature must be available by the time Attach is
        // called.
        Gm.AddCommand(BotVerb, BotCommand);
    }

    /// <summary>The bot hosts are told apart by the heavenly stems (their code points are not in that order).</summary>
    public const string HostStems = "甲乙丙丁戊己庚";

    /// <summary>The ids of the bot rooms' hosts begin so; they wear a new role's head, frame and first outfit.</summary>
    public const string BotHostPrefix = "sandbox_room_host_";

    /// <summary>A bot host's id or the visiting bot's: nobody's role, dressed and headed as a new role.</summary>
    public static bool IsBot(string id) => id == BotId || id.StartsWith(BotHostPrefix, StringComparison.Ordinal);

    /// <summary>A district's start: bot rooms open for a day, the third locked.</summary>
    private ChatRoomsState Start()
    {
        var s = new ChatRoomsState();
        long now = Now;
        var look = ISandboxRoleInfo.Start();
        string[] names = ["御花园赏花会", "琴棋书画雅集", "宫中闲话", "绣房夜谈", "诗词唱和", "品茗小叙", "戏曲同好"];
        for (int i = 0; i < BotRooms; i++)
        {
            // For i = 0 this gives the id "sandbox_room_host_1" and the first stem as the name's
            // ending. The prefix is what IsBot recognises, so a host id built otherwise would be
            // treated as a player's.
            string hostId = BotHostPrefix + (i + 1), hostName = "宫女" + HostStems[i];
            // Taking NextId here moves the counter past the bot rooms, so rooms created later
            // continue the same numbering. The host is the first member and takes one of the
            // seats, leaving four for visitors.
            s.Rooms.Add(new SandboxChatRoom
            {
                Id = s.NextId++, HostId = hostId, HostName = hostName, Name = names[i], Password = i == 2 ? BotPassword : NoPassword,
                LevelLimit = 0, CountLimit = MaxSeats, CreateTime = now, EndTime = now + 86_400_000L,
                Members = [new ChatRoomMember { Id = hostId, Name = hostName, HeadImage = look.HeadPicId, HeadFrame = look.FrameId, Level = 10, BubbleId = SandboxChat.DefaultBubble }], Authority = [hostId],
            });
        }
        return s;
    }

    public ChatRoomsState StateOf(int district) => Store.Get(district, Start);

    /// <summary>A bot as its rooms show it (a host, or the visitor wherever it sits, else as it comes in); null for any other id.</summary>
    public ChatRoomMember? BotOf(int district, string id) => !IsBot(id) ? null
        : StateOf(district).Rooms.SelectMany(r => r.Members).FirstOrDefault(m => m.Id == id) ?? (id == BotId ? Bot : null);

    /// <summary>
    /// Runs the edit on the district's state and hands back what the edit returns. A check that
    /// decides an edit belongs inside the delegate, as in EnterRoom, so that it looks at the same
    /// state it changes.
    /// </summary>
    private T Change<T>(int district, Func<ChatRoomsState, T> change) => Store.Update(district, Start, change);

    /// <summary>
    /// Rooms and invitations know a role by this string, while role information and the asking side
    /// of a friendship use the numeric role.Id. The two must not be mixed.
    /// </summary>
    private static string IdOf(RoleRecord role) => role.Uid;

    /// <summary>A room as a record: the password only to holders of authority, the receiver's own authority flag.</summary>
    public static ChatRoomRecord RecordOf(SandboxChatRoom room, string? receiverId, long now) => new(room.HostId, room.HostName, room.Id, room.Name, room.Locked,
        receiverId != null && room.Authority.Contains(receiverId) ? room.Password : NoPassword, room.LevelLimit, room.CountLimit, MaxSeats,
        room.CreateTime, room.EndTime, room.EndTime > now, receiverId != null && room.Authority.Contains(receiverId),
        new ValueList<string>(room.Authority.ToList()),
        new ValueList<ChatRoomHead>(room.Members.Select(m => new ChatRoomHead(m.Id, m.HeadImage, m.HeadFrame, m.Name, m.VipLevel, m.Level, m.BubbleId, true)).ToList()));

    /// <summary>
    /// With no receiver, RecordOf finds no authority, so every listed room goes out with "0" for
    /// its password and a false authority flag.
    /// </summary>
    private ValueList<ChatRoomRecord> ListOf(IEnumerable<SandboxChatRoom> rooms, long now) =>
        new(rooms.Where(r => r.EndTime > now).Select(r => RecordOf(r, null, now)).ToList());

    private void Refresh(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ChatRoomRefreshMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new ChatRoomRefreshMessage.Response(ListOf(StateOf(session.Role!.District).Rooms, Now))));
    }

    /// <summary>Rooms whose number is the text, else whose name holds it.</summary>
    private void Search(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The limit applies to the text as sent, before its outer blanks are trimmed.
        var r = FeatureRequest.Read<ChatRoomSearchMessage.Request>(session, reader, static r => r.Text.Length > 64 ? "search text too long" : null);
        if (r == null) return;
        string text = r.Text.Trim();
        long now = Now;
        var open = StateOf(session.Role!.District).Rooms.Where(x => x.EndTime > now).ToList();
        // "12" finds open room 12 alone if there is one; otherwise it finds the rooms with "12" in
        // their names. Blank text is answered with nothing, because every name contains the empty
        // string and the whole list would match. Name matching is case-sensitive.
        var found = uint.TryParse(text, out uint id) && open.Where(x => x.Id == id).ToList() is { Count: > 0 } byId ? byId
            : text.Length == 0 ? [] : open.Where(x => x.Name.Contains(text, StringComparison.Ordinal)).ToList();
        byte state = found.Count switch { 0 => ChatRoomSearchMessage.None, 1 => ChatRoomSearchMessage.One, _ => ChatRoomSearchMessage.More };
        session.Send(MessageBody.Frame(new ChatRoomSearchMessage.Response(state, found.Count == 0 ? ValueList<ChatRoomRecord>.Empty : ListOf(found, now))));
    }

    /// <summary>A name's weight: characters past the first 256 code points count two.</summary>
    public static int WeightOf(string name) => name.Sum(c => c >= 256 ? 2 : 1);

    /// <summary>A room's name as it is kept and shown: cleaned as every player's text, without its outer blanks.</summary>
    public static string NameOf(string requested) => PlayerText.Clean(requested).Trim();

    /// <summary>Why a creation is refused, or null: the name (weight, length, taboo), the password ("0" or 4–6 digits), the level (0–80 by 20) and the seats (2–5).</summary>
    public byte? CreationFault(ChatRoomCreatingMessage.Request r)
    {
        // The name is cleaned before it is measured, so the checks see exactly what Create will
        // store.
        string name = NameOf(r.RoomName);
        // Four Chinese characters weigh 8 and pass, ten weigh 20 and still pass, eleven weigh 22
        // and are refused; "abc" fails on length. A character made of a surrogate pair counts as
        // two in length and four in weight.
        if (name.Length < NameMinLength || WeightOf(name) > NameWeightLimit || PlayerText.HoldsTaboo(name, Tables.TabooWords))
            return ChatRoomCreatingFailedMessage.NameIllegal;
        // Only ASCII digits pass, so full-width digits are refused.
        if (r.Password != NoPassword && (r.Password.Length is < 4 or > 6 || !r.Password.All(char.IsAsciiDigit))) return ChatRoomCreatingFailedMessage.PasswordIllegal;
        // A level of 50 is refused, since 50 % 20 leaves 10; so is 100, being above the limit.
        if (r.LevelLimit > MaxLevelLimit || r.LevelLimit % LevelStep != 0 || r.CountLimit is < MinSeats or > MaxSeats) return ChatRoomCreatingFailedMessage.Other;
        return null;
    }

    /// <summary>
    /// Copies the role's look and levels as they stand at this call.
    /// </summary>
    private ChatRoomMember MemberOf(RoleRecord role)
    {
        var info = _server.RoleInfo.StateOf(role.Id);
        return new ChatRoomMember { Id = IdOf(role), Name = role.Name, HeadImage = info.HeadPicId, HeadFrame = info.FrameId, VipLevel = info.VipLevel, Level = info.Level, BubbleId = SandboxChat.DefaultBubble };
    }

    private void Create(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChatRoomCreatingMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        long now = Now;
        byte? fault = CreationFault(r);
        var state = StateOf(role.District);
        // Only open rooms hold on to their names, so the name of an ended room can be used again.
        // The comparison uses the cleaned name, the form in which names are stored.
        if (fault == null && state.Rooms.Any(x => x.EndTime > now && x.Name == NameOf(r.RoomName))) fault = ChatRoomCreatingFailedMessage.NameRepeated;
        // A role sitting in any open room, its own or another's, can't create one.
        if (fault == null && state.Rooms.Any(x => x.EndTime > now && x.Members.Any(m => m.Id == IdOf(role)))) fault = ChatRoomCreatingFailedMessage.Other;
        uint cost = _server.Options.ChatTables.RoomCost;
        // Payment comes last because it has an effect: the null test keeps a request that failed
        // an earlier check from being charged.
        if (fault == null && !Bag.TryPay(session, [(ISandboxBag.GoldItem, cost)], out _)) fault = ChatRoomCreatingFailedMessage.GoldShort;
        if (fault != null)
        {
            session.Send(MessageBody.Frame(new ChatRoomCreatingFailedMessage.Push(fault.Value)));
            return;
        }
        var room = Change(role.District, s =>
        {
            // The long factor turns seconds into milliseconds without uint overflow: 7200 seconds
            // become 7,200,000.
            var created = new SandboxChatRoom
            {
                Id = s.NextId++, HostId = IdOf(role), HostName = role.Name, Name = NameOf(r.RoomName), Password = r.Password, LevelLimit = r.LevelLimit,
                CountLimit = r.CountLimit, CreateTime = now, EndTime = now + 1000L * _server.Options.ChatTables.RoomSeconds,
                Members = [MemberOf(role)], Authority = [IdOf(role)],
            };
            // Clears the creator's own ended rooms only; those of other hosts stay in the state.
            s.Rooms.RemoveAll(x => x.EndTime <= now && x.HostId == IdOf(role));
            s.Rooms.Add(created);
            return created;
        });
        // The creator holds authority, so this record carries the real password.
        session.Send(MessageBody.Frame(new ChatRoomCreatingMessage.Response(ChatRoomCreatingMessage.Succeeded, RecordOf(room, IdOf(role), now))));
        VisitIfAsked(role, room.Id);
    }

    private void Enter(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChatRoomEntranceMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        EnterRoom(session, r.RoomId, r.Password, invited: false);
    }

    /// <summary>Puts the role into a room when its checks pass, answering 68/5; an invitee skips the password.</summary>
    private void EnterRoom(SandboxSession session, uint roomId, string password, bool invited)
    {
        var role = session.Role!;
        long now = Now;
        uint level = _server.RoleInfo.StateOf(role.Id).Level;
        var member = MemberOf(role);
        // The order decides the answer when several checks fail. Membership comes before the
        // password, so a member who asks again gets AlreadyIn and the room's record without having
        // to give it.
        var (result, room) = Change(role.District, s =>
        {
            var room = s.Rooms.FirstOrDefault(x => x.Id == roomId);
            if (room == null) return (ChatRoomEntranceMessage.RoomNotExist, (SandboxChatRoom?)null);
            if (room.EndTime <= now) return (ChatRoomEntranceMessage.RoomClosed, null);
            if (room.Members.Any(m => m.Id == member.Id)) return (ChatRoomEntranceMessage.AlreadyIn, room);
            if (!invited && room.Locked && password != room.Password) return (ChatRoomEntranceMessage.PasswordError, null);
            // With 59,999 ms left the room refuses newcomers, with 60,000 it still admits them.
            // Invitees are held to this too.
            if (room.EndTime - now < 60_000) return (ChatRoomEntranceMessage.RoomClosedSoon, null);
            if (level < room.LevelLimit) return (ChatRoomEntranceMessage.LevelLow, null);
            // The clamp bounds a stored seat count outside 2–5: 0 counts as 2 and 9 as 5.
            if (room.Members.Count >= Math.Clamp(room.CountLimit, MinSeats, MaxSeats)) return (ChatRoomEntranceMessage.RoomFull, null);
            room.Members.Add(member);
            return (ChatRoomEntranceMessage.Succeeded, room);
        });
        session.Send(MessageBody.Frame(new ChatRoomEntranceMessage.Response(result, room == null ? null : RecordOf(room, member.Id, now))));
        // AlreadyIn also returns a room, so the result must be tested as well, or the members
        // would be told of an entrance that didn't happen.
        if (result == ChatRoomEntranceMessage.Succeeded && room != null)
        {
            // The record is built anew for each receiver's id, which keeps the password from
            // members without authority.
            ToMembers(room, member.Id, id => MessageBody.Frame(new ChatRoomOtherEntranceMessage.Push(RecordOf(room, id, now), HeadOf(member))));
            VisitIfAsked(role, room.Id);
        }
    }

    // ---- invitations ----

    private void Invite(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChatRoomInviteFriendMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        // Any member may invite, not just the host.
        var room = StateOf(role.District).Rooms.FirstOrDefault(x => x.Id == r.RoomId && x.EndTime > Now && x.Members.Any(m => m.Id == IdOf(role)));
        if (room == null)
        {
            session.Ignore("chat room invitation ignored: the inviter is in no such open room");
            return;
        }
        if (!Friends.AreFriends(role.Id, r.FriendId))
        {
            session.Send(MessageBody.Frame(new ChatRoomInviteBusyMessage.Relay("", r.FriendName, ChatRoomInviteBusyMessage.NotFriend)));
            return;
        }
        var friend = Friends.SessionOf(r.FriendId);
        // An offline friend, a session without a role and a friend in another district all get the
        // same answer. Rooms belong to one district, so a friend elsewhere couldn't enter this
        // one.
        if (friend?.Role is not { } friendRole || friendRole.District != role.District)
        {
            session.Send(MessageBody.Frame(new ChatRoomInviteBusyMessage.Relay("", r.FriendName, ChatRoomInviteBusyMessage.NotDialogMain)));
            return;
        }
        Change(role.District, s =>
        {
            // An invitee has one waiting invitation at most. If one friend invites to room 3 and
            // another then to room 8, only room 8 is left and an answer naming room 3 is ignored.
            s.Invitations.RemoveAll(i => i.InviteeId == r.FriendId);
            s.Invitations.Add(new ChatRoomInvitation { InviterId = IdOf(role), InviterName = role.Name, InviteeId = r.FriendId, RoomId = room.Id });
            return true;
        });
        friend.Send(MessageBody.Frame(new ChatRoomInviteMessage.Push(role.Name, room.Id)));
    }

    /// <summary>The invitation the session's role is waiting on for that room, taken out when <paramref name="take"/>.</summary>
    private ChatRoomInvitation? Pending(RoleRecord role, uint roomId, bool take) => Change(role.District, s =>
    {
        var invitation = s.Invitations.FirstOrDefault(i => i.InviteeId == IdOf(role) && i.RoomId == roomId);
        if (invitation != null && take) s.Invitations.Remove(invitation);
        return invitation;
    });

    private void InviteBusy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChatRoomInviteBusyMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        // Free leaves the invitation waiting for the real answer; any other state takes it out, so
        // a later acceptance finds nothing.
        var invitation = Pending(role, r.RoomId, take: r.State != ChatRoomInviteBusyMessage.Free);
        if (invitation == null)
        {
            session.Ignore("chat room busy state ignored: no invitation waiting");
            return;
        }
        // If the inviter has no session by now, the notice is dropped.
        Friends.SessionOf(invitation.InviterId)?.Send(MessageBody.Frame(new ChatRoomInviteBusyMessage.Relay("", role.Name, r.State)));
    }

    private void InviteAnswer(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChatRoomInviteMessage.Answer>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        // Taken out on acceptance and refusal alike, so an invitation can be answered only once.
        var invitation = Pending(role, r.RoomId, take: true);
        if (invitation == null)
        {
            session.Ignore("chat room invitation answer ignored: no invitation waiting");
            return;
        }
        Friends.SessionOf(invitation.InviterId)?.Send(MessageBody.Frame(new ChatRoomInviteAnswerMessage.Push(r.Accept, role.Name, invitation.InviterName)));
        // The invitation replaces only the password, hence the empty one. Closing time, level and
        // seats are still checked, so an invitee who accepts can be told that the room is full.
        if (r.Accept) EnterRoom(session, r.RoomId, "", invited: true);
    }
}
