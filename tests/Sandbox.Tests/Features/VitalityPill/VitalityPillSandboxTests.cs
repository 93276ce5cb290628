/*
 * Sends vitality pill requests through a FeatureRoad and reads the answers as ROYALCAT notices
 * carrying a UseVitalityPillData. Since the answer names the pet, a test can tell which request it
 * belongs to.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>Vitality pills (76, 5) against the sandbox: a pet the role does not have takes none.</summary>
public sealed class VitalityPillSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_pill_for_a_pet_the_role_does_not_have_fails_for_that_pet()
    {
        _road.Send(() => _road.NoticesOf(ZRDataType.ROYALCAT).Count == 1, UseVitalityPillRequest.Instance.Writer(500123));
        var (type, code, payload) = _road.NoticesOf(ZRDataType.ROYALCAT)[0];
        Assert.Equal((ZRDataType.ROYALCAT, 105), (type, code));
        var data = Assert.IsType<UseVitalityPillData>(payload);
        Assert.Equal((500123u, SandboxVitalityPill.Failure), (data.petId, data.back));
    }

    /// <summary>
    /// The bodies are a pet id of zero, one cut to two bytes and one with a fifth byte too many.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 7, 0 })]
    [InlineData(new byte[] { 7, 0, 0, 0, 0 })]
    public void A_malformed_request_is_logged_and_ignored(byte[] body)
    {
        var bad = FeatureRoad.Raw(SandboxVitalityPill.Module, SandboxVitalityPill.Command, w => { foreach (var b in body) w.WriteUint8(b); });
        // The valid request for pet 9 follows the bad one, so a single notice naming pet 9 shows
        // that the bad body drew no answer.
        _road.Send(() => _road.NoticesOf(ZRDataType.ROYALCAT).Count >= 1, bad, UseVitalityPillRequest.Instance.Writer(9));
        Assert.Equal(9u, Assert.IsType<UseVitalityPillData>(Assert.Single(_road.NoticesOf(ZRDataType.ROYALCAT)).Payload).petId);
        Assert.Equal(1, _road.IgnoredCount);
        _road.AssertStillOpen();
    }
}
