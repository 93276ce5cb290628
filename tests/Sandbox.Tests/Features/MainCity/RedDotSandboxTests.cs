/*
 * Sends red dot switches and other feature requests from a test client to the sandbox server over
 * loopback and checks both what the client is told and what the server keeps. A FeatureRoad holds
 * both ends: Send passes requests and polls until a condition on the collected notices holds, and
 * Answers turns the main screen's notices into id and state pairs. The notice lists and the
 * ignored count grow through a test, so waits compare against running totals. The gate tests build
 * their own roads, one of them without a role entered.
 */
using Client;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Main red dots (38, 1) against the sandbox on loopback.</summary>
public sealed class RedDotSandboxTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, theory rows included, so notices and
    /// ignored counts start afresh with each one.
    /// </summary>
    private readonly FeatureRoad _road = new();

    public void Dispose() => _road.Dispose();

    private static AbstractBinaryMsgWriter Switch(uint id, bool on) => CmdSingleMainRedDotRequestData.Instance.Writer(id, on);

    /// <summary>
    /// In order of arrival. The cast throws on a payload that is not an id with a state, so this
    /// suits tests whose main notices are all switch answers.
    /// </summary>
    private List<(uint, bool)> Answers() =>
        _road.NoticesOf(ZRDataType.MAIN).Select(n => ((uint, bool))n.Payload!).ToList();

    [Fact]
    public void A_switch_is_kept_per_role_and_answered_to_the_main_screen()
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        // Put out beforehand, so that finding it lit below proves the answer changed the client's
        // own table.
        main.DicMainRedDot[10013] = false;
        _road.Send(() => _road.NoticesOf(ZRDataType.MAIN).Count == 2, Switch(10013, true), Switch(10081, true));
        Assert.True(main.DicMainRedDot[10013]);
        Assert.All(_road.NoticesOf(ZRDataType.MAIN), n => Assert.Equal((ZRDataType.MAIN, 2), (n.Type, n.Code)));

        // The count is a total: the two earlier answers and this one make 3.
        _road.Send(() => _road.NoticesOf(ZRDataType.MAIN).Count == 3, Switch(10013, false));
        Assert.False(main.DicMainRedDot[10013]);
        Assert.Equal([(10013u, true), (10081u, true), (10013u, false)], Answers());
        var redDots = _road.Features!.Get<SandboxRedDots>();
        // An id never switched, 10017, reads as null and not as false: the server tells "off" from
        // "nothing kept".
        Assert.Equal((false, true, null), (redDots.StateOf(_road.RoleId, 10013), redDots.StateOf(_road.RoleId, 10081), redDots.StateOf(_road.RoleId, 10017)));
    }

    /// <summary>
    /// A well-formed body is a four-byte little-endian id and a state byte of 0 or 1. The bytes 1D
    /// 27 00 00 are 0x271D, which is 10013, the id the test later expects to have no kept state.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "id 0", [0, 0, 0, 0, 1] },
        { "state 2", [0x1D, 0x27, 0, 0, 2] },
        { "no state", [0x1D, 0x27, 0, 0] },
        { "a byte too many", [0x1D, 0x27, 0, 0, 1, 0] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_switch_is_logged_and_ignored_and_the_session_goes_on(string why, byte[] body)
    {
        // Written byte by byte, since the typed writer takes an id and a bool and could not
        // produce these bodies.
        var bad = FeatureRoad.Raw(SandboxRedDots.Module, SandboxRedDots.Command, w => { foreach (var b in body) w.WriteUint8(b); });
        // The good switch follows the bad one in the same session, so its answer shows that the
        // bad one has already been dealt with.
        _road.Send(() => _road.NoticesOf(ZRDataType.MAIN).Count >= 1, bad, Switch(10022, true));
        Assert.True(Answers() is [(10022u, true)], why);
        Assert.Equal(1, _road.IgnoredCount);
        Assert.Null(_road.Features!.Get<SandboxRedDots>().StateOf(_road.RoleId, 10013));
        _road.AssertStillOpen();
    }

    [Fact]
    public void A_role_keeps_at_most_1024_red_dots_and_a_new_id_beyond_them_is_dropped_while_the_kept_ones_still_change()
    {
        // Ids 1 to 1025 are switched on and then id 1 off, 1026 requests in all. Id 1025 is the
        // one past the bound, which leaves 1024 + 1 = 1025 answers and one ignored request.
        var requests = Enumerable.Range(1, 1025).Select(i => Switch((uint)i, true)).Append(Switch(1, false)).ToArray();
        // The last request's answer is awaited, so the counts below are final.
        _road.Send(() => Answers().Contains((1u, false)), requests);
        var answers = Answers();
        Assert.Equal(1025, answers.Count);
        Assert.DoesNotContain(answers, a => a.Item1 == 1025);
        Assert.Equal(1, _road.IgnoredCount);
        var redDots = _road.Features!.Get<SandboxRedDots>();
        Assert.Equal((false, true, null), (redDots.StateOf(_road.RoleId, 1), redDots.StateOf(_road.RoleId, 1024), redDots.StateOf(_road.RoleId, 1025)));

        // a feature's news lights a kept id, and not a new one, at the bound too
        redDots.Light(_road.ServerSide.Role!, 1026);
        // Lit after 1026 on purpose: had the new id been told as well, it would be the 1026th
        // answer and the check on the last one would fail.
        redDots.Light(_road.ServerSide.Role!, 1);
        Wait.Until(() => Answers().Count == 1026, _road.Player.PollMsg, what: "the lit dot");
        Assert.Equal((1u, true), Answers()[^1]);
        Assert.Equal((true, null), (redDots.StateOf(_road.RoleId, 1), redDots.StateOf(_road.RoleId, 1026)));
    }

    // a new role's main screen: the mail, farm, court, servants, welfare and tasks entrances start lit, the others
    // off; the friends' dot follows the waiting applications (a sample applicant waits from the start);
    // tips: a companion waits for a date and the cat is in
    [Fact]
    public void A_new_role_is_told_every_known_dot_in_its_starting_state_and_the_citys_tips()
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        // Emptied so that whatever is found afterwards came with the answer.
        main.DicMainRedDot.Clear();
        // Both answers are awaited by their codes, in whichever order they arrive.
        _road.Send(() => _road.Notices.Any(n => (n.Type, n.Code) == (ZRDataType.MAIN, 3)) && _road.Notices.Any(n => (n.Type, n.Code) == (ZRDataType.MAIN, 4)),
            CmdAllMainRedDotRequestData.Instance.CreateNewWriter(), CmdMainTipRequestData.Instance.CreateNewWriter());
        var starting = new Dictionary<uint, bool>
        {
            [10002] = true, [10009] = true, [10017] = true, [10018] = true, [10022] = true, [10063] = true, [10013] = true,
            [10012] = false, [10021] = false, [10025] = false, [10061] = false, [10076] = false,
            [10080] = false, [10081] = false, [10083] = false, [10087] = false, [10097] = false,
            [10082] = false, // the couple task's dot, decided by the marriage: a new role has none to claim
        };
        // A dot the client was not told of becomes null here and so differs from one told as off.
        // Ids outside the expected table are not compared.
        Assert.Equal(starting.ToDictionary(d => d.Key, d => (bool?)d.Value),
            starting.Keys.ToDictionary(id => id, id => main.DicMainRedDot.TryGetValue(id, out bool on) ? on : (bool?)null));
        // Enum.GetValues yields the tips in ascending value order, which the expected list has to
        // follow; a tip added to the enum fails this until it is listed.
        Assert.Equal([(MainTipType.Date, true), (MainTipType.GrowFlower, false), (MainTipType.ReceiveFlower, false), (MainTipType.GrowVegetable, false),
            (MainTipType.ReceiveVegetable, false), (MainTipType.CourtCat, true)], Enum.GetValues<MainTipType>().Select(t => (t, main.GetTipState(t))));
    }
}

