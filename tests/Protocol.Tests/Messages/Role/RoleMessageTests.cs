/*
 * Pins the byte layout of the role messages: the large role record, the small edits and their
 * replies, the common role value and the person card. Most tests pair a message with its hex
 * through Golden.Check. The remaining ones cover what a fixed pair cannot show: values too large
 * for their wire type, negative list counts, and counts larger than the body. Several layouts
 * depend on an earlier field, such as the thumbs-up result or the kind of a common role value.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The role module's messages and the common role value, each direction against its field list.</summary>
public sealed class RoleMessageTests
{
    /// <summary>
    /// A record whose every field differs, written out field by field in the read order: uid before
    /// name, age and popularity before the head picture, the two lists before the ten title ids.
    /// </summary>
    [Fact]
    public void The_role_record_is_read_in_its_wire_order()
    {
        // The plain numbers rise from 1 to 39 in wire order and the strings are single distinct
        // letters, so a misplaced field can be spotted in the hex. The exceptions are the one-byte
        // values, the negative ones (-1, -2, -3), which show that those fields are signed, and the
        // popularity, whose eight bytes all differ.
        var record = new RoleInfoMessage.Response
        {
            RoleWhetherLogOn = true, RoleWhetherMySelf = false, RoleRefreshUid = "U", RoleRefreshWhatItCall = "N",
            RoleWhetherMatch = true, RoleWhetherJoinGang = true, RoleUid = "R",
            LeadRoleId = 1, RoleLv = 2, RoleCurrentExperience = 3, RoleFullScaleExperience = 4, RoleBattleEffectiveness = 5,
            RoleWholeBattleEffectiveness = 6, RoleCharm = 7, RoleLovingValue = 8, RoleCurrentDressId = 9, RoleCurrentArmsId = 10,
            RoleCurrentAnimalId = 11, RoleCurrentDressCounts = -1, RoleCurrentAnimalCounts = -2, RoleCurrentCredentials = 12,
            RoleBornToNowPeriod = -3, RolePopulationValue = 0x0102030405060708, ElderRoleHeadPicId = "E", RoleHeadPicId = 13,
            RoleHeadPicFrameId = 14, RoleMonthOfBorn = 15, RoleDateOfBorn = 16, RoleSexual = 2, RoleProfileSexual = 1,
            RoleConstellatoryValue = 17, RoleLocation = 18, RoleNickWhatItCall = "K", RoleJob = 3, RoleGradeOfPolitical = 19,
            RolePositionOfPolitical = "P", RoleWhatItCallDesignationOfPolitical = "T", RoleWhatItCallImageIdOfPolitical = 20,
            RoleGangWhatItCall = "G", RoleGangPostId = 21, RolePersonalAutograph = "A", RolePrimaryDateTicks = 22,
            JoinGangDateTicks = 23, RolePartnerWhatItCall = "M", MarriageTicks = 24,
            ListRoleCurrentSkin = ValueList.Of(25u, 26u), ListDecorationData = ValueList.Of(27u),
            RoleDesignationRevealId = 28, RoleDesignationActivateId = 29, RoleDesignationAdornId = 30,
            RoleAccomplishmentDesignationId = 31, RoleBubbleId = 32, RoleVertImportantPersonLv = 33, RoleSendFlowerNums = 34,
            RoleGivenFlowersNums = 35, RoleCohesionOfWhole = 36, RoleCohesionNowDate = 37,
            DictionaryCohesionOfManNpc = ValueList.Of(new RoleInfoMessage.Cohesion(38, 39)),
            DictionaryCohesionOfWomanNpc = ValueList<RoleInfoMessage.Cohesion>.Empty,
        };
        // Widths vary along the record: flags, the two sex fields and the job take one byte, most
        // numbers four, and the popularity and the three tick fields eight. The lists and cohesion
        // maps start with a count, and the empty last map is that count alone.
        Golden.Check(record,
            "01 00" + " 01000000 55" + " 01000000 4E" +
            " 01 01" + " 01000000 52" +
            " 01000000 02000000 03000000 04000000 05000000 06000000 07000000 08000000 09000000 0A000000 0B000000" +
            " FFFFFFFF FEFFFFFF 0C000000" +
            " FDFFFFFF 0807060504030201" +
            " 01000000 45 0D000000 0E000000 0F000000 10000000" +
            " 02 01 11000000 12000000" +
            " 01000000 4B 03 13000000 01000000 50 01000000 54 14000000" +
            " 01000000 47 15000000 01000000 41" +
            " 1600000000000000 1700000000000000 01000000 4D 1800000000000000" +
            " 02000000 19000000 1A000000" +
            " 01000000 1B000000" +
            " 1C000000 1D000000 1E000000 1F000000 20000000 21000000 22000000 23000000 24000000 25000000" +
            " 01000000 26000000 27000000" +
            " 00000000");
    }

    [Fact]
    public void The_small_role_requests_follow_their_field_lists()
    {
        Golden.Check(new RoleInfoMessage.Request("N"), "01000000 4E");
        // The first number is signed, so -1 becomes FFFFFFFF. The second is a single byte and the
        // other four take four bytes.
        Golden.Check(new ProfileMessage.Request(-1, 2, 3, 4, 5, 6), "FFFFFFFF 02 03000000 04000000 05000000 06000000");
        // The type byte comes before the name here, whereas the reply puts the name first and its
        // result byte last.
        Golden.Check(new RenameMessage.Request(1, "N"), "01 01000000 4E");
        Golden.Check(new PopularityMessage.Request("U"), "01000000 55");
        Golden.Check(new AutographMessage.Request("A"), "01000000 41");
        Golden.Check(new AlterHeadPicMessage.Request(7), "07000000");
        Golden.Check(new AlterHeadFrameMessage.Request(8), "08000000");
        // The frames request has no fields, so its body is empty.
        Golden.Check(new HeadPicListMessage.FramesRequest(), "");
        Golden.Check(new HeadPicPrimaryMessage.Request("U"), "01000000 55");
    }

    [Fact]
    public void The_small_role_replies_follow_their_field_lists()
    {
        // The reply is a flag byte followed by the same six fields as the request, at the same
        // widths.
        Golden.Check(new ProfileMessage.Response(true, -1, 2, 3, 4, 5, 6), "01 FFFFFFFF 02 03000000 04000000 05000000 06000000");
        Golden.Check(new RenameMessage.Response("N", 3), "01000000 4E 03");
        Golden.Check(new AutographMessage.Response(3, "A"), "03 01000000 41");
        Golden.Check(new AlterHeadPicMessage.Response(7, 1), "07000000 01");
        Golden.Check(new AlterHeadFrameMessage.Response(8, 2), "08000000 02");
        // An owned picture is a four-byte id and two flag bytes. Head pictures and frames share
        // this entry; the flags are opposite in the two checks, so a swap would show.
        Golden.Check(new HeadPicListMessage.HeadPics(ValueList.Of(new OwnedPic(1, true, false))), "01000000 01000000 01 00");
        Golden.Check(new HeadPicListMessage.Frames(ValueList.Of(new OwnedPic(2, false, true))), "01000000 02000000 00 01");
        Golden.Check(new HeadPicPrimaryMessage.Response("U", 9, 10), "01000000 55 09000000 0A000000");
        Golden.Check(new RolePromotionMessage.Push(5, 6, 7), "05000000 06000000 07000000");
    }

    [Fact]
    public void A_thumbs_up_carries_the_popularity_only_when_accepted()
    {
        // Result 1 is followed by the popularity as eight bytes.
        Golden.Check(new PopularityMessage.Response("U", 1, 9), "01000000 55 01 0900000000000000");
        // With result 2 the body ends at the result byte, so a reader that always expected the
        // popularity would run past the end.
        Golden.Check(new PopularityMessage.Response("U", 2, 0), "01000000 55 02");
    }

    [Fact]
    public void Common_role_data_is_a_kind_then_u32_or_a_signed_channel_id()
    {
        // Head is 1 and takes an unsigned value.
        Golden.Check(new CommonRoleDataMessage.Request(CommonRoleDataMessage.Head, 7), "01 07000000");
        // ChannelId is 3 and signed, so -2 becomes FEFFFFFF.
        Golden.Check(new CommonRoleDataMessage.Request(CommonRoleDataMessage.ChannelId, -2), "03 FEFFFFFF");
        Golden.Check(new CommonRoleDataMessage.Push(CommonRoleDataMessage.Glamour, 300), "00 2C010000");
        // Kind 9 writes no value, only its own byte.
        Golden.Check(new CommonRoleDataMessage.Push(9, 0), "09");
    }

    /// <summary>
    /// Each value lies just outside its range: 4294967296 is one above the largest u32 and -1 one
    /// below the smallest, while the last two lie one beyond either end of i32. An unchecked cast
    /// would turn 4294967296 into 0 and send a plausible but wrong id.
    /// </summary>
    [Theory]
    [InlineData(CommonRoleDataMessage.Head, 4294967296L)]
    [InlineData(CommonRoleDataMessage.HeadFrame, -1L)]
    [InlineData(CommonRoleDataMessage.ChannelId, 2147483648L)]
    [InlineData(CommonRoleDataMessage.ChannelId, -2147483649L)]
    public void A_role_data_value_that_does_not_fit_its_wire_type_is_refused_not_wrapped(byte kind, long value)
    {
        // The refusal happens while the message is being framed, not when the request is
        // constructed.
        var e = Assert.Throws<OverflowException>(() => MessageBody.Frame(new CommonRoleDataMessage.Request(kind, value)));
        // The exception text must name the refused value, formatted without regard to the
        // machine's culture.
        Assert.Contains(value.ToString(System.Globalization.CultureInfo.InvariantCulture), e.Message, StringComparison.Ordinal);
    }

    /// <summary>The card after the show flag: the decoration count is u32 and the skin count i32 (a negative one reads no skins).</summary>
    [Fact]
    public void A_person_card_reads_its_fields_in_order_with_two_lists_of_different_counts()
    {
        Golden.Check(new PersonInfoMessage.Request("42"), "02000000 3432");
        // The values expose the widths: 99 is sent in eight bytes, while 2, true, 2 and the 1
        // after the decorations take one byte each. The two lists sit apart, decorations (11)
        // before those last fields and skins (500000, 500001) at the very end.
        var card = new PersonCard("7", 30001, 20001, "A", 3, "F", 900, 25, 2, 12, 1, true, 6, 2, 40, ValueList.Of(11u), 1, 99, 8, ValueList.Of(500000u, 500001u));
        Golden.Check(new PersonInfoMessage.Response(true, card),
            "01 01000000 37 31750000 214E0000 01000000 41 03000000 01000000 46 84030000 19000000 02 0C000000 01000000 01 06000000 02 28000000"
            + " 01000000 0B000000 01 6300000000000000 08000000 02000000 20A10700 21A10700");
        // The show flag is 0 here, yet the card still follows and is read. The body ends with a
        // skin count of FFFFFFFF, which is -1 as a signed number.
        byte[] body = Convert.FromHexString(("00 01000000 37 00000000 00000000 00000000 00000000 00000000 00000000 00000000 00 00000000 00000000 00"
            + " 00000000 00 00000000 00000000 00 0000000000000000 00000000 FFFFFFFF").Replace(" ", "", StringComparison.Ordinal));
        var read = PersonInfoMessage.Response.Read(new Wq.Engine.Net.BinaryMsgReader(29, 1, Wq.Engine.Net.MsgType.Logic, body, 0, body.Length));
        // The id "7" shows the card was read despite the flag, and the negative count gave an
        // empty list, not an error.
        Assert.Equal(("7", 0), (read.Card.Id, read.Card.Skins.Count));
    }

    /// <summary>
    /// The same FFFFFFFF that means no skins is 4294967295 as an unsigned decoration count, hence
    /// an error. The skin case needs FFFFFF7F, the largest positive i32.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF", "00000000")]  // a decoration count past the body
    [InlineData("00000000", "FFFFFF7F")]  // a skin count past the body
    public void A_card_whose_list_count_exceeds_the_body_is_a_read_error(string decorations, string skins)
    {
        // Everything before the decoration count, all zero: the show flag, empty strings and zero
        // numbers.
        string head = "00 00000000 00000000 00000000 00000000 00000000 00000000 00000000 00000000 00 00000000 00000000 00 00000000 00 00000000";
        // The fixed piece between the counts is one byte, eight bytes and four bytes. In the
        // second case no decorations precede it, so the reader gets as far as the skin count
        // before failing.
        Assert.Throws<MsgReadException>(() => PersonInfoMessage.Response.Read(Golden.Body(PersonInfoMessage.Id, head + decorations + "00 0000000000000000 00000000" + skins)));
    }
}
