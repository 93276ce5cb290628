/*
 * Keeps friend links, waiting applicants and outgoing applications per role in an IFriendStore and
 * answers the friend messages from them. Attach wires the role entry and exit events, the request
 * handlers and two GM commands. A handler reads its request through FeatureRequest.Read, judges it
 * with StateOf and RecordOf, writes through Update and then sends the answer. A friendship between
 * two roles is stored on both sides by two separate updates, while one with a sample player is
 * stored on the role's side alone. The presence given to a sample player by command stays in
 * memory and is laid over its built-in one.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The friends (module 78 and the ceiling 16/13): each role's friends, applicants and applications in
/// the database. Players are the sample bots and the sandbox's own roles; names, heads and grades come
/// from the server's records, never from a request. Every request is checked against the ceiling on
/// both sides, self, duplicates, pending applicants and the bond; a refused one changes nothing.
/// </summary>
public sealed class SandboxFriends : ISandboxFeature, ISandboxFriends
{
    /// <summary>
    /// Ceiling is compared with the stored links before one is added: with 49 friends an
    /// application may pass, with 50 it gets ApplyFull. It also bounds an agree-all request, at
    /// twice its value.
    /// </summary>
    public const int Ceiling = 50, MaxRecommend = 30;
    public const byte FlagNone = 0;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private IFriendStore? _store;
    /// <summary>
    /// Presence set through SetBotOnline, by sample player id. It is not written to the store, so
    /// it ends with this object.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> _botPresence = new();

    public SandboxFriends(SandboxFeatures features, IFriendStore? store = null)
    {
        _features = features;
        _server = features.Server;
        _store = store;
    }

    /// <summary>
    /// A store passed to the constructor wins; otherwise the database-backed one is made at first
    /// use and kept.
    /// </summary>
    public IFriendStore Store => _store ??= new SqliteFriendStore(_server.Database);

    /// <summary>The bond partner of a role (by player id), as the bond feature tells; the sample partner until it does.</summary>
    public string? BondPartnerOf(RoleRecord role) =>
        _features.Get<ISandboxMarriage>().StateOf(role.Id) is { State: MarriageState.Kechiening } m ? m.PartnerUid : SandboxFriendBots.BondPartner;

    /// <summary>Where the GM command that logs a sample player in or out is added ("friend online ID", "friend offline ID").</summary>
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    /// <summary>A role's official grade.</summary>
    private uint OfficialGrade(RoleRecord role) => _features.Get<ISandboxOfficial>().GradeOf(role);

    public const string GmVerb = "friend";

    /// <summary>The friend function, whose entrance's red dot an application lights.</summary>
    public const uint FriendFunction = 10013;

    /// <summary>An application a role received (the role applied to), once kept, lights the friend entrance's dot.</summary>
    private void ApplicationReceived(RoleRecord role) => _features.Get<ISandboxRedDots>().Light(role, FriendFunction);

    /// <summary>
    /// Call it once: a second call would subscribe the entry and exit handlers again and double
    /// their pushes.
    /// </summary>
    public void Attach()
    {
        // the friend entrance's dot: lit by an application received, and from the start while applications wait
        _features.Get<ISandboxRedDots>().StartFrom(FriendFunction, roleId => StateOf(roleId).Applicants.Count > 0);
        // Creates the store before the handlers below can ask for it, as the lazy creation in
        // Store takes no lock.
        _ = Store;
        // Subscribers run in the order they are added, so an entering role gets its ceiling, then
        // its waiting applications, and only then is its entry stored and told to friends.
        _server.RoleEntered += PushCeiling;
        _server.RoleEntered += PushApplicants;
        _server.RoleEntered += Entered;
        _server.RoleLeft += Left;
        _server.RegisterGameHandler(FriendListRefreshMessage.Id, ListAsked);
        _server.RegisterGameHandler(ApplyListRefreshMessage.Id, ApplicantsAsked);
        _server.RegisterGameHandler(RefreshSingleFriendMessage.Id, SingleAsked);
        _server.RegisterGameHandler(RecommendFriendsMessage.Id, RecommendAsked);
        _server.RegisterGameHandler(FindFriendMessage.Id, FindAsked);
        _server.RegisterGameHandler(ApplyFriendMessage.Id, Apply);
        _server.RegisterGameHandler(AgreeApplyFriendMessage.Id, Agree);
        _server.RegisterGameHandler(AgreeAllApplyFriendMessage.Id, AgreeAll);
        _server.RegisterGameHandler(RefuseAddFriendMessage.Id, RefuseAll);
        _server.RegisterGameHandler(DeleteFriendMessage.Id, Delete);
        // The verb counts as a word, hence the length of 3. SetBotOnline returns how many sessions
        // it told, so the comparison with 0 holds even when nobody listens; it lets the call sit
        // in the condition, and the command succeeds for a known sample player.
        Gm.AddCommand(GmVerb, (_, words) => words.Length == 3 && words[1] is "online" or "offline" && SandboxFriendBots.Find(words[2]) != null
            && SetBotOnline(words[2], words[1] == "online") >= 0);
        Gm.AddCommand(PushGmVerb, PushCommand);
    }

    /// <summary>The GM verb of the friend pushes: "friendpush recommend", "friendpush apply ID".</summary>
    public const string PushGmVerb = "friendpush";

    /// <summary>
    /// Pushes a friend message as the server would: the recommended strangers (78, 1, state 1), or a sample player's
    /// application (78, 3, kept as an applicant).
    /// </summary>
    private bool PushCommand(SandboxSession session, string[] words)
    {
        if (session.Role is not { } role) return false;
        switch (words)
        {
            case [_, "recommend"]:
                var state = StateOf(role.Id);
                // The query runs when Records walks through it below. Take comes after the filter,
                // so friends and applicants do not use up places among the 30.
                var ids = SandboxFriendBots.All.Select(static b => b.Id)
                    .Where(id => state.Friends.All(f => f.Id != id) && !state.Applicants.Contains(id)).Take(MaxRecommend);
                session.Send(MessageBody.Frame(new RecommendFriendsMessage.Response(RecommendFriendsMessage.Response.More, Records(ids, role.District))));
                return true;
            // The guard demands a sample player with a record who is not yet a friend; an id that
            // fails it falls to the default case and changes nothing.
            case [_, "apply", var id] when SandboxFriendBots.Find(id) != null && RecordOf(id, role.District) is { } applicant && !AreFriends(role.Id, id):
                Update(role.Id, s =>
                {
                    // Repeating the command keeps a single applicant entry, but the push and the
                    // dot go out again.
                    if (!s.Applicants.Contains(id)) s.Applicants.Add(id);
                    // Update needs a result from the change; this one is not used.
                    return 0;
                });
                session.Send(MessageBody.Frame(new ApplyFriendMessage.Push(applicant)));
                ApplicationReceived(role);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The starting state handed to the store as a factory by both StateOf and Update. It builds
    /// new lists and links at each call, so two roles do not share them.
    /// </summary>
    private static FriendState Start() => new()
    {
        Friends = SandboxFriendBots.StartFriends.Select(static f => new FriendLink { Id = f.Id, Intimacy = f.Intimacy }).ToList(),
        Applicants = SandboxFriendBots.StartApplicants.ToList(),
    };

    /// <summary>
    /// For reading: the methods here make their changes through Update and not on the state
    /// returned by this call.
    /// </summary>
    public FriendState StateOf(long roleId) => Store.Get(roleId, Start);

    /// <summary>
    /// The change function can test and write in one step and hand back its verdict, as ApplyTo
    /// does with a bool to tell a new application from a repeated one.
    /// </summary>
    private T Update<T>(long roleId, Func<FriendState, T> change) => Store.Update(roleId, Start, change);

    private long NowMs => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    // ---- players ----

    /// <summary>The player's own id as the client knows it.</summary>
    public static string IdOf(RoleRecord role) => role.Uid;

    /// <summary>
    /// Null means the player is not in the game. Sessions that have no role yet are passed over.
    /// </summary>
    public SandboxSession? SessionOf(string playerId) => _server.Sessions.FirstOrDefault(s => s.Role != null && IdOf(s.Role) == playerId);

    /// <summary>
    /// The role in the game comes first, and the district then plays no part; for an absent player
    /// the first stored role of that district is taken, or null when there is none.
    /// </summary>
    private RoleRecord? RoleOf(string playerId, int district) =>
        SessionOf(playerId)?.Role ?? _server.Roles.RolesOf(playerId, district).FirstOrDefault();

    /// <summary>
    /// A presence set by command wins over the sample's own, also when it says offline.
    /// </summary>
    private bool BotOnline(SandboxBot bot) => _botPresence.TryGetValue(bot.Id, out bool online) ? online : bot.Online;

    /// <summary>A player's record from the server's own data, or null when there is none.</summary>
    public FriendRecord? RecordOf(string playerId, int district)
    {
        // Sample players are looked up before roles, so an id known to both would give the
        // sample's record.
        if (SandboxFriendBots.Find(playerId) is { } bot)
        {
            bool online = BotOnline(bot);
            // LastLogin is a span back from now: a sample offline for two hours gets the current
            // time less 7,200,000 ms, and one online gets the current time itself.
            long login = NowMs - (long)(online ? TimeSpan.Zero : bot.LastLogin).TotalMilliseconds;
            return new FriendRecord(bot.Id, bot.Name, bot.Head, bot.Frame, bot.Level, bot.Power, bot.Signature, bot.Vip, online, login, false, 0, "", bot.Grade, bot.Sex);
        }
        if (RoleOf(playerId, district) is not { } role) return null;
        var s = _server.RoleInfo.PowerInStep(role);
        bool live = SessionOf(playerId) != null;
        // LastEntered is written by Entered; while it is still 0 the role's creation time stands
        // in as its last login.
        long entered = StateOf(role.Id).LastEntered;
        long lastLogin = entered > 0 ? entered : role.Created.ToUnixTimeMilliseconds();
        var faction = _features.Get<ISandboxFaction>().FactionOf(role);
        return new FriendRecord(playerId, role.Name, s.HeadPicId, s.FrameId, s.Level, s.EmbattlePower, s.Autograph, s.VipLevel, live, lastLogin,
            faction != null, faction?.Id ?? 0, faction?.Name ?? "", OfficialGrade(role), (byte)role.Sex);
    }

    /// <summary>A player's grade and level, for the palace actions.</summary>
    public (uint Grade, uint Level)? GradeOf(string playerId, int district) =>
        RecordOf(playerId, district) is { } r ? (r.OfficialGrade, r.Level) : null;

    /// <summary>
    /// Looks at the given role's list alone, so the answer is one-sided; the other player's list is
    /// not consulted.
    /// </summary>
    public bool AreFriends(long roleId, string playerId) => StateOf(roleId).Friends.Any(f => f.Id == playerId);

    /// <summary>Raises a friend's intimacy on the role's list; the new value, or null when he is no friend.</summary>
    public uint? AddIntimacy(long roleId, string friendId, uint amount) => Update<uint?>(roleId, s =>
    {
        // A player who is not on the list gives null and leaves the state as it was.
        if (s.Friends.FirstOrDefault(f => f.Id == friendId) is not { } link) return null;
        // The sum is made in 64 bits and capped, so it cannot wrap: 4294967290 plus 10 gives
        // 4294967295, not 4.
        link.Intimacy = (uint)Math.Min(uint.MaxValue, (ulong)link.Intimacy + amount);
        return link.Intimacy;
    });

    /// <summary>
    /// A friend whose record cannot be found is left out, so the list sent may be shorter than the
    /// stored one that the ceiling counts.
    /// </summary>
    private ValueList<IntimateFriend> FriendsOf(RoleRecord role)
    {
        var list = new List<IntimateFriend>();
        foreach (var f in StateOf(role.Id).Friends)
            if (RecordOf(f.Id, role.District) is { } r) list.Add(new IntimateFriend(r, f.Intimacy));
        return new ValueList<IntimateFriend>(list);
    }

    /// <summary>
    /// Keeps the order of the ids and drops those without a record.
    /// </summary>
    private ValueList<FriendRecord> Records(IEnumerable<string> ids, int district) =>
        new(ids.Select(id => RecordOf(id, district)).Where(static r => r != null).Select(static r => r!));

    // ---- pushes ----

    private void PushCeiling(SandboxSession session)
    {
        if (session.Role == null) return;
        session.Send(MessageBody.Frame(new FriendCountCeilingMessage.Push(Ceiling)));
    }

    // the applications that wait for the role, as they would have been pushed while it was away
    private void PushApplicants(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        foreach (var applicant in Records(StateOf(role.Id).Applicants, role.District))
            session.Send(MessageBody.Frame(new ApplyFriendMessage.Push(applicant)));
    }

    // a role's entry is its last login; its friends in the game hear it come and go (78/93)
    private void Entered(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        long now = NowMs;
        // Stored before the friends are told, so a record they request on hearing the push already
        // carries this entry as the last login.
        Update(role.Id, s =>
        {
            s.LastEntered = now;
            return 0;
        });
        TellFriends(role, true);
    }

    /// <summary>
    /// Nothing is stored on leaving: the last login shown for an absent role remains the time it
    /// entered.
    /// </summary>
    private void Left(SandboxSession session)
    {
        if (session.Role is { } role) TellFriends(role, false);
    }

    private void TellFriends(RoleRecord role, bool online)
    {
        string id = IdOf(role);
        // Asks the list of each role in the game whether it holds this one, rather than walking
        // this role's own list, so the push follows the receiver's view of the friendship.
        foreach (var s in _server.Sessions)
            if (s.Role is { } other && other.Id != role.Id && AreFriends(other.Id, id))
                s.Send(MessageBody.Frame(new FriendOnlineMessage.Push(id, online)));
    }

    /// <summary>A sample player logs in or out: every online role that has him as friend hears it (78/93).</summary>
    public int SetBotOnline(string botId, bool online)
    {
        // An unknown id is not recorded and counts as nobody told.
        if (SandboxFriendBots.Find(botId) == null) return 0;
        // Set before the pushes, so that a record requested in response shows the new presence.
        // Setting the same value again still sends them.
        _botPresence[botId] = online;
        int told = 0;
        foreach (var s in _server.Sessions)
            if (s.Role != null && AreFriends(s.Role.Id, botId))
            {
                s.Send(MessageBody.Frame(new FriendOnlineMessage.Push(botId, online)));
                told++;
            }
        return told;
    }

    // ---- lists ----

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The check given to Read returns null for an acceptable request, or a text naming what is
        // wrong. When Read yields null the handler stops without sending an answer of its own.
        if (FeatureRequest.Read<FriendListRefreshMessage.Request>(session, reader, static _ => null) == null) return;
        SendList(session);
    }

    /// <summary>
    /// Needs a session that has a role, since the role is used without a test.
    /// </summary>
    private void SendList(SandboxSession session)
    {
        var friends = FriendsOf(session.Role!);
        // The first byte is 1 for a list with entries and 2 for an empty one, judged on the
        // records found and not on the stored links.
        session.Send(MessageBody.Frame(new FriendListRefreshMessage.Response(friends.Count > 0 ? (byte)1 : (byte)2, friends)));
    }

    private void ApplicantsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ApplyListRefreshMessage.Request>(session, reader, static _ => null) == null) return;
        SendApplicants(session);
    }

    private void SendApplicants(SandboxSession session)
    {
        var role = session.Role!;
        var list = Records(StateOf(role.Id).Applicants, role.District);
        session.Send(MessageBody.Frame(new ApplyListRefreshMessage.Response(list.Count > 0 ? (byte)1 : (byte)2, FlagNone, list)));
    }

    private void SingleAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<RefreshSingleFriendMessage.Request>(session, reader,
            static q => q.Type is RefreshSingleFriendMessage.Common or RefreshSingleFriendMessage.All ? null : "refresh type " + q.Type);
        if (r == null) return;
        var role = session.Role!;
        // A friend whose record is missing is treated like a stranger: the request is ignored and
        // no response goes out.
        if (!AreFriends(role.Id, r.FriendId) || RecordOf(r.FriendId, role.District) is not { } record)
        {
            session.Ignore("single refresh of a player who is no friend");
            return;
        }
        session.Send(MessageBody.Frame(new RefreshSingleFriendMessage.Response(r.Type, record)));
    }

    /// <summary>Strangers: neither self, friends nor pending applicants, at most the count asked.</summary>
    private void RecommendAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The count must lie between 1 and 30 before it reaches Take below.
        var r = FeatureRequest.Read<RecommendFriendsMessage.Request>(session, reader,
            static q => q.RoleCount is >= 1 and <= MaxRecommend ? null : "recommend count " + q.RoleCount);
        if (r == null) return;
        var role = session.Role!;
        var state = StateOf(role.Id);
        // Candidates come from the sample players alone, so other roles are not recommended, and
        // fewer than the count asked may be left after the filter.
        var ids = SandboxFriendBots.All.Select(static b => b.Id)
            .Where(id => id != IdOf(role) && state.Friends.All(f => f.Id != id) && !state.Applicants.Contains(id))
            .Take(r.RoleCount);
        session.Send(MessageBody.Frame(new RecommendFriendsMessage.Response(RecommendFriendsMessage.Response.More, Records(ids, role.District))));
    }

    /// <summary>An exact name: 1 a stranger, 5 a friend (both with the record), 2 the player himself, 3 nobody.</summary>
    private void FindAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<FindFriendMessage.Request>(session, reader, static q => q.TargetName.Length is > 0 and <= 32 ? null : "name length");
        if (r == null) return;
        var role = session.Role!;
        // The name is tried as the player's own, then among the sample players, then among the
        // stored roles of the district; the first match decides, so a sample player hides a role
        // of the same name.
        string? id = r.TargetName == role.Name ? IdOf(role)
            : SandboxFriendBots.All.FirstOrDefault(b => b.Name == r.TargetName)?.Id ?? _server.Roles.Find(role.District, r.TargetName)?.Uid;
        // The cases are tried from top to bottom: null must go first because the others use the
        // id, and self and a missing record are settled before friendship is asked.
        FindFriendResultMessage.Response answer = id switch
        {
            null => new(FindFriendResultMessage.Response.TargetNotExsits, null),
            _ when id == IdOf(role) => new(FindFriendResultMessage.Response.FindSelf, null),
            _ when RecordOf(id, role.District) is not { } record => new(FindFriendResultMessage.Response.TargetNotExsits, null),
            _ when AreFriends(role.Id, id) => new(FindFriendResultMessage.Response.BeMyFriend, RecordOf(id, role.District)),
            _ => new(FindFriendResultMessage.Response.SuccessFinded, RecordOf(id, role.District)),
        };
        session.Send(MessageBody.Frame(answer));
    }

    // ---- applications ----

    public const byte ApplySucceeded = 1, ApplyIdZero = 2, ApplyNoPlayer = 3, ApplyPending = 4, ApplyAlreadyFriend = 5, ApplyFull = 7;

    private void Apply(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ApplyFriendMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        session.Send(MessageBody.Frame(new ApplyFriendResultMessage.Response(ApplyTo(session.Role!, r.TargetId))));
    }

    /// <summary>Records an application and tells the target; the result code.</summary>
    public byte ApplyTo(RoleRecord role, string targetId)
    {
        // An empty id, "0" and the player's own id share one code.
        if (targetId.Length == 0 || targetId == "0" || targetId == IdOf(role)) return ApplyIdZero;
        if (RecordOf(targetId, role.District) is null) return ApplyNoPlayer;
        // Friendship is tested before the ceiling: a role with 50 friends that applies to one of
        // them gets ApplyAlreadyFriend (5), and to a stranger ApplyFull (7).
        var own = StateOf(role.Id);
        if (own.Friends.Any(f => f.Id == targetId)) return ApplyAlreadyFriend;
        if (own.Friends.Count >= Ceiling) return ApplyFull;
        // Null marks a sample player here, as a missing player was turned away above.
        var target = SandboxFriendBots.Find(targetId) == null ? RoleOf(targetId, role.District) : null;
        if (target == null)
        {
            // A sample player has no state in the store, so the application is kept on the
            // applicant's side. The first one gives ApplySucceeded, a repeat gives ApplyPending.
            bool added = Update(role.Id, s =>
            {
                if (s.AppliedTo.Contains(targetId)) return false;
                s.AppliedTo.Add(targetId);
                return true;
            });
            return added ? ApplySucceeded : ApplyPending;
        }
        string self = IdOf(role);
        // The duplicate test sits inside the target's own update, together with the write. A
        // target that already lists the applicant as a friend also ends in ApplyPending. The
        // target's ceiling is judged later, in AgreeTo.
        bool recorded = Update(target.Id, s =>
        {
            if (s.Applicants.Contains(self) || s.Friends.Any(f => f.Id == self)) return false;
            s.Applicants.Add(self);
            return true;
        });
        if (!recorded) return ApplyPending;
        // A target away from the game gets no push now; PushApplicants delivers the application at
        // its next entry.
        if (SessionOf(targetId) is { } targetSession && RecordOf(self, role.District) is { } me)
            targetSession.Send(MessageBody.Frame(new ApplyFriendMessage.Push(me)));
        ApplicationReceived(target);
        return ApplySucceeded;
    }

    public const byte AgreeSucceeded = 1, AgreeAlready = 2, AgreeNoPlayer = 3, AgreeFull = 4, AgreeOtherFull = 5, AgreeOther = 10;

    private void Agree(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<AgreeApplyFriendMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        AgreeTo(session, r.PlayerId);
    }

    /// <summary>Agrees to one pending applicant and answers 78/5 (the applicant hears 78/6).</summary>
    private void AgreeTo(SandboxSession session, string applicantId)
    {
        var role = session.Role!;
        string self = IdOf(role);
        var own = StateOf(role.Id);
        var record = RecordOf(applicantId, role.District);
        // Null for a sample player, which has no second side to check, update or notify.
        var applicantRole = SandboxFriendBots.Find(applicantId) == null ? RoleOf(applicantId, role.District) : null;
        byte state;
        // The first match decides, so the order sets the code: a role with 50 friends that names
        // somebody who never applied gets AgreeOther, not AgreeFull.
        if (own.Friends.Any(f => f.Id == applicantId)) state = AgreeAlready;
        else if (record == null) state = AgreeNoPlayer;
        else if (!own.Applicants.Contains(applicantId)) state = AgreeOther;
        else if (own.Friends.Count >= Ceiling) state = AgreeFull;
        else if (applicantRole != null && StateOf(applicantRole.Id).Friends.Count >= Ceiling) state = AgreeOtherFull;
        else state = AgreeSucceeded;

        if (state == AgreeAlready)
        {
            // The two are friends already, so the leftover application is dropped and the answer
            // names the applicant.
            Update(role.Id, s => s.Applicants.Remove(applicantId));
            session.Send(MessageBody.Frame(new AgreeApplyFriendMessage.Response(state, applicantId, null)));
            return;
        }
        // A refusal here leaves the application in place, so after AgreeFull the role can delete a
        // friend and agree again.
        if (state != AgreeSucceeded)
        {
            session.Send(MessageBody.Frame(new AgreeApplyFriendMessage.Response(state, null, null)));
            return;
        }
        // The applicant moves from one list to the other within a single update.
        Update(role.Id, s =>
        {
            s.Applicants.Remove(applicantId);
            s.Friends.Add(new FriendLink { Id = applicantId });
            return true;
        });
        if (applicantRole != null)
        {
            Update(applicantRole.Id, s =>
            {
                // Only the agreeing role's list was tested above, so the applicant's side is
                // tested here to avoid a second link.
                if (s.Friends.All(f => f.Id != self)) s.Friends.Add(new FriendLink { Id = self });
                // Clears the opposite application, for the case where both had applied to each
                // other.
                s.Applicants.Remove(self);
                return true;
            });
            if (SessionOf(applicantId) is { } other && RecordOf(self, role.District) is { } me)
                other.Send(MessageBody.Frame(new AgreeApplyRespondMessage.Push(me)));
        }
        session.Send(MessageBody.Frame(new AgreeApplyFriendMessage.Response(state, null, record)));
        // Raised after both sides are stored and the answer is sent, so a listener that calls
        // FriendCount finds the new friend counted.
        FriendMade?.Invoke(role);
        if (applicantRole != null) FriendMade?.Invoke(applicantRole);
    }

    /// <summary>Raised for each role that gained a friend (both sides of an agreement between two roles).</summary>
    public event Action<RoleRecord>? FriendMade;

    /// <summary>How many friends a role holds.</summary>
    public int FriendCount(long roleId) => StateOf(roleId).Friends.Count;

    /// <summary>Only the listed ids that are pending count; each gets its own 78/5 after the empty 78/15.</summary>
    private void AgreeAll(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // At most 100 ids are accepted, twice the ceiling.
        var r = FeatureRequest.Read<AgreeAllApplyFriendMessage.Request>(session, reader,
            static q => q.PlayerIds.Count <= Ceiling * 2 ? null : "too many ids");
        if (r == null) return;
        var pending = StateOf(session.Role!.Id).Applicants;
        // Distinct keeps a repeated id from being answered twice, and ToList fixes the selection
        // before AgreeTo starts removing applicants.
        var ids = r.PlayerIds.Distinct().Where(pending.Contains).ToList();
        session.Send(MessageBody.Frame(new AgreeAllApplyFriendResultMessage.Response()));
        // AgreeTo reads the state anew for each id, so the ceiling holds within the batch: with 49
        // friends and three applicants the first is accepted, and the other two get AgreeFull and
        // stay pending.
        foreach (var id in ids) AgreeTo(session, id);
    }

    private void RefuseAll(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<RefuseAddFriendMessage.Request>(session, reader, static _ => null) == null) return;
        // The refused applicants are not notified, and an empty list is answered in the same way.
        Update(session.Role!.Id, static s =>
        {
            s.Applicants.Clear();
            return true;
        });
        session.Send(MessageBody.Frame(new RefuseAddFriendMessage.Response()));
    }

    public const byte DeleteSucceeded = 1, DeleteEmpty = 2, DeleteNotFriend = 3, DeleteBonded = 4;

    /// <summary>Ends a friendship (never the bond partner's); the full list answers every case, the other side hears 78/11.</summary>
    private void Delete(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<DeleteFriendMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        string self = IdOf(role);
        var own = StateOf(role.Id);
        // The bond partner is looked up only once the target is known to be a friend, so a partner
        // who is not on the list gives DeleteNotFriend rather than DeleteBonded.
        byte state = own.Friends.Count == 0 ? DeleteEmpty
            : own.Friends.All(f => f.Id != r.TargetId) ? DeleteNotFriend
            : BondPartnerOf(role) == r.TargetId ? DeleteBonded
            : DeleteSucceeded;
        if (state == DeleteSucceeded)
        {
            Update(role.Id, s => s.Friends.RemoveAll(f => f.Id == r.TargetId));
            // A sample player keeps no list, so for one the removal above is the whole change.
            if (SandboxFriendBots.Find(r.TargetId) == null && RoleOf(r.TargetId, role.District) is { } other)
            {
                // Removed before the push is built, so the list the other player receives no
                // longer holds this role.
                Update(other.Id, s => s.Friends.RemoveAll(f => f.Id == self));
                SessionOf(r.TargetId)?.Send(MessageBody.Frame(new DeleteFriendMessage.Push(role.Name, FriendsOf(other))));
            }
        }
        // The list is read after any removal: it lacks the deleted friend on success and is
        // unchanged after a refusal.
        session.Send(MessageBody.Frame(new DeleteFriendResultMessage.Response(state, FriendsOf(role))));
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the machine's regional settings.
    /// </summary>
    internal static string Decimal(long n) => n.ToString(CultureInfo.InvariantCulture);
}
