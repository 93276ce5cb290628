/*
 * Checks notices that the server pushes by itself as well as those the client asks for. The test
 * class registers as an observer of the activity and bond data and logs each change in _seen; Ask
 * sends a request and waits until that log gains an entry of the expected type and code. Requests
 * that get no answer are checked through the server's own state, its count of ignored messages, or
 * a later request that is answered. Deadlines follow the road's clock, which the tests move by
 * hand.
 */
using Client;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The main screen's notices against the sandbox: the world boss, bond proposals and achievement pop-up reports.</summary>
public sealed class MainNoticesSandboxTests : IDisposable, ZRUIObserver
{
    private readonly FeatureRoad _road = new(achievementTables: SandboxAchievementTables.FromFolder(ShippedAssets.CsvData));
    /// <summary>
    /// Grows in order of arrival and is not cleared within a test, so checks either compare counts
    /// before and after or take the last entry.
    /// </summary>
    private readonly List<(ZRDataType Type, int Code, object? Payload)> _seen = new();

    public MainNoticesSandboxTests()
    {
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
    }

    public void Dispose() => _road.Dispose();

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _seen.Add((eventData.dataType, type, obj));

    private SandboxMainNotices Notices => _road.Features.Get<SandboxMainNotices>();

    private RoleRecord Role => _road.ServerSide.Role!;

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Counts matching notices before sending, because an earlier one with the same code would
    /// otherwise end the wait at once.
    /// </summary>
    private void Ask(AbstractBinaryMsgWriter request, ZRDataType type, int code)
    {
        int before = _seen.Count(n => n.Type == type && n.Code == code);
        _road.Send(() => _seen.Count(n => n.Type == type && n.Code == code) > before, request);
    }

    /// <summary>
    /// The payload of the latest entry answer: true when the role was let in. Throws if no such
    /// answer has come yet.
    /// </summary>
    private bool LastEntry => (bool)_seen.Last(n => n.Type == ZRDataType.ACTIVITY && n.Code == 8).Payload!;

    [Fact]
    public void The_world_boss_is_announced_counted_down_and_entered_from_its_level_once_open()
    {
        Ask(EntryWorldBossWriter.Instance.CreateNewWriter(), ZRDataType.ACTIVITY, 8);
        Assert.False(LastEntry);

        // the client answers the broadcast through its sender, here the road's session
        RecordingSender.Install(_road.Player.SendMsg);
        UserInfo.Instance.IsRoleInSuccess = true;
        var opens = _road.Clock.Now.AddMinutes(90);
        Assert.Equal(1, Notices.AnnounceWorldBoss(opens));
        Wait.Until(() => _seen.Any(n => n is (ZRDataType.ACTIVITY, 21, _)), _road.Player.PollMsg, what: "the countdown after the broadcast");
        Assert.Equal(opens.ToUnixTimeMilliseconds(), Activity.WorldBossCountdownDeadline);
        Assert.False(Activity.IsWorldBossTimerEnd);

        Ask(EntryWorldBossWriter.Instance.CreateNewWriter(), ZRDataType.ACTIVITY, 8);
        Assert.False(LastEntry); // not open yet
        // One minute past the opening time, so the role's level is the only thing left that can
        // refuse the entry.
        _road.Clock.Now = opens.AddMinutes(1);
        Ask(EntryWorldBossWriter.Instance.CreateNewWriter(), ZRDataType.ACTIVITY, 8);
        Assert.False(LastEntry); // open, but the role is below its level
        _road.Server.RoleInfo.RaiseLevel(Role, SandboxMainNotices.WorldBossLevel);
        Ask(EntryWorldBossWriter.Instance.CreateNewWriter(), ZRDataType.ACTIVITY, 8);
        Assert.True(LastEntry);

        // Clock and level still allow the entry here, so the refusal that follows comes from the
        // ending alone.
        Notices.EndWorldBoss();
        Ask(EntryWorldBossWriter.Instance.CreateNewWriter(), ZRDataType.ACTIVITY, 8);
        Assert.False(LastEntry);
    }

    /// <summary>
    /// Makes a second role in the same district straight in the server's role store; it has no
    /// session, so it can only be the other side of a proposal.
    /// </summary>
    private RoleRecord Other()
    {
        Assert.Equal(RoleException.None, _road.Server.Roles.Create(new RoleRecord("other-uid", Role.District, "苏清歌", 2, 1, _road.Clock.Now), 3));
        return _road.Server.Roles.Find(Role.District, "苏清歌")!;
    }

