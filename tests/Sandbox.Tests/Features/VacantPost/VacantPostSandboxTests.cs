/*
 * Sends requests to clear a faction post through a FeatureRoad and reads the outcome from the
 * notices raised for the FACTIONS data type and the result kept in DialogFactionData. One test
 * follows a valid request to its refusal. The other builds raw bodies with Name and puts a valid
 * request behind them, whose notice marks the point at which the bad ones have been dealt with.
 */
using System.Text;
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>Clearing a faction post (26, 51) against the sandbox, which keeps no factions.</summary>
public sealed class VacantPostSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_well_formed_request_is_refused_because_the_role_is_in_no_faction()
    {
        var faction = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        _road.Send(() => _road.NoticesOf(ZRDataType.FACTIONS).Count == 1, EmptyPostMessageSend.Instance.Writer(3, "苏清歌"));
        Assert.Equal(Em_AppointResult.UserIsNoFaction, faction.em_EmptyPostResult);
        Assert.Equal((ZRDataType.FACTIONS, 21), (_road.NoticesOf(ZRDataType.FACTIONS)[0].Type, _road.NoticesOf(ZRDataType.FACTIONS)[0].Code));
    }

    /// <summary>
    /// Writes the body by hand, so that the holder can be bytes no string would encode to; the
    /// length counts bytes, so seven ideographs are announced as 21.
    /// </summary>
    private static void Name(Wq.Engine.Net.BinaryMsgWriter w, byte[] utf8)
    {
        w.WriteUint32(3);
        w.WriteUint32((uint)utf8.Length);
        foreach (var b in utf8) w.WriteUint8(b);
    }

    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "no holder", [] },
        { "latin holder", Encoding.UTF8.GetBytes("Alice") },
        { "holder of seven ideographs", Encoding.UTF8.GetBytes("慕容清歌若雪儿") },
        { "holder with a space", Encoding.UTF8.GetBytes("苏 歌") },
        { "holder not UTF-8", [0xFF, 0xFE, 0xFD] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_request_is_logged_and_ignored(string why, byte[] holder)
    {
        var bad = FeatureRoad.Raw(SandboxVacantPost.Module, SandboxVacantPost.Command, w => Name(w, holder));
        var truncated = FeatureRoad.Raw(SandboxVacantPost.Module, SandboxVacantPost.Command, w => w.WriteUint32(3));
        // The valid request goes last: once its notice is there, a notice for either bad request
        // would make two and fail the Single check.
        _road.Send(() => _road.NoticesOf(ZRDataType.FACTIONS).Count >= 1, bad, truncated, EmptyPostMessageSend.Instance.Writer(5, "苏清歌"));
        Assert.Single(_road.NoticesOf(ZRDataType.FACTIONS));
        Assert.True(_road.IgnoredCount == 2, why);
        _road.AssertStillOpen();
    }
}
