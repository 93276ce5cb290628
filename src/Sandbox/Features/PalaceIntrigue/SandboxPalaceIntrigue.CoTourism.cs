using System.Collections.Concurrent;
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Co-tourism (28/37–55, 91): a host's room of five seats. Recruiting opens the room (while a day's count is left), posts its
/// world line and puts an invitation into the other online roles' logs, at most once a minute; an online friend among the sample
/// players answers a room's first call and takes a seat a moment later; a player takes a free seat; the host chooses a seated
/// partner and starts (one of the day's counts); after the outing's time the host gets 52 and the seated players 53, the host and
/// the chosen partner the action's rewards. A room not started in time closes (55 to its host). A room's id is a short number.
/// </summary>
public sealed partial class SandboxPalaceIntrigue
{
    public const byte CoTourism = 10;
    public const int EventCoTourism = 19, TourismSeats = 5;
    public static readonly TimeSpan RecruitCoolDown = TimeSpan.FromSeconds(60), RoomWait = TimeSpan.FromMinutes(10), ReviewSpacing = TimeSpan.FromMilliseconds(300);

    private ICoTourismStore? _tourism;

    public ICoTourismStore Tourism => _tourism ??= new SqliteCoTourismStore(_server.Database);

    /// <summary>The mail box the outing's rewards go to, host and chosen partner alike.</summary>
    private ISandboxMail Mail => _features.Get<ISandboxMail>();

    public const string TourismMail = "共游圆满结束，内务府奉上共游奖励，请娘娘查收。";
    public static readonly TimeSpan TourismMailLife = TimeSpan.FromDays(7);

    /// <summary>Posts a room's world line (its id the room's content id).</summary>
    private void PostCoTourismLine(RoleRecord role, string line) => _features.Get<ISandboxChat>().PostCoTourism(role, line);

    /// <summary>The sessions looking at a room, by content id, and each role's last view (connection state, not kept).</summary>
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<int, byte>> _roomViewers = new();
    private readonly ConcurrentDictionary<long, long> _lastReview = new();
    private readonly ConcurrentDictionary<string, ITimer> _roomTimers = new();

    private int TourismParticipateLimit => Tables.ByKind.TryGetValue(CoTourism, out var row) && row.DayBeOperated > 0 ? row.DayBeOperated : 2;

    private void AttachCoTourism()
    {
        _ = Tourism;
        _server.RegisterGameHandler(CoTourismSolicitationMessage.Id, Recruit);
        _server.RegisterGameHandler(CoTourismReviewMessage.Id, ReviewRoom);
        _server.RegisterGameHandler(CoTourismJoinMessage.Id, JoinRoom);
        _server.RegisterGameHandler(CoTourismSelectMessage.Id, SelectPartner);
        _server.RegisterGameHandler(CoTourismInitiateMessage.Id, OwnRoom);
        _server.RegisterGameHandler(CoTourismStartMessage.Id, StartTour);
        _server.RegisterGameHandler(CoTourismExitMessage.Id, ExitRoom);
        Gm.AddCommand(TourismGmVerb, TourismCommand);
    }

    private TourismRoomState TourismOf(long roleId) => Tourism.Get(roleId, static () => new TourismRoomState());

    private T UpdateTourism<T>(long roleId, Func<TourismRoomState, T> change) => Tourism.Update(roleId, static () => new TourismRoomState(), change);

    /// <summary>
    /// The store key and room that a host id and content id name (the ids are client text: the room must exist): a role's own
    /// room.
    /// </summary>
    private (long Key, CoTourismRoom Room)? RoomOf(string hostId, string contentId, RoleRecord viewer)
    {
        foreach (var host in _server.Roles.RolesOf(hostId, viewer.District))
        {
            SettleRoom(host);
            if (TourismOf(host.Id).Room is { } room && room.ContentId == contentId) return (host.Id, room);
        }
        return null;
    }

    /// <summary>A room's id as the players read it: the role's id and its room count, as one number.</summary>
    private static string RoomNumber(long roleId, int room) => (roleId * 1000 + room % 1000).ToString(CultureInfo.InvariantCulture);

