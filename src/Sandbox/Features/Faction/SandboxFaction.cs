using System.Collections.Immutable;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The faction door: whether the role has a faction (26, 28), its own faction for members only
/// (26, 27; pushed with the combat total 26, 6 after entry), the district's factions in founding
/// order (26, 31) and the role's applications to every one of them (26, 131), the search (26, 1;
/// a hit also sends the match as a list), founding (26, 29: the name checked again, the cost paid
/// here, the founder leads with four buildings at level 1), applications (26, 32; refused
/// silently; a faction led by no role accepts at once), the applicants and their disposal (26, 33 and 36), leaving (26, 40). A founded
/// faction holds its founder alone. The GM command "faction kick" removes the role from its faction with the push that says so.
/// </summary>
public sealed partial class SandboxFaction : ISandboxFeature, ISandboxFaction
{
    public const string GmVerb = "faction";

    /// <summary>Founding costs this many ingots.</summary>
    public const uint FoundingCost = 500;

    public const int MaxNameLength = 7;

    /// <summary>The posts: the ordinary member and the leader; the posts that may accept applicants.</summary>
    public const uint MemberPost = 1000, LeaderPost = 1003;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxFaction(SandboxFeatures features, IFactionStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteFactionStore(_server.Database);
    }

    public IFactionStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    private long NowTicks => _server.Options.Time.GetUtcNow().UtcTicks;

    private SandboxFactionTables Tables => _server.Options.FactionTables;

    public void Attach()
    {
        _features.Get<ISandboxBattle>().AddKind(BattleType, this);
        _server.RoleEntered += Entered;
        _server.RegisterGameHandler(IsHaveFactionMessage.Id, HasAsked);
        _server.RegisterGameHandler(FactionDataMessage.Id, OwnAsked);
        _server.RegisterGameHandler(FactionListMessage.Id, ListAsked);
        _server.RegisterGameHandler(FactionApplyStateMessage.Id, StatesAsked);
        _server.RegisterGameHandler(FindFactionMessage.Id, Search);
        _server.RegisterGameHandler(CreateFactionMessage.Id, Found);
        _server.RegisterGameHandler(ApplyJoinFactionMessage.Id, Apply);
        _server.RegisterGameHandler(ApplicantListMessage.Id, ApplicantsAsked);
        _server.RegisterGameHandler(DisposeApplicationMessage.Id, Dispose);
        _server.RegisterGameHandler(ExitOrDissolveMessage.Id, ExitOrDissolve);
        AttachRunning();
        AttachDungeon();
        Gm.AddCommand(GmVerb, Command);
        Gm.AddCommand("add FactionExp", AddExperience);
    }

    /// <summary>Whether a role is a member of a faction (the face other features read membership through).</summary>
    public bool IsMember(RoleRecord role) => Store.MemberOf(role.Id) != null;

    /// <summary>The name of the role's faction; empty for a role in none.</summary>
    public string NameOf(RoleRecord role) => NameOf(role.Id);

    /// <summary>The name of the faction of a role by its store id; empty for a role in none.</summary>
    public string NameOf(long roleId) => Store.MemberOf(roleId) is { } m && Store.FactionById(m.FactionId) is { } f ? f.Name : "";

    /// <summary>
    /// A role's membership as its own record tells it: the faction's name, when it joined (milliseconds since 1970, as the
    /// record's dates are) and its post; null for a role in none.
    /// </summary>
    public (string Name, long JoinedMs, uint Post)? MembershipOf(RoleRecord role) =>
        Store.MemberOf(role.Id) is { } m && Store.FactionById(m.FactionId) is { } f
            ? (f.Name, new DateTimeOffset(m.JoinedTicks, TimeSpan.Zero).ToUnixTimeMilliseconds(), m.Post) : null;

    /// <summary>The id and name of a role's faction, or null for a role in none.</summary>
    public (ulong Id, string Name)? FactionOf(RoleRecord role) =>
        Store.MemberOf(role.Id) is { } m && Store.FactionById(m.FactionId) is { } f ? ((ulong)f.Id, f.Name) : null;

    /// <summary>The key of a role's faction, or null.</summary>
    public string? FactionKeyOf(RoleRecord role) => Store.MemberOf(role.Id)?.FactionId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private FactionRow? FactionOf(int district, long id) => Store.FactionById(id) is { } f && f.District == district ? f : null;

    private int MemberCount(FactionRow f) => f.Bots + Store.MembersOf(f.Id).Count;

    private uint LevelOf(FactionRow f) => Store.BuildingsOf(f.Id).FirstOrDefault()?.Level ?? 1;

