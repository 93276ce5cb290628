using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The roles' marriage bonds (65): after role entry it pushes the role's own bond data (65/9); it
/// keeps the proposals a role received and answers them (65/4: an accept bonds both roles and
/// refuses the rest; 65/5 tells the proposer; a new 65/7 follows every answer), the withdrawal of the
/// own proposal (65/3, also when it has expired), the waiting proposal (65/6) and the list (65/7),
/// a partner (65/8), a player's bond with only its public fields for another player (65/9), the
/// addressee (65/10), the training position (65/20) and the chest counters or the couple tasks of
/// running bond quests (65/30). A new UTC day zeroes the counters and tells online roles (broadcast 94).
/// A divorce (65/90) ends the bond for both roles; one by agreement waits a day for the partner's decision in its mail box, then runs out (65/91 to the asker). The hall (65/60 to 66) shows the standing seek notices in batches, with follows both ways.
/// </summary>
public sealed partial class SandboxMarriage : ISandboxFeature, ISandboxMarriage
{
    public const int LoveValueRefreshKind = 94;
    public const uint LoveValueItem = 500102;
    public const int MaxProposalsPerRole = 50, MaxUidLength = 64;
    public const byte Accept = 2, Refuse = 3, OneKeyRefuse = 5;
    public const byte Valid = 1, OverTime = 2, NoThisUid = 3, AlreadyKechiening = 4;
    public const byte PartnerOk = 1, SelfNoKechien = 2, PartnerNoKechien = 3;
    public const byte KechienTaskType = 10;

    /// <summary>The level the bond function opens at.</summary>
    public const uint OpenLevel = 20;

    /// <summary>Bots of the district that may stand as proposers: account uid and name.</summary>
    public static readonly IReadOnlyList<(string Uid, string Name)> Bots =
    [
        ("sandbox_bond_bot_1", "沈墨白"), ("sandbox_bond_bot_2", "顾长卿"), ("sandbox_bond_bot_3", "陆清和"),
    ];

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    public SandboxMarriage(SandboxFeatures features, IMarriageStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteMarriageStore(_server.Database);
    }

    public IMarriageStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>The mail box a divorce agreement goes to.</summary>
    private ISandboxMail Mail => _features.Get<ISandboxMail>();

    /// <summary>The friend lists a proposal is checked against.</summary>
    private ISandboxFriends Friends => _features.Get<ISandboxFriends>();

    /// <summary>The quests of a role.</summary>
    private QuestState Quests(RoleRecord role) => _features.Get<ISandboxQuests>().StateOf(role);

    private SandboxMarriageTables Tables => _server.Options.MarriageTables;

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    private string Today => _server.Options.Time.DayKey();

