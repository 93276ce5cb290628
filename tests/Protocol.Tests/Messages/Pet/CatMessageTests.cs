/*
 * Pins the body bytes of the cat messages by pairing constructed messages with hex through
 * Golden.Check. The leading kind is a four-byte little-endian number that decides which fields
 * follow. The first test covers requests and the second replies, including a kind with no body of
 * its own.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages.Pet;

/// <summary>The cat module (37) against its field lists: placements carry scene, item and position, other kinds only the kind; the replies by kind.</summary>
public sealed class CatMessageTests
{
    [Fact]
    public void A_placement_writes_sixteen_bytes_and_the_other_kinds_only_the_kind()
    {
        // PropUse is 2, so scene 1, item 600000 (0x927C0, sent as C0270900) and position 3 follow
        // the kind.
        Golden.Check(new CatDataMessage.Request(CatDataMessage.PropUse, 1, 600000, 3), "02000000 01000000 C0270900 03000000");
        // The expected hex comes from the constant itself: two digits plus three zero bytes, which
        // holds only for kinds from 0 to 255.
        foreach (int kind in new[] { CatDataMessage.Main, CatDataMessage.Handbook, CatDataMessage.Things })
            Golden.Check(new CatDataMessage.Request(kind), kind.ToString("X2", System.Globalization.CultureInfo.InvariantCulture) + "000000");
        Golden.Check(new CatAwardMessage.Request(1, 3), "01000000 03000000");
        Golden.Check(new CatBuyMessage.Request(CatBuyMessage.BuyScene), "0A000000");
    }

    [Fact]
    public void Each_reply_kind_reads_its_own_body()
    {
        // The entries are a list of lists, so two counts precede them: one outer list, then its
        // two entries.
        Golden.Check(new CatDataMessage.Response(CatDataMessage.Main, ValueList.Of(ValueList.Of(new CatEntry(2, 600100, 3), new CatEntry(1, 600000, 0))),
                ValueList.Of(new CatAtEntry(0, 1, 3, 10001)), 2, 1, 1),
            "00000000 01000000 02000000 02000000 24280900 03000000 01000000 C0270900 00000000 01000000 00000000 01000000 03000000 11270000 02000000 01000000 01000000");
        // The first handbook field is eight bytes wide; 0x100002711 exceeds 32 bits, so a
        // four-byte write would lose the 01 in the upper half.
        Golden.Check(new CatDataMessage.Response(CatDataMessage.Handbook, Book: ValueList.Of(new CatHandbookEntry(0x100002711, 4))),
            "01000000 01000000 1127000001000000 04000000");
        Golden.Check(new CatDataMessage.Response(CatDataMessage.Things, Events: ValueList.Of(new CatEvent(2, 10001, 638000000000000000, 100001, 1, 500001, 300))),
            "04000000 01000000 02000000 11270000 0000B3A69EA1DA08 A1860100 01000000 21A10700 2C010000");
        Golden.Check(new CatAwardMessage.Response(0, 3, ValueList.Of(new PetItemCount(100001, 1))), "00000000 03000000 01000000 A1860100 01000000");
        Golden.Check(new CatBuyMessage.Response(CatBuyMessage.BuyCount, 4, 1), "01000000 04000000 01000000");
        // BuyScene (10) carries only its result, while BuyCount above has another number before
        // the result.
        Golden.Check(new CatBuyMessage.Response(CatBuyMessage.BuyScene, Result: 2), "0A000000 02000000");
        // Kind 7 has no body: the trailing FFFFFFFF must not reach any field, so the reply equals
        // one built from the kind alone.
        Assert.Equal(new CatDataMessage.Response(7), CatDataMessage.Response.Read(Golden.Body(CatDataMessage.Id, "07000000 FFFFFFFF")));
    }
}
