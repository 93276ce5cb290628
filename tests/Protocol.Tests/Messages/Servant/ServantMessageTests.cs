/*
 * Pins small servant, bond, palace and visit messages byte by byte through Golden.Check. Ids and
 * floats are four bytes in little-endian order, while types, slots and results are one. Only the
 * target servant reply changes shape, as its floats depend on the leading flag.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The servant, bond, palace and scene-character messages, each direction against its field list.</summary>
public sealed class ServantMessageTests
{
    [Fact]
    public void Restore_request_is_the_type_byte_then_the_servant() =>
        Golden.Check(new ServantRestoreMessage.Request(ServantRestoreMessage.Gold, 300001), "02 E1930400");

    [Fact]
    public void Restore_reply_is_the_result_then_a_counted_item_list()
    {
        // One item is an id and a count, after the number of items.
        Golden.Check(new ServantRestoreMessage.Response(1, new[] { new ItemGain(101001, 3) }), "01 01000000 898A0100 03000000");
        // Without items the zero count is still written after the result.
        Golden.Check(new ServantRestoreMessage.Response(0, Array.Empty<ItemGain>()), "00 00000000");
    }

    [Fact]
    public void Target_servant_request_is_the_role_id() =>
        Golden.Check(new GetTargetServantAttributeMessage.Request(300002), "E2930400");

    [Fact]
    public void Target_servant_reply_carries_seventeen_floats_only_for_a_players_servant()
    {
        // A false flag ends the body after the servant id, so the float array is empty.
        Golden.Check(new GetTargetServantAttributeMessage.Response(false, 300002, Array.Empty<float>()), "00 E2930400");
        var values = new float[17];
        // Only the first and last of the 17 values are set, with 15 zero floats between them in
        // the hex. That fixes both the number of floats and the direction they are written in.
        values[0] = 1.5f;   // attack first
        values[16] = 0.25f; // the fortitude ratio last
        Golden.Check(new GetTargetServantAttributeMessage.Response(true, 300002, values),
            "01 E2930400 0000C03F" + string.Concat(Enumerable.Repeat("00000000", 15)) + "0000803E");
    }

    /// <summary>
    /// The third field is a single byte between four-byte numbers; 1234 is 0x4D2.
    /// </summary>
    [Fact]
    public void Palace_push_is_experience_level_flag_byte_and_combat_power() =>
        Golden.Check(new UpdatePalacePowerMessage.Push(7, 2, 2, 1234), "07000000 02000000 02 D2040000");

    [Fact]
    public void Bond_activation_request_names_the_slot_and_the_reply_the_result()
    {
        Golden.Check(new ActivationKizunaMessage.Request(300001, 2), "E1930400 02");
        Golden.Check(new ActivationKizunaMessage.Response(300001, ActivationKizunaMessage.Success), "E1930400 01");
    }

    /// <summary>
    /// Both coordinates are floats and may be negative: -420 is 0000D2C3.
    /// </summary>
    [Fact]
    public void Npc_visit_is_the_character_then_its_position() =>
        Golden.Check(new NpcVisitMessage.Body(20001, -420f, -120f), "214E0000 0000D2C3 0000F0C2");
}
