using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The events the main screen gives notice of, as the server starts them: the world boss's opening
/// (announced with broadcast 87, then asked for with 56/7; 56/6 lets a role in while it is open),
/// a bond proposal (kept and answered by the bonds), a friend application (78/3), a completed
/// achievement (25/2; 25/7 reports its pop-up shown), the court stroll's reset (broadcast 61) and
/// a charm change (30/1; the client's own 30/1 reports its channel, which is counted). The triggers are for an operator or a test; the requests are checked and
/// answered from what the server keeps.
/// </summary>
public sealed class SandboxMainNotices : ISandboxFeature, ISandboxMainNotices
{
    /// <summary>The level from which a role may enter the world boss.</summary>
    public const uint WorldBossLevel = 30;

    public const int WorldBossCountdownKind = 87, RambleResetKind = 61;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private readonly object _bossLock = new();
    private long _bossOpensAt;
    private bool _bossOver = true;

    public SandboxMainNotices(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    /// <summary>How many gift-offer requests (77/22, 77/23) the roles sent.</summary>
    public int FirstGiftAsks, DailyGiftAsks;

    /// <summary>The preferential gifts, which answer the gift offers asked here.</summary>
    private ISandboxPreferentialGifts Gifts => _features.Get<ISandboxPreferentialGifts>();

    /// <summary>How many channel reports (30/1, kind 3) the roles sent.</summary>
    public int ChannelReports;

    public void Attach()
    {
        _server.RegisterGameHandler(WorldBossCountdownDeadlineMessage.Id, CountdownAsked);
        _server.RegisterGameHandler(EntryWorldBossMessage.Id, EntryAsked);
        _server.RegisterGameHandler(CommonRoleDataMessage.Id, (s, r) =>
        {
            // the client reports only its channel; the sandbox keeps no head picture or frame of a role
            var sent = FeatureRequest.Read<CommonRoleDataMessage.Request>(s, r,
                static q => q.Kind == CommonRoleDataMessage.ChannelId ? null : "kind " + q.Kind + " is not kept");
            if (sent != null) Interlocked.Increment(ref ChannelReports);
        });
        _server.RegisterGameHandler(FirstPreferentialGiftsMessage.Id, (s, r) => { if (Sink<FirstPreferentialGiftsMessage.Request>(s, r, ref FirstGiftAsks)) Gifts.Offered(s, true); });
        _server.RegisterGameHandler(OtherPreferentialGiftsMessage.Id, (s, r) => { if (Sink<OtherPreferentialGiftsMessage.Request>(s, r, ref DailyGiftAsks)) Gifts.Offered(s, false); });
    }

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    private SandboxSession? SessionOf(RoleRecord role) => _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id);

    // ---- triggers ----

    /// <summary>Announces the world boss's opening to every role in the game (they then ask for the time).</summary>
    public int AnnounceWorldBoss(DateTimeOffset opensAt)
    {
        lock (_bossLock)
        {
            _bossOpensAt = opensAt.ToUnixTimeMilliseconds();
            _bossOver = false;
        }
        return _server.Broadcasts.Push(WorldBossCountdownKind);
    }

    /// <summary>The world boss ends for now: no opening time, nobody enters.</summary>
    public void EndWorldBoss()
    {
        lock (_bossLock)
        {
            _bossOpensAt = 0;
            _bossOver = true;
        }
    }

    /// <summary>Whether the world boss is open now (it has opened and is not over), and when it opened (ms).</summary>
    public (bool Open, long OpenedAt) WorldBossSchedule()
    {
        lock (_bossLock) return (!_bossOver && _bossOpensAt <= Now, _bossOpensAt);
    }

    /// <summary>Tells an open court stroll to ask for its state again.</summary>
    public bool ResetRamble(RoleRecord role) => SessionOf(role) is { } s && _server.Broadcasts.Push(s, RambleResetKind);

    /// <summary>The achievements, which keep every achievement and its notice.</summary>
    private ISandboxAchievements Achievements => _features.Get<ISandboxAchievements>();

    /// <summary>Completes an achievement of its role: the role's list, then its confirmation (25/1, 25/2).</summary>
    public bool CompleteAchievement(RoleRecord role, uint achievementId) => Achievements.Complete(role, achievementId);

    /// <summary>Whether a role reported an achievement's notice as shown.</summary>
    public bool PopUpReported(long roleId, uint achievementId) => Achievements.PopUpReported(roleId, achievementId);

    /// <summary>Pushes <paramref name="applicant"/>'s friend application to <paramref name="target"/>.</summary>
    public bool ApplyFriend(RoleRecord target, RoleRecord applicant)
    {
        if (target.Id == applicant.Id || SessionOf(target) is not { } session) return false;
        var state = _server.RoleInfo.PowerInStep(applicant);
        bool online = SessionOf(applicant) != null;
        session.Send(MessageBody.Frame(new ApplyFriendMessage.Push(new FriendRecord(
            applicant.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), applicant.Name, state.HeadPicId, state.FrameId, state.Level,
            state.EmbattlePower, state.Autograph, state.VipLevel, online, Now, false, 0, "", 9, (byte)applicant.Sex))));
        return true;
    }

    /// <summary>The bonds, which keep and answer the proposals.</summary>
    private ISandboxMarriage Bonds => _features.Get<ISandboxMarriage>();

    /// <summary>
    /// <paramref name="proposer"/> proposes a bond to <paramref name="target"/>, waiting
    /// <paramref name="wait"/>; the target is told the deadline (65/6) and finds the proposal in 65/7.
    /// </summary>
    public bool ProposeBond(RoleRecord target, RoleRecord proposer, TimeSpan wait) => Bonds.Propose(target, proposer, wait);

    /// <summary>Pushes a role's new charm (30/1, kind 0).</summary>
    public bool PushCharm(RoleRecord role, uint charm)
    {
        if (SessionOf(role) is not { } session) return false;
        session.Send(MessageBody.Frame(new CommonRoleDataMessage.Push(CommonRoleDataMessage.Glamour, charm)));
        return true;
    }

    // ---- requests ----

    private void CountdownAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<WorldBossCountdownDeadlineMessage.Request>(session, reader, static _ => null) == null) return;
        long opensAt;
        bool over;
        lock (_bossLock) (opensAt, over) = (_bossOpensAt, _bossOver);
        session.Send(MessageBody.Frame(new WorldBossCountdownDeadlineMessage.Response(opensAt > Now ? opensAt : 0, over)));
    }

    /// <summary>A role of the boss's level may enter once the boss has opened and while it is not over.</summary>
    private void EntryAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<EntryWorldBossMessage.Request>(session, reader, static _ => null) == null) return;
        bool entry = WorldBossSchedule().Open && _server.RoleInfo.StateOf(session.Role!.Id).Level >= WorldBossLevel;
        session.Send(MessageBody.Frame(new EntryWorldBossMessage.Response(entry)));
    }

    private bool Sink<T>(SandboxSession session, AbstractBinaryMsgReader reader, ref int count) where T : class, IMessageBody<T>
    {
        if (FeatureRequest.Read<T>(session, reader, static _ => null) == null) return false;
        Interlocked.Increment(ref count);
        return true;
    }
}
