using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The official career: after role entry the current post (31, 1) and, while a sign-up is open,
/// its notice (31, 18); the waiting edict (31, 13) until the client says it was shown (31, 14);
/// the guide's one promotion at grade 0 (31, 15); the power road's states and claims (31, 16 and
/// 17); the seven settle-point relays (115, 3 to 9), logged and acted on in no way. GM commands
/// promote the role ("official promote"), set its post ("official post &lt;post&gt;") and push a post's settle points
/// ("official settle &lt;post&gt;").
/// </summary>
public sealed partial class SandboxOfficial : ISandboxFeature, ISandboxOfficial, ISandboxLateTables, ISandboxBattleKind
{
    public const string GmVerb = "official";

    /// <summary>The screen kind the sign-up answers carry.</summary>
    public const uint SignUpInterface = 1;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxOfficial(SandboxFeatures features, IOfficialStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteOfficialStore(_server.Database);
    }

    public IOfficialStore Store { get; }

    /// <summary>A role's official grade.</summary>
    public uint GradeOf(RoleRecord role) => SandboxOfficialPosts.GradeOf(Store.Get(role.Id).Post);

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    /// <summary>Counts the edict asks (the main screen's road tests read it).</summary>
    private ISandboxMainCity MainCity => _features.Get<ISandboxMainCity>();

    /// <summary>Whether the upper posts' sign-up is open; a role is offered the upper post that follows its own.</summary>
    public bool SignUpOpen { get; set; } = true;

    public void Attach()
    {
        _features.Get<ISandboxBattle>().AddKind(GradeBattleType, GradeSign, this);
        _server.RoleEntered += Entered;
        _server.RegisterGameHandler(ShowHonorMessage.Id, EdictAsked);
        _server.RegisterGameHandler(HonorHaveShowMessage.Id, EdictShown);
        _server.RegisterGameHandler(PromoteOfficialForSkipGuideMessage.Id, SkipPromote);
        _server.RegisterGameHandler(VerifyActualOfficialMessage.Id, RoadAsked);
        _server.RegisterGameHandler(RoadRewardMessage.Id, RoadClaimed);
        _server.RegisterGameHandler(VerifyApplyTimeMessage.Id, SignUpAsked);
        _server.RegisterGameHandler(ChallengeOfficialDataMessage.Id, ChallengeStarted);
        _server.RegisterGameHandler(PromoteEntryResultMessage.Id, ExamEnded);
        _server.RegisterGameHandler(GlamourInfoMessage.Id, GlamourAsked);
        AttachApplications();
        Relay<StartSettlePointMessage>();
        Relay<EighteenSettlePointMessage>();
        Relay<SeventeenSettlePointMessage>();
        Relay<SixteenSettlePointMessage>();
        Relay<FifthteenSettlePointMessage>();
        Relay<ForthteenSettlePointMessage>();
        Relay<ThirteenSettlePointMessage>();
        Gm.AddCommand(GmVerb, Command);
        Gm.AddCommand("add OfficialGrade", AddGrade);
    }

    private void Entered(SandboxSession session)
    {
        if (session.Role == null) return;
        session.Send(MessageBody.Frame(Current(Store.Get(session.Role.Id).Post)));
        if (SignUpPostOf(session.Role.Id) != 0) session.Send(MessageBody.Frame(SignUp(session.Role.Id)));
    }

    private static CurrentOfficialMessage.Push Current(uint post) =>
        new(SandboxOfficialPosts.GradeOf(post), SandboxOfficialPosts.RankOf(post), SandboxOfficialPosts.TitleOf(post), SandboxOfficialPosts.GradeOf(post));

    /// <summary>The upper post a role may sign up for: the one that follows its own post, or 0 when the sign-up is closed or its next post is no upper post.</summary>
    public uint SignUpPostOf(long roleId) =>
        SignUpOpen && Promotions.NextFor(SandboxOfficialPosts.GradeOf(Store.Get(roleId).Post)) is { } next && IsUpper(next) ? next.Post : 0;

    private VerifyApplyTimeMessage.Response SignUp(long roleId) => SignUpPostOf(roleId) is not 0 and var post
        ? new(VerifyApplyTimeMessage.Succeed, SignUpInterface, post)
        : new(VerifyApplyTimeMessage.Failure, 0, 0);

