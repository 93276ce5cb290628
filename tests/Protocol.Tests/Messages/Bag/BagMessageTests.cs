/*
 * Pins the bag's pushes, requests and replies, the trigger replies and the money push. Unlike a
 * table-driven theory, the cases are separate facts whose names state the field order. Most
 * strings come from OnlyId, whose encoded form OnlyIdHex is spliced into the expected hex, so the
 * two constants must be changed together.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The item messages of module 4 and the trigger replies of module 101, each direction against its field list.</summary>
public sealed class BagMessageTests
{
    // "甲1" in UTF-8 is E7 94 B2 31: a 4-byte string.
    private const string OnlyId = "甲1";
    /// <summary>
    /// The length prefix counts UTF-8 bytes, not characters; counting characters would give
    /// 02000000 here.
    /// </summary>
    private const string OnlyIdHex = "04000000 E794B231";

    /// <summary>
    /// Item 0x01020304 comes out as 04030201, which makes the byte order visible, and an entry with
    /// count 0 is still written.
    /// </summary>
    [Fact]
    public void Item_list_push_is_an_unsigned_count_then_id_item_count_and_mark() =>
        Golden.Check(new UpdateItemListMessage.Push([new(OnlyId, 100001, 5, true), new("b", 0x01020304, 0, false)]),
            "02000000 " + OnlyIdHex + " A1860100 05000000 01 " + "01000000 62 04030201 00000000 00");

    /// <summary>
    /// An empty id is kept as an entry: it adds to the count and is written as its zero length.
    /// </summary>
    [Fact]
    public void Deletion_push_is_a_signed_count_then_the_unique_ids() =>
        Golden.Check(new DeleteItemMessage.Push([OnlyId, ""]), "02000000 " + OnlyIdHex + " 00000000");

    [Fact]
    public void Grid_push_is_the_grids_then_the_purchases() =>
        Golden.Check(new BagGridMessage.Push(40, 3), "28000000 03000000");

    [Fact]
    public void Use_item_request_is_the_unique_id_then_the_count() =>
        Golden.Check(new UseItemMessage.Request(OnlyId, 7), OnlyIdHex + " 07000000");

    /// <summary>
    /// The chosen item comes last, so 100003 (0x186A3) follows the count of 2.
    /// </summary>
    [Fact]
    public void Use_gift_request_is_the_unique_id_the_count_then_the_chosen_item() =>
        Golden.Check(new UseGiftMessage.Request(OnlyId, 2, 100003), OnlyIdHex + " 02000000 A3860100");

    [Fact]
    public void Sell_pieces_request_is_the_unique_id_the_count_then_the_item() =>
        Golden.Check(new SellPiecesMessage.Request(OnlyId, 9, 200001), OnlyIdHex + " 09000000 410D0300");

    /// <summary>
    /// The three replies must share one layout, so a change to the common form has to suit using,
    /// opening a gift and selling alike.
    /// </summary>
    [Fact]
    public void Use_gift_and_sale_replies_are_the_item_use_reply()
    {
        // Two pairs: 500033 (0x7A141) with 1000, then 100001 with 5.
        const string body = "02000000 41A10700 E8030000 A1860100 05000000";
        Golden.Check(new UseItemMessage.Response([new(500033, 1000), new(100001, 5)]), body);
        Golden.Check(new UseGiftMessage.Response([new(500033, 1000), new(100001, 5)]), body);
        Golden.Check(new SellPiecesMessage.Response([new(500033, 1000), new(100001, 5)]), body);
        Golden.Check(new UseItemMessage.Response([]), "00000000");
    }

    /// <summary>
    /// The requests for the item list and the grids are checked here too, as they are equally
    /// without content.
    /// </summary>
    [Fact]
    public void Grid_purchase_request_is_empty_and_its_reply_one_result_byte()
    {
        Golden.Check(new BuyBagGridMessage.Request(), "");
        Golden.Check(new BuyBagGridMessage.Response(BuyBagGridMessage.LimitReached), "02");
        Golden.Check(new UpdateItemListMessage.Request(), "");
        Golden.Check(new BagGridMessage.Request(), "");
    }

    [Fact]
    public void New_item_report_is_a_signed_count_then_the_unique_ids()
    {
        Golden.Check(new NewItemSeenMessage.Request([OnlyId]), "01000000 " + OnlyIdHex);
        Golden.Check(new NewItemSeenMessage.Request([]), "00000000");
    }

    /// <summary>
    /// The reply has no short form: with the success byte 0 it still carries the product and the
    /// number 3.
    /// </summary>
    [Fact]
    public void Compose_request_is_the_all_flag_then_the_product_and_its_reply_success_product_number()
    {
        Golden.Check(new ComposeItemMessage.Request(true, 900001), "01 A1BB0D00");
        Golden.Check(new ComposeItemMessage.Response(false, 900001, 3), "00 A1BB0D00 03000000");
    }

    /// <summary>
    /// The second number is signed, so -2 is written in two's complement as FEFFFFFF.
    /// </summary>
    [Fact]
    public void Trigger_replies_are_an_unsigned_then_a_signed_number()
    {
        Golden.Check(new ItemTriggerMessage.Get(7, -2), "07000000 FEFFFFFF");
        Golden.Check(new ItemTriggerMessage.Consume(7, 2), "07000000 02000000");
    }
}

/// <summary>The money push the bag's answers end with.</summary>
public sealed class MoneyMessageTests
{
    /// <summary>
    /// A balance of 0 is sent as a pair of its own and not left out: 500003 appears with 00000000.
    /// </summary>
    [Fact]
    public void Money_push_is_a_signed_count_then_item_and_amount_pairs() =>
        Golden.Check(new UpdateMoneyMessage.Push([new(500000, 880), new(500003, 0)]), "02000000 20A10700 70030000 23A10700 00000000");
}
