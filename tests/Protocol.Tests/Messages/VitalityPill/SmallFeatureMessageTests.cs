/*
 * Pins both vitality pill bodies as little-endian hex; in the reply, 500123 is 0x7A19B, hence
 * 9BA10700, and Failure is 02.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The small feature messages, each direction against its field list.</summary>
public sealed class SmallFeatureMessageTests
{
    [Fact]
    public void Vitality_pill_request_is_the_pet_id() =>
        Golden.Check(new UseVitalityPillMessage.Request(0x0A0B0C0D), "0D0C0B0A");

    [Fact]
    public void Vitality_pill_response_is_the_pet_id_then_the_result_byte() =>
        Golden.Check(new UseVitalityPillMessage.Response(500123, UseVitalityPillMessage.Failure), "9BA10700 02");
}
