/*
 * Pins the byte layouts of the skin shop and wardrobe messages. Most tests hand a message and its
 * expected hex to Golden.Check, with the spaces splitting the hex into fields. The last test works
 * the other way, feeding malformed bytes to a reader. Numbers are little-endian, and a string is a
 * four-byte length followed by its bytes.
 */
using Protocol.Messages;
using static Protocol.Messages.SkinMessages;

namespace Protocol.Tests.Messages;

/// <summary>The skin messages of module 5, each direction against its field list.</summary>
public sealed class SkinMessageTests
{
    [Fact]
    public void Buy_request_is_the_wear_flag_an_i32_count_and_id_currency_time_lines() =>
        Golden.Check(new BuyRequest(1, [new BuyLine(40016, 500000, SevenDays), new BuyLine(40019, 500002, Forever)]),
            "01 02000000 509C0000 20A10700 02 539C0000 22A10700 01");

    [Fact]
    public void Buy_save_and_remove_answers_are_one_byte() 
    {
        Golden.Check(new BuyResponse(Bought), "03");
        Golden.Check(new SaveResponse(1), "01");
        Golden.Check(new RemoveResponse(0), "00");
        Golden.Check(new UpdateRequest(SkinShop), "01");
        Golden.Check(new RemoveRequest(6), "06");
    }

    /// <summary>
    /// The kind byte decides whether a date follows: Forever is written as 01 and ends the entry,
    /// while SevenDays is 02 and brings eight more bytes. A reader that always took the date would
    /// swallow the start of the entry after "a".
    /// </summary>
    [Fact]
    public void An_owned_list_carries_the_date_only_after_a_seven_day_entry()
    {
        var list = new UpdateResponse(MySkin,
        [
            new SkinEntry("a", 30001, true, false, Forever, 0),
            new SkinEntry("bc", 30011, false, true, SevenDays, 0x0102030405060708),
            new SkinEntry("d", 30007, true, true, Forever, 0),
        ], false);
        Golden.Check(list,
            "00 03000000" +
            "01000000 61 31750000 01 00 01" +
            "02000000 6263 3B750000 00 01 02 0807060504030201" +
            "01000000 64 37750000 01 01 01" +
            "00");
    }

    /// <summary>
    /// The list type 01 changes the entry layout: of each SkinEntry just the id is written, so the
    /// other fields stay blank here.
    /// </summary>
    [Fact]
    public void A_shop_list_is_bare_clothes_store_ids_and_the_closing_flag() =>
        Golden.Check(new UpdateResponse(SkinShop,
            [new SkinEntry("", 40016, false, false, 0, 0), new SkinEntry("", 40017, false, false, 0, 0), new SkinEntry("", 40018, false, false, 0, 0)], true),
            "01 03000000 509C0000 519C0000 529C0000 01");

    [Fact]
    public void Save_is_a_u32_count_of_only_ids_and_the_new_mark_one_only_id()
    {
        Golden.Check(new SaveRequest(["a", "bc"]), "02000000 01000000 61 02000000 6263");
        Golden.Check(new NewMarkRequest("a"), "01000000 61");
    }

    [Fact]
    public void Target_skins_ask_with_the_flag_and_answer_with_an_i32_count_of_ids()
    {
        Golden.Check(new TargetRequest(true, "p9"), "01 02000000 7039");
        Golden.Check(new TargetResponse("p9", [30001u, 30007u]), "02000000 7039 02000000 31750000 37750000");
    }

    /// <summary>
    /// In the second row the two ids need eight bytes but five follow the count, so the second id
    /// runs out after one byte.
    /// </summary>
    [Theory]
    [InlineData("00 FFFFFFFF 00")] // a count of 4 294 967 295 owned entries in a three-byte body
    [InlineData("01 02000000 509C0000 00")] // two shop ids announced, one given
    public void A_count_beyond_the_body_is_a_read_error(string hex)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        // Built outside the Assert.Throws lambda, so the expected exception has to come from
        // UpdateResponse.Read.
        var reader = new Wq.Engine.Net.BinaryMsgReader(Module, 2, Wq.Engine.Net.MsgType.Logic, bytes, 0, bytes.Length);
        Assert.Throws<Wq.Engine.Net.MsgReadException>(() => UpdateResponse.Read(reader));
    }
}