/// <summary>What every feature request of the sandbox needs before it is answered.</summary>
public sealed class FeatureGateSandboxTests
{
    [Fact]
    public void Requests_before_role_entry_are_ignored_without_closing_the_session()
    {
        using var road = new FeatureRoad(enterRole: false);
        road.Player.SendMsg(CmdSingleMainRedDotRequestData.Instance.Writer(10013, true));
        road.Player.SendMsg(UseVitalityPillRequest.Instance.Writer(7));
        road.Player.SendMsg(EmptyPostMessageSend.Instance.Writer(3, "苏清歌"));
        road.Player.SendMsg(OnlineTimeWriter.Instance.Writer());
        // No answer will come to wait for, so the ignored count shows when the server has gone
        // through all four.
        Wait.Until(() => road.IgnoredCount == 4, road.Player.PollMsg, what: "four ignored requests");
        Assert.Empty(road.Notices);
        // the first is logged, the others only counted
        Assert.Single(road.Log, l => l.Contains(" ignored: ", StringComparison.Ordinal));
        Assert.Contains(road.Log, l => l.Contains(" ignored: no role entered", StringComparison.Ordinal));
        road.AssertStillOpen();
    }

    [Fact]
    public void The_desktop_sandbox_answers_them_through_its_features()
    {
        using var road = new FeatureRoad();
        // The same pill request that is ignored before role entry is answered here, because this
        // road enters its role first.
        road.Send(() => road.NoticesOf(ZRDataType.ROYALCAT).Count == 1, UseVitalityPillRequest.Instance.Writer(7));
        Assert.Equal(105, Assert.Single(road.NoticesOf(ZRDataType.ROYALCAT)).Code);
    }
}