    public void Attach()
    {
        // the couple tasks' dot: a couple task's quest completed, or its reward claimed
        var redDots = _features.Get<ISandboxRedDots>();
        redDots.Decide(CoupleTaskDot, CoupleTaskClaimable);
        _features.Get<ISandboxQuests>().QuestCompleted += (role, questId) => { if (IsCoupleTaskQuest(questId)) redDots.Push(role, CoupleTaskDot); };
        _server.RegisterGameHandler(InitiateKechienMessage.Id, Initiated);
        _server.RegisterGameHandler(CancelInitiateKechienMessage.Id, Withdrawn);
        _server.RegisterGameHandler(HandleKechienInitiatorMessage.Id, Handled);
        _server.RegisterGameHandler(KechienInvitationMessage.Id, InvitationAsked);
        _server.RegisterGameHandler(KechienInitiatorMessage.Id, ProposalsAsked);
        _server.RegisterGameHandler(UpdatePartnerDetailsMessage.Id, PartnerAsked);
        _server.RegisterGameHandler(DeliverKechienDataMessage.Id, DataAsked);
        _server.RegisterGameHandler(ReceiveInviteeDataMessage.Id, InviteeAsked);
        _server.RegisterGameHandler(KechienTrainDataMessage.Id, TrainAsked);
        _server.RegisterGameHandler(KechienTrainPromoteAdvanceMessage.Id, Trained);
        _server.RegisterGameHandler(ObtainLoveValueMessage.Id, LoveValueObtained);
        _server.RegisterGameHandler(ReceiveLoveValueRewardMessage.Id, RewardReceived);
        _server.RegisterGameHandler(UpdateLoveValueMessage.Id, LoveValueAsked);
        _server.RegisterGameHandler(RefreshKechienTaskStateMessage.Id, TaskReported);
        _server.RegisterGameHandler(KechienDivorceMessage.Id, Divorced);
        _server.RegisterGameHandler(CheckAnnounceSeekPredestinyMessage.Id, SeekChecked);
        _server.RegisterGameHandler(AnnounceSeekPredestinyMessage.Id, SeekPosted);
        _server.RegisterGameHandler(SeekPredestinyDataMessage.Id, HallListAsked);
        _server.RegisterGameHandler(FollowPredestinyMessage.Id, FollowAsked);
        _server.RegisterGameHandler(CancelFollowPredestinyMessage.Id, UnfollowAsked);
        _server.RegisterGameHandler(ChangeBatchSeekPredestinyHallMessage.Id, BatchAsked);
        _server.RegisterGameHandler(RefreshSeekPredestinyHallDeadlineMessage.Id, HallDeadlineAsked);
        _server.FirstMessageAfterEntry += s =>
        {
            Change(s.Role!.Id, m => m.LastEntered = Now);
            s.Send(MessageBody.Frame(DataOf(s.Role!, own: true)));
            AgreementsAtEntry(s.Role!.Id);
        };
        _server.OnDayTurn(DayTurned);
    }

    // ---- state ----

    private MarriageState Start() => new() { Day = Today };

    private MarriageState Rolled(MarriageState s)
    {
        if (s.Day == Today) return s;
        s.Day = Today;
        s.DailyExchange = 0;
        s.DailyBuy = 0;
        s.ChestTaken = false;
        return s;
    }

    /// <summary>The role's bond as it stands today.</summary>
    public MarriageState StateOf(long roleId) => Store.Update(roleId, Start, Rolled);

    private T Change<T>(long roleId, Func<MarriageState, T> change) => Store.Update(roleId, Start, s => change(Rolled(s)));

    private List<BondProposal> Pending(MarriageState s) => s.Received.Where(p => p.Deadline > Now).ToList();

    private SandboxSession? SessionOf(long roleId) => _server.Sessions.FirstOrDefault(s => s.Role?.Id == roleId);

    private RoleRecord? RoleOf(string uid, int district) => uid.Length == 0 ? null : _server.Roles.RolesOf(uid, district).FirstOrDefault();

    // ---- triggers ----

    /// <summary>
    /// <paramref name="proposer"/> proposes a bond to <paramref name="target"/>, waiting <paramref name="wait"/>:
    /// refused for oneself, a bonded role on either side or a full list; the target is told the deadline (65/6).
    /// </summary>
    public bool Propose(RoleRecord target, RoleRecord proposer, TimeSpan wait, string declaration = "")
    {
        if (target.Id == proposer.Id || wait <= TimeSpan.Zero) return false;
        if (StateOf(target.Id).State == MarriageState.Kechiening || StateOf(proposer.Id).State == MarriageState.Kechiening) return false;
        long deadline = Now + (long)wait.TotalMilliseconds;
        var info = _server.RoleInfo.StateOf(proposer.Id);
        bool added = Change(target.Id, s =>
        {
            s.Received.RemoveAll(p => p.Role == proposer.Id || p.Deadline <= Now);
            if (s.Received.Count >= MaxProposalsPerRole) return false;
            s.Received.Add(new BondProposal
            {
                Role = proposer.Id, Uid = proposer.Uid, Name = proposer.Name, AvatarId = info.HeadPicId, FrameId = info.FrameId,
                Gender = (byte)proposer.Sex, Lv = info.Level, Deadline = deadline, Declaration = declaration, Made = Now,
            });
            return true;
        });
        if (!added) return false;
        Change(proposer.Id, s =>
        {
            s.State = MarriageState.WaitingFeedback;
            s.InviteeRole = target.Id;
            s.InviteeUid = target.Uid;
            s.WaitDeadline = deadline;
            return true;
        });
        SessionOf(target.Id)?.Send(MessageBody.Frame(new KechienInvitationMessage.Response(deadline)));
        return true;
    }

