/*
 * Pins the photo messages' bodies: taking, showing, deleting, commenting, liking and listing, plus
 * the attendant messages. Shared constants hold one time and one pose both as values and as hex,
 * so the longer bodies can be put together from named pieces. The last two tests read raw bodies
 * to fix the limits: a negative list count gives no photos, and a time outside the valid tick
 * range is refused.
 */
using Protocol.Messages;
using static Protocol.Messages.PhotoMessages;

namespace Protocol.Tests.Messages;

/// <summary>The photo messages of module 34 against their field lists.</summary>
public sealed class PhotoMessageTests
{
    /// <summary>
    /// Ticks in little-endian order. Its eight bytes all differ, so a swapped or shortened write
    /// cannot match by chance.
    /// </summary>
    private const string Time = "0807060504030201";
    private const long Ticks = 0x0102030405060708;
    /// <summary>
    /// A pose is eight four-byte floats in constructor order, with 1 written as 0000803F.
    /// UprightHex must follow any change here.
    /// </summary>
    private static readonly Pose Upright = new(1, 0, 1, 1, 0, 0, 0, 1);
    private const string UprightHex = "0000803F 00000000 0000803F 0000803F 00000000 00000000 00000000 0000803F";

    /// <summary>
    /// Five zero groups end the body: three list counts, the effect, and the length of the empty
    /// frame string.
    /// </summary>
    [Fact]
    public void A_photo_without_attendants_bubbles_or_stickers_writes_three_zero_counts_then_effect_and_frame() =>
        Golden.Check(new TakeRequest(10004, "ab", Ticks, Upright, ValueList<Attendant>.Empty, ValueList<Widget>.Empty, ValueList<Widget>.Empty, 0, ""),
            "14270000 02000000 6162 " + Time + " " + UprightHex + " 00000000 00000000 00000000 00000000 00000000");

    [Fact]
    public void A_photo_carries_attendants_bubbles_with_their_text_and_stickers_without()
    {
        // The bubble's text "hi" follows its pose as length and bytes. The sticker's text is null
        // and writes nothing, not even a zero length, so the next bytes are already the effect.
        Golden.Check(new TakeRequest(10004, "", Ticks, Upright, new([new Attendant(30003, Upright)]),
                new([new Widget(1, "b_1", Upright, "hi")]), new([new Widget(2, "s", Upright, null)]), 0, "f"),
            "14270000 00000000 " + Time + " " + UprightHex +
            " 01000000 33750000 " + UprightHex +
            " 01000000 01000000 03000000 625F31 " + UprightHex + " 02000000 6869" +
            " 01000000 02000000 01000000 73 " + UprightHex +
            " 00000000 01000000 66");
    }

    [Fact]
    public void The_small_requests_and_the_like_push_keep_their_field_order()
    {
        // Strings are a four-byte length and then their bytes: "u1" is 02000000 7531.
        Golden.Check(new ShowRequest("u1"), "02000000 7531");
        Golden.Check(new DeleteRequest(Ticks), Time);
        Golden.Check(new CommentRequest("c", Ticks, "o"), "01000000 63 " + Time + " 01000000 6F");
        Golden.Check(new LikeRequest(Ticks, "o"), Time + " 01000000 6F");
        Golden.Check(new LikeResponse(Ticks, "u"), Time + " 01000000 75");
    }

    [Fact]
    public void The_attendant_forms_of_the_pairs_carry_ids_where_the_photo_forms_carry_a_composition_or_a_time()
    {
        // A list of ids has a count in front, while the single id of the delete request stands
        // alone.
        Golden.Check(new AttendantAddRequest(new([30003u, 30004u])), "02000000 33750000 34750000");
        Golden.Check(new AttendantDeleteRequest(30003), "33750000");
        Golden.Check(new AttendantListResponse(ValueList<uint>.Empty), "00000000");
        Golden.Check(new AttendantListResponse(new([7u])), "01000000 07000000");
    }

    [Fact]
    public void A_listed_photo_carries_its_skins_and_comments_in_wire_order_text_name_icon_frame_id_then_likes()
    {
        // The id list after the pose (30001) is separate from the attendant list, which is empty
        // here and has its own zero count. Comments and likes come after the frame, each list with
        // its own count.
        var photo = new Photo(10004, "", Ticks, Upright, new([30001u]), ValueList<Attendant>.Empty, ValueList<Widget>.Empty, ValueList<Widget>.Empty, 0, "",
            new([new Comment("c", "n", 5, 6, "o")]), new([new Like("u", 1)]));
        Golden.Check(new ListResponse(new([photo])),
            "01000000 14270000 00000000 " + Time + " " + UprightHex + " 01000000 31750000 00000000 00000000 00000000 00000000 00000000" +
            " 01000000 01000000 63 01000000 6E 05000000 06000000 01000000 6F" +
            " 01000000 01000000 75 01000000");
    }

    [Fact]
    public void A_list_count_below_one_ends_the_body_with_no_photos()
    {
        Golden.Check(new ListResponse(ValueList<Photo>.Empty), "00000000");
        // FFFFFFFF is -1 as a signed count. Remaining must be 0, which shows that the count was
        // consumed and nothing after it was expected.
        var reader = Golden.Body(TakeId, "FFFFFFFF");
        Assert.Empty(ListResponse.Read(reader).Photos);
        Assert.Equal(0, reader.Remaining);
    }

    /// <summary>
    /// The bytes are little-endian, so the two upper cases are 0x2BCA2875F4373FFF, which is
    /// DateTime.MaxValue.Ticks, and that value plus one. Zero is the lowest valid time.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFFFFFFFFFF", false)] // -1
    [InlineData("004037F47528CA2B", false)] // one past the last tick of year 9999
    [InlineData("FF3F37F47528CA2B", true)] // the last tick of year 9999
    [InlineData("0000000000000000", true)]
    public void A_photo_time_outside_year_1_to_9999_is_a_read_error(string ticks, bool valid)
    {
        // The rest of the body is a valid string "u", so only the ticks can cause the failure.
        var reader = Golden.Body(LikeId, ticks + " 01000000 75");
        if (valid) Assert.Equal("u", LikeResponse.Read(reader).CurrentOnlyId);
        else Assert.Throws<Wq.Engine.Net.MsgReadException>(() => LikeResponse.Read(reader));
    }
}
