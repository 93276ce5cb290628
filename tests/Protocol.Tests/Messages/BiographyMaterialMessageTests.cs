/*
 * Checks the biography and material chapter messages, mainly which fields are present and when.
 * Most checks hand a message and its expected hex to Golden.Check, covering bodies that shrink or
 * change shape with a flag, a result code or a sub type. Where the reader must accept bytes that
 * are not in the usual form, the test builds a body by hand and reads it. The tests share no state
 * and can run in any order.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The biography reward and purchase messages (module 20) and the material chapter message (73, 1) against their field lists.</summary>
public sealed class BiographyMaterialMessageTests
{
    /// <summary>
    /// An unclaimed reward is the single byte 00, with no item count after it. A claimed one writes
    /// 01, a four-byte count and the items, so 50 of item 500001 becomes 21A10700 32000000.
    /// </summary>
    [Fact]
    public void Biography_claims_put_the_biography_first_and_their_answers_carry_items_only_when_claimed()
    {
        Golden.Check(new BuyBiographyChallengeMessage.Request(), "");
        Golden.Check(new BuyBiographyChallengeMessage.Response(2), "02");
        Golden.Check(new UpdateBiographyChallengeMessage.Request(), "");
        Golden.Check(new BiographyStarRewardMessage.Request(1, 3), "01000000 03");
        Golden.Check(new BiographyFinishRewardMessage.Request(1, 400101), "01000000 E51A0600");
        var items = ValueList.Of(new BiographySweepMessage.Item(500001, 50));
        Golden.Check(new BiographyStarRewardMessage.Response(new BiographyRewardItems(true, items)), "01 01000000 21A10700 32000000");
        Golden.Check(new BiographyFinishRewardMessage.Response(new BiographyRewardItems(false, ValueList<BiographySweepMessage.Item>.Empty)), "00");
        // The flag is 02 and the count is -1. The result must be claimed with an empty list, so
        // any non-zero flag counts as claimed and a negative count is not an error.
        var two = new BinaryMsgReader(20, 214, MsgType.Logic, Convert.FromHexString("02FFFFFFFF"), 0, 5);
        Assert.Equal(new BiographyRewardItems(true, ValueList<BiographySweepMessage.Item>.Empty), BiographyStarRewardMessage.Response.Read(two).Reward);
    }

    /// <summary>
    /// A sweep writes its items only for result 0, so result 1 is one byte even though the message
    /// holds a list. The biography list differs: its count is written even when it is zero.
    /// </summary>
    [Fact]
    public void The_biography_list_and_sweep_keep_their_field_order_and_a_failed_sweep_is_one_byte()
    {
        Golden.Check(new BiographyListMessage.Request(), "");
        Golden.Check(new BiographyListMessage.Response(5, 2, ValueList.Of(new BiographyListMessage.Biography(1, true, false, false, true,
                ValueList.Of(new BiographyListMessage.Level(11, 1, 3, false, true, true))))),
            "0500000000000000 02000000 01000000 01000000 01 00 00 01 01000000 0B000000 01000000 03 00 01 01");
        Golden.Check(new BiographyListMessage.Response(5, 2, ValueList<BiographyListMessage.Biography>.Empty), "0500000000000000 02000000 00000000");
        // The first flag after the biography's id is 02 and must still read as true.
        var flagsTwo = Golden.Body(BiographyListMessage.Id, "0500000000000000 02000000 01000000 01000000 02 00 00 00 00000000");
        Assert.True(BiographyListMessage.Response.Read(flagsTwo).Biographies.Single().OneReward);
        Assert.Empty(BiographyListMessage.Response.Read(Golden.Body(BiographyListMessage.Id, "0500000000000000 02000000 FFFFFFFF")).Biographies);
        Golden.Check(new BiographySweepMessage.Request(1, 400101, 2), "01000000 E51A0600 02");
        Golden.Check(new BiographySweepMessage.Response(1, ValueList<BiographySweepMessage.Item>.Empty), "01");
        Golden.Check(new BiographySweepMessage.Response(0, ValueList.Of(new BiographySweepMessage.Item(500001, 20))), "00 01000000 21A10700 14000000");
        Golden.Check(new BiographyChallengeMessage.Response(2), "02");
    }

    /// <summary>
    /// The sub type comes first as four bytes, and a second number follows only when it is not
    /// zero: 300101 is written 45940400, while a chapter of 0 adds nothing.
    /// </summary>
    [Fact]
    public void A_material_request_carries_a_sweeps_level_and_a_purchases_chapter_only_when_named()
    {
        Golden.Check(new MaterialChapterMessage.Request(MaterialChapterMessage.MainRefresh), "00000000");
        Golden.Check(new MaterialChapterMessage.Request(MaterialChapterMessage.ChapterSweep, 300101), "02000000 45940400");
        Golden.Check(new MaterialChapterMessage.Request(MaterialChapterMessage.AddCount, 30001), "04000000 31750000");
        // Frames the message directly and compares only what follows the header, so this case
        // checks the writing alone.
        var bare = MessageBody.Frame(new MaterialChapterMessage.Request(MaterialChapterMessage.AddCount, 0)).Data.ToArray();
        Assert.Equal("04000000", Convert.ToHexString(bare.AsSpan(FrameFormat.HeaderSize)));
    }

    /// <summary>
    /// What follows the four-byte sub type depends on its value. A refresh writes two counted
    /// lists, and both counts remain when the lists are empty. A sweep puts its closing number
    /// after the items. A reset, and a type without a layout such as 9, are the sub type alone.
    /// </summary>
    [Fact]
    public void Material_replies_carry_the_body_of_their_sub_type()
    {
        Golden.Check(MaterialChapterMessage.Response.Refresh([new(30001, 1, 2)], [new(300101, 1, 1)]),
            "00000000 01000000 31750000 01000000 02000000 01000000 45940400 01000000 01000000");
        Golden.Check(MaterialChapterMessage.Response.Refresh([], []), "00000000 00000000 00000000");
        Golden.Check(MaterialChapterMessage.Response.Challenge(2, 300101, 1), "01000000 02000000 45940400 01000000");
        Golden.Check(MaterialChapterMessage.Response.Sweep([new(500001, 2000)], 3), "02000000 01000000 21A10700 D0070000 03000000");
        Golden.Check(MaterialChapterMessage.Response.Reset(), "03000000");
        Golden.Check(MaterialChapterMessage.Response.Purchase(1, 2, 0), "04000000 01000000 02000000 00000000");
        Golden.Check(MaterialChapterMessage.Response.Other(9), "09000000");
    }
}
