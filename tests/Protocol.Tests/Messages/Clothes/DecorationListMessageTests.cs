/*
 * Checks that the decoration list writes a four-byte count, seven bytes per record (an id and
 * three flags) and then the rebuild flag, which stays even when the list is empty.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

public sealed class DecorationListMessageTests
{
    [Fact]
    public void The_decoration_list_carries_the_counted_records_and_the_rebuild_flag()
    {
        Golden.Check(new DecorationListMessage.Request(), "");
        var list = new DecorationListMessage.Response(ValueList.Of(new DecorationEntry(5, true, true, false), new DecorationEntry(0x0102, false, false, true)), true);
        Golden.Check(list, "02000000 05000000 01 01 00 02010000 00 00 01 01");
        Golden.Check(new DecorationListMessage.Response(ValueList<DecorationEntry>.Empty, false), "00000000 00");
    }
}
