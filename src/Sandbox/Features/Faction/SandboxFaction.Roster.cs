using System.Collections.Immutable;
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxFaction
{
    /// <summary>A dissolution takes effect this long after it is asked for.</summary>
    public static readonly long DissolveTicks = TimeSpan.FromHours(24).Ticks;

    /// <summary>The longest purpose or notice the server keeps.</summary>
    public const int MaxTextLength = 120;

    /// <summary>The broadcast kind that asks a shown roster to refresh.</summary>
    public const int RosterRefreshKind = 43;

    private void AttachRunning()
    {
        _server.RegisterGameHandler(FactionMemberListMessage.Id, MembersAsked);
        _server.RegisterGameHandler(FlowerFactionMembersMessage.Id, FlowerMembersAsked);
        _server.RegisterGameHandler(KickOutMemberMessage.Id, KickOut);
        _server.RegisterGameHandler(FactionNoticeMessage.Id, NoticeAsked);
        _server.RegisterGameHandler(AmendPurposeMessage.Id, AmendPurpose);
        _server.RegisterGameHandler(AmendNoticeMessage.Id, AmendNotice);
        _server.RegisterGameHandler(FactionShopMessage.Id, ShopAsked);
        _server.RegisterGameHandler(FactionEventListMessage.Id, EventsAsked);
        _server.RegisterGameHandler(FactionPrayMessage.Id, PrayDataAsked);
        _server.RegisterGameHandler(ToFactionPrayMessage.Id, Pray);
        _server.RegisterGameHandler(FactionStaffTaskMessage.Id, StaffTasksAsked);
        _server.RegisterGameHandler(ContributionStaffTaskMessage.Id, StaffHandIn);
        AttachPosts();
        AttachHall();
    }

    private SandboxSession? SessionOf(long roleId) => _server.Sessions.FirstOrDefault(s => s.Role?.Id == roleId && s.IsOpen);

    /// <summary>The role's membership after a dissolution that fell due has taken effect (its members told so).</summary>
    private FactionMemberRow? Settled(RoleRecord role)
    {
        if (Store.MemberOf(role.Id) is not { } member) return null;
        var faction = Store.FactionById(member.FactionId);
        if (faction == null || faction.DissolveEnd == 0 || faction.DissolveEnd > NowTicks) return member;
        foreach (long roleId in Store.Dissolve(faction.Id))
            SessionOf(roleId)?.Send(MessageBody.Frame(new KickedOutOfFactionMessage.Push(true, KickedOutOfFactionMessage.DissolveFaction)));
        _server.Log.Info($"faction {faction.Id} dissolved at the end of its countdown");
        return null;
    }

    /// <summary>The key of a post's n-th slot (1-based): unique in the faction, higher posts sort first.</summary>
    public static uint SlotKey(uint post, int n) => post * 10 + (uint)n;

    /// <summary>How long before its first member's look a seeded faction is dated.</summary>
    public static readonly TimeSpan SeededAge = TimeSpan.FromDays(30);

    /// <summary>How long ago the people a seeded faction starts with were last online, by their place in it (hours).</summary>
    public const int SeatAwayHours = 5;

    private static readonly ImmutableArray<string> SeatSurnames = ["沈", "温", "陆", "秦", "孟", "宋", "许", "韩"];
    private static readonly ImmutableArray<string> SeatGivenNames = ["若兰", "知微", "雪瑶", "静姝", "云舒", "婉宁", "映雪", "书瑶"];

    /// <summary>The name of a seeded faction's n-th person after its leader (0-based): one range of names for each of three factions made together.</summary>
    public static string SeatName(long factionId, int n)
    {
        int k = (int)(factionId % 3) * 20 + n;
        return SeatSurnames[k / SeatGivenNames.Length % SeatSurnames.Length] + SeatGivenNames[k % SeatGivenNames.Length];
    }

    // the role a seeded faction's i-th person is made as beside a role (its leader first)
    private RoleRecord Seat(RoleRecord of, FactionRow faction, int i) => new(
        "sandbox-faction-seat-" + faction.Id.ToString(CultureInfo.InvariantCulture) + "-" + i.ToString(CultureInfo.InvariantCulture),
        of.District, i == 0 ? faction.LeaderName : SeatName(faction.Id, i - 1), of.Sex, 1, _server.Options.Time.GetUtcNow());

    private static uint SeatLevel(int i) => 30 - (uint)(i * 7 % 17);

    // the people a seeded faction counts besides roles become its scripted members, its leader first, once a role is one of
    // them: its roster, posts and cards then show the people its count counts (a name taken in the district is left out)
    private FactionRow Seated(RoleRecord of, FactionRow faction)
    {
        long now = NowTicks;
        // a seeded faction was there before anyone looked: it dates from a while before its first member's look
        if (faction.CreatedTicks == 0) Store.SetCreated(faction.Id, now - SeededAge.Ticks);
        if (faction.Bots <= 0) return Store.FactionById(faction.Id) ?? faction;
        bool leaderHeld = Store.MembersOf(faction.Id).Any(m => m.Post == LeaderPost);
        for (int i = 0; i < faction.Bots; i++)
        {
            var made = Seat(of, faction, i);
            if (_server.Roles.RolesOf(made.Uid, of.District).FirstOrDefault() is not { } seat)
            {
                if (_server.Roles.Create(made, 1) != RoleException.None) continue;
                seat = _server.Roles.RolesOf(made.Uid, of.District).First();
                _server.RoleInfo.RaiseLevel(seat, SeatLevel(i));
            }
            long away = now - TimeSpan.FromHours(SeatAwayHours * (i + 1)).Ticks;
            if (!Store.Join(new FactionApplicantRow(seat.Id, seat.Name, seat.Uid), faction.Id, MemberPost, away)) continue;
            Store.SetMemberFigures(seat.Id, (uint)(40 + i * 13 % 90), (uint)(600 + i * 211 % 1900), away);
            if (i == 0 && !leaderHeld) Store.SetPost(seat.Id, LeaderPost, SlotKey(LeaderPost, 1));
        }
        Store.SetBots(faction.Id, 0);
        return Store.FactionById(faction.Id) ?? faction;
    }

    /// <summary>Tells the faction's online members that its roster changed (the shown roster asks again).</summary>
    private void RosterChanged(long factionId)
    {
        foreach (var m in Store.MembersOf(factionId))
            if (SessionOf(m.RoleId) is { } s) _server.Broadcasts.Push(s, RosterRefreshKind);
    }

    private bool Online(FactionMemberRow m) => m.OfflineTicks == 0 && SessionOf(m.RoleId) != null;

    /// <summary>
    /// A member's or applicant's record: the line-up's power as the role's servants give it now, the figure its own screens
    /// show (a seat raised to its level has its servants' power), with its level, head picture and VIP level.
    /// </summary>
    private (RoleRecord? Record, RoleInfoState State) Shown(int district, string name, long roleId)
    {
        var record = _server.Roles.Find(district, name);
        return (record, record != null ? _server.RoleInfo.PowerInStep(record) : _server.RoleInfo.StateOf(roleId));
    }

    private FactionMemberListMessage.Member Listed(FactionRow faction, FactionMemberRow m)
    {
        var (record, state) = Shown(faction.District, m.Name, m.RoleId);
        string uid = record?.Uid ?? "";
        bool online = Online(m);
        long offline = online ? 0 : m.OfflineTicks != 0 ? m.OfflineTicks : m.JoinedTicks;
        return new FactionMemberListMessage.Member(m.Name, uid, state.HeadPicId, state.FrameId, state.Level, state.VipLevel, state.EmbattlePower, m.Post,
            online, offline, m.Week, m.Total);
    }

    private FactionMemberListMessage.Response Roster(FactionRow faction, byte sort)
    {
        var members = Store.MembersOf(faction.Id).Select(m => (Row: m, Listed: Listed(faction, m)));
        members = sort switch
        {
            1 => members.OrderByDescending(m => m.Row.Total).ThenByDescending(m => m.Row.Week),
            2 => members.OrderByDescending(m => m.Row.Post),
            _ => members.OrderByDescending(m => m.Listed.IsOnline).ThenByDescending(m => m.Listed.OfflineTicks),
        };
        byte state = faction.DissolveEnd == 0 ? (byte)0 : (byte)1;
        long cancel = faction.DissolveEnd;
        return new FactionMemberListMessage.Response(state, faction.DissolveEnd, cancel, (uint)MemberCount(faction), CapacityOf(faction),
            new ValueList<FactionMemberListMessage.Member>(members.Select(m => m.Listed)));
    }

    private (FactionMemberRow Member, FactionRow Faction)? OwnFaction(SandboxSession session, string what)
    {
        if (Settled(session.Role!) is { } member && Store.FactionById(member.FactionId) is { } faction) return (member, Seated(session.Role!, faction));
        _server.Log.Info($"game session {session.Id}: {what} asked by a role in no faction; not answered");
        return null;
    }

    private void MembersAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionMemberListMessage.Request>(session, reader, static r => r.SortType <= 2 ? null : "sort " + r.SortType) is not { } request) return;
        if (OwnFaction(session, "the roster") is not { } own) return;
        session.Send(MessageBody.Frame(Roster(own.Faction, request.SortType)));
    }

    // the flower screen's ask is answered with the roster in the default order
    private void FlowerMembersAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FlowerFactionMembersMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "the flower screen's roster") is not { } own) return;
        session.Send(MessageBody.Frame(Roster(own.Faction, 0)));
    }

    // the asker's sent name is only checked against the session's role
    private void KickOut(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<KickOutMemberMessage.Request>(session, reader, static r => FeatureRequest.IsRoleName(r.KickOutPlayerName) ? null : "the member is no role name") is not { } request) return;
        if (OwnFaction(session, "a removal") is not { } own) return;
        var target = Store.MembersOf(own.Faction.Id).FirstOrDefault(m => m.Name == request.KickOutPlayerName);
        byte result = Tables.RightsOf(own.Member.Post).KickOut == 0 || request.PlayerName != session.Role!.Name ? KickOutMemberMessage.NoAppointPower
            : target == null ? KickOutMemberMessage.UserAbsentFaction
            : target.Post != MemberPost ? KickOutMemberMessage.PostBeenChanged
            : KickOutMemberMessage.KickOutSucceed;
        if (result == KickOutMemberMessage.KickOutSucceed)
        {
            Store.Leave(target!.RoleId);
            Personnel(own.Faction.Id, FactionEventListMessage.KickOutFaction, session.Role!.Name, target.Name, MemberPost);
            SessionOf(target.RoleId)?.Send(MessageBody.Frame(new KickedOutOfFactionMessage.Push(true, KickedOutOfFactionMessage.KickFaction)));
        }
        session.Send(MessageBody.Frame(new KickOutMemberMessage.Response(result)));
        if (result == KickOutMemberMessage.KickOutSucceed) RosterChanged(own.Faction.Id);
    }

    private FactionNotice NoticeOf(FactionRow f)
    {
        f = Store.FactionById(f.Id) ?? f;
        return new FactionNotice(f.Name, LevelOf(f), f.Purpose, f.Notice, f.Contribution, (uint)MemberCount(f), CapacityOf(f), LeaderOf(f), f.CreatedTicks);
    }

    private void NoticeAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionNoticeMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "the notice") is not { } own) return;
        session.Send(MessageBody.Frame(new FactionNoticeMessage.Response(NoticeOf(own.Faction))));
    }

    /// <summary>A purpose or notice is kept cleaned as every player's text (one line: the client's fields send on Return).</summary>
    private string? TextFault(string text) =>
        (text = PlayerText.Clean(text)).Length > MaxTextLength ? "the text is longer than " + MaxTextLength.ToString(CultureInfo.InvariantCulture)
        : PlayerText.HoldsTaboo(text, _server.Options.TabooWords) ? "the text holds a taboo word"
        : null;

    private void AmendPurpose(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AmendPurposeMessage.Request>(session, reader, r => TextFault(r.Text)) is not { } request) return;
        if (OwnFaction(session, "a purpose edit") is not { } own) return;
        bool may = Tables.RightsOf(own.Member.Post).IssueNotice != 0;
        if (may) Store.SetTexts(own.Faction.Id, PlayerText.Clean(request.Text), null);
        session.Send(MessageBody.Frame(new AmendPurposeMessage.Response(may ? AmendPurposeMessage.Succeed : AmendPurposeMessage.NoPower)));
    }

    private void AmendNotice(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AmendNoticeMessage.Request>(session, reader, r => TextFault(r.Text)) is not { } request) return;
        if (OwnFaction(session, "a notice edit") is not { } own) return;
        bool may = Tables.RightsOf(own.Member.Post).IssueNotice != 0;
        if (may) Store.SetTexts(own.Faction.Id, null, PlayerText.Clean(request.Text));
        session.Send(MessageBody.Frame(new AmendNoticeMessage.Response(may ? AmendNoticeMessage.Succeed : AmendNoticeMessage.NoPower)));
    }

    /// <summary>Logs a change of personnel with its two names and the post concerned.</summary>
    private void Personnel(long factionId, byte small, string one, string two, uint post) =>
        Store.AddEvent(factionId, new FactionEventRow(NowTicks, FactionEventListMessage.EventChangeOfPersonnel, small, one, two, post));

    private void EventsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionEventListMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "the event log") is not { } own) return;
        var events = Store.EventsOf(own.Faction.Id).Select(e =>
        {
            var at = new DateTime(e.Ticks, DateTimeKind.Utc);
            return new FactionEventListMessage.Event(at.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture), at.ToString("HH:mm", CultureInfo.InvariantCulture),
                e.One, e.Two, e.Post, e.Type, e.SmallType, e.ItemId, e.ItemCount);
        });
        session.Send(MessageBody.Frame(new FactionEventListMessage.Response(new ValueList<FactionEventListMessage.Event>(events))));
    }
}