    /// <summary>The friend bot <paramref name="index"/> of <see cref="Bots"/> in the role's district (made on first use).</summary>
    public RoleRecord? Bot(RoleRecord of, int index)
    {
        if (index < 0 || index >= Bots.Count) return null;
        var (uid, name) = Bots[index];
        return BotRole(of, uid, name);
    }

    private void DayTurned()
    {
        _server.Broadcasts.Push(LoveValueRefreshKind, new BroadcastMessage.Flag(1));
    }

    // ---- answers ----

    private DeliverKechienDataMessage.Response DataOf(RoleRecord role, bool own)
    {
        var s = StateOf(role.Id);
        uint love = (uint)Math.Min(uint.MaxValue, Bag.BagOf(role.Id).Held(LoveValueItem));
        return own
            ? new(role.Uid, role.Name, love, s.State, s.Lv, s.Anniversary, s.Declaration, s.DailyExchange, s.DailyBuy, s.ChestTaken,
                s.State == MarriageState.WaitingFeedback ? s.WaitDeadline : 0, s.TrainOrder, s.TrainLv)
            : new(role.Uid, role.Name, love, s.State, s.Lv, s.Anniversary, s.Declaration, 0, 0, false, 0, s.TrainOrder, s.TrainLv);
    }

    private KechienInitiatorMessage.Response ListOf(long roleId) =>
        new(new ValueList<KechienInitiatorMessage.Initiator>(Pending(StateOf(roleId)).Select(p =>
            new KechienInitiatorMessage.Initiator(p.Uid, p.Name, p.AvatarId, p.FrameId, p.Gender, p.Lv, p.Deadline, 0, p.Declaration, p.Made))));

