/*
 * Hands hand-built protocol messages to the chat room's response classes through Feed and checks
 * what follows: the tips added, the notices raised on ZRDataType.CHAT and the state of the shared
 * DialogChatData. The constructor puts the player in room 7, named 旧名, so a test can tell a kept
 * room from a replaced or cleared one. DataNotices gathers the notices from then on, and NewTip
 * returns only the tips added after a count the test took first. Refusals are checked by what
 * stays unchanged, and accepted answers by their notice and the room held afterwards.
 */
using ChatType = Client.DialogChatData.ChatType;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The chat room's answers and pushes read off the wire: the tips they show and what they hand the chat data.</summary>
public sealed class ChatRoomResponsesTests : IDisposable
{
    private readonly DataNotices<ChatType> _notices;

    public ChatRoomResponsesTests()
    {
        _ = EngineHost.CreateHeadless();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        Data.SetChatRoom(ChatRoomData.From(Room(7, "旧名")));
        // Attached after the room is set, so that the notices a test reads come from its own
        // message; the kick test relies on the list starting empty.
        _notices = new DataNotices<ChatType>(ZRDataType.CHAT, code => (ChatType)code);
    }

    public void Dispose() => _notices.Dispose();

    private static DialogChatData Data => ZRDataSubjectManager.Instance.GetData<DialogChatData>();

    /// <summary>
    /// The host h is also the only player in both lists. Only id and name vary, since those are
    /// what the tests compare.
    /// </summary>
    private static ChatRoomRecord Room(uint id, string name) => new("h", "房主", id, name, false, "", 0, 5, 5, 0, 0, true, false,
        new ValueList<string>(["h"]), new ValueList<ChatRoomHead>([new ChatRoomHead("h", 1, 1, "房主", 0, 10, 0, true)]));

    /// <summary>What the tips added since <paramref name="before"/> read, or null for none.</summary>
    private static string? NewTip(int before) =>
        TipManager.Instance.Shown.Count == before ? null : string.Join("|", TipManager.Instance.Shown.Skip(before));

    [Theory]
    [InlineData((byte)0, "发送失败，请稍后再试")]
    [InlineData((byte)1, "已将该成员请出")]
    [InlineData((byte)3, "只有房主可以请人离开")]
    [InlineData((byte)4, "聊天室不存在")]
    [InlineData((byte)5, "不能查找自己")]
    [InlineData((byte)6, null)]
    [InlineData((byte)9, null)]
    [InlineData((byte)10, "发送失败，请稍后再试")]
    [InlineData((byte)11, null)]
    public void A_kick_result_shows_its_tip_and_leaves_the_room_as_it_was(byte result, string? tip)
    {
        int before = TipManager.Instance.Shown.Count;
        // Result 1 brings a different room, 9, on purpose: the held room must stay 7 even when the
        // answer carries another.
        Feed(new CmdChatRoomKickResponseFronLs(), new ChatRoomKickMessage.Response(result, "x", result == 1 ? Room(9, "别处") : null));
        Assert.Equal(tip, NewTip(before));
        Assert.Equal((7u, "旧名"), (Data.Room!.RoomID, Data.Room.RoomName));
        // A kick answer raises no notice, not even when it succeeds; the tip is its whole effect
        // here.
        Assert.Empty(_notices);
    }

    /// <summary>
    /// Results 4 and 5 share one tip, and 0 and 7 show none. Result 1, the accepted change, is
    /// covered in the Pushes table, where the answer carries a room.
    /// </summary>
    [Theory]
    [InlineData((byte)0, null)]
    [InlineData((byte)2, "只有房主可以修改聊天室设置")]
    [InlineData((byte)3, "聊天室名称不合规")]
    [InlineData((byte)4, "聊天室设置不合规")]
    [InlineData((byte)5, "聊天室设置不合规")]
    [InlineData((byte)7, null)]
    [InlineData((byte)10, "发送失败，请稍后再试")]
    public void A_refused_settings_change_shows_its_tip_and_keeps_the_room(byte result, string? tip)
    {
        int before = TipManager.Instance.Shown.Count;
        Feed(new CmdChatRoomSettingResponse(), new ChatRoomSettingMessage.Response(result, null));
        Assert.Equal(tip, NewTip(before));
        Assert.Equal("旧名", Data.Room!.RoomName);
    }

    [Theory]
    [InlineData(true, true, ChatType.ChattingVoice)]
    [InlineData(true, false, ChatType.ChattingVoice)]
    [InlineData(false, true, ChatType.ChattingEmoji)]
    [InlineData(false, false, ChatType.ChattingContent)]
    public void A_room_line_is_told_by_its_kind_and_voice_wins_over_emoji(bool voice, bool emoji, ChatType told)
    {
        // Both flags can be set on one line; the first row shows that it is then told as voice.
        var line = new ChatRoomLine("a", "甲", 7, voice, emoji, "话", "v1", 3, 12, 1001);
        Feed(new CmdChatRoomReceiveChattingMsgFromPs(), new ChatRoomLineMessage.Push(1, line));
        Feed(new CmdChatRoomReceiveChattingMsgFromLs(), new ChatRoomLineMessage.PlainPush(1, line));
        Assert.Equal([told, told], _notices.Select(n => n.Code));
        // The same line, with bubble 1001, arrives by both routes. The first keeps its bubble in
        // the record, while the plain push ends up with 0.
        Assert.Equal([1001u, 0u], Data.chatInfoRecord.TakeLast(2).Select(m => m.bubbleId));
    }