    /// <summary>How long after a room's first call a sample friend takes a seat.</summary>
    public static readonly TimeSpan BotJoinDelay = TimeSpan.FromSeconds(2);

    private void Recruit(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<CoTourismSolicitationMessage.Request>(session, reader, static _ => null) == null) return;
        var role = session.Role!;
        SettleRoom(role);
        long now = NowMs;
        var s = TourismOf(role.Id);
        Tables.ByKind.TryGetValue(CoTourism, out var row);
        byte result = row == null ? CoTourismResult.Other
            : s.Room is { StartedAt: not 0 } ? CoTourismResult.Started
            : s.LastCall != 0 && now - s.LastCall < (long)RecruitCoolDown.TotalMilliseconds ? CoTourismResult.SolicitationRightNow
            : s.Room == null && GradeOf(role) < row.OwnGrade ? CoTourismResult.GradeLow
            : s.Room == null && StateOf(role.Id).Left.GetValueOrDefault(CoTourism) <= 0 ? CoTourismResult.SolicitationCountLimit
            : CoTourismResult.Succ;
        bool opens = result == CoTourismResult.Succ && s.Room == null;
        if (result != CoTourismResult.Succ)
        {
            session.Send(MessageBody.Frame(new CoTourismSolicitationMessage.Response(result, 0, "")));
            return;
        }
        string contentId = UpdateTourism(role.Id, st =>
        {
            st.LastCall = now;
            st.Room ??= new CoTourismRoom { ContentId = RoomNumber(role.Id, ++st.Rooms), OpenedAt = now };
            return st.Room.ContentId;
        });
        session.Send(MessageBody.Frame(new CoTourismSolicitationMessage.Response(CoTourismResult.Succ, now, contentId)));
        PostCoTourismLine(role, contentId);
        foreach (var other in _server.Sessions)
            if (other != session && other.Role is { } r && r.District == role.District && r.Id != role.Id)
                LogEvent(role, SandboxFriends.IdOf(r), EventCoTourism, e => e.ContentId = contentId, initiatorCopy: false);
        if (!opens) return;
        Schedule(role, contentId, RoomWait);
        BotAnswers(role, contentId);
    }

    /// <summary>The first online sample friend takes the first free seat of the room after <see cref="BotJoinDelay"/>, while the room still waits.</summary>
    private void BotAnswers(RoleRecord host, string contentId)
    {
        if (SandboxFriendBots.All.FirstOrDefault(b => b.Online && SandboxFriendBots.StartFriends.Any(f => f.Id == b.Id)) is not { } bot) return;
        ITimer? timer = null;
        timer = _server.CreateTimer(() =>
        {
            timer?.Dispose();
            SeatBot(host, bot, contentId);
        }, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        timer.Change(BotJoinDelay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Seats a sample player in the first free seat of the role's open room (of that id, when one is named); false when it cannot sit.</summary>
    private bool SeatBot(RoleRecord role, SandboxBot bot, string? contentId = null) => UpdateTourism(role.Id, s =>
    {
        if (s.Room is not { StartedAt: 0 } room || contentId != null && room.ContentId != contentId
            || room.Seats.Count >= TourismSeats || room.Seats.Any(p => p.PlayerId == bot.Id)) return false;
        int free = Enumerable.Range(0, TourismSeats).First(i => room.Seats.All(p => p.Index != i));
        room.Seats.Add(new CoTourismSeat { PlayerId = bot.Id, Name = bot.Name, HeadImage = bot.Head, HeadFrame = bot.Frame, Index = free });
        return true;
    });

    private static TourismPartnerRecord RecordOf(CoTourismSeat seat) => new(seat.PlayerId, seat.Name, seat.Index, seat.HeadFrame, seat.HeadImage);

    private ValueList<TourismPartnerRecord> SeatsOf(CoTourismRoom room) => new(room.Seats.OrderBy(static p => p.Index).Select(RecordOf).ToList());

    private int ParticipatedToday(long roleId) => TourismOf(roleId) is { } s && s.ParticipatedDay == Today ? s.Participated : 0;

    private void ReviewRoom(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CoTourismReviewMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        long now = NowMs;
        bool tooSoon = _lastReview.TryGetValue(role.Id, out long last) && now - last < (long)ReviewSpacing.TotalMilliseconds;
        _lastReview[role.Id] = now;
        var none = new ValueList<TourismPartnerRecord>([]);
        if (tooSoon)
        {
            session.Send(MessageBody.Frame(new CoTourismReviewMessage.Response(CoTourismResult.ReviewRightNow, "", "", 0, none, false, 0, 0)));
            return;
        }
        int participated = ParticipatedToday(role.Id);
        if (RoomOf(r.HostId, r.ContentId, role) is not { } found)
        {
            session.Send(MessageBody.Frame(new CoTourismReviewMessage.Response(CoTourismResult.RoomNotExist, r.HostId, r.ContentId, participated, none, false, 0, 0)));
            return;
        }
        var room = found.Room;
        _roomViewers.GetOrAdd(room.ContentId, static _ => new())[session.Id] = 0;
        var chosen = room.Seats.FirstOrDefault(p => p.PlayerId == room.SelectedPartnerId && room.SelectedPartnerId.Length > 0);
        session.Send(MessageBody.Frame(new CoTourismReviewMessage.Response(CoTourismResult.Succ, r.HostId, r.ContentId, participated, SeatsOf(room),
            chosen != null, chosen?.Index ?? 0, chosen != null ? room.StartedAt : 0)));
    }

    private void JoinRoom(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CoTourismJoinMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        string own = SandboxFriends.IdOf(role);
        var none = new ValueList<TourismPartnerRecord>([]);
        if (r.HostId == own)
        {
            session.Send(MessageBody.Frame(new CoTourismJoinMessage.Response(CoTourismResult.HostCanNotJoin, "", "", 0, none)));
            return;
        }
        if (RoomOf(r.HostId, r.ContentId, role) is not { } found)
        {
            session.Send(MessageBody.Frame(new CoTourismJoinMessage.Response(CoTourismResult.RoomNotExist, r.HostId, r.ContentId, ParticipatedToday(role.Id), none)));
            return;
        }
        var info = _server.RoleInfo.StateOf(role.Id);
        string today = Today;
        int limit = TourismParticipateLimit, participated = ParticipatedToday(role.Id);
        // the seat is taken in the host's record; the count in the player's own
        var (result, partners) = UpdateTourism(found.Key, s =>
        {
            var room = s.Room;
            if (room == null || room.ContentId != r.ContentId) return (CoTourismResult.RoomNotExist, none);
            if (room.StartedAt != 0) return (CoTourismResult.Started, none);
            if (room.Seats.Any(p => p.PlayerId == own)) return (CoTourismResult.AlreadyInRoom, none);
            if (participated >= limit) return (CoTourismResult.ParticipateCountLimit, none);
            if (room.Seats.Count >= TourismSeats) return (CoTourismResult.RoomFull, none);
            if (r.Index is < 0 or >= TourismSeats || room.Seats.Any(p => p.Index == r.Index)) return (CoTourismResult.PositionOccupied, none);
            room.Seats.Add(new CoTourismSeat { PlayerId = own, Name = role.Name, HeadImage = info.HeadPicId, HeadFrame = info.FrameId, Index = r.Index });
            return (CoTourismResult.Succ, SeatsOf(room));
        });
        if (result == CoTourismResult.Succ)
            UpdateTourism(role.Id, s =>
            {
                if (s.ParticipatedDay != today) (s.ParticipatedDay, s.Participated) = (today, 0);
                return ++s.Participated;
            });
        session.Send(MessageBody.Frame(new CoTourismJoinMessage.Response(result, r.HostId, r.ContentId, ParticipatedToday(role.Id), partners)));
    }

    private void SelectPartner(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CoTourismSelectMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        byte result;
        CoTourismSeat? seat = null;
        if (r.HostId != SandboxFriends.IdOf(role)) result = CoTourismResult.NoAuthourity;
        else
        {
            SettleRoom(role);
            (result, seat) = UpdateTourism(role.Id, s =>
            {
                if (s.Room is not { } room || room.ContentId != r.ContentId) return (CoTourismResult.RoomNotExist, (CoTourismSeat?)null);
                if (room.StartedAt != 0) return (CoTourismResult.Started, null);
                if (room.Seats.FirstOrDefault(p => p.PlayerId == r.PartnerId) is not { } chosen) return (CoTourismResult.PartnerNotInRoom, null);
                room.SelectedPartnerId = chosen.PlayerId;
                return (CoTourismResult.Succ, chosen);
            });
        }
        session.Send(MessageBody.Frame(new CoTourismSelectMessage.Response(result, seat == null ? TourismPartnerRecord.Empty : RecordOf(seat))));
    }

    private void OwnRoom(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<CoTourismInitiateMessage.Request>(session, reader, static _ => null) == null) return;
        var role = session.Role!;
        SettleRoom(role);
        var s = TourismOf(role.Id);
        var partner = s.Room?.Seats.FirstOrDefault(p => p.PlayerId == s.Room.SelectedPartnerId && s.Room.SelectedPartnerId.Length > 0);
        var answer = s.Room == null ? new CoTourismInitiateMessage.Response(CoTourismResult.RoomNotExist, 0, TourismPartnerRecord.Empty, "", 0, 0)
            : partner == null ? new CoTourismInitiateMessage.Response(CoTourismResult.PartnerUnSelecetd, s.LastCall, TourismPartnerRecord.Empty, "", 0, 0)
            : new CoTourismInitiateMessage.Response(CoTourismResult.Succ, s.LastCall, RecordOf(partner), s.Room.ContentId, s.Room.StartedAt,
                s.Room.OpenedAt + (long)RoomWait.TotalMilliseconds);
        session.Send(MessageBody.Frame(answer));
    }

    private long TourMs => Tables.TourSeconds * 1000L;

    private void StartTour(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CoTourismStartMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        SettleRoom(role);
        long now = NowMs;
        var (result, room) = UpdateTourism(role.Id, s =>
        {
            if (s.Room is not { } open) return (CoTourismResult.RoomNotExist, (CoTourismRoom?)null);
            if (open.StartedAt != 0) return (CoTourismResult.Started, null);
            if (open.SelectedPartnerId.Length == 0) return (CoTourismResult.PartnerUnSelecetd, null);
            if (open.SelectedPartnerId != r.PartnerId || open.Seats.All(p => p.PlayerId != r.PartnerId)) return (CoTourismResult.PartnerNotInRoom, null);
            return (CoTourismResult.Succ, open);
        });
        // the outing is what the day's count pays for
        if (result == CoTourismResult.Succ && !TakeOne(role.Id, CoTourism, out _)) (result, room) = (CoTourismResult.Other, null);
        if (result == CoTourismResult.Succ)
            room = UpdateTourism(role.Id, s =>
            {
                if (s.Room is { StartedAt: 0 } open && open.ContentId == room!.ContentId) open.StartedAt = now;
                return s.Room;
            });
        if (result == CoTourismResult.Succ) Succeeded(session, CoTourism, 108);
        session.Send(MessageBody.Frame(new CoTourismStartMessage.Response(result, result == CoTourismResult.Succ ? now : 0)));
        if (room == null) return;
        int chosen = room.Seats.First(p => p.PlayerId == room.SelectedPartnerId).Index;
        var push = MessageBody.Frame(new CoTourismStartedMessage.Push(SandboxFriends.IdOf(role), now + TourMs, chosen));
        foreach (var other in RoomSessions(role, room)) other.Send(push);
        Schedule(role, room.ContentId, TimeSpan.FromMilliseconds(TourMs));
    }

    /// <summary>The online sessions of the room's seated players and of those looking at it, the host's excepted.</summary>
    private IEnumerable<SandboxSession> RoomSessions(RoleRecord host, CoTourismRoom room)
    {
        var seated = room.Seats.Select(static p => p.PlayerId).ToHashSet(StringComparer.Ordinal);
        _roomViewers.TryGetValue(room.ContentId, out var viewers);
        return _server.Sessions.Where(s => s.Role is { } r && r.Id != host.Id && r.District == host.District
            && (seated.Contains(SandboxFriends.IdOf(r)) || viewers?.ContainsKey(s.Id) == true));
    }

    private void ExitRoom(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CoTourismExitMessage.Request>(session, reader, static _ => null);
        if (r != null && _roomViewers.TryGetValue(r.ContentId, out var viewers)) viewers.TryRemove(session.Id, out _);
    }

    /// <summary>Checks the host's room after <paramref name="after"/>: an outing over ends, a room never started closes.</summary>
    private void Schedule(RoleRecord host, string contentId, TimeSpan after)
    {
        var timer = _server.CreateTimer(() => SettleDue(host, contentId), after, Timeout.InfiniteTimeSpan);
        if (_roomTimers.TryRemove(contentId, out var earlier)) earlier.Dispose();
        _roomTimers[contentId] = timer;
    }

    /// <summary>Settles the room; a timer that fired a little before the room's time (timers and the clock differ) waits again for the rest.</summary>
    private void SettleDue(RoleRecord host, string contentId)
    {
        SettleRoom(host);
        if (TourismOf(host.Id).Room is not { } room || room.ContentId != contentId) return;
        long due = room.StartedAt != 0 ? room.StartedAt + TourMs : room.OpenedAt + (long)RoomWait.TotalMilliseconds;
        Schedule(host, contentId, TimeSpan.FromMilliseconds(Math.Max(due - NowMs, 1)));
    }

    /// <summary>Ends the host's outing once its time is over (rewards to host and partner, 52 and 53), or closes a room left unstarted too long (55).</summary>
    private void SettleRoom(RoleRecord host)
    {
        long now = NowMs;
        var (ended, closed) = UpdateTourism(host.Id, s =>
        {
            if (s.Room is not { } room) return ((CoTourismRoom?)null, (CoTourismRoom?)null);
            if (room.StartedAt != 0 && now >= room.StartedAt + TourMs)
            {
                s.Room = null;
                return (room, null);
            }
            if (room.StartedAt == 0 && now >= room.OpenedAt + (long)RoomWait.TotalMilliseconds)
            {
                s.Room = null;
                return (null, room);
            }
            return (null, null);
        });
        var session = _server.Sessions.FirstOrDefault(x => x.Role?.Id == host.Id);
        if (closed != null)
        {
            _roomViewers.TryRemove(closed.ContentId, out _);
            session?.Send(MessageBody.Frame(new CoTourismExitMessage.Closed()));
        }
        if (ended == null) return;
        var rewards = Tables.ByKind.TryGetValue(CoTourism, out var row) ? row.Rewards : [];
        if (rewards.Count > 0)
        {
            Mail.Send(host.Id, TourismMail, TourismMailLife, rewards);
            foreach (var partner in _server.Roles.RolesOf(ended.SelectedPartnerId, host.District)) Mail.Send(partner.Id, TourismMail, TourismMailLife, rewards);
        }
        var partnerEnd = MessageBody.Frame(new CoTourismPartnerEndingMessage.Push(SandboxFriends.IdOf(host), host.Name));
        foreach (var other in RoomSessions(host, ended).Where(o => ended.Seats.Any(p => p.PlayerId == SandboxFriends.IdOf(o.Role!)))) other.Send(partnerEnd);
        _roomViewers.TryRemove(ended.ContentId, out _);
        session?.Send(MessageBody.Frame(new CoTourismEndingMessage.Push()));
    }

    public const string TourismGmVerb = "tourism";

    /// <summary>"tourism seat BOT" seats a sample player in the first free seat of the role's open room.</summary>
    private bool TourismCommand(SandboxSession session, string[] words) =>
        session.Role is { } role && words is [_, "seat", var botId] && SandboxFriendBots.Find(botId) is { } bot && SeatBot(role, bot);
}
