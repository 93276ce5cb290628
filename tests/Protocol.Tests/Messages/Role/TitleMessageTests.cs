/*
 * Checks the title messages' bodies, mostly as pairs of message and hex through Golden.Check. The
 * title list gets the closest look because its flag comes after a counted run, so a wrong count
 * also misplaces the flag. Raw bodies built by Reader cover counts that the reader must treat as
 * empty or refuse.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The title module's messages against their field lists.</summary>
public sealed class TitleMessageTests
{
    [Fact]
    public void The_title_list_carries_three_ids_the_counted_titles_and_the_rebuild_flag()
    {
        // A title takes ten bytes: a four-byte id, two single-byte numbers and four flags. The two
        // entries have opposite flags, so a swap between neighbours would show.
        var list = new TitleMessages.UpdateResponse(1, 2, 3, ValueList.Of(
            new TitleEntry(10, 1, 2, true, false, true, false),
            new TitleEntry(11, 9, 0, false, true, false, true)), true);
        Golden.Check(list,
            "01000000 02000000 03000000 02000000" +
            " 0A000000 01 02 01 00 01 00" +
            " 0B000000 09 00 00 01 00 01" +
            " 01");

        // An empty list still carries the ids and the final flag.
        Golden.Check(new TitleMessages.UpdateResponse(7, 0, 0, ValueList<TitleEntry>.Empty, false), "07000000 00000000 00000000 00000000 00");
    }

    [Fact]
    public void A_negative_count_carries_no_titles_and_a_count_past_the_body_is_a_read_error()
    {
        // The count is -1, and the 01 right after it must be read as the final flag.
        var negative = Reader("01000000 00000000 00000000 FFFFFFFF 01");
        var read = TitleMessages.UpdateResponse.Read(negative);
        Assert.Empty(read.Titles);
        Assert.True(read.IsUpdateListOverAll);

        // The count claims five titles, which need 50 bytes, but only one title and the flag, 11
        // bytes, remain.
        Assert.Throws<MsgReadException>(() => TitleMessages.UpdateResponse.Read(Reader("00000000 00000000 00000000 05000000 0A000000 01 02 01 00 01 00 01")));
    }

    [Fact]
    public void The_small_title_messages_follow_their_field_lists()
    {
        Golden.Check(new TitleMessages.UpdateRequest(), "");
        Golden.Check(new TitleMessages.ShowRequest(0x01020304), "04030201");
        Golden.Check(new TitleMessages.ShowResponse(4), "04");
        // The activate request holds a four-byte id, its reply a single byte.
        Golden.Check(new TitleMessages.ActivateRequest(5), "05000000");
        Golden.Check(new TitleMessages.ActivateResponse(7), "07");
        Golden.Check(new TitleMessages.ObtainRequest(300001), "E1930400");
        Golden.Check(new TitleMessages.ObtainResponse(300001), "E1930400");
        Golden.Check(new TitleMessages.NewStateRequest(9), "09000000");
    }

    /// <summary>
    /// Turns spaced hex into a reader over the whole body. The header numbers are the same for each
    /// call, so only the bytes differ.
    /// </summary>
    private static BinaryMsgReader Reader(string hex)
    {
        byte[] bytes = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        return new BinaryMsgReader(19, 1, MsgType.Logic, bytes, 0, bytes.Length);
    }
}
