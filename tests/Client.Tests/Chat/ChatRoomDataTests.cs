/*
 * Checks the chat-room rules through direct calls: the room state and message record on
 * DialogChatData, and the static rules of the response classes and dialogs. The tests of room
 * state each build their own DialogChatData, so no record or authority carries over between them.
 * Where a call sends a message or looks up a text, the test first creates a headless host and then
 * installs the recorder or loads the tip table. The remaining tests are tables of inputs and
 * results, in which a null tip means that none is shown.
 */
using Client;

namespace Client.Tests.Chat;

/// <summary>The chat-room half of the chat data and the lobby answers' rules: authority, the message record, the invitee's state.</summary>
public sealed class ChatRoomDataTests
{
    private static DialogChatData NewData() => new();

    [Fact]
    public void Entering_keeps_the_authority_of_the_last_creation_and_leaving_empties_the_record_but_not_the_last_message()
    {
        var data = NewData();
        data.SetChatRoom(new ChatRoomData { RoomID = 1, HasAuthority = true });
        data.EntranceChatRoom(new ChatRoomData { RoomID = 2, HasAuthority = false });
        // The authority is held apart from the room entered: room 2 says false, yet the true that
        // came with room 1 stands.
        Assert.True(data.HasAuthority);
        for (int i = 0; i < 3; i++) data.UpdateChattingMsg(new ChatRoomSendInfo { content = "m" + i });
        Assert.Equal(["m0", "m1", "m2"], data.chatInfoRecord.Select(m => m.content));
        data.ExitChartRoom(data.Room, "r");
        Assert.Empty(data.chatInfoRecord);
        Assert.Equal("m2", data.recentlySendInfo?.content);
        Assert.Null(data.Room);
    }

    [Fact]
    public void Creating_a_room_records_action_5_and_starts_an_empty_record_with_its_authority()
    {
        _ = EngineHost.CreateHeadless();
        // The recorder has to be in place before CreateChatRoom, or the message checked below
        // would not be captured.
        var sent = RecordingSender.Install();
        var data = NewData();
        data.UpdateChattingMsg(new ChatRoomSendInfo { content = "old" });
        data.CreateChatRoom(new ChatRoomData { RoomID = 3, HasAuthority = true });
        // The tuple reads the byte before the string because C# evaluates its parts from left to
        // right; swapping them would misread the message body.
        Assert.Equal([((byte)5, "0+312")], sent.Readers.Where(r => (r.BigId, r.SmallId) == (0, 100)).Select(r => (r.ReadUint8(), r.ReadString())));
        Assert.Equal((3u, true), (data.Room!.RoomID, data.HasAuthority));
        Assert.Empty(data.chatInfoRecord);
    }

    [Fact]
    public void The_room_record_keeps_the_newest_hundred_messages()
    {
        var data = NewData();
        for (int i = 0; i < 130; i++) data.UpdateChattingEmoji(new ChatRoomSendInfo { emojiId = (uint)i });
        Assert.Equal(100, data.chatInfoRecord.Count);
        // Of 130 messages, numbered 0 to 129, the first thirty fall off the front, so the oldest
        // one left is 30.
        Assert.Equal(30u, data.chatInfoRecord[0].emojiId);
    }

    /// <summary>
    /// A shown room or a running guide outweighs the main dialog being shown: (true, false, true)
    /// gives ChatRoomVisible, not Free. Free needs the main dialog shown and neither of the others.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, InvitedBusyState.ChatRoomVisible)]
    [InlineData(false, true, true, InvitedBusyState.Guiding)]
    [InlineData(false, false, true, InvitedBusyState.Free)]
    [InlineData(false, false, false, InvitedBusyState.NotDialogMain)]
    public void An_invitation_in_the_main_scene_is_answered_by_what_the_player_is_doing(bool roomShown, bool guiding, bool mainShown, InvitedBusyState state) =>
        Assert.Equal(state, CmdChatRoomInviteApplyOrNotResponse.MainSceneState(roomShown, guiding, mainShown));