    private void SignUpAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<VerifyApplyTimeMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(SignUp(session.Role!.Id)));
    }

    /// <summary>A role's charm, and the taking of charm from a role that holds it (false when it holds less), kept with the flowers that bring it.</summary>
    private uint CharmOf(long roleId) => _features.Get<ISandboxFlowers>().CharmOf(roleId);
    private bool SpendCharm(RoleRecord role, uint charm) => _features.Get<ISandboxFlowers>().SpendCharm(role, charm);

    /// <summary>The role's glamour (31, 6): its charm.</summary>
    private void GlamourAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<GlamourInfoMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new GlamourInfoMessage.Response(CharmOf(session.Role!.Id))));
    }

    // the post's silver and charm, both or neither
    private bool PayApplication(SandboxSession session, SandboxOfficialPromotions.Promotion row)
    {
        if (row.Silver > 0 && !Bag.TryPay(session, [(ISandboxBag.SilverItem, row.Silver)], out _)) return false;
        if (SpendCharm(session.Role!, row.Glamour)) return true;
        if (row.Silver > 0) Bag.Grant(session.Role!.Id, ISandboxBag.SilverItem, row.Silver);
        return false;
    }

    private void EdictAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ShowHonorMessage.Request>(session, reader, static _ => null) == null) return;
        MainCity.CountEdictAsk();
        var s = Store.Get(session.Role!.Id);
        if (s.EdictWaiting) session.Send(MessageBody.Frame(new ShowHonorMessage.Response(session.Role.Name, s.EdictOld, s.EdictNew)));
    }

    private void EdictShown(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<HonorHaveShowMessage.Request>(session, reader, static _ => null) == null) return;
        Store.Update(session.Role!.Id, static s => (s.EdictOld, s.EdictNew) = (0, 0));
        _server.Log.Info($"game session {session.Id}: the edict was shown");
    }

    private void SkipPromote(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<PromoteOfficialForSkipGuideMessage.Request>(session, reader, static _ => null) == null) return;
        bool promoted = Store.Update(session.Role!.Id, static s =>
        {
            if (s.Post != 0 || s.SkipPromoted) return false;
            (s.Post, s.SkipPromoted) = (SandboxOfficialPosts.First, true);
            return true;
        });
        if (!promoted)
        {
            _server.Log.Info($"game session {session.Id}: the guide's promotion refused: the role already holds a post");
            return;
        }
        session.Send(MessageBody.Frame(Current(SandboxOfficialPosts.First)));
    }

    /// <summary>The promotion table challenges are decided by (none: every challenge is refused).</summary>
    public SandboxOfficialPromotions Promotions { get; set; } = SandboxOfficialPromotions.Empty;

    public void GiveTablesTo(SandboxFeatures twin) => twin.Get<SandboxOfficial>().Promotions = Promotions;

    /// <summary>Silver the role holds.</summary>
    private ulong SilverOf(long roleId) =>
        Bag.BagOf(roleId).Stacks.Where(s => s.ItemId == ISandboxBag.SilverItem).Aggregate(0UL, (n, s) => n + s.Count);

    /// <summary>Why the role may not challenge the next post with the amounts it sent, or null.</summary>
    private string? ChallengeRefusal(SandboxSession session, SandboxOfficialPromotions.Promotion? next, ChallengeOfficialDataMessage.Request request)
    {
        if (next == null) return "no post follows the role's";
        if (next.Type is not (SandboxOfficialPromotions.ExamType or SandboxOfficialPromotions.BattleType)) return $"post {next.Post} is not won by a challenge";
        if (request.CurrentMoney != next.Silver || request.CurrentCharmValue != next.Glamour) return $"the amounts sent differ from post {next.Post}'s";
        if (_server.RoleInfo.StateOf(session.Role!.Id).Level < next.Level) return $"post {next.Post} needs level {next.Level}";
        if (SilverOf(session.Role.Id) < next.Silver) return "the silver is short";
        if (CharmOf(session.Role.Id) < next.Glamour) return "the glamour is short";
        return null;
    }

    // the next post after the held one, every condition checked here; the silver is paid and the challenge kept until its end
    private void ChallengeStarted(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ChallengeOfficialDataMessage.Request>(session, reader, static _ => null) is not { } request) return;
        long roleId = session.Role!.Id;
        var state = Store.Get(roleId);
        var next = Promotions.NextFor(SandboxOfficialPosts.GradeOf(state.Post));
        string? refusal = ChallengeRefusal(session, next, request);
        if (refusal == null && !PayApplication(session, next!)) refusal = "the silver or the glamour is short";
        if (refusal != null)
        {
            Store.Update(roleId, static s => s.Challenge = 0);
            session.Ignore("official challenge (31,2) refused: " + refusal);
            return;
        }
        Store.Update(roleId, s => s.Challenge = next!.Post);
    }

    // only the started examination of that post; right answers above the questions count as all of them; the challenge ends either way
    private void ExamEnded(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<PromoteEntryResultMessage.Request>(session, reader, static _ => null) is not { } request) return;
        long roleId = session.Role!.Id;
        uint pending = Store.Update(roleId, static s =>
        {
            uint started = s.Challenge;
            s.Challenge = 0;
            return started;
        });
        var row = Promotions.Of(request.OfficialId);
        if (pending == 0 || pending != request.OfficialId || row == null || row.Type != SandboxOfficialPromotions.ExamType)
        {
            session.Ignore($"official examination (31,3) of post {request.OfficialId} refused: no such examination was started");
            return;
        }
        bool passed = Math.Min(request.TrueNum, row.AnswerNum) >= row.NeedAnswerNum;
        if (passed) PromoteTo(session, row.Post);
        session.Send(MessageBody.Frame(new PromoteEntryResultMessage.Response(passed ? PromoteSucceed : PromoteFailure)));
    }

    /// <summary>The promotion results: won, lost.</summary>
    public const byte PromoteSucceed = 1, PromoteFailure = 2;

    /// <summary>Sets the role's post (no edict, no challenge left open) and pushes it; false for a number that is no post.</summary>
    public bool SetPost(SandboxSession session, uint post)
    {
        if (!SandboxOfficialPosts.IsPost(post)) return false;
        Store.Update(session.Role!.Id, s =>
        {
            (s.Post, s.Challenge) = (post, 0);
            return 0;
        });
        PushPost(session, post);
        return true;
    }

    /// <summary>
    /// Puts the role at a post won by a challenge and pushes it. The verdict that follows makes the client show the
    /// edict itself, so none is left waiting: a waiting one would show the same edict a second time on the main screen.
    /// </summary>
    private void PromoteTo(SandboxSession session, uint post)
    {
        Store.Update(session.Role!.Id, s =>
        {
            s.Post = post;
            return 0;
        });
        PushPost(session, post);
        Promoted?.Invoke(session.Role);
    }

    /// <summary>Raised after a role rose a post by a challenge or a promotion (not the guide's first post).</summary>
    public event Action<RoleRecord>? Promoted;

    /// <summary>The new post, then the role's own record, which names it too (the main screen reads the rank from the record).</summary>
    private void PushPost(SandboxSession session, uint post)
    {
        session.Send(MessageBody.Frame(Current(post)));
        _server.RoleInfo.PushRecord(session);
        session.Send(MessageBody.Frame(SignUp(session.Role!.Id)));
    }

    /// <summary>Promotes a role one post (no further than the last) and leaves the edict waiting; false at the last post.</summary>
    public bool Promote(SandboxSession session)
    {
        var (old, now) = Store.Update(session.Role!.Id, static s =>
        {
            if (s.Post >= SandboxOfficialPosts.Last) return (s.Post, 0u);
            uint old = s.Post;
            s.Post = old == 0 ? SandboxOfficialPosts.First : old + 1;
            (s.EdictOld, s.EdictNew) = (old, s.Post);
            return (old, s.Post);
        });
        if (now == 0) return false;
        PushPost(session, now);
        session.Send(MessageBody.Frame(new ShowHonorMessage.Response(session.Role.Name, old, now)));
        Promoted?.Invoke(session.Role);
        return true;
    }

    private ValueList<VerifyActualOfficialMessage.Reward> RoadOf(OfficialState s)
    {
        var list = new List<VerifyActualOfficialMessage.Reward>();
        for (uint post = SandboxOfficialPosts.First; post <= SandboxOfficialPosts.Last; post++)
            list.Add(new(post, post > s.Post ? (byte)0 : s.Claimed.Contains(post) ? (byte)1 : (byte)2));
        return new ValueList<VerifyActualOfficialMessage.Reward>(list);
    }

    private void RoadAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<VerifyActualOfficialMessage.Request>(session, reader, static _ => null) is not { } request) return;
        var s = Store.Get(session.Role!.Id);
        // a post the client names that is not the held one says its view is stale
        byte result = request.OfficialId == s.Post ? VerifyApplyTimeMessage.Succeed : VerifyApplyTimeMessage.Failure;
        session.Send(MessageBody.Frame(new VerifyActualOfficialMessage.Response(result, s.Post, RoadOf(s))));
    }

    private void RoadClaimed(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<RoadRewardMessage.Request>(session, reader, static _ => null) is not { } request) return;
        uint post = request.RewardOfficialId;
        long roleId = session.Role!.Id;
        bool granted = Store.Update(roleId, s =>
        {
            if (!SandboxOfficialPosts.IsPost(post) || post > s.Post || s.Claimed.Contains(post)) return false;
            s.Claimed.Add(post);
            return true;
        });
        if (granted)
            foreach (var (item, count) in SandboxOfficialPosts.RewardOf(post)) Bag.Grant(roleId, item, count);
        if (!granted) _server.Log.Info($"game session {session.Id}: road reward of post {post} refused: not reached or already taken");
        session.Send(MessageBody.Frame(new RoadRewardMessage.Response(granted ? VerifyApplyTimeMessage.Succeed : VerifyApplyTimeMessage.Failure, post)));
    }

    private void Relay<T>() where T : ISettlePointMessage =>
        _server.RegisterGameHandler(T.Id, (session, reader) =>
        {
            if (FeatureRequest.Read<SettlePointRelay<T>>(session, reader, static _ => null) is not { } relay) return;
            _server.Log.Info($"game session {session.Id}: settle points of post {relay.OfficialId} relayed ({relay.Completers.Count} players); nothing done with them");
        });

    /// <summary>Pushes the settle points of an upper post: the role itself and the other roles of its district, from the role records.</summary>
    public bool PushSettlePoints(SandboxSession session, uint post)
    {
        var players = _server.Sessions.Where(s => s.Role is { } r && r.District == session.Role!.District).Select(s => s.Role!)
            .Select(r => new SettlePointCompleter(r.Uid, r.Name)).ToList();
        var completers = new ValueList<SettlePointCompleter>(players);
        var frame = post switch
        {
            1019 => MessageBody.Frame(new SettlePointPush<StartSettlePointMessage>(post, completers)),
            1018 => MessageBody.Frame(new SettlePointPush<EighteenSettlePointMessage>(post, completers)),
            1017 => MessageBody.Frame(new SettlePointPush<SeventeenSettlePointMessage>(post, completers)),
            1016 => MessageBody.Frame(new SettlePointPush<SixteenSettlePointMessage>(post, completers)),
            1015 => MessageBody.Frame(new SettlePointPush<FifthteenSettlePointMessage>(post, completers)),
            1014 => MessageBody.Frame(new SettlePointPush<ForthteenSettlePointMessage>(post, completers)),
            1013 => MessageBody.Frame(new SettlePointPush<ThirteenSettlePointMessage>(post, completers)),
            _ => null,
        };
        if (frame == null) return false;
        session.Send(frame);
        return true;
    }

    /// <summary>"add OfficialGrade N": the role's post N grades up, not past the last post.</summary>
    private bool AddGrade(SandboxSession session, string[] words) =>
        ISandboxGm.AddForm(words, "OfficialGrade #") is [> 0 and var n] && session.Role is { } role
        && (ulong)Store.Get(role.Id).Post + n <= SandboxOfficialPosts.Last && SetPost(session, Store.Get(role.Id).Post + n);

    private bool Command(SandboxSession session, string[] words)
    {
        if (session.Role == null || words.Length < 2) return false;
        return words[1] switch
        {
            "promote" when words.Length == 2 => Promote(session),
            "settle" when words.Length == 3 && uint.TryParse(words[2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint post)
                => PushSettlePoints(session, post),
            "post" when words.Length == 3 && uint.TryParse(words[2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint held)
                => SetPost(session, held),
            _ => false,
        };
    }
}