    private uint CapacityOf(FactionRow f) => Tables.Levels.GetValueOrDefault(LevelOf(f))?.Capacity ?? Tables.Levels.GetValueOrDefault(Tables.TopLevel)?.Capacity ?? 0;

    /// <summary>The line-up's combat power a role made now for a viewer's district and sex has at a level (nothing is stored).</summary>
    private uint FreshPower(RoleRecord fresh, uint level) => Servants.FreshLineUpPower(fresh, level);

    // the members' power as the roster shows it, added up; a seeded faction's people not yet seated count at the power
    // they will have once seated beside the viewer
    private uint PowerOf(FactionRow f, RoleRecord viewer) => (uint)Math.Min(uint.MaxValue, Store.MembersOf(f.Id).Sum(m =>
        (long)(_server.Roles.Find(f.District, m.Name) is { } r ? _server.RoleInfo.PowerInStep(r) : _server.RoleInfo.StateOf(m.RoleId)).EmbattlePower)
        + Enumerable.Range(0, Math.Max(0, f.Bots)).Sum(i => (long)FreshPower(Seat(viewer, f, i), SeatLevel(i))));

    /// <summary>The viewer's district's factions as the faction board ranks them: id, name, level, the members' total power and the member count.</summary>
    public IEnumerable<(ulong Id, string Name, uint Level, uint Power, int Members)> BoardOf(RoleRecord viewer) =>
        Store.ListOf(viewer.District).Select(f => ((ulong)f.Id, f.Name, LevelOf(f), PowerOf(f, viewer), MemberCount(f)));

    private string LeaderOf(FactionRow f)
    {
        var leader = Store.MembersOf(f.Id).FirstOrDefault(m => m.Post == LeaderPost);
        return leader?.Name ?? f.LeaderName;
    }

    private void Entered(SandboxSession session)
    {
        if (session.Role is not { } role || Settled(role) is not { } member) return;
        SendOwn(session, role, member);
    }

    // the own faction, then its members' power as the faction board adds it up
    private void SendOwn(SandboxSession session, RoleRecord role, FactionMemberRow member)
    {
        var own = OwnOf(member);
        session.Send(MessageBody.Frame(own));
        session.Send(MessageBody.Frame(new FactionCombatMessage.Push(PowerOf(Store.FactionById(member.FactionId)!, role), own.Buildings.Count > 0 ? own.Buildings[0].Level : 1)));
    }

    private FactionDataMessage.Response OwnOf(FactionMemberRow member)
    {
        var faction = Store.FactionById(member.FactionId)!;
        var buildings = Store.BuildingsOf(member.FactionId).Select(b => new FactionDataMessage.Building(b.Type, b.Level, b.Exe));
        return new FactionDataMessage.Response((ulong)faction.Id, faction.Name, member.JoinedTicks, member.Post, new ValueList<FactionDataMessage.Building>(buildings));
    }