    /// <summary>
    /// Success and Other both give null, so a null tip does not by itself mean that the player got
    /// in.
    /// </summary>
    [Theory]
    [InlineData(EntranceRoomState.Successed, null)]
    [InlineData(EntranceRoomState.AlreadyIn, 11331u)]
    [InlineData(EntranceRoomState.PasswordError, 11330u)]
    [InlineData(EntranceRoomState.RoomNotExist, 11329u)]
    [InlineData(EntranceRoomState.Other, null)]
    public void Each_entrance_result_has_its_tip(EntranceRoomState state, uint? tip) => Assert.Equal(tip, CmdChatRoomEntranceResponse.TipOf(state));

    [Fact]
    public void An_invitees_state_is_told_with_its_tip_and_the_name_escaped()
    {
        _ = EngineHost.CreateHeadless();
        // TipOf returns finished text here, not an id, so the table must be loaded before the
        // comparison.
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        Assert.Null(CmdChatRoomInviteBusyFromOther.TipOf(InvitedBusyState.None, "x"));
        Assert.Null(CmdChatRoomInviteBusyFromOther.TipOf((InvitedBusyState)7, "x"));
        Assert.Equal(LanguageTableManager.Instance.GetContent(11304), CmdChatRoomInviteBusyFromOther.TipOf(InvitedBusyState.Guiding, "x"));
        // The name tries two things: markup, which must not reach the tip as a tag, and $0, which
        // a regex replacement string would turn into the whole match.
        string shown = CmdChatRoomInviteBusyFromOther.TipOf(InvitedBusyState.ChatRoomVisible, "<b>$0")!;
        Assert.DoesNotContain("<b>", shown, StringComparison.Ordinal);
        Assert.Contains("$0", shown, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first failed check decides the tip. Passwords of three and seven characters are refused
    /// and six pass, while an empty password text with "0" also passes as a room without one. For
    /// the name, abc with its spaces ignored is too short and abcd is enough. The predicate passed
    /// last treats any text containing 坏 as sensitive, so no word list is needed.
    /// </summary>
    [Theory]
    [InlineData(null, "御花园", "", "", 11319u)]
    [InlineData("坏名字", "坏名字", "", "", 11320u)]
    [InlineData("晨间闲谈", "晨间闲谈", "123", "123", 11321u)]
    [InlineData("晨间闲谈", "晨间闲谈", "1234567", "1234567", 11321u)]
    [InlineData("abc", "  abc ", "", "0", 11661u)]
    [InlineData("abcd", "abcd", "", "0", null)]
    [InlineData("晨间闲谈", "晨间闲谈", "123456", "123456", null)]
    public void The_creation_form_checks_name_sensitivity_password_and_length_in_order(string? roomName, string nameText, string passwordText, string password, uint? tip) =>
        Assert.Equal(tip, DialogChatRoomCreating.CheckOf(roomName, nameText, passwordText, password, t => t.Contains('坏')));

    /// <summary>
    /// No rooms still give one page, an empty one, so the hall has a page to show; 13 rooms give 6,
    /// 6 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(6, new[] { 6 })]
    [InlineData(12, new[] { 6, 6 })]
    [InlineData(13, new[] { 6, 6, 1 })]
    public void The_hall_pages_rooms_by_six(int rooms, int[] pages)
    {
        var list = Enumerable.Range(0, rooms).Select(i => new ChatRoomData { RoomID = (uint)i }).ToList();
        Assert.Equal(pages, DialogChatRoomEntrance.Pages(list).Select(p => p.Count));
        // A limit of 0 is shown as five seats.
        Assert.Equal("2/5", ChatRoomItem.SeatsOf(new ChatRoomData { CurrentCount = 2, CountLimit = 0 }));
        // A Chinese character counts as two units of width, so ten of them make 20.
        Assert.Equal(20, DialogChatRoomCreating.WidthOf("一二三四五六七八九十"));
    }
}
