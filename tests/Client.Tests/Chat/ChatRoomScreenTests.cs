/*
 * Drives the chat room dialog headlessly: a test builds a room with RoomOf, enters it through the
 * shared DialogChatData, and then feeds that data object notices or calls the dialog's own
 * handlers. Results are read back from the dialog's seats, icons and rows, from the last tip
 * shown, and from the messages caught by the recording sender. The user is "me" throughout, so
 * naming "me" or "h" as host decides which side of the screen is tested. The constructor must run
 * first, because the tables, the sender and the user live in process-wide instances that the
 * dialog reads. Tests that count messages clear the sender just before the action they measure.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The chat room screen on its notices: seats and icons, messages, the settings checks and the leave question.</summary>
public sealed class ChatRoomScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom before the constructor body, so the headless host,
    /// the log capture and the manual clock are in place before any table is loaded or dialog made.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly ManualClientClock _clock = ManualClientClock.Install();
    private readonly RecordingSender _sent;

    /// <summary>
    /// The language rows come from the shipped csv, so tips can be compared by id, while the taboo
    /// table is a two-word one made here, which keeps the masking results independent of the
    /// shipped word list. The user's id must be set before a room is entered, since own rows and
    /// host rights are told by comparing with "me".
    /// </summary>
    public ChatRoomScreenTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        TabooContentTableManager.Instance.Load("taboo_content_data", Encoding.UTF8.GetBytes("编号,关键字\n1,外挂\n2,脏话\n"));
        _sent = RecordingSender.Install();
        UserInfo.Instance.dwUserOnlyId = "me";
        UserInfo.Instance.strName = "本宫";
        _clock.Advance(60_000);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Looked up anew on each use; the tests push their notices through this shared object and the
    /// dialog reacts to it.
    /// </summary>
    private static DialogChatData Data => ZRDataSubjectManager.Instance.GetData<DialogChatData>();

    private static string Language(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static ChatHeadInfo Head(string id) => new() { playerId = id, nickName = "名" + id };

    /// <summary>
    /// CurrentCount is taken from the members given, not from the limit, so a room can be built
    /// over its limit on purpose. The host is not added to the list: a caller who leaves him out
    /// gets a room whose host is absent, which the leaving-host test relies on. The password "0" is
    /// the same value the settings send for an empty one.
    /// </summary>
    private static ChatRoomData RoomOf(string host, uint limit, params string[] members) => new()
    {
        HostId = host, HostName = "名" + host, RoomID = 100001, RoomName = "御花园雅集", CountLimit = limit, CurrentCount = (uint)members.Length, Password = "0",
        EndTime = 0, PlayersHeadList = members.Select(Head).ToList(), AuthorityList = [host],
    };

    /// <summary>
    /// Entering goes through the data object, as a server notice would, and the dialog is fetched
    /// afterwards; the instance returned is the one the notice filled.
    /// </summary>
    private static DialogChatRoom Enter(ChatRoomData room)
    {
        Data.EntranceChatRoom(room);
        return ZRUIHelper.Instance.GetInstance<DialogChatRoom>();
    }

    /// <summary>
    /// Writes seats 1 to 5 in order with "_" for a free one, so "me _ b _ _" means that seat 2 is
    /// empty and b still sits in seat 3. The dictionary is keyed from 1 and must hold all five
    /// keys, or the lookup throws.
    /// </summary>
    private static string Seats(DialogChatRoom d) =>
        string.Join(" ", Enumerable.Range(1, 5).Select(n => d.playerShowItemDict[n] is { isEmpty: false } s ? s.playerId : "_"));

    /// <summary>
    /// An empty icon is a free place and prints as "+"; the number of icons varies, unlike the five
    /// seats.
    /// </summary>
    private static string Icons(DialogChatRoom d) => string.Join(" ", d.playersIconList.Select(i => i.isEmpty ? "+" : i.head!.playerId));

    /// <summary>
    /// Free places are the limit less the members, never below none: limit 3 with two members gives
    /// one "+", limit 2 with four members gives none. On entering, the limit does not hold back
    /// seats, as the third case seats four under a limit of 2; only the five seats do, so in the
    /// last case e has an icon but no seat. The second case lists a before h, yet h takes seat 1,
    /// while the icons keep the list's order.
    /// </summary>
    [Theory]
    [InlineData(3u, new[] { "h", "a" }, "h a _ _ _", "h a +")]
    [InlineData(5u, new[] { "a", "h", "me" }, "h a me _ _", "a h me + +")]
    [InlineData(2u, new[] { "h", "a", "b", "c" }, "h a b c _", "h a b c")]
    [InlineData(5u, new[] { "h", "a", "b", "c", "d", "e" }, "h a b c d", "h a b c d e")]
    public void Entering_seats_the_host_first_and_lists_an_icon_per_member_then_free_places(uint limit, string[] members, string seats, string icons)
    {
        var d = Enter(RoomOf("h", limit, members));
        Assert.Equal(seats, Seats(d));
        Assert.Equal(icons, Icons(d));
        Assert.False(d.KickShown);
        Assert.Equal(ChatInputFilter.PutName(Language(DialogChatRoom.OtherHostTip), "名h"), TipManager.Instance.Last);
    }

    /// <summary>
    /// Each notice carries the whole room after the change plus the one player concerned. Icons are
    /// redrawn from the room's list, while seats change only for that player, which is why the two
    /// can differ.
    /// </summary>
    [Fact]
    public void Newcomers_fill_the_first_free_seat_and_a_leaver_clears_only_his_own()
    {
        var room = RoomOf("me", 3, "me");
        var d = Enter(room);
        Assert.True(d.KickShown);
        room = RoomOf("me", 3, "me", "a");
        Data.OtherEntranceChatRoom(room, Head("a"));
        Assert.Equal("me a _ _ _", Seats(d));
        Assert.Equal(ChatInputFilter.PutName(Language(DialogChatRoom.NewcomerTip), "名a"), TipManager.Instance.Last);
        Data.OtherEntranceChatRoom(RoomOf("me", 3, "me", "a", "b"), Head("b"));
        Data.OtherEntranceChatRoom(RoomOf("me", 3, "me", "a", "b", "c"), Head("c")); // past the limit: icons only
        Assert.Equal("me a b _ _", Seats(d));
        Assert.Equal("me a b c", Icons(d));

        // Seat 2 is emptied and b stays in seat 3. The waiting c is not moved into the gap,
        // although the icons close up; no "+" follows because b, c and me fill the limit of 3.
        Data.OtherExitChatRoom(RoomOf("me", 3, "me", "b", "c"), new PlayerNameAndUid { playerId = "a", playerName = "名a" });
        Assert.Equal("me _ b _ _", Seats(d));
        Assert.Equal("me b c", Icons(d));
    }

    /// <summary>
    /// The notice's member list no longer has h, so a screen that rebuilt its seats from the list
    /// would lose him. His seat has to survive until CloseChatRoom, which drops the room, hides the
    /// dialog and shows the closing tip.
    /// </summary>
    [Fact]
    public void A_member_sees_the_leaving_host_keep_his_seat_until_the_room_closes()
    {
        var d = Enter(RoomOf("h", 5, "h", "me"));
        Data.OtherExitChatRoom(RoomOf("h", 5, "me"), new PlayerNameAndUid { playerId = "h" });
        Assert.Equal("h me _ _ _", Seats(d));
        Data.CloseChatRoom();
        Assert.Null(d.Room);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogChatRoom>());
        Assert.Equal(Language(DialogChatRoom.ClosedTip), TipManager.Instance.Last);
    }

    [Fact]
    public void Messages_are_rows_on_the_sender_s_side_and_the_sent_text_is_masked()
    {
        var d = Enter(RoomOf("h", 5, "h", "me"));
        Data.UpdateChattingMsg(new ChatRoomSendInfo { sendPlayerId = "h", sendPlayerName = "名h", content = "你好" });
        Data.UpdateChattingMsg(new ChatRoomSendInfo { sendPlayerId = "me", sendPlayerName = "本宫", content = "安好" });
        // The side is chosen by comparing sendPlayerId with the user's id, not by the name; index
        // counts rows from 0 across both sides.
        Assert.Equal([false, true], d.chatItemList.Select(r => r.self));
        Assert.Equal([0, 1], d.chatItemList.Select(r => r.index));
        Assert.True(d.chatItemList[0].otherItem.GameObject.ActiveSelf);
        Assert.True(d.chatItemList[1].ownItem.GameObject.ActiveSelf);

        // Masking covers repeated hits too: both two-character words come out as two stars, and
        // the second 外挂 is replaced like the first. The method still returns true, so a masked
        // line may be sent.
        Assert.True(DialogChatRoom.CheckSendMsg("外挂和脏话都不行，外挂", out string masked));
        Assert.Equal("**和**都不行，**", masked);
        Assert.False(DialogChatRoom.CheckSendMsg("", out _));
        Assert.Equal(Language(DialogChatRoom.EmptyTextTip), TipManager.Instance.Last);
        Assert.True(DialogChatRoom.CheckSendMsg("   ", out _)); // spaces are not trimmed
    }

    /// <summary>
    /// Eighty characters reach the width cap, which depends on the bubble: 505 for 20000 and 490
    /// for 20001, on either side. A single character shows the least width and the padding: an own
    /// row gets two spaces after the text, another's gets two before it.
    /// </summary>
    [Theory]
    // who sent it, the bubble (the sender's own for others, the player's for own rows), the text: the frame's width and the text shown
    [InlineData("me", 20000u, 80, 505f, null)]
    [InlineData("me", 20001u, 80, 490f, null)]
    [InlineData("h", 20000u, 80, 505f, null)]
    [InlineData("h", 20001u, 80, 490f, null)]
    [InlineData("me", 20000u, 1, 150f, "宫  ")]
    [InlineData("h", 20001u, 1, 130f, "  宫")]
    public void A_text_row_s_bubble_is_sized_by_its_text_and_the_wide_bubble(string sender, uint bubble, int length, float width, string? shown)
    {
        var d = Enter(RoomOf("h", 5, "h", "me"));
        // The same bubble id goes into the user and into the message, so one set of cases covers
        // both places a row may take it from.
        UserInfo.Instance.BubbleId = bubble;
        Data.UpdateChattingMsg(new ChatRoomSendInfo { sendPlayerId = sender, sendPlayerName = "名", content = new string('宫', length), bubbleId = bubble });
        var row = d.chatItemList[^1];
        Assert.Equal(width, row.FrameSize.X);
        if (shown != null) Assert.Equal(shown, row.ShownText);
    }

    /// <summary>
    /// A one-character and an eight-character name are used so that a badge at a fixed place would
    /// fail at least one of them; it has to follow the width of the drawn name.
    /// </summary>
    [Theory]
    [InlineData("甲")]
    [InlineData("一二三四五六七八")]
    public void A_row_s_vip_badge_stands_by_the_drawn_name_on_either_side(string sender)
    {
        var d = Enter(RoomOf("h", 5, "h", "me"));
        Data.UpdateChattingMsg(new ChatRoomSendInfo { sendPlayerId = "h", sendPlayerName = sender, content = "你好" });
        Data.UpdateChattingMsg(new ChatRoomSendInfo { sendPlayerId = "me", sendPlayerName = sender, content = "安好" });
        foreach (var row in d.chatItemList)
        {
            var name = row.self ? row.ownName : row.otherName;
            var badge = (row.self ? row.ownVip : row.otherVip).Transform.WorldRect;
            var box = name.Transform.WorldRect;
            // the own name ends at its box's right, an other's starts at its left
            float gap = row.self ? box.xMax - name.PreferredWidth - badge.xMax : badge.xMin - (box.xMin + name.PreferredWidth);
            // At least 1 keeps the badge from touching or covering the name, and at most 16 keeps
            // it beside the name. For an own row with its box ending at 300, a name 40 wide and a
            // badge ending at 252, the gap is 300 - 40 - 252 = 8.
            Assert.InRange(gap, 1f, 16f);
        }
    }

    [Fact]
    public void The_newest_hundred_rows_are_kept()
    {
        var d = Enter(RoomOf("h", 5, "h", "me"));
        // Sends 第0 to 第104, so the five oldest must go and 第5 becomes the first row. The text is
        // trimmed before the check because a short line from another player is padded with leading
        // spaces.
        for (int i = 0; i < 105; i++) Data.UpdateChattingMsg(new ChatRoomSendInfo { sendPlayerId = "h", content = "第" + i });
        Assert.Equal(100, d.RowCount);
        Assert.StartsWith("第5", d.chatItemList[0].ShownText.Trim(), StringComparison.Ordinal);
        // Indexes stay in step with the list after rows are dropped: the last is 99, not 104.
        Assert.Equal(99, d.chatItemList[^1].index);
    }

    /// <summary>
    /// An empty password is sent as "0", and lengths 4, 5 and 6 go out as typed. Lengths 2, 3 and 7
    /// send nothing, show the tip and leave the panel open so the host can correct the entry.
    /// </summary>
    [Theory]
    [InlineData("", "0", null)]
    [InlineData("1234", "1234", null)]
    [InlineData("123456", "123456", null)]
    [InlineData("12345", "12345", null)]
    [InlineData("123", null, 11173u)]
    [InlineData("12", null, 11173u)]
    [InlineData("1234567", null, 11173u)]
    public void The_settings_send_a_password_of_four_to_six_or_none(string password, string? sent, uint? tip)
    {
        var d = Enter(RoomOf("me", 5, "me"));
        d.ShowSettingsPanel(true);
        // Both handlers are called by hand after the field is filled, because ApplySetting judges
        // the text they noted; without them the seven-character case would not reach the check.
        SetPasswordField(d, password); // the field takes at most six; the pending text is the handlers' own
        d.OnPasswordInput(password);
        d.OnPasswordEndInput(password);
        _sent.Clear();
        d.ApplySetting();
        var sends = _sent.Readers.Where(r => (r.BigId, r.SmallId) == (68, 11)).Select(ChatRoomSettingMessage.Request.Read).ToList();
        if (sent == null)
        {
            Assert.Empty(sends);
            Assert.Equal(Language(tip!.Value), TipManager.Instance.Last);
            Assert.True(d.SettingsShown);
        }
        else
        {
            Assert.Equal(sent, Assert.Single(sends).Password);
            Assert.False(d.SettingsShown);
        }
    }

    /// <summary>
    /// A limit of 30 is on offer and is taken over; 25 is not, so the choice stays at the 30 picked
    /// before, and that is what ApplySetting sends. The room object is changed after it was handed
    /// in, so the second opening must read the room again for 25 to matter.
    /// </summary>
    [Fact]
    public void A_level_limit_not_offered_keeps_the_drop_down_and_sends_the_offered_value_there()
    {
        var room = RoomOf("me", 3, "me");
        room.LevelLimit = 30;
        var d = Enter(room);
        d.ShowSettingsPanel(true);
        Assert.Equal((30u, 3u), (d.createRoomData.levelLimit, d.createRoomData.countLimit));
        d.ShowSettingsPanel(false);
        room.LevelLimit = 25;
        d.ShowSettingsPanel(true);
        Assert.Equal(30u, d.createRoomData.levelLimit);
        _sent.Clear();
        d.ApplySetting();
        Assert.Equal((30u, 3u), Assert.Single(_sent.Readers.Where(r => (r.BigId, r.SmallId) == (68, 11)).Select(ChatRoomSettingMessage.Request.Read).Select(q => (q.LevelLimit, q.CountLimit))));
    }

    private static void SetPasswordField(DialogChatRoom d, string text) =>
        d.GameObject.Transform.FindDeep("RoomPasswordSettingInput")!.GameObject.GetComponent<InputField>()!.Text = text;

    private static InputField NameField(DialogChatRoom d) => d.GameObject.Transform.FindDeep("RoomNameSettingInput")!.GameObject.GetComponent<InputField>()!;

    /// <summary>
    /// A wide character weighs 2 and a plain letter 1, so ten 宫 or twenty letters just fit. One
    /// more of either puts back the last text that fitted rather than cutting the new one.
    /// </summary>
    [Fact]
    public void The_room_name_holds_weight_twenty_and_needs_more_than_three_characters()
    {
        var d = Enter(RoomOf("me", 5, "me"));
        d.ShowSettingsPanel(true);
        var name = NameField(d);
        // The handler may write the earlier text back into the field, so the field is read again
        // after the call to see what was kept.
        void Type(string text)
        {
            name.Text = text;
            d.OnRoomNameInput(text);
        }
        Type(new string('宫', 10));
        Type(new string('宫', 11));
        Assert.Equal(new string('宫', 10), name.Text);
        Type(new string('a', 20));
        Type(new string('a', 21));
        Assert.Equal(new string('a', 20), name.Text);

        // Five characters long, yet refused as too short: the leading spaces do not count towards
        // the length, which leaves 1.
        Type("    a");
        _sent.Clear();
        d.ApplySetting();
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (68, 11));
        Assert.Equal(Language(DialogChatRoom.ShortNameTip), TipManager.Instance.Last);
    }

    /// <summary>
    /// Showing the panel while it is open, and showing it after a settings notice, must both reuse
    /// the two decorations already made.
    /// </summary>
    [Fact]
    public void Opening_the_settings_again_never_adds_a_second_pair_of_decorations()
    {
        var d = Enter(RoomOf("me", 5, "me"));
        d.ShowSettingsPanel(true);
        d.ShowSettingsPanel(true);
        Data.UpdateSettingShow(RoomOf("me", 4, "me"));
        d.ShowSettingsPanel(true);
        Assert.Equal(2, d.DecorationCount);
        Assert.Equal(Language(DialogChatRoom.ChangedTip), TipManager.Instance.Last);
    }

    /// <summary>
    /// The first question is dismissed with OnClickClose, and a second press of return must be able
    /// to raise it again. Comparing with a one-element list proves both the room id and that a
    /// single exit was sent.
    /// </summary>
    [Fact]
    public void Cancelling_the_leave_asks_again_and_confirming_sends_one_exit()
    {
        var d = Enter(RoomOf("h", 5, "h", "me"));
        d.OnClickReturn();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        d.OnClickClose();
        _sent.Clear();
        d.OnClickReturn();
        d.OnClickSureReturn();
        Assert.Equal([100001u], _sent.Readers.Where(r => (r.BigId, r.SmallId) == (68, 7)).Select(r => ChatRoomExitMessage.Request.Read(r).RoomId));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogChatRoom>());
    }

    [Theory]
    // the ways out in turn, the room entered again before each: how many times the lobby under the room is asked to refresh
    [InlineData("leave leave", 2)]
    [InlineData("close", 1)]
    [InlineData("close close", 1)]
    [InlineData("timeup close", 0)]
    [InlineData("exit close", 0)]
    [InlineData("timeup exit", 0)]
    public void The_lobby_refreshes_on_every_confirmed_leave_and_on_a_closing_only_when_first_looked_up(string ways, int refreshes)
    {
        ZRUIHelper.Instance.GetInstance<DialogChatRoomEntrance>().ShowDlg(true);
        // Whatever showing the lobby sent is dropped here, so only refreshes caused by the ways
        // out are counted.
        _sent.Clear();
        // The room is entered anew for each way, so the dialog is shown again while the lobby
        // stays the same one. A closing refreshes only when no closing, time-up or exit came
        // before it: "close close" gives 1 and "timeup close" gives 0, whereas "leave leave" gives
        // 2.
        foreach (string way in ways.Split(' '))
        {
            var d = Enter(RoomOf("h", 5, "h", "me"));
            switch (way)
            {
                case "leave": d.OnClickReturn(); d.OnClickSureReturn(); break;
                case "close": Data.CloseChatRoom(); break;
                case "exit": Data.ExitChartRoom(d.Room, "御花园雅集"); break;
                case "timeup": d.OnChatRoomTimeUp(true); break;
            }
        }
        Assert.Equal(refreshes, _sent.Readers.Count(static r => new MessageId(r.BigId, r.SmallId) == ChatRoomRefreshMessage.Id));
    }

    [Theory]
    // seconds left until the room closes: whether the countdown shows
    [InlineData(0, false)]
    [InlineData(-30, false)]
    [InlineData(90, true)]
    public void The_room_line_shows_name_and_number_and_a_countdown_only_while_time_is_left(int secondsLeft, bool countdown)
    {
        var room = RoomOf("me", 5, "me");
        // EndTime is in milliseconds counted from the date that tick 0 stands for, on the server
        // clock the game keeps by stopwatch. Exactly 0 seconds left already counts as over.
        room.EndTime = (long)(CommonVariable.GetNowServerTimeByStopWatch().AddSeconds(secondsLeft) - CommonFunc.TicksToDateTime(0)).TotalMilliseconds;
        var d = Enter(room);
        Assert.Equal(("御花园雅集", Language(11667) + "   100001", countdown), (d.RoomNameLine, d.RoomIdLine, d.CountdownShown));
        // the own room gives no host tip
        Assert.NotEqual(ChatInputFilter.PutName(Language(DialogChatRoom.OtherHostTip), "名me"), TipManager.Instance.Last);
    }

    [Theory]
    [InlineData("me", true)]
    [InlineData("h", false)]
    public void A_settings_change_renames_the_room_for_everyone_and_only_the_host_gets_its_tip(string host, bool tipped)
    {
        var d = Enter(RoomOf(host, 5, host, "me"));
        // Remembers how many tips entering has shown, so that the member's case looks only at tips
        // added by the settings change.
        int tips = TipManager.Instance.Shown.Count;
        var changed = RoomOf(host, 5, host, "me");
        changed.RoomName = "新名";
        Data.UpdateSettingShow(changed);
        Assert.Equal("新名", d.RoomNameLine);
        if (tipped) Assert.Equal(Language(11316), TipManager.Instance.Last);
        else Assert.DoesNotContain(Language(11316), TipManager.Instance.Shown.Skip(tips));
    }

    /// <summary>
    /// The person card is opened first because an invitation has to close it before asking. Both
    /// answers use the same message and differ only in the flag; the inviter's name and the room
    /// number go back unchanged.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_invitation_asks_with_the_inviters_name_and_sends_the_answer(bool accept)
    {
        ZRUIHelper.Instance.GetInstance<DialogPersonInfo>().ShowDlg(true);
        Data.ShowComfirmPanel("兰若", 100001);
        var box = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPersonInfo>());
        Assert.Equal((Language(11350), ChatInputFilter.PutName(Language(11305), "兰若")), (box.titleText.Content, box.MsgText.Content));
        Assert.Equal((Language(10071), Language(11374)), (box.m_ConfirmTxt.Content, box.m_CancelTxt.Content));
        (accept ? box.confirmBtn : box.cancelBtn).Press();
        // Engine time is stepped before the sender is read, so an answer sent some frames after
        // the press is still found.
        _host.StepSeconds(0.6f);
        var answer = ChatRoomInviteMessage.Answer.Read(Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (68, 17)));
        Assert.Equal(new ChatRoomInviteMessage.Answer(accept, "兰若", 100001), answer);
    }

    /// <summary>
    /// "$0" must come out literally, which a regex replacement pattern would not do. A "&lt;" in
    /// the name turns into its full-width form, so a name cannot open a rich-text tag, and a text
    /// without %s is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData("%s来了", "$0", "$0来了")]
    [InlineData("%s与%s", "a<b", "a\uFF1Cb与a\uFF1Cb")]
    [InlineData("无名", "x", "无名")]
    public void A_name_goes_in_for_every_percent_s_as_it_stands(string text, string name, string shown) =>
        Assert.Equal(shown, ChatInputFilter.PutName(text, name));
}
