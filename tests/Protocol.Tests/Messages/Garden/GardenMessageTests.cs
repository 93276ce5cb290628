/*
 * Fixes the wire form of the garden messages, using one growing pot and a builder for empty pots
 * as shared building blocks. Most cases are round trips through Golden.Check. Two go past it:
 * framing an init reply with too few pots must throw, and a one-pot reply with unusual flag bytes
 * is read directly, since writing it again would give other bytes.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages.Garden;

/// <summary>The own garden's messages (module 24) against their field lists.</summary>
public sealed class GardenMessageTests
{
    // pot 1, owned, growing seed 100001, 60 s, water date 0, ripe at 1000, 30 s to the next water change, may take fertiliser, not thirsty
    private static readonly GardenPot Growing = new(1, true, GardenPot.Seediing, 100001, 60, 0, 1000, 30, true, false);
    /// <summary>
    /// Must match Growing field by field: 40 bytes, with Seediing as 02, 60 as 3C and 1000 as E803,
    /// the three eight-byte numbers standing together. A change to either one needs the same change
    /// in the other.
    /// </summary>
    private const string GrowingHex = "01000000 01 02 A1860100 3C00000000000000 0000000000000000 E803000000000000 1E000000 01 00";

    /// <summary>
    /// The same 40-byte layout with state 1 for Empty and zeros after it; the pot number must be
    /// below 256 to fit its two hex digits.
    /// </summary>
    private static string Empty(uint pot) => $"{pot:X2}000000 01 01 00000000 0000000000000000 0000000000000000 0000000000000000 00000000 00 00";

    [Fact]
    public void Requests_carry_the_type_then_their_fields()
    {
        Golden.Check(new InitGardenMessage.Request(2, 0), "02 00");
        Golden.Check(new FertilizeAllMessage.Request(1), "01");
        Golden.Check(new HarvestAllMessage.Request(2), "02");
        Golden.Check(new SeedAllMessage.Request(1, 100001), "01 A1860100");
        Golden.Check(new WaterAllMessage.Request(1), "01");
        Golden.Check(new UnlockFlowerPotByMoneyMessage.Request(1, 6), "01 06000000");
        // harvesting pot 4 of the farm
        Golden.Check(new OneFlowerPotMessage.Request(2, 4, OneFlowerPotMessage.Harvest), "02 04000000 05");
        Golden.Check(new SeedOneFlowerPotMessage.Request(1, 3, 100001), "01 03000000 A1860100");
        Golden.Check(new CheckUnlockFlowerPotMessage.Request(2), "02");
    }

    [Fact]
    public void An_init_reply_carries_nine_pots_with_no_count()
    {
        // Range(2, 8) gives pots 2 to 9, which with Growing makes nine.
        var pots = new[] { Growing }.Concat(Enumerable.Range(2, 8).Select(i => new GardenPot((uint)i, true, GardenPot.Empty, 0, 0, 0, 0, 0, false, false)));
        Golden.Check(new InitGardenMessage.Response(1, new ValueList<GardenPot>(pots)),
            "01 " + GrowingHex + " " + string.Join(" ", Enumerable.Range(2, 8).Select(i => Empty((uint)i))));
        // With no count on the wire the reader cannot learn of a shorter list, so framing a single
        // pot has to throw.
        Assert.Throws<InvalidOperationException>(() => MessageBody.Frame(new InitGardenMessage.Response(1, ValueList.Of(Growing))));
    }

    [Fact]
    public void A_tip_reads_its_body_also_on_failure_and_stops_at_an_unknown_kind()
    {
        // The kind decides the tail: 3 carries a number and 2 a counted item list, even though
        // success is 0 in both. Kind 7 ends after two bytes, so its value must be 0 for the
        // read-back to be equal.
        Golden.Check(GardenTipsMessage.Response.Water(GardenTipsMessage.WaterGetFertilizeVege, false, 2), "03 00 02000000");
        Golden.Check(GardenTipsMessage.Response.Harvest(GardenTipsMessage.HarvestGetProp, false, [new(200001, 3)]), "02 00 01000000 410D0300 03000000");
        Golden.Check(GardenTipsMessage.Response.Water(7, true, 0), "07 01");
    }

    [Fact]
    public void Replies_of_several_pots_carry_u32_counted_lists()
    {
        Golden.Check(new HarvestAllMessage.Response(1, 1, ValueList.Of(2u, 5u), ValueList.Of(new GardenItem(200001, 4))),
            "01 01 02000000 02000000 05000000 01000000 410D0300 04000000");
        // A result of 0 still sends both counts, here as zeros.
        Golden.Check(new HarvestAllMessage.Response(2, 0, ValueList<uint>.Empty, ValueList<GardenItem>.Empty), "02 00 00000000 00000000");
        Golden.Check(new WaterAllMessage.Response(1, 1, ValueList<uint>.Empty, 1, true), "01 01 00000000 01000000 01");
        Golden.Check(new FertilizeAllMessage.Response(2, 1), "02 01");
        Golden.Check(new SeedAllMessage.Response(1, 0), "01 00");
        Golden.Check(new UnlockFlowerPotByMoneyMessage.Response(1, 1, 6), "01 01 06000000");
        // These two replies have no fields, so only their id pairs and empty bodies are compared.
        Golden.Check(new InitGardenVariableMessage.Response(), "");
        Golden.Check(new GardenControlOneFlowerPotMessage.Response(), "");
    }

    [Fact]
    public void A_one_pot_reply_carries_its_pot_between_success_and_action()
    {
        Golden.Check(new OneFlowerPotMessage.Response(1, 1, Growing, OneFlowerPotMessage.Seed), "01 01 " + GrowingHex + " 01");
        // The bytes add up to 43: 12 up to the seed, 28 zeros for the three long numbers and the
        // water time, two flags and the action. The flags are 05, 07 and 07, showing that a
        // nonzero byte other than 1 reads as true; state 3 is Mature and action 6 is OneMature.
        var flags = new BinaryMsgReader(24, 13, MsgType.Logic, Convert.FromHexString("010109000000050300000000" + new string('0', 56) + "0707" + "06"), 0, 43);
        var read = OneFlowerPotMessage.Response.Read(flags);
        Assert.True(read.Pot.IsGetLock && read.Pot.IsNeedFertilize && read.Pot.IsNeedWatering);
        Assert.Equal((9u, GardenPot.Mature, OneFlowerPotMessage.OneMature), (read.Pot.FlowerpotId, read.Pot.State, read.Action));
    }
}
