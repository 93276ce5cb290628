/*
 * Plays chat room requests through a FeatureRoad and checks both ends: the notices and
 * DialogChatData on the client, and the sandbox's own features on the server side. Most tests go
 * through Ask, which sends one request, waits for the notice with a given code and hands back its
 * payload; Lobby is Ask for the room list. Where a request is answered by a tip or by silence, the
 * test calls the road itself with another condition to wait on. The creation bounds are put
 * straight to SandboxChatRooms, with no message sent. Client state is reached through singletons,
 * so what a test reads there depends on the requests it has already sent.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features.Chat;

/// <summary>The sandbox's chat rooms against the client's chat data: the lobby, search, creation checks and entrances, decided by the server.</summary>
public sealed class ChatRoomsSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), chatTables: SandboxChatTables.FromFolder(ShippedAssets.CsvData));
    /// <summary>
    /// Records the CHAT notices with their integer codes cast to ChatType, so a wait can look for a
    /// code and a test can assert that one never came.
    /// </summary>
    private readonly DataNotices<DialogChatData.ChatType> _notices;

    public ChatRoomsSandboxTests() => _notices = new DataNotices<DialogChatData.ChatType>(ZRDataType.CHAT, static code => (DialogChatData.ChatType)code);

    public void Dispose()
    {
        _notices.Dispose();
        _road.Dispose();
    }

    private static DialogChatData Data => ZRDataSubjectManager.Instance.GetData<DialogChatData>();

    /// <summary>
    /// Clearing comes first because the wait ends as soon as a notice with this code is present:
    /// one left from an earlier request would end it at once and hand back the old payload. Other
    /// codes may arrive meanwhile and stay in the list. The caller casts the payload, so a code
    /// paired with the wrong type fails at the cast.
    /// </summary>
    private object? Ask(DialogChatData.ChatType code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == code), request);
        return _notices.First(n => n.Code == code).Payload;
    }

    private List<ChatRoomData> Lobby() => (List<ChatRoomData>)Ask(DialogChatData.ChatType.RefreshRoomList, CmdChatRoomRefreshRequestToLs.Instance.Writer())!;

    [Fact]
    public void The_lobby_lists_the_bot_rooms_without_passwords_and_search_finds_by_number_or_name()
    {
        var rooms = Lobby();
        Assert.Equal(7, rooms.Count);
        Assert.All(rooms, r => Assert.Equal("0", r.Password));
        // One room is locked although its password above reads "0" like the others: the lobby
        // tells of a lock by the flag alone.
        Assert.Single(rooms, r => r.Locked);
        Assert.All(rooms, r => Assert.Equal(0u, r.MaxLimit));
        // the hosts are told apart by the heavenly stems
        Assert.Equal(["宫女甲", "宫女乙", "宫女丙", "宫女丁", "宫女戊", "宫女己", "宫女庚"], rooms.OrderBy(r => r.RoomID).Select(r => r.HostName));
        Assert.Equal(["御花园赏花会", "琴棋书画雅集", "宫中闲话", "绣房夜谈", "诗词唱和", "品茗小叙", "戏曲同好"], rooms.OrderBy(r => r.RoomID).Select(r => r.RoomName));
        // each host has a head picture and frame to draw (a new role's)
        Assert.All(rooms, r => Assert.Equal((1u, 1u), r.PlayersHeadList.Where(h => h.playerId == r.HostId).Select(h => (h.headImage, h.headFrame)).Single()));

        var byNumber = (List<ChatRoomData>)Ask(DialogChatData.ChatType.SearchChatRoom, CmdSearchChatRoomRequestToLs.Instance.Writer(rooms[3].RoomID.ToString(System.Globalization.CultureInfo.InvariantCulture)))!;
        Assert.Equal([rooms[3].RoomID], byNumber.Select(r => r.RoomID));
        // The text is only the tail of 琴棋书画雅集, so a name is found by a part of it, and no other
        // bot room contains it.
        var byName = (List<ChatRoomData>)Ask(DialogChatData.ChatType.SearchChatRoom, CmdSearchChatRoomRequestToLs.Instance.Writer("雅集"))!;
        Assert.Single(byName);
        // The two searches above went through Ask, and the last one's notice is still recorded;
        // without this clearing the check for no search notice would fail.
        _notices.Clear();
        // A search that finds nothing raises no notice to wait for, so a lobby refresh is sent
        // behind it and its notice ends the wait.
        _road.Send(() => _notices.Any(n => n.Code == DialogChatData.ChatType.RefreshRoomList),
            CmdSearchChatRoomRequestToLs.Instance.Writer("无此房间"), CmdChatRoomRefreshRequestToLs.Instance.Writer());
        Assert.DoesNotContain(_notices, n => n.Code == DialogChatData.ChatType.SearchChatRoom);   // nothing found: no list is told
        // The earlier hit is gone from the client's list too, even though no notice announced the
        // change.
        Assert.Empty(Data.SearchedRoomList);
    }

    /// <summary>
    /// Each row spoils one field and keeps the others acceptable, so the state can only come from
    /// that field. The last row's name is well formed but already belongs to a bot room.
    /// </summary>
    [Theory]
    [InlineData("御前", "0", 0u, 5u, CreatingState.NameIllegal)]          // three characters or fewer
    [InlineData("一二三四五六七八九十一", "0", 0u, 5u, CreatingState.NameIllegal)] // weight 22 over 20
    [InlineData("晨间闲谈会", "12", 0u, 5u, CreatingState.PasswordIllegal)]
    [InlineData("晨间闲谈会", "12a4", 0u, 5u, CreatingState.PasswordIllegal)]
    [InlineData("晨间闲谈会", "0", 30u, 5u, CreatingState.Other)]          // levels go by 20
    [InlineData("晨间闲谈会", "0", 0u, 6u, CreatingState.Other)]
    [InlineData("御花园赏花会", "0", 0u, 5u, CreatingState.NameRepeated)]
    public void A_creation_is_refused_for_each_bad_field(string name, string password, uint level, uint seats, CreatingState state)
    {
        var data = new CreatingRoomData { roomName = name, password = password, levelLimit = level, countLimit = seats };
        Assert.Equal(state, Ask(DialogChatData.ChatType.CreatingRoomFailed, CmdChatRoomCreatingRequest.Instance.Writer(data)));
        Assert.DoesNotContain(_road.Features.Get<SandboxChatRooms>().StateOf(1).Rooms, r => r.HostId == _road.ServerSide.Role!.Uid);   // nothing created
    }

    /// <summary>
    /// Rows sit on both sides of each bound: passwords of 4 and 6 digits pass while 3 and 7 fail,
    /// level 80 passes and 100 fails, 2 seats pass and 1 fails. The lower name bound counts
    /// characters, not weight: abcd weighs 4 and passes, while 御前 in the theory above also weighs 4
    /// but has two characters and is refused.
    /// </summary>
    [Theory]
    [InlineData("晨间闲谈", "0", 0u, 5u, null)]                       // four characters
    [InlineData("abcd", "0", 0u, 5u, null)]
    [InlineData("abc", "0", 0u, 5u, CreatingState.NameIllegal)]
    [InlineData("一二三四五六七八九十", "0", 0u, 5u, null)]             // weight 20
    [InlineData("\u0100\u0100\u0100\u0100\u0100\u0100\u0100\u0100\u0100\u0100a", "0", 0u, 5u, CreatingState.NameIllegal)] // code 256 weighs two: 21
    [InlineData("\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF", "0", 0u, 5u, null)] // code 255 weighs one: 20
    [InlineData("晨间外挂闲谈", "0", 0u, 5u, CreatingState.NameIllegal)]   // a taboo word
    [InlineData("晨间闲谈会", "1234", 0u, 5u, null)]
    [InlineData("晨间闲谈会", "123456", 0u, 5u, null)]
    [InlineData("晨间闲谈会", "123", 0u, 5u, CreatingState.PasswordIllegal)]
    [InlineData("晨间闲谈会", "1234567", 0u, 5u, CreatingState.PasswordIllegal)]
    [InlineData("晨间闲谈会", "0", 80u, 5u, null)]
    [InlineData("晨间闲谈会", "0", 100u, 5u, CreatingState.Other)]
    [InlineData("晨间闲谈会", "0", 0u, 2u, null)]
    [InlineData("晨间闲谈会", "0", 0u, 1u, CreatingState.Other)]
    public void A_creations_fields_are_held_to_their_bounds(string name, string password, uint level, uint seats, CreatingState? state)
    {
        // Asked directly because an accepted creation gives no CreatingRoomFailed notice to wait
        // for; here null stands for accepted.
        byte? fault = _road.Features.Get<SandboxChatRooms>().CreationFault(new Protocol.Messages.ChatRoomCreatingMessage.Request(name, password, level, seats, false, false));
        // The nullable cast keeps null as null, so one assertion serves both accepted and refused
        // rows.
        Assert.Equal(state, (CreatingState?)fault);
    }

    [Theory]
    [MemberData(nameof(PlayerTextCases.OneLine), MemberType = typeof(PlayerTextCases))]
    public void A_rooms_name_is_kept_cleaned_and_one_hiding_a_taboo_word_is_refused(string why, string sent, string? kept)
    {
        var request = CmdChatRoomCreatingRequest.Instance.Writer(new CreatingRoomData { roomName = sent, password = "0", countLimit = 5 });
        // A null kept marks a text that must be refused; otherwise kept is the exact name expected
        // after cleaning.
        if (kept == null)
        {
            Assert.Equal(CreatingState.NameIllegal, Ask(DialogChatData.ChatType.CreatingRoomFailed, request));
            return;
        }
        var room = (ChatRoomData)Ask(DialogChatData.ChatType.CreatingRoom, request)!;
        // Assert.True is used so that the case's reason is shown on failure. The lobby check below
        // then proves the cleaned name is what the server lists, not just what the creator was
        // told.
        Assert.True(kept == room.RoomName, why);
        Assert.Contains(Lobby(), r => r.RoomID == room.RoomID && r.RoomName == kept);
    }

    [Fact]
    public void A_created_room_holds_its_host_with_authority_and_costs_its_gold()
    {
        // Read before the creation, since the price is checked as a difference: the same bag must
        // hold exactly 100 less afterwards.
        ulong gold = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem);
        var room = (ChatRoomData)Ask(DialogChatData.ChatType.CreatingRoom, CmdChatRoomCreatingRequest.Instance.Writer(
            new CreatingRoomData { roomName = "晨间闲谈会", password = "4321", levelLimit = 20, countLimit = 3 }))!;
        Assert.Equal(gold - 100, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem));
        Assert.True(room.HasAuthority);
        Assert.True(Data.HasAuthority);
        Assert.Equal("4321", room.Password);                    // the holder of authority sees it
        Assert.Equal(1u, room.CurrentCount);
        Assert.False(room.PlayersHeadList[0].isOnLine);          // the created form carries no online flags
        // Equal bounds make this an exact check: the end lies 7,200,000 after the creation.
        Assert.InRange(room.EndTime - room.CreateTime, 7_200_000, 7_200_000);
        // These fields would pass by themselves (five characters, no password, 5 seats), so the
        // refusal comes from the room already held.
        Assert.Equal(CreatingState.Other, Ask(DialogChatData.ChatType.CreatingRoomFailed, CmdChatRoomCreatingRequest.Instance.Writer(
            new CreatingRoomData { roomName = "第二间闲谈", password = "0", countLimit = 5 })));   // one room at a time
        // The host was shown 4321 above, but the lobby gives even the host's own room as locked
        // with "0".
        Assert.Contains(Lobby(), r => r.RoomID == room.RoomID && r.Locked && r.Password == "0");
    }

    [Fact]
    public void The_visiting_bot_comes_in_with_a_head_and_frame_to_draw()
    {
        // The player's own room must exist first, as the visitor is looked for in Data.Room; the
        // role is marked as GM before the command is sent.
        Ask(DialogChatData.ChatType.CreatingRoom, CmdChatRoomCreatingRequest.Instance.Writer(new CreatingRoomData { roomName = "晨间闲谈会", password = "0", countLimit = 5 }));
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        Ask(DialogChatData.ChatType.OtherEntranceRoom, CmdGMCommandMessageDataRequest.Instance.Writer("chatroom bot join"));
        var visitor = Data.Room!.PlayersHeadList.Single(h => h.playerId == SandboxChatRooms.BotId);
        Assert.Equal((1u, 1u), (visitor.headImage, visitor.headFrame));   // a new role's, as the bot hosts'
    }

    [Fact]
    public void A_locked_room_needs_its_password_and_a_second_entrance_finds_the_player_in()
    {
        var locked = Lobby().Single(r => r.Locked);
        _notices.Clear();
        // A wrong password is answered with a tip and no entrance notice, so the wait is on the
        // tip's text; Ask would wait for a notice that does not come.
        _road.Send(() => TipManager.Instance.Last == LanguageTableManager.Instance.GetContent(11330), CmdChatRoomEntranceRequestToLs.Instance.Writer(locked.RoomID, "9999"));
        Assert.DoesNotContain(_notices, n => n.Code == DialogChatData.ChatType.EntranceRoom);
        var room = (ChatRoomData)Ask(DialogChatData.ChatType.EntranceRoom, CmdChatRoomEntranceRequestToLs.Instance.Writer(locked.RoomID, "1234"))!;
        // The bot host and the player.
        Assert.Equal(2u, room.CurrentCount);
        Assert.Equal("0", room.Password);                       // no authority, no password
        Assert.Same(room, Data.Room);
        room = (ChatRoomData)Ask(DialogChatData.ChatType.EntranceRoom, CmdChatRoomEntranceRequestToLs.Instance.Writer(locked.RoomID, ""))!;
        Assert.Equal(LanguageTableManager.Instance.GetContent(11331), TipManager.Instance.Last);
        // Still 2 after the repeated entrance: the player is given the room again with a tip, but
        // is not counted twice.
        Assert.Equal(2u, room.CurrentCount);
    }

    [Fact]
    public void Inside_a_room_lines_come_back_with_the_bubble_settings_rename_it_and_the_hosts_exit_closes_it()
    {
        var room = (ChatRoomData)Ask(DialogChatData.ChatType.CreatingRoom, CmdChatRoomCreatingRequest.Instance.Writer(
            new CreatingRoomData { roomName = "晨间闲谈会", password = "0", countLimit = 5 }))!;
        var line = (ChatRoomSendInfo)Ask(DialogChatData.ChatType.ChattingContent, CmdChatRoomSendingMsg.Instance.Text(room.RoomID, "各位好"))!;
        Assert.Equal(("各位好", SandboxChat.DefaultBubble), (line.content, line.bubbleId));
        var emoji = (ChatRoomSendInfo)Ask(DialogChatData.ChatType.ChattingEmoji, CmdChatRoomSendingMsg.Instance.Emoji(room.RoomID, 2001))!;
        Assert.Equal(2001u, emoji.emojiId);
        // The text line and the emoji share one record on the client.
        Assert.Equal(2, Data.chatInfoRecord.Count);

        var changed = (ChatRoomData)Ask(DialogChatData.ChatType.SettingRoom, CmdChatRoomSettingRequest.Instance.Writer(room.RoomID, room.HostId,
            new CreatingRoomData { roomName = "午后闲谈会", password = "0", countLimit = 4 }))!;
        Assert.Equal(("午后闲谈会", 4u), (changed.RoomName, changed.CountLimit));
        // The notice carries the very object the client now holds, so later reads of Data.Room see
        // the new name and seats.
        Assert.Same(changed, Data.Room);

        _notices.Clear();
        // The kick names the player's own role and brings only a tip. The room goes on, as the
        // exit below still answers for it.
        _road.Send(() => TipManager.Instance.Last == LanguageTableManager.Instance.GetContent(11345), CmdChatRoomKickPlayerRequest.Instance.Writer(FeatureRoad.RoleName, "x", room.RoomID));

        // The payload is the room's name, and it is the new one, so the renaming held on the
        // server as well.
        Assert.Equal("午后闲谈会", Ask(DialogChatData.ChatType.ExitRoom, CmdChatRoomExitRequestToLs.Instance.Writer(room.RoomID)));
        Assert.Null(Data.Room);
        Assert.DoesNotContain(Lobby(), r => r.RoomID == room.RoomID);   // the host left: the room closed
    }
}
