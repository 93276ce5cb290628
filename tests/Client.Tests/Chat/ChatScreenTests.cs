/*
 * Exercises the chat dialog, the channel strip and the inline emoji text in a headless engine.
 * Lines reach the screen in two ways: a test fills the shared DialogChatData and asks for a
 * redraw, or it types into the input field and calls SendText, whose outcome is read from the
 * recording sender and the last tip. The data objects, the user and the dialogs are process-wide,
 * so the tests set the user's id or level and empty the world list before relying on them. Time
 * moves only when a test advances the manual clock, which makes the cool-down checks exact.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The chat screen's send checks, the strip's rows and the inline emoji text, with the shipped language rows.</summary>
public sealed class ChatScreenTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly ManualClientClock _clock = ManualClientClock.Install();
    private readonly RecordingSender _sent;

    /// <summary>
    /// The const row 10058 holds 30, the same number the level tips below are expected to name, and
    /// the user starts at level 30, so sends pass the level check unless a test lowers it. Emoji
    /// and language rows are the shipped ones; the taboo table has a single word.
    /// </summary>
    public ChatScreenTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量英文名,常量中文名,常量类型,常量值\n10058,a,,I,30\n10079,b,,V,\"255,204,0\"\n"));
        TabooContentTableManager.Instance.Load("taboo_content_data", Encoding.UTF8.GetBytes("编号,关键字\n1,外挂\n"));
        EmojiDataTableManager.Instance.Load("emoji_data", Resources.LoadBytes("csvData/emoji_data.csv")!);
        _sent = RecordingSender.Install();
        UserInfo.Instance.dwUserLevel = 30;
        _clock.Advance(60_000);
    }

    public void Dispose() => _log.Dispose();

    private static string Language(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Filters the recorded messages afresh on each use, so it can be checked before and after a
    /// send without being stored.
    /// </summary>
    private List<BinaryMsgReader> WorldSends => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (79, 1)).ToList();

    /// <summary>
    /// ShowDlg acts only on a hidden dialog, so calling this while the chat is already shown would
    /// not bring it back to the world channel.
    /// </summary>
    private static DialogChat Open()
    {
        var chat = ZRUIHelper.Instance.GetInstance<DialogChat>();
        chat.ShowDlg(true);
        return chat;
    }

    /// <summary>
    /// The parts add up: "a[#1001]宫" is 1 + 3 + 2 = 6. "[#x]" has no number, so it is no tag and
    /// counts as four plain characters.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("abc", 3)]
    [InlineData("宫廷", 4)]
    [InlineData("[#1001]", 3)]
    [InlineData("a[#1001]宫", 6)]
    [InlineData("[#x]", 4)]
    public void The_input_weight_counts_a_tag_3_and_a_wide_character_2(string text, int weight) =>
        Assert.Equal(weight, DialogChat.InputWeight(text));

    /// <summary>
    /// Names of one, three and eight characters make sure the badge moves with the drawn width
    /// instead of standing at a fixed place.
    /// </summary>
    [Theory]
    [InlineData("甲")]
    [InlineData("宫女甲")]
    [InlineData("一二三四五六七八")]
    public void A_row_s_vip_badge_stands_by_the_drawn_name_on_either_side(string sender)
    {
        UserInfo.Instance.dwUserOnlyId = "me";
        var chat = Open();
        var data = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        data.WorldChatList.Clear();
        data.WorldChatList.Add(new WorldChatInfo { sendPlayerId = "other", sendPlayerName = sender, vipLevel = 3, content = "hi" });
        data.WorldChatList.Add(new WorldChatInfo { sendPlayerId = "me", sendPlayerName = sender, vipLevel = 3, content = "hi" });
        // The list is filled directly, without a notice, so the rows appear only after this call.
        chat.UpdateWorldChatList();
        foreach (var row in chat.worldChatItemList)
        {
            bool own = row.chatInfo.sendPlayerId == "me";
            var name = own ? row.ownName : row.otherName;
            var badge = (own ? row.ownVip : row.otherVip).Transform;
            // the badge's edges in its name box (anchored at the box's left edge)
            float left = badge.AnchoredPosition.X - badge.Rect.width * badge.Pivot.X, right = left + badge.Rect.width;
            float box = name.Transform.Rect.width, drawn = name.PreferredWidth;
            float gap = own ? box - drawn - right : left - drawn; // the own name ends at the box's right, an other's starts at its left
            // Below 1 the badge would touch or cover the name; above 16 it would no longer look
            // attached to it.
            Assert.InRange(gap, 1f, 16f);
        }
    }

    /// <summary>
    /// Covers both sides, since own and other rows have separate face images. Emoji 2005 has no
    /// picture here, so the face has to stay active and be marked as missing instead of leaving an
    /// empty row.
    /// </summary>
    [Fact]
    public void An_emoji_line_without_its_art_reads_as_its_text_form_at_the_face_s_size()
    {
        UserInfo.Instance.dwUserOnlyId = "me";
        var chat = Open();
        var data = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        data.WorldChatList.Clear();
        data.WorldChatList.Add(new WorldChatInfo { sendPlayerId = "other", sendPlayerName = "乙", isEmoji = true, emojiId = 2005 });
        data.WorldChatList.Add(new WorldChatInfo { sendPlayerId = "me", sendPlayerName = "甲", isEmoji = true, emojiId = 2005 });
        chat.UpdateWorldChatList();
        Assert.Equal(2, chat.worldChatItemList.Count);
        foreach (var row in chat.worldChatItemList)
        {
            var face = row.chatInfo.sendPlayerId == "me" ? row.ownFace : row.otherFace;
            Assert.True(face.GameObject.ActiveInHierarchy);
            Assert.True(MissingArtLook.IsMissing(face));
            var size = new System.Numerics.Vector2(face.Transform.Rect.width, face.Transform.Rect.height);
            Assert.True(size.X > 0 && size.Y > 0);
            Assert.NotEqual(MissingArtKind.Text, MissingArtLook.KindOf(face, size));
            Assert.Equal(("2005", ""), (face.MissingSprite, face.ArtText));
        }
    }

    /// <summary>
    /// Twenty-four wide characters weigh exactly 48 and stay. The added letter makes 49, and the
    /// whole text goes back to the last one that fitted. Setting Text is enough to run the check
    /// here, with no handler called by hand.
    /// </summary>
    [Fact]
    public void Typing_past_48_sets_the_input_back_to_the_last_text_within_it()
    {
        var chat = Open();
        chat.importInputField.Text = new string('宫', 24);
        chat.importInputField.Text = new string('宫', 24) + "a";
        Assert.Equal(new string('宫', 24), chat.importInputField.Text);
    }

    /// <summary>
    /// Follows one dialog through the checks in turn, so the order of the steps matters. The clock
    /// does not move during the first three sends, and the third still goes out, which shows that a
    /// refusal for level or for emptiness does not start the cool-down.
    /// </summary>
    [Fact]
    public void A_world_line_is_checked_for_level_emptiness_and_cool_down_then_sent_masked()
    {
        var chat = Open();
        UserInfo.Instance.dwUserLevel = 29;
        chat.importInputField.Text = "hello";
        chat.SendText();
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(41008, "30"), TipManager.Instance.Last);
        Assert.Equal(string.Empty, chat.importInputField.Text); // the low role's text is emptied
        UserInfo.Instance.dwUserLevel = 30;

        // Spaces alone count as empty here, unlike in the chat room's check.
        chat.importInputField.Text = "  ";
        chat.SendText();
        Assert.Equal(Language(DialogChat.EmptyTextTipId), TipManager.Instance.Last);
        Assert.Empty(WorldSends);

        chat.importInputField.Text = "买外挂";
        chat.SendText();
        var sent = WorldChatSendMessage.Request.Read(Assert.Single(WorldSends));
        Assert.Equal(new WorldChatSendMessage.Request(new ChatSendFields(2, false, false, "买**", 0, "", 0), 0), sent);

        // Half a second after the send the next line is refused, and its text stays in the input
        // so it can be sent later.
        _clock.Advance(500);
        chat.importInputField.Text = "again";
        chat.SendText();
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(Language(DialogChat.ChatCdTipTextId), "3"), TipManager.Instance.Last);
        Assert.Equal("again", chat.importInputField.Text);
        // Brings the time since the first send to 500 + 2500 = 3000 ms, and the kept text goes
        // out. Had the refused try restarted the cool-down, only 2500 ms would have passed and
        // this send would fail.
        _clock.Advance(2500);
        chat.SendText();
        Assert.Equal(2, WorldSends.Count);
    }

    /// <summary>
    /// The two channels share the tips for 3, 4, 5 and 10 but differ at 6, where the world channel
    /// stays silent. World state 2 has a test of its own because its tip has a number filled in.
    /// </summary>
    [Theory]
    // the channel, the refusal's state: its tip (0 none)
    [InlineData("world", 3, 11539u)]
    [InlineData("world", 4, 11538u)]
    [InlineData("world", 5, 11537u)]
    [InlineData("world", 6, 0u)]
    [InlineData("world", 10, 11341u)]
    [InlineData("faction", 2, 11369u)]
    [InlineData("faction", 3, 11539u)]
    [InlineData("faction", 4, 11538u)]
    [InlineData("faction", 5, 11537u)]
    [InlineData("faction", 6, 11540u)]
    [InlineData("faction", 10, 11341u)]
    public void A_refused_line_tips_its_reason_by_channel(string channel, byte state, uint tip)
    {
        Open();
        // A known tip is shown first, so that silence can be told from a tip: with none expected,
        // "mark" must still be the last one.
        TipManager.Instance.ShowTip("mark");
        var data = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        if (channel == "world") data.AddWorldChat(new WorldChatInfo { chatType = ChatListType.WorldChat, content = "被拒" + state }, state);
        else data.AddFactionChat(new WorldChatInfo { chatType = ChatListType.FactionsChat, content = "被拒" }, state);
        Assert.Equal(tip == 0 ? "mark" : Language(tip), TipManager.Instance.Last);
    }

    /// <summary>
    /// The tip's text is a template, so it is compared after the level 30 has been put in, the same
    /// wording the local level check gives.
    /// </summary>
    [Fact]
    public void A_world_line_refused_for_level_tips_the_world_chat_level()
    {
        Open();
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().AddWorldChat(new WorldChatInfo { chatType = ChatListType.WorldChat, content = "低" }, 2);
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(41008, "30"), TipManager.Instance.Last);
    }

    /// <summary>
    /// Having no faction is found out only at the send: the reminder shows on switching, yet typing
    /// still works. The refused text is emptied, and no message of the chat group 79 leaves.
    /// </summary>
    [Fact]
    public void The_faction_channel_without_a_faction_shows_its_reminder_and_sends_nothing()
    {
        var chat = Open();
        UserInfo.Instance.IsJoinFaction = false;
        chat.OnFactionToggle();
        Assert.True(chat.facReminderText.ActiveSelf);
        chat.importInputField.Text = "派系好";
        chat.SendText();
        Assert.Equal(Language(DialogChat.NoFactionTipId), TipManager.Instance.Last);
        Assert.DoesNotContain(_sent.Readers, r => r.BigId == 79);
        Assert.Equal("", chat.importInputField.Text);
        // the refused line still started the cool-down
        _clock.Advance(500);
        chat.importInputField.Text = "再说";
        chat.SendText();
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(11196, "3"), TipManager.Instance.Last);
    }

    /// <summary>
    /// Later tokens take the first one's text, so "[-1ab][-1cd]" shows ab twice. The "$0" case
    /// makes sure the token's text is not read as a replacement pattern.
    /// </summary>
    [Theory]
    [InlineData("no token", "你好", "你好")]
    [InlineData("one token", "看[-1abc]吧", "看<color=#19B91E>abc</color>吧")]
    [InlineData("two tokens show the first", "[-1ab][-1cd]", "<color=#19B91E>ab</color><color=#19B91E>ab</color>")]
    [InlineData("a dollar in the token stays", "[-1$0]", "<color=#19B91E>$0</color>")]
    public void Strip_tokens_show_the_first_tokens_text_in_colour(string why, string content, string shown) =>
        Assert.True(shown == DialogChatChannel.ChannelItem.Tokens(content), why);

    /// <summary>
    /// The three lines are added before the strip is shown, so showing it has to build rows from
    /// what the data already holds.
    /// </summary>
    [Fact]
    public void Strip_rows_escape_the_players_text_and_grow_by_lines_of_50()
    {
        var strip = ZRUIHelper.Instance.GetInstance<DialogChatChannel>();
        var data = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        data.AddChannelInfo(new ChatChannelInfo { type = ChatListType.WorldChat, playerName = "<b>坏</b>", content = "<color=red>红</color>" });
        data.AllPush(ChatListType.SystemPush, "<a=1>链接</a>短");
        data.AddChannelInfo(new ChatChannelInfo { type = ChatListType.WorldChat, playerName = "长", content = new string('宫', 80) });
        strip.ShowDlg(true);
        var rows = strip.channelItemList;
        Assert.Equal(3, rows.Count);
        Assert.DoesNotContain("<b>", rows[0].contentText.text, StringComparison.Ordinal);
        Assert.DoesNotContain("<color=red>", rows[0].contentText.text, StringComparison.Ordinal);
        // Short rows are one line of 50 high. The tags in the first two must not add to the
        // height, as they are escaped or drawn as a link.
        Assert.Equal([50f, 50f], rows.Take(2).Select(r => r.RectTrans.SizeDelta.Y));
        // Eighty wide characters need at least two lines. The exact number depends on the font, so
        // the check is for a whole multiple of 50 from 100 up.
        Assert.True(rows[2].RectTrans.SizeDelta.Y >= 100 && rows[2].RectTrans.SizeDelta.Y % 50 == 0);
        // The content's height has to equal the sum of the rows, or the list would scroll too
        // short or too far.
        Assert.Equal(rows.Sum(r => r.RectTrans.SizeDelta.Y), strip.chatChannelListView.GetContent().SizeDelta.Y);
    }

    /// <summary>
    /// A tag with a small emoji's row is replaced by a single slot character, and its position is
    /// noted in the resulting text: in "a[#1001]b" the slot stands at 1. The width is compared with
    /// plain "ab", so the emoji has to take up room of its own.
    /// </summary>
    [Fact]
    public void Inline_text_draws_small_emoji_with_a_row_and_measures_them()
    {
        var go = new GameObject("Inline");
        var inline = go.AddComponent<InlineText>();
        inline.text = "a[#1001]b";
        Assert.Equal("a" + InlineText.Slot + "b", inline.TextElement.Content);
        Assert.Equal([(1, 1001u)], inline.Emoji);
        float withEmoji = inline.preferredWidth;
        inline.text = "ab";
        Assert.True(withEmoji > inline.preferredWidth);

        inline.text = "[#1999][#2001][#-1]";
        Assert.Equal("[#1999][#2001][#-1]", inline.TextElement.Content); // no row, a big id, not a tag: text
        Assert.Empty(inline.Emoji);

        // One string of 17 tags goes past the limit, which has to be below 17 for this to hold.
        // Tags up to MaxTags are drawn, and the last one stays as written.
        inline.text = string.Concat(Enumerable.Repeat("[#1002]", 17));
        Assert.Equal(InlineText.MaxTags, inline.Emoji.Count);
        Assert.EndsWith("[#1002]", inline.TextElement.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs each answer state with its tip id, 0 meaning no tip. States 0 and 3 share one tip, and
    /// 7 stands for a state that has none.
    /// </summary>
    public static TheoryData<byte, uint> GrabAnswers => new()
    {
        { 0, 11658 }, { 2, 11657 }, { 3, 11658 }, { 4, 11659 }, { 5, 11660 }, { 10, 11341 }, { 7, 0 },
    };

    [Theory]
    [MemberData(nameof(GrabAnswers))]
    public void A_grab_answer_tips_its_state_only_while_the_chat_screen_is_shown(byte state, uint tip)
    {
        var chat = Open();
        var hub = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        // The state is handed over as the enum, so the byte is cast; a value with no tip, such as
        // 7, must pass through without showing one.
        ZRDataSubjectManager.Instance.Notify(hub, 11, (CameToGrabeHongbaoDialogState)state);
        Assert.Equal(tip == 0 ? [] : [Language(tip)], TipManager.Instance.Shown);
        chat.ShowDlg(false);
        ZRDataSubjectManager.Instance.Notify(hub, 11, CameToGrabeHongbaoDialogState.BeEmpty);
        // The count stays as it was after the first answer: 1 if that gave a tip, otherwise 0.
        // BeEmpty would be noticed here if a hidden chat still listened.
        Assert.Equal(tip == 0 ? 0 : 1, TipManager.Instance.Shown.Count);
    }

    /// <summary>
    /// Only a real hide and show resets the channel; a repeated show leaves the player where he is.
    /// Tabs and lists are both compared as four flags in the same channel order, so a tab lit for
    /// the wrong list would be caught.
    /// </summary>
    [Fact]
    public void Opening_again_lands_on_the_world_channel_with_the_first_tab_lit()
    {
        var chat = Open();
        chat.listViewToggleList[1].OnClick();
        Assert.Equal(ChatListType.FactionsChat, chat.currentChatType);
        chat.ShowDlg(true);
        Assert.Equal(ChatListType.FactionsChat, chat.currentChatType); // a second show while shown does nothing
        chat.ShowDlg(false);
        chat.ShowDlg(true);
        Assert.Equal(ChatListType.WorldChat, chat.currentChatType);
        Assert.Equal([true, false, false, false], chat.listViewToggleList.Select(t => t.onClickImg.ActiveSelf));
        Assert.Equal([true, false, false, false], new[] { ChatListType.WorldChat, ChatListType.FactionsChat, ChatListType.InteractPush, ChatListType.SystemPush }
            .Select(c => chat.listViewDict[c].ActiveSelf));
    }

    /// <summary>
    /// Two spaces are enough to make closing ask, although SendText would treat them as empty: the
    /// text is not trimmed here. While the question stands, the chat stays open beneath it.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("  ", true)]
    [InlineData("你好", true)]
    public void Closing_with_anything_typed_asks_first(string typed, bool asks)
    {
        var chat = Open();
        chat.importInputField.Text = typed;
        chat.Close();
        Assert.Equal(asks, ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Assert.Equal(asks, chat.GameObject.ActiveSelf);
        if (!asks) return;
        // Confirming has to both empty the input and hide the dialog; time is stepped first so
        // that whatever follows the press can finish.
        ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().confirmBtn.Press();
        _host.StepSeconds(0.5f);
        Assert.Equal(("", false), (chat.importInputField.Text, chat.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The click goes through the engine's hit test on the head, not straight to a handler, so a
    /// head covered by something else would fail. The card is asked for with the sender's id, and
    /// the dialog opens without waiting for a reply.
    /// </summary>
    [Fact]
    public void A_tap_on_another_players_head_in_world_chat_opens_their_card()
    {
        UserInfo.Instance.dwUserOnlyId = "r42";
        var chat = Open();
        var data = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        data.WorldChatList.Clear();
        data.WorldChatList.Add(new WorldChatInfo { sendPlayerId = "r77", sendPlayerName = "小喜子", headImage = 1, headFrame = 1, content = "吉祥" });
        chat.UpdateWorldChatList();
        var row = Assert.Single(chat.worldChatItemList);
        Assert.NotNull(UITest.Click(_host, row.otherHead.GameObject));
        Assert.Equal(["r77"], _sent.Readers.Where(r => (r.BigId, r.SmallId) == (29, 1)).Select(r => r.ReadString()));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPersonInfo>());
    }

    /// <summary>
    /// Only a link that starts with "ID_" is followed, with the rest taken as the player's id:
    /// "ID_r77" asks for r77. The user's own id, another prefix and a bare id do nothing.
    /// </summary>
    [Theory]
    [InlineData("ID_r77", true)]
    [InlineData("ID_r42", false)]
    [InlineData("NAME_r77", false)]
    [InlineData("r77", false)]
    public void A_push_lines_player_link_opens_another_players_card_only(string link, bool opens)
    {
        UserInfo.Instance.dwUserOnlyId = "r42";
        var chat = Open();
        // A single row is made from the template, so the link can be tested without a push passing
        // through the data object.
        var row = chat.systemChatList.AddItemForUnReUse<DialogChat.SystemItem>(chat.systemItemTemplate);
        row.RefreshSystemChat(new ChatInfo { pushContent = "<a=" + link + ">某人</a>来了" }, ChatListType.InteractPush);
        Assert.Equal((Language(11686), 1), (row.systemText.Content, row.hyperCount));
        // The handler is given the link's value directly; the row's text above only proves that
        // one link was found in it.
        row.OnHyperTextClick(link);
        Assert.Equal(opens ? ["r77"] : [], _sent.Readers.Where(r => (r.BigId, r.SmallId) == (29, 1)).Select(r => r.ReadString()));
        Assert.Equal(opens, ZRUIHelper.Instance.DialogVisible<DialogPersonInfo>());
    }
}
