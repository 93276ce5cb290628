/*
 * Checks the chat room record in its four forms and the lobby and in-room messages built around
 * it. The expected hex is pieced together from shared fragments, and the tests add the parts that
 * vary: the limit, the width of the authority count and the online flag. Room builds the record
 * those fragments describe, so the two must be changed together. The forms are first read
 * directly, then checked through the messages that use them.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages.Chat;

/// <summary>The chat room records in their four forms and the lobby messages (module 68) against their field lists.</summary>
public sealed class ChatRoomMessageTests
{
    /// <summary>
    /// One person's entry without its online flag. A test adds " 01" after it where the form
    /// carries the flag.
    /// </summary>
    private const string Head = "01000000 68 01000000 02000000 01000000 4E 03000000 04000000 05000000";

    /// <summary>
    /// Takes as parameters the two values a form may leave out. A field missing from the bytes
    /// reads as its default, so the expected room has max 0 for ListEntry and online false for
    /// Created.
    /// </summary>
    private static ChatRoomRecord Room(uint max, bool online) => new("h", "H", 7, "r", true, "0", 20, 5, max, 2, 3, true, true,
        ValueList.Of("h"), ValueList.Of(new ChatRoomHead("h", 1, 2, "N", 3, 4, 5, online)));

    /// <summary>The part before the max limit, the part after it up to the authority count.</summary>
    private const string Front = "01000000 68 01000000 48 07000000 01000000 72 01 01000000 30 14000000 05000000";
    /// <summary>
    /// The leading 1 matches no argument given in Room; it equals the number of heads there. The
    /// head list has no other count in the hex, so a second head would have to change this value
    /// too.
    /// </summary>
    private const string Middle = "01000000 0200000000000000 0300000000000000 01 01";

    /// <summary>
    /// Full has the limit, a four-byte authority count and the online flag. FullShortCount differs
    /// only in its one-byte count. Created keeps the four-byte count but drops the flag. ListEntry
    /// drops the limit and uses the one-byte count.
    /// </summary>
    public static TheoryData<ChatRoomForm, uint, bool, string> Forms => new()
    {
        { ChatRoomForm.Full, 9, true, Front + " 09000000 " + Middle + " 01000000 01000000 68 " + Head + " 01" },
        { ChatRoomForm.FullShortCount, 9, true, Front + " 09000000 " + Middle + " 01 01000000 68 " + Head + " 01" },
        { ChatRoomForm.Created, 9, false, Front + " 09000000 " + Middle + " 01000000 01000000 68 " + Head },
        { ChatRoomForm.ListEntry, 0, true, Front + " " + Middle + " 01 01000000 68 " + Head + " 01" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_room_record_reads_the_limit_count_width_and_online_flag_of_its_form(ChatRoomForm form, uint max, bool online, string hex)
    {
        var reader = Golden.Body(ChatRoomRefreshMessage.Id, hex);
        Assert.Equal(Room(max, online), ChatRoomRecord.Read(reader, form));
        // Equal fields are not enough: a form that left trailing bytes unread would make whatever
        // follows the room in a larger message start at the wrong place.
        Assert.Equal(0, reader.Remaining);
    }

    /// <summary>
    /// Entrance writes Full, creating writes Created, and refresh writes a four-byte room count
    /// followed by ListEntry records.
    /// </summary>
    [Fact]
    public void The_answers_write_their_rooms_in_their_own_forms()
    {
        Golden.Check(new ChatRoomEntranceMessage.Response(ChatRoomEntranceMessage.Succeeded, Room(9, true)),
            "01 " + Front + " 09000000 " + Middle + " 01000000 01000000 68 " + Head + " 01");
        Golden.Check(new ChatRoomCreatingMessage.Response(ChatRoomCreatingMessage.Succeeded, Room(9, false)),
            "01 " + Front + " 09000000 " + Middle + " 01000000 01000000 68 " + Head);
        Golden.Check(new ChatRoomRefreshMessage.Response(ValueList.Of(Room(0, true))),
            "01000000 " + Front + " " + Middle + " 01 01000000 68 " + Head + " 01");
    }

    /// <summary>
    /// The room number's type varies: the entrance request writes 7 as the number 07000000, while
    /// the search request sends "7" as text, a length of 1 and the byte 37.
    /// </summary>
    [Fact]
    public void Lobby_requests_carry_their_fields_in_order()
    {
        Golden.Check(new ChatRoomCreatingMessage.Request("r", "0", 20, 5, true, false), "01000000 72 01000000 30 14000000 05000000 01 00");
        Golden.Check(new ChatRoomRefreshMessage.Request("N"), "01000000 4E");
        Golden.Check(new ChatRoomEntranceMessage.Request("p", 7, "1234"), "01000000 70 07000000 04000000 31323334");
        Golden.Check(new ChatRoomSearchMessage.Request("p", "N", "7"), "01000000 70 01000000 4E 01000000 37");
        Golden.Check(new ChatRoomInviteMessage.Answer(true, "N", 7), "01 01000000 4E 07000000");
        Golden.Check(new ChatRoomInviteBusyMessage.Request("N", "M", 7, ChatRoomInviteBusyMessage.NotDialogMain), "01000000 4E 01000000 4D 07000000 06");
    }

    /// <summary>
    /// A result without a room ends after its code. Search is subtler: None is one byte, but More
    /// is followed by a count even when there are no rooms.
    /// </summary>
    [Fact]
    public void Answers_carry_a_room_only_where_their_result_says_so()
    {
        Golden.Check(new ChatRoomEntranceMessage.Response(ChatRoomEntranceMessage.PasswordError, null), "05");
        Golden.Check(new ChatRoomCreatingMessage.Response(3, null), "03");
        Golden.Check(new ChatRoomSearchMessage.Response(ChatRoomSearchMessage.None, ValueList<ChatRoomRecord>.Empty), "00");
        Golden.Check(new ChatRoomSearchMessage.Response(ChatRoomSearchMessage.More, ValueList<ChatRoomRecord>.Empty), "02 00000000");
        Golden.Check(new ChatRoomRefreshMessage.Response(ValueList<ChatRoomRecord>.Empty), "00000000");
        Golden.Check(new ChatRoomCreatingFailedMessage.Push(ChatRoomCreatingFailedMessage.GoldShort), "02");
        // an already-in answer still brings the room
        var full = ChatRoomEntranceMessage.Response.Read(Golden.Body(ChatRoomEntranceMessage.AnswerId,
            "06 " + Front + " 09000000 " + Middle + " 01000000 01000000 68 " + Head + " 01"));
        Assert.Equal(Room(9, true), full.Room);
    }

    /// <summary>
    /// Follows the order of the ChatRoomLine arguments up to the emoji, 2001 or D1070000. The final
    /// argument, the bubble, is left out.
    /// </summary>
    private const string LineHex = "01000000 70 01000000 4E 07000000 00 01 00000000 01000000 30 00000000 D1070000";

    /// <summary>
    /// The bubble is the last field of Push, so 10000 only adds 10270000 after the shared line. The
    /// request and PlainPush end without it, and a Forbidden push is its code alone, with no line.
    /// </summary>
    [Fact]
    public void Room_lines_carry_the_bubble_only_in_the_128_24_push()
    {
        var line = new ChatRoomLine("p", "N", 7, false, true, "", "0", 0, 2001, 0);
        Golden.Check(new ChatRoomSendingMessage.Request(line), LineHex);
        Golden.Check(new ChatRoomLineMessage.PlainPush(ChatRoomLineMessage.Sent, line), "01 " + LineHex);
        Golden.Check(new ChatRoomLineMessage.Push(ChatRoomLineMessage.Sent, line with { BubbleId = 10000 }), "01 " + LineHex + " 10270000");
        Golden.Check(new ChatRoomLineMessage.Push(ChatRoomLineMessage.Forbidden, null), "05");
    }

    /// <summary>
    /// The kick answer always writes its text, so an empty one still takes four zero bytes, and
    /// only the Kicked result adds a room, in the Full form. The setting push uses the one-byte
    /// authority count.
    /// </summary>
    [Fact]
    public void In_room_answers_carry_their_rooms_in_their_forms()
    {
        Golden.Check(new ChatRoomKickMessage.Response(3, "", null), "03 00000000");
        Golden.Check(new ChatRoomKickMessage.Response(ChatRoomKickMessage.Kicked, "", Room(9, true)),
            "01 00000000 " + Front + " 09000000 " + Middle + " 01000000 01000000 68 " + Head + " 01");
        Golden.Check(new ChatRoomSettingMessage.Push(0, Room(9, true)), "00 " + Front + " 09000000 " + Middle + " 01 01000000 68 " + Head + " 01");
        Golden.Check(new ChatRoomSettingMessage.Request("N", 7, "h", "r", "0", 20, 4), "01000000 4E 07000000 01000000 68 01000000 72 01000000 30 14000000 04000000");
        Golden.Check(new ChatRoomCloseMessage.PsPush(1, "x", 2), "0100000000000000 01000000 78 02000000");
        Golden.Check(new ChatRoomCleanDataMessage.Push(), "");
    }
}
