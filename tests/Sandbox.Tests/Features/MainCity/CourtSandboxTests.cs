/*
 * Sends court red-dot requests through a road's session and compares the flags the client ends up
 * with to those the server keeps for the role. Most tests read the answer from the client's court
 * data, which Refresh empties before it asks. The last one registers a probe on a road of its own,
 * because the order and content of the single answers can't be seen in the merged client data.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The court red dots (39, 1) and the salary query (28, 5) against the sandbox on loopback.</summary>
public sealed class CourtSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();
    private readonly DialogCourtData _court = ZRDataSubjectManager.Instance.GetData<DialogCourtData>();

    public void Dispose() => _road.Dispose();

    private void Refresh()
    {
        // Emptied first, so that a count above zero can only come from the answer to this request.
        _court.CourtRedDotInfoDic = new();
        _road.Send(() => _court.CourtRedDotInfoDic.Count > 0, CmdCourtMessageRequestData.Instance.RefreshCourtRedDotDataWriter());
    }

    [Fact]
    public void The_intrigue_event_starts_on_the_empty_garden_log_off_and_a_change_is_kept_and_followed_by_the_whole_set()
    {
        Refresh();
        Assert.Equal(new Dictionary<CourtRedDotType, bool> { [CourtRedDotType.HAREMFIGHTEVENT] = true, [CourtRedDotType.FLOWER_EVENT] = false }, _court.CourtRedDotInfoDic);

        _road.Send(() => !_court.IsRedDotOn(CourtRedDotType.HAREMFIGHTEVENT),
            CmdCourtMessageRequestData.Instance.ChangeCourtRedDotDataWriter(CourtRedDotType.HAREMFIGHTEVENT, false));
        Assert.False(_road.Features.Get<SandboxCourt>().CourtOf(_road.RoleId).RedDots[CourtState.PalaceIntrigueEvent]);
        Assert.False(_court.IsRedDotOn(CourtRedDotType.FLOWER_EVENT));
        Refresh();
        Assert.False(_court.IsRedDotOn(CourtRedDotType.HAREMFIGHTEVENT));
    }

    /// <summary>
    /// A good refresh is the single byte 1, a good change is 2, a type of 1 or 2, and a value of 0
    /// or 1; each row breaks one of these rules.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "type 0", [2, 0, 1] },
        { "type 3", [2, 3, 1] },
        { "value 2", [2, 1, 2] },
        { "sub-type 3", [3] },
        { "a byte too many", [1, 0] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_request_is_dropped_and_the_flags_stay(string why, byte[] body)
    {
        var bad = FeatureRoad.Raw(39, 1, w => { foreach (var b in body) w.WriteUint8(b); });
        _court.CourtRedDotInfoDic = new();
        // The bad request is followed by a good refresh, whose answer shows the session outlived
        // it.
        _road.Send(() => _court.CourtRedDotInfoDic.Count > 0, bad, CmdCourtMessageRequestData.Instance.RefreshCourtRedDotDataWriter());
        Assert.True(_court.IsRedDotOn(CourtRedDotType.HAREMFIGHTEVENT) && !_court.IsRedDotOn(CourtRedDotType.FLOWER_EVENT), why);
        Assert.Equal(1, _road.IgnoredCount);
        _road.AssertStillOpen();
    }
    [Fact]
    public void A_change_is_answered_done_with_no_flags_and_then_the_whole_set_follows()
    {
        var commands = new CommandsSet();
        var got = commands.Register<AnswerProbe<CourtMessage.Response>>().Got;
        using var road = new FeatureRoad(commands: commands);
        road.Send(() => got.Count >= 2, MessageBody.Frame(new CourtMessage.Request(2, 2, true)));
        // Type 1 was on from the start and the request turns on type 2, so the set that follows
        // the empty acknowledgement has both on.
        Assert.Equal(["2:True:", "1:True:1=True,2=True"], got.Select(r => $"{r.SubType}:{r.Success}:{string.Join(",", r.Flags.Select(f => $"{f.Type}={f.Value}"))}"));
    }
}