    private void InvitationAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<KechienInvitationMessage.Request>(session, reader, static _ => null) == null) return;
        var pending = Pending(StateOf(session.Role!.Id));
        if (pending.Count > 0) session.Send(MessageBody.Frame(new KechienInvitationMessage.Response(pending.Max(p => p.Deadline))));
    }

    private void ProposalsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<KechienInitiatorMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(ListOf(session.Role!.Id)));
    }

    /// <summary>Withdraws the own proposal, also one that has expired or was answered already.</summary>
    private void Withdrawn(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<CancelInitiateKechienMessage.Request>(session, reader, static _ => null) == null) return;
        long self = session.Role!.Id;
        long invitee = Change(self, s =>
        {
            long was = s.InviteeRole;
            if (s.State == MarriageState.WaitingFeedback) s.State = MarriageState.UnKechien;
            s.InviteeRole = 0;
            s.InviteeUid = "";
            s.WaitDeadline = 0;
            return was;
        });
        if (invitee != 0) Change(invitee, s => s.Received.RemoveAll(p => p.Role == self));
        session.Send(MessageBody.Frame(new CancelInitiateKechienMessage.Response()));
    }

    private static string? HandleFault(HandleKechienInitiatorMessage.Request r) => r.HandleType switch
    {
        OneKeyRefuse => r.Uid.Length == 0 ? null : "one-key refuse names a proposer",
        Accept or Refuse => r.Uid.Length == 0 || r.Uid.Length > MaxUidLength ? "proposer id of length " + r.Uid.Length : null,
        _ => "handle type " + r.HandleType,
    };

    private void Handled(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<HandleKechienInitiatorMessage.Request>(session, reader, HandleFault);
        if (r == null) return;
        var self = session.Role!;
        byte code = r.HandleType switch
        {
            Accept => AcceptProposal(session, self, r.Uid),
            Refuse => RefuseProposals(self, p => p.Uid == r.Uid) == 0 ? NoThisUid : Valid,
            _ => Touch(RefuseProposals(self, static _ => true)),
        };
        session.Send(MessageBody.Frame(new HandleKechienInitiatorMessage.Response(code, r.HandleType)));
        session.Send(MessageBody.Frame(ListOf(self.Id)));
    }

    /// <summary>An unexpired proposal of an unbonded proposer bonds both roles (65/9 to both before the answer) and refuses the others.</summary>
    private byte AcceptProposal(SandboxSession session, RoleRecord self, string uid)
    {
        var mine = StateOf(self.Id);
        var proposal = mine.Received.FirstOrDefault(p => p.Uid == uid);
        if (proposal == null) return NoThisUid;
        if (proposal.Deadline <= Now) return OverTime;
        if (mine.State == MarriageState.Kechiening || StateOf(proposal.Role).State == MarriageState.Kechiening) return AlreadyKechiening;
        BondPair(proposal.Role, proposal.Uid, self, proposal.Declaration);
        RefuseProposals(self, static _ => true);
        session.Send(MessageBody.Frame(DataOf(self, own: true)));
        if (SessionOf(proposal.Role) is { } proposer)
        {
            proposer.Send(MessageBody.Frame(DataOf(proposer.Role!, own: true)));
            proposer.Send(MessageBody.Frame(new ReceiveInitiateResultMessage.Push(Accept, MarriageState.Kechiening)));
        }
        return Valid;
    }

    /// <summary>The feature reached when a bond is formed (the couple task "a bond made" counts it).</summary>
    public const uint BondedResearch = 292;

    /// <summary>Two roles were bonded: the proposer, then the invitee.</summary>
    public event Action<RoleRecord, RoleRecord>? Bonded;

    /// <summary>Bonds the proposer and the invitee at level 1 from now; the invitee's proposal from the proposer goes.</summary>
    private void BondPair(long proposerRole, string proposerUid, RoleRecord invitee, string declaration)
    {
        long now = Now;
        void Bond(MarriageState s, long partner, string partnerUid)
        {
            s.State = MarriageState.Kechiening;
            s.PartnerRole = partner;
            s.PartnerUid = partnerUid;
            s.Lv = 1;
            s.Anniversary = now;
            s.Declaration = declaration;
            s.TrainOrder = 1;
            s.TrainLv = 0;
            s.InviteeRole = 0;
            s.InviteeUid = "";
            s.WaitDeadline = 0;
        }
        Change(proposerRole, s =>
        {
            Bond(s, invitee.Id, invitee.Uid);
            return true;
        });
        Change(invitee.Id, s =>
        {
            Bond(s, proposerRole, proposerUid);
            s.Received.RemoveAll(p => p.Role == proposerRole);
            return true;
        });
        if (RoleOf(proposerUid, invitee.District) is { } proposer) Bonded?.Invoke(proposer, invitee);
    }

    private static byte Touch(int _) => Valid;

    /// <summary>Removes the matching proposals; each proposer stops waiting and is told (65/5 with the refuser's name). The number refused.</summary>
    private int RefuseProposals(RoleRecord self, Func<BondProposal, bool> which)
    {
        var refused = Change(self.Id, s =>
        {
            var gone = s.Received.Where(which).ToList();
            s.Received.RemoveAll(p => gone.Contains(p));
            return gone;
        });
        foreach (var p in refused)
        {
            Change(p.Role, s =>
            {
                if (s.InviteeRole != self.Id) return false;
                if (s.State == MarriageState.WaitingFeedback) s.State = MarriageState.UnKechien;
                s.InviteeRole = 0;
                s.InviteeUid = "";
                s.WaitDeadline = 0;
                return true;
            });
            SessionOf(p.Role)?.Send(MessageBody.Frame(new ReceiveInitiateResultMessage.Push(Refuse, MarriageState.UnKechien, self.Name)));
        }
        return refused.Count;
    }

    private static string? UidFault(string uid) => uid.Length == 0 || uid.Length > MaxUidLength ? "player id of length " + uid.Length : null;

    /// <summary>Never fails for a passing reason: oneself unbonded (2), another player unbonded or unknown (3).</summary>
    private void PartnerAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpdatePartnerDetailsMessage.Request>(session, reader, static q => UidFault(q.Uid));
        if (r == null) return;
        var self = session.Role!;
        bool isSelf = r.Uid == self.Uid;
        var of = isSelf ? self : RoleOf(r.Uid, self.District);
        var s = of == null ? null : StateOf(of.Id);
        var partner = s is { State: MarriageState.Kechiening } ? RoleOf(s.PartnerUid, self.District) : null;
        if (partner == null)
        {
            session.Send(MessageBody.Frame(new UpdatePartnerDetailsMessage.Response(isSelf, isSelf ? SelfNoKechien : PartnerNoKechien)));
            return;
        }
        var info = _server.RoleInfo.StateOf(partner.Id);
        session.Send(MessageBody.Frame(new UpdatePartnerDetailsMessage.Response(isSelf, PartnerOk,
            new UpdatePartnerDetailsMessage.Partner(partner.Uid, partner.Name, (byte)partner.Sex, info.Level, info.HeadPicId, info.FrameId))));
    }

    /// <summary>Another player's bond with its private fields zeroed; an unknown player is not bonded.</summary>
    private void DataAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<DeliverKechienDataMessage.Request>(session, reader, static q => UidFault(q.Uid));
        if (r == null) return;
        var self = session.Role!;
        if (r.Uid == self.Uid)
        {
            session.Send(MessageBody.Frame(DataOf(self, own: true)));
            return;
        }
        var other = RoleOf(r.Uid, self.District);
        session.Send(MessageBody.Frame(other == null
            ? new DeliverKechienDataMessage.Response(r.Uid, "", 0, MarriageState.UnKechien, 0, 0, "", 0, 0, false, 0, 0, 0)
            : DataOf(other, own: false)));
    }

    private void InviteeAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ReceiveInviteeDataMessage.Request>(session, reader, static _ => null) == null) return;
        var s = StateOf(session.Role!.Id);
        var invitee = s.State == MarriageState.WaitingFeedback ? RoleOf(s.InviteeUid, session.Role.District) : null;
        if (invitee == null)
        {
            session.Send(MessageBody.Frame(new ReceiveInviteeDataMessage.Response("", "", 0, 0, 0)));
            return;
        }
        var info = _server.RoleInfo.StateOf(invitee.Id);
        session.Send(MessageBody.Frame(new ReceiveInviteeDataMessage.Response(invitee.Uid, invitee.Name, info.Level, info.HeadPicId, info.FrameId)));
    }

    private void TrainAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<KechienTrainDataMessage.Request>(session, reader, static _ => null) == null) return;
        var s = StateOf(session.Role!.Id);
        session.Send(MessageBody.Frame(new KechienTrainDataMessage.Response(s.TrainOrder, s.TrainLv)));
    }

    /// <summary>The chest counters, or the couple tasks whose quest runs (Doing or Completed) with their claimed flags.</summary>
    private void LoveValueAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpdateLoveValueMessage.Request>(session, reader,
            static q => q.Subsystem is UpdateLoveValueMessage.TreasureChest or UpdateLoveValueMessage.Task ? null : "subsystem " + q.Subsystem);
        if (r == null) return;
        var s = StateOf(session.Role!.Id);
        if (r.Subsystem == UpdateLoveValueMessage.TreasureChest)
        {
            session.Send(MessageBody.Frame(new UpdateLoveValueMessage.Response(r.Subsystem, s.Lv, null, s.DailyExchange, s.DailyBuy, s.ChestTaken)));
            return;
        }
        var running = Quests(session.Role).Quests
            .Where(q => q.Type == KechienTaskType && q.State is SandboxQuest.Doing or SandboxQuest.Completed).Select(q => q.Id).ToHashSet() ?? [];
        var tasks = Tables.Missions.Where(m => running.Contains(m.TaskId)).Select(m => new UpdateLoveValueMessage.TaskFlag(m.Id, s.ClaimedTasks.Contains(m.Id)));
        session.Send(MessageBody.Frame(new UpdateLoveValueMessage.Response(r.Subsystem, s.Lv, new ValueList<UpdateLoveValueMessage.TaskFlag>(tasks))));
    }

    /// <summary>A couple task's report is only checked: the server keeps its own quest state.</summary>
    private void TaskReported(SandboxSession session, AbstractBinaryMsgReader reader) =>
        FeatureRequest.Read<RefreshKechienTaskStateMessage.Request>(session, reader, static q => q.RefreshType > 1 ? "refresh type " + q.RefreshType : null);
}
