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
        Assert.True(data.HasAuthority);
        for (int i = 0; i < 3; i++) data.UpdateChattingMsg(new ChatRoomSendInfo { content = "m" + i });
        Assert.Equal(["m0", "m1", "m2"], data.chatInfoRecord.Select(m => m.content));
        data.ExitChartRoom(data.Room, "r");
        Assert.Empty(data.chatInfoRecord);
        Assert.Equal("m2", data.recentlySendInfo?.content);
        Assert.Null(data.Room);
    }

    [Fact]
    public void The_room_record_keeps_the_newest_hundred_messages()
    {
        var data = NewData();
        for (int i = 0; i < 130; i++) data.UpdateChattingEmoji(new ChatRoomSendInfo { emojiId = (uint)i });
        Assert.Equal(100, data.chatInfoRecord.Count);
        Assert.Equal(30u, data.chatInfoRecord[0].emojiId);
    }

    [Theory]
    [InlineData(true, false, true, InvitedBusyState.ChatRoomVisible)]
    [InlineData(false, true, true, InvitedBusyState.Guiding)]
    [InlineData(false, false, true, InvitedBusyState.Free)]
    [InlineData(false, false, false, InvitedBusyState.NotDialogMain)]
    public void An_invitation_in_the_main_scene_is_answered_by_what_the_player_is_doing(bool roomShown, bool guiding, bool mainShown, InvitedBusyState state) =>
        Assert.Equal(state, CmdChatRoomInviteApplyOrNotResponse.MainSceneState(roomShown, guiding, mainShown));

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
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        Assert.Null(CmdChatRoomInviteBusyFromOther.TipOf(InvitedBusyState.None, "x"));
        Assert.Null(CmdChatRoomInviteBusyFromOther.TipOf((InvitedBusyState)7, "x"));
        Assert.Equal(LanguageTableManager.Instance.GetContent(11304), CmdChatRoomInviteBusyFromOther.TipOf(InvitedBusyState.Guiding, "x"));
        string shown = CmdChatRoomInviteBusyFromOther.TipOf(InvitedBusyState.ChatRoomVisible, "<b>$0")!;
        Assert.DoesNotContain("<b>", shown, StringComparison.Ordinal);
        Assert.Contains("$0", shown, StringComparison.Ordinal);
    }
}
