using Client;

namespace Sandbox.Tests.Features;

/// <summary>The activity claims and purchases on the game server: a body that cannot be read is dropped without a fault, and the session lives on.</summary>
public sealed class ActivityRequestSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();

    public void Dispose() => _road.Dispose();

    public static TheoryData<ushort, ushort> Requests() => new()
    {
        { 155, 28 }, // one paid treasure hunt
        { 155, 29 }, // ten of them
        { 155, 30 }, // a paid hunt's tier
        { 55, 36 },  // a normal hunt
        { 55, 37 },  // a normal hunt's tier
        { 55, 2 },   // the fortune cat
        { 155, 10 }, // the fountain
        { 155, 6 },  // a limited-time mall purchase
        { 155, 14 }, // a flash sale purchase
        { 155, 12 }, // a reward conversion
        { 155, 16 }, // the lucky bag
        { 66, 2 },   // a single pay reward
        { 67, 2 },   // a cumulative pay reward
        { 155, 8 },  // a cumulative consume reward
        { 155, 18 }, // a continuous pay reward
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_without_its_fields_is_dropped_without_a_fault(ushort module, ushort command)
    {
        int before = _road.IgnoredCount;
        // answered in order: once the membership is answered the request before it was handled
        int asked = _road.Notices.Count(n => n.Type == ZRDataType.FACTIONS && n.Code == (int)DialogFactionsDataType.IsHaveFaction);
        _road.Send(() => _road.Notices.Count(n => n.Type == ZRDataType.FACTIONS && n.Code == (int)DialogFactionsDataType.IsHaveFaction) > asked,
            FeatureRoad.Raw(module, command, _ => { }), GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
        Assert.Equal(before + 1, _road.IgnoredCount);
        Assert.DoesNotContain(_road.Log, l => l.Contains("failed", StringComparison.Ordinal));
        _road.AssertStillOpen();
    }
}