    private void HasAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<IsHaveFactionMessage.Request>(session, reader, static _ => null) is not { } request) return;
        session.Send(MessageBody.Frame(new IsHaveFactionMessage.Response(Settled(session.Role!) != null, request.JumpType)));
    }

    // the reply has no "no faction" form and makes the client a member: a role outside a faction gets none
    private void OwnAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionDataMessage.Request>(session, reader, static _ => null) == null) return;
        if (Settled(session.Role!) is not { } member)
        {
            _server.Log.Info($"game session {session.Id}: own faction asked by a role in no faction; not answered");
            return;
        }
        SendOwn(session, session.Role!, member);
    }

    private FactionListMessage.Faction Listed(FactionRow f) =>
        new((ulong)f.Id, f.Name, LevelOf(f), (uint)MemberCount(f), CapacityOf(f), LeaderOf(f), f.Purpose, 0);

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionListMessage.Request>(session, reader, static _ => null) == null) return;
        SendList(session, Store.ListOf(session.Role!.District));
    }

    private void SendList(SandboxSession session, IEnumerable<FactionRow> factions) =>
        session.Send(MessageBody.Frame(new FactionListMessage.Response(new ValueList<FactionListMessage.Faction>(factions.Select(Listed)))));

    // one entry for every listed faction: a missing one stops the client's one-key pass
    private void StatesAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionApplyStateMessage.Request>(session, reader, static _ => null) == null) return;
        var applied = Store.AppliedBy(session.Role!.Id);
        var states = Store.ListOf(session.Role.District).Select(f => new FactionApplyStateMessage.State((ulong)f.Id, applied.Contains(f.Id)));
        session.Send(MessageBody.Frame(new FactionApplyStateMessage.Response(new ValueList<FactionApplyStateMessage.State>(states))));
    }

    /// <summary>A faction name as the server accepts it: 1 to 7 common ideographs without a taboo word; null when it is, else why not.</summary>
    public string? NameFault(string name) =>
        name.Length is 0 or > MaxNameLength ? "the name is not 1 to 7 characters"
        : !name.All(c => c is >= '\u4E00' and <= '\u9FA5') ? "the name holds a character outside the common ideographs"
        : PlayerText.HoldsTaboo(name, _server.Options.TabooWords) ? "the name holds a taboo word"
        : null;

    private void Search(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FindFactionMessage.Request>(session, reader, r => NameFault(r.Name)) is not { } request) return;
        var hit = Store.ListOf(session.Role!.District).FirstOrDefault(f => f.Name == request.Name);
        session.Send(MessageBody.Frame(new FindFactionMessage.Response(hit != null)));
        if (hit != null) SendList(session, [hit]);
    }

    private void Found(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<CreateFactionMessage.Request>(session, reader, r => NameFault(r.FactionName)) is not { } request) return;
        var role = session.Role!;
        byte result;
        if (IsMember(role)) result = CreateFactionMessage.HaveJoinInFaction;
        else if (Store.ListOf(role.District).Any(f => f.Name == request.FactionName)) result = CreateFactionMessage.NameRepetition;
        else if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, FoundingCost)], out _)) result = CreateFactionMessage.Insufficient;
        else if (Store.Found(role.District, request.FactionName, role, LeaderPost, NowTicks) is not null)
        {
            Store.SetPost(role.Id, LeaderPost, SlotKey(LeaderPost, 1));
            result = CreateFactionMessage.CreatSucceed;
        }
        else throw new InvalidOperationException("the faction name was taken while founding");
        session.Send(MessageBody.Frame(new CreateFactionMessage.Response(result)));
        _server.Log.Info($"game session {session.Id}: founding \"{request.FactionName}\" answered {result}");
    }

    private void Apply(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ApplyJoinFactionMessage.Request>(session, reader, static _ => null) is not { } request) return;
        var role = session.Role!;
        var faction = request.FactionId <= long.MaxValue ? FactionOf(role.District, (long)request.FactionId) : null;
        string? refusal = faction == null ? "no such faction" : IsMember(role) ? "the role is in a faction"
            : MemberCount(faction) >= CapacityOf(faction) ? "the faction is full"
            : !Store.Apply(role, faction.Id) ? "applied already" : null;
        _server.Log.Info($"game session {session.Id}: application to faction {request.FactionId} " + (refusal == null ? "recorded" : "refused: " + refusal));
        if (refusal == null && !HasOfficer(faction!)) AcceptByLeader(session, role, faction!);
    }

    // a faction whose leader is no role (a district's seeded one) has nobody to read applications: its leader takes each at once
    private bool HasOfficer(FactionRow faction) => Store.MembersOf(faction.Id).Any(m => Tables.RightsOf(m.Post).CheckPass != 0);

    private void AcceptByLeader(SandboxSession session, RoleRecord role, FactionRow faction)
    {
        if (!Store.Join(new FactionApplicantRow(role.Id, role.Name, role.Uid), faction.Id, MemberPost, NowTicks)) return;
        Personnel(faction.Id, FactionEventListMessage.JoinFaction, role.Name, "", MemberPost);
        RosterChanged(faction.Id);
        session.Send(MessageBody.Frame(new NotifyApplicantMessage.Push()));
        _server.Log.Info($"game session {session.Id}: application to faction {faction.Id} accepted by its leader {faction.LeaderName}");
    }

    private void ApplicantsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ApplicantListMessage.Request>(session, reader, static _ => null) == null) return;
        if (Store.MemberOf(session.Role!.Id) is not { } member)
        {
            _server.Log.Info($"game session {session.Id}: applicants asked by a role in no faction; not answered");
            return;
        }
        var faction = FactionOf(session.Role.District, member.FactionId)!;
        var applicants = Store.ApplicantsOf(member.FactionId).Select(r =>
        {
            var s = Shown(faction.District, r.Name, r.RoleId).State;
            return new ApplicantListMessage.Applicant(r.Name, r.Uid, s.HeadPicId, s.FrameId, s.Level, s.VipLevel, s.EmbattlePower);
        });
        session.Send(MessageBody.Frame(new ApplicantListMessage.Response((uint)MemberCount(faction), CapacityOf(faction), new ValueList<ApplicantListMessage.Applicant>(applicants))));
    }

    private void Dispose(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<DisposeApplicationMessage.Request>(session, reader,
                static r => r.DisposeType is 1 or 2 ? null : "dispose type " + r.DisposeType) is not { } request) return;
        var role = session.Role!;
        var member = Store.MemberOf(role.Id);
        bool consent = request.DisposeType == 1;
        if (request.MessageType == DisposeApplicationMessage.Single)
        {
            byte single = member == null || Tables.RightsOf(member.Post).CheckPass == 0 ? (byte)3 : DisposeOne(role, member, request.Names[0], consent);
            session.Send(MessageBody.Frame(new DisposeApplicationMessage.Response(DisposeApplicationMessage.Single, single)));
            return;
        }
        if (request.MessageType != DisposeApplicationMessage.More)
        {
            session.Send(MessageBody.Frame(new DisposeApplicationMessage.Response(request.MessageType, 0)));
            return;
        }
        byte all;
        if (member == null || Tables.RightsOf(member.Post).CheckPass == 0) all = 3;
        else
        {
            var results = request.Names.Select(n => DisposeOne(role, member, n, consent)).ToList();
            all = results.All(r => r == 2) ? (byte)2 : results.Contains(1) ? (byte)4 : consent ? (byte)0 : (byte)1;
        }
        session.Send(MessageBody.Frame(new DisposeApplicationMessage.Response(DisposeApplicationMessage.More, all)));
    }

    // one applicant by name among this faction's: 4 consent, 5 refused, 1 full, 0 in a faction, 2 no such application
    private byte DisposeOne(RoleRecord officer, FactionMemberRow member, string name, bool consent)
    {
        var applicant = Store.ApplicantsOf(member.FactionId).FirstOrDefault(r => r.Name == name);
        if (applicant == null) return 2;
        if (!consent)
        {
            Store.Refuse(applicant.RoleId, member.FactionId);
            return 5;
        }
        var faction = FactionOf(officer.District, member.FactionId)!;
        if (MemberCount(faction) >= CapacityOf(faction)) return 1;
        if (!Store.Join(applicant, member.FactionId, MemberPost, NowTicks)) return 0;
        SessionOf(applicant.RoleId)?.Send(MessageBody.Frame(new NotifyApplicantMessage.Push()));
        Personnel(member.FactionId, FactionEventListMessage.JoinFaction, applicant.Name, "", MemberPost);
        RosterChanged(member.FactionId);
        return 4;
    }

    // leaving is refused to the leader; dissolving (a post with the right) starts the countdown, cancelling stops it
    private void ExitOrDissolve(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ExitOrDissolveMessage.Request>(session, reader, static r => r.MessageType <= 2 ? null : "operation " + r.MessageType) is not { } request) return;
        var member = Settled(session.Role!);
        var faction = member == null ? null : Store.FactionById(member.FactionId);
        bool right = member != null && Tables.RightsOf(member.Post).Dissolve != 0;
        bool ok = request.MessageType switch
        {
            ExitOrDissolveMessage.ExitFac => member != null && member.Post != LeaderPost && Store.Leave(session.Role!.Id),
            ExitOrDissolveMessage.DissolveFac => right && faction!.DissolveEnd == 0 && Dissolving(faction, NowTicks + DissolveTicks),
            _ => right && faction!.DissolveEnd != 0 && Dissolving(faction, 0),
        };
        if (ok && request.MessageType == ExitOrDissolveMessage.ExitFac)
        {
            Personnel(member!.FactionId, FactionEventListMessage.LeaveFaction, member.Name, "", member.Post);
            RosterChanged(member.FactionId);
        }
        session.Send(MessageBody.Frame(new ExitOrDissolveMessage.Response(request.MessageType, ok)));
    }

    private bool Dissolving(FactionRow faction, long endTicks)
    {
        Store.SetDissolveEnd(faction.Id, endTicks);
        return true;
    }

    /// <summary>Removes a role from its faction and tells it so (removed, kicked out); false when it is in none.</summary>
    public bool Kick(SandboxSession session)
    {
        if (!Store.Leave(session.Role!.Id)) return false;
        session.Send(MessageBody.Frame(new KickedOutOfFactionMessage.Push(true, KickedOutOfFactionMessage.KickFaction)));
        return true;
    }

    private bool Command(SandboxSession session, string[] words) =>
        session.Role != null && words switch
        {
            [_, "kick"] => Kick(session),
            _ => false,
        };

    /// <summary>"add FactionExp N": N more of the pooled contribution its buildings are raised with, for the role's faction.</summary>
    private bool AddExperience(SandboxSession session, string[] words)
    {
        if (ISandboxGm.AddForm(words, "FactionExp #") is not [> 0 and var n] || session.Role is not { } role || Settled(role) is not { } member) return false;
        AddFactionContribution(member.FactionId, n);
        return true;
    }
}
