using Client;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// A divorce agreement's day, the client's role the asker and a bot its partner, on a server that may be restarted: decided in
/// time as asked, left undecided it runs out (told to the asker online at its end) and a decision after it comes out expired.
/// </summary>
public sealed class DivorceAgreementSandboxTests : IDisposable
{
    private const byte Expired = 6, Accepted = 7, Refused = 8;

    private readonly FeatureRoad _road = new(onDisk: true);

    public DivorceAgreementSandboxTests()
    {
        Assert.True(Bonds.Propose(Role, Partner, TimeSpan.FromMinutes(30)));
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Partner.Uid, KechienHandleType.Accept), (int)KechienNotice.InitiatorList);
    }

    public void Dispose() => _road.Dispose();

    private SandboxMarriage Bonds => _road.Features.Get<SandboxMarriage>();

    private SandboxMail Mails => _road.Features.Get<SandboxMail>();

    private RoleRecord Role => _road.ServerSide.Role!;

    private RoleRecord Partner => Bonds.Bot(Role, 0)!;

    /// <summary>The outcomes of divorce agreements told to the client, in order.</summary>
    private List<byte> Told => _road.NoticesOf(ZRDataType.KECHIEN).Where(static n => n.Code == (int)KechienNotice.DivorceAgreement)
        .Select(static n => (byte)n.Payload!).ToList();

    private void Ask(AbstractBinaryMsgWriter request, int code)
    {
        int before = _road.NoticesOf(ZRDataType.KECHIEN).Count(n => n.Code == code);
        _road.Send(() => _road.NoticesOf(ZRDataType.KECHIEN).Count(n => n.Code == code) > before, request);
    }

    /// <summary>A round trip to the server: whatever it pushed before is in once it is answered.</summary>
    private void RoundTrip() => Ask(CmdUpdateKechienTrainDataRequest.Instance.CreateNewWriter(), (int)KechienNotice.TrainData);

    /// <summary>The client asks for a divorce by agreement; the agreement put into the partner's box.</summary>
    private MailRecord AskAgreement()
    {
        Ask(CmdKechienDivorceRequest.Instance.Writer(KechienDivorceType.Agreement), (int)KechienNotice.Divorced);
        return Mails.StateOf(Partner.Id).Mails.Last(static m => m.Type == SandboxMail.KechienType && m.SmallType == SandboxMail.DivorceAgreement);
    }

    private (byte, byte) BothBonds => (Bonds.StateOf(Role.Id).State, Bonds.StateOf(Partner.Id).State);

    [Theory]
    [InlineData("online", true)]
    [InlineData("restarted", true)]
    [InlineData("away", false)]
    public void An_agreement_left_undecided_runs_out_after_a_day_and_a_later_accept_comes_out_expired(string asker, bool told)
    {
        var agreement = AskAgreement();
        Assert.Equal(_road.Clock.Now.AddDays(1).ToUnixTimeMilliseconds(), agreement.Deadline);
        if (asker == "restarted") _road.Restart();

        _road.Clock.Advance(TimeSpan.FromHours(23));
        RoundTrip();
        Assert.Empty(Told);
        if (asker == "away") _road.ComeBack(TimeSpan.FromHours(2));
        else _road.Clock.Advance(TimeSpan.FromHours(2));
        if (told) Wait.Until(() => Told.Count > 0, _road.Player.PollMsg, what: "the run-out agreement told");
        RoundTrip();
        Assert.Equal(told ? [Expired] : [], Told);
        Assert.Equal((MarriageState.Kechiening, MarriageState.Kechiening), BothBonds);

        // the partner accepts after its end: expired, the bond kept, the mail as it was, the asker not told again
        Assert.NotNull(Mails.Decided(Partner.Id, agreement.Id, agreed: true, out byte outcome));
        Assert.Equal(Expired, outcome);
        RoundTrip();
        Assert.Equal(told ? [Expired] : [], Told);
        Assert.Equal((MarriageState.Kechiening, MarriageState.Kechiening), BothBonds);
        Assert.Equal((byte)1, Mails.StateOf(Partner.Id).Mails.Single(m => m.Id == agreement.Id).State);
    }

    [Theory]
    [InlineData(false, Refused, MarriageState.Kechiening)]
    [InlineData(true, Accepted, MarriageState.UnKechien)]
    public void An_agreement_decided_in_its_last_moment_stands_and_its_end_tells_nothing_more(bool agreed, byte outcome, byte state)
    {
        var agreement = AskAgreement();
        _road.Clock.Advance(TimeSpan.FromDays(1) - TimeSpan.FromMilliseconds(1));
        Assert.NotNull(Mails.Decided(Partner.Id, agreement.Id, agreed, out byte decided));
        Assert.Equal(outcome, decided);
        Wait.Until(() => Told.Count > 0, _road.Player.PollMsg, what: "the decision told");

        _road.Clock.Advance(TimeSpan.FromDays(1));
        RoundTrip();
        Assert.Equal([outcome], Told);
        Assert.Equal((state, state), BothBonds);
    }

    [Fact]
    public void Two_open_agreements_run_out_each_at_its_own_end()
    {
        // asked at 09:00 and, the next day, at 01:00: both open until the first ends
        var first = AskAgreement();
        _road.Clock.Advance(TimeSpan.FromHours(16));
        var second = AskAgreement();
        Assert.NotEqual(first.Id, second.Id);

        _road.Clock.Advance(TimeSpan.FromHours(8));
        Wait.Until(() => Told.Count > 0, _road.Player.PollMsg, what: "the first agreement told");
        RoundTrip();
        Assert.Equal([Expired], Told);
        _road.Clock.Advance(TimeSpan.FromHours(16));
        Wait.Until(() => Told.Count > 1, _road.Player.PollMsg, what: "the second agreement told");
        Assert.Equal([Expired, Expired], Told);
        Assert.Equal((MarriageState.Kechiening, MarriageState.Kechiening), BothBonds);
    }
}