    /// <summary>
    /// These answers carry null in place of a line, so nothing can be added to the record. Result 6
    /// does the same without a tip.
    /// </summary>
    [Theory]
    [InlineData((byte)2, "你不在该聊天室中")]
    [InlineData((byte)3, "发送失败")]
    [InlineData((byte)4, "小主，聊天内容过长")]
    [InlineData((byte)5, "小主，不能发送违规字符")]
    [InlineData((byte)6, null)]
    public void A_refused_room_line_adds_nothing(byte result, string? tip)
    {
        int before = TipManager.Instance.Shown.Count, lines = Data.chatInfoRecord.Count;
        Feed(new CmdChatRoomReceiveChattingMsgFromPs(), new ChatRoomLineMessage.Push(result, null));
        Assert.Equal(tip, NewTip(before));
        Assert.Equal(lines, Data.chatInfoRecord.Count);
    }

    [Fact]
    public void A_leaver_is_tipped_by_name_and_a_placeholder_in_the_name_stays_as_it_is()
    {
        int before = TipManager.Instance.Shown.Count;
        // The name contains %s, so a tip that was formatted again after the name went in would
        // lose or replace it.
        Feed(new CmdReceiveOtherExitResponsePS(), new ChatRoomOtherExitMessage.Push(Room(7, "旧名"), "b", "小%s"));
        Assert.Equal("小%s离开了聊天室", NewTip(before));
        // Assert.Single fails on none or several notices and returns the one there is, so the
        // deconstruction can't pick a wrong one.
        var (code, payload) = Assert.Single(_notices);
        Assert.Equal(ChatType.OtherExitRoom, code);
        Assert.Equal(("b", "小%s"), (((PlayerNameAndUid)payload!).playerId, ((PlayerNameAndUid)payload).playerName));
    }

    /// <summary>
    /// The actions are only stored when the table is built. Each runs inside its test, after the
    /// constructor has set up the host and room 7; feeding the messages here would hit the wrong
    /// state.
    /// </summary>
    public static TheoryData<string, Action, string, string?> Pushes => new()
    {
        // what arrives: the notices told, then the room held afterwards (its name, or none)
        { "the room left", () => Feed(new CmdChatRoomExitResponse(), new ChatRoomExitMessage.Response(Room(7, "旧名"))), "ExitRoom:旧名", null },
        { "a settings change told to the members", () => Feed(new CmdChatRoomSettingResponseFronPs(), new ChatRoomSettingMessage.Push(9, Room(7, "新名"))), "SettingRoom", "新名" },
        { "the own settings change", () => Feed(new CmdChatRoomSettingResponse(), new ChatRoomSettingMessage.Response(1, Room(7, "新名"))), "SettingRoom", "新名" },
        { "the room closed", () => Feed(new CmdCloseChatRoomResponseLS(), new ChatRoomCloseMessage.Push("x")), "CloseRoom", null },
        { "the room closed, told by the other server", () => Feed(new CmdCloseChatRoomResponsePS(), new ChatRoomCloseMessage.PsPush(1, "x", 2)), "CloseRoom", null },
        { "the room state cleaned", () => Feed(new CmdChatRoomCleanDataResponse(), new ChatRoomCleanDataMessage.Push()), "", null },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_room_push_tells_its_change_and_leaves_the_room_it_names(string name, Action arrive, string told, string? room)
    {
        arrive();
        // Notices are joined as code names, with a colon and the payload added when it is a
        // string: leaving gives "ExitRoom:旧名". The last row expects an empty text, as the room is
        // cleared without a notice. Assert.True is used so that a failure names the push.
        Assert.True(told == string.Join(" ", _notices.Select(n => n.Code + (n.Payload is string s ? ":" + s : ""))), name);
        Assert.True(room == Data.Room?.RoomName, name + ": " + Data.Room?.RoomName);
    }

    [Theory]
    [InlineData((byte)1, "创建聊天室成功", true)]
    [InlineData((byte)0, "创建聊天室失败", false)]
    [InlineData((byte)3, "创建聊天室失败", false)]
    public void A_creation_answer_tips_and_only_a_success_enters_its_room(byte result, string tip, bool created)
    {
        int before = TipManager.Instance.Shown.Count;
        Feed(new CmdChatRoomCreatingSuccessedResponse(), new ChatRoomCreatingMessage.Response(result, result == 1 ? Room(12, "新开") : null));
        Assert.Equal(tip, NewTip(before));
        // On success the held room changes from 旧名 to 新开 and CreatingRoom is told; on a failure
        // neither happens, so the player stays in the old room.
        Assert.Equal((created, created ? "新开" : "旧名"), (_notices.Any(n => n.Code == ChatType.CreatingRoom), Data.Room!.RoomName));
    }

    [Theory]
    [InlineData((byte)0, "未找到相关聊天室", 0, false)]
    [InlineData((byte)10, "未找到相关聊天室", 0, false)]
    [InlineData((byte)1, "找到一个聊天室", 1, true)]
    [InlineData((byte)2, "找到多个聊天室", 2, true)]
    public void A_search_answer_tips_by_what_it_found_and_lists_the_rooms(byte state, string tip, int rooms, bool listed)
    {
        int before = TipManager.Instance.Shown.Count;
        // The rooms get ids from 21 up, clear of the held room 7. For zero rooms the range is
        // empty, so the message carries an empty list, not null.
        var found = Enumerable.Range(1, rooms).Select(i => Room((uint)(20 + i), "找到" + i));
        Feed(new CmdChatRoomSearchResponse(), new ChatRoomSearchMessage.Response(state, new ValueList<ChatRoomRecord>(found)));
        Assert.Equal(tip, NewTip(before));
        // An answer that found nothing shows its tip but raises no SearchChatRoom notice.
        Assert.Equal(listed, _notices.Any(n => n.Code == ChatType.SearchChatRoom));
    }
}
