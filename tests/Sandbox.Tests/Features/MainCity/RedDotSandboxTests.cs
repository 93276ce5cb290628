using Client;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Main red dots (38, 1) against the sandbox on loopback.</summary>
public sealed class RedDotSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();

    public void Dispose() => _road.Dispose();

    private static AbstractBinaryMsgWriter Switch(uint id, bool on) => CmdSingleMainRedDotRequestData.Instance.Writer(id, on);

    private List<(uint, bool)> Answers() =>
        _road.Notices.Select(n => ((uint, bool))n.Payload!).ToList();

    [Fact]
    public void A_switch_is_kept_per_role_and_answered_to_the_main_screen()
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        main.DicMainRedDot[10013] = false;
        _road.Send(() => _road.Notices.Count == 2, Switch(10013, true), Switch(10081, true));
        Assert.True(main.DicMainRedDot[10013]);
        Assert.All(_road.Notices, n => Assert.Equal((ZRDataType.MAIN, 2), (n.Type, n.Code)));

        _road.Send(() => _road.Notices.Count == 3, Switch(10013, false));
        Assert.False(main.DicMainRedDot[10013]);
        Assert.Equal([(10013u, true), (10081u, true), (10013u, false)], Answers());
        var redDots = _road.Features!.Get<SandboxRedDots>();
        Assert.Equal((false, true, null), (redDots.StateOf(_road.RoleId, 10013), redDots.StateOf(_road.RoleId, 10081), redDots.StateOf(_road.RoleId, 10017)));
    }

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
        var bad = FeatureRoad.Raw(SandboxRedDots.Module, SandboxRedDots.Command, w => { foreach (var b in body) w.WriteUint8(b); });
        _road.Send(() => _road.Notices.Count >= 1, bad, Switch(10022, true));
        Assert.True(Answers() is [(10022u, true)], why);
        Assert.Equal(1, _road.IgnoredCount);
        Assert.Null(_road.Features!.Get<SandboxRedDots>().StateOf(_road.RoleId, 10013));
        _road.AssertStillOpen();
    }

    [Fact]
    public void A_role_keeps_a_bounded_number_of_red_dots()
    {
        var requests = Enumerable.Range(1, SandboxRedDots.MaxFlagsPerRole + 1).Select(i => Switch((uint)i, true)).Append(Switch(1, false)).ToArray();
        _road.Send(() => _road.Notices.Count >= SandboxRedDots.MaxFlagsPerRole + 1, requests);
        Assert.Equal(SandboxRedDots.MaxFlagsPerRole + 1, _road.Notices.Count);
        Assert.Null(_road.Features!.Get<SandboxRedDots>().StateOf(_road.RoleId, SandboxRedDots.MaxFlagsPerRole + 1));
        Assert.False(_road.Features.Get<SandboxRedDots>().StateOf(_road.RoleId, 1));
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
        road.Send(() => road.Notices.Count == 1, UseVitalityPillRequest.Instance.Writer(7));
        Assert.Equal((ZRDataType.ROYALCAT, 105), (road.Notices[0].Type, road.Notices[0].Code));
    }
}