    private static List<KechienInitiatorData> Proposals => ZRDataSubjectManager.Instance.GetData<DialogKechienData>().ListKechienInitiatorData;

    [Fact]
    public void A_bond_proposal_is_told_with_its_deadline_listed_while_it_waits_and_dropped_after()
    {
        var other = Other();
        // A role can't propose to itself. The refusal must also leave nothing behind, since a
        // single proposal is expected further down.
        Assert.False(Notices.ProposeBond(Role, Role, TimeSpan.FromMinutes(10)));
        Assert.True(Notices.ProposeBond(Role, other, TimeSpan.FromMinutes(10)));
        Wait.Until(() => _seen.Any(n => n is (ZRDataType.KECHIEN, 7, _)), _road.Player.PollMsg, what: "the proposal's deadline");
        long deadline = _road.Clock.Now.AddMinutes(10).ToUnixTimeMilliseconds();
        // Single also proves that the deadline was pushed just once up to here. The clock has not
        // moved since the proposal, so ten minutes from now is still the same instant.
        Assert.Equal(deadline, (long)_seen.Single(n => n.Code == 7).Payload!);

        Ask(CmdReceiveKechienInvitationRequestData.Instance.CreateNewWriter(), ZRDataType.KECHIEN, 7);
        Ask(CmdUpdateKechienInitiatorRequest.Instance.CreateNewWriter(), ZRDataType.KECHIEN, 8);
        Assert.Equal(("other-uid", "苏清歌", deadline), (Proposals.Single().UId, Proposals[0].Name, Proposals[0].Deadline));

        // Eleven minutes on, the ten-minute proposal has run out.
        _road.Clock.Now = _road.Clock.Now.AddMinutes(11);
        int told = _seen.Count(n => n.Code == 7);
        _road.Player.SendMsg(CmdReceiveKechienInvitationRequestData.Instance.CreateNewWriter()); // nothing waits: no answer
        // This answered request follows the unanswered one, so once it returns, an answer to the
        // earlier one would already show in the count of code 7.
        Ask(CmdUpdateKechienInitiatorRequest.Instance.CreateNewWriter(), ZRDataType.KECHIEN, 8);
        Assert.Empty(Proposals);
        Assert.Equal(told, _seen.Count(n => n.Code == 7));
    }

    [Fact]
    public void A_pop_up_report_is_kept_for_its_role_and_id_0_is_refused()
    {
        var bad = FeatureRoad.Raw(25, 7, w => w.WriteUint32(0));
        Assert.False(Notices.PopUpReported(_road.RoleId, 40002));
        // The wait ends on the refused id 0 report, which goes first; the good report behind it
        // may not be handled yet.
        _road.Send(() => _road.IgnoredCount == 1, bad, CmdFinishPopUpAchievementRequestData.Instance.Writer(40002));
        // A good report is not answered, so the server's record is polled instead.
        Wait.Until(() => Notices.PopUpReported(_road.RoleId, 40002), _road.Player.PollMsg, what: "the report");
        Assert.False(Notices.PopUpReported(_road.RoleId, 0));
        _road.AssertStillOpen();
    }

    [Fact]
    public void The_channel_report_is_taken_and_a_head_picture_kind_is_refused()
    {
        var head = CliendCommonRoleDataHashCmdRequest.Instance.Writer(CommonRoleDataHashType.HEAD, 7u)!;
        var channel = CliendCommonRoleDataHashCmdRequest.Instance.Writer(CommonRoleDataHashType.CHANNELID, 12)!;
        // Taken as a base, so that reports counted before this test's own do not matter.
        int before = Notices.ChannelReports;
        // each report, then a red-dot switch whose answer shows the report was handled
        foreach (var (report, counted, ignored) in new[] { (channel, 1, 0), (head, 1, 1) })
        {
            int answers = _road.NoticesOf(ZRDataType.MAIN).Count;
            _road.Send(() => _road.NoticesOf(ZRDataType.MAIN).Count > answers, report, CmdSingleMainRedDotRequestData.Instance.Writer(10013, true));
            // Both numbers are running totals: the channel report gives (1, 0), then the head
            // report leaves the first at 1 and raises the ignored count to 1.
            Assert.Equal((counted, ignored), (Notices.ChannelReports - before, _road.IgnoredCount));
        }
        _road.AssertStillOpen();
    }
}
