/*
 * Checks the chat data's lists and the notices it raises. The constructor makes the host, then a
 * clock the tests move by hand, then a recorder of the CHAT notices. Lines enter through
 * AddWorldChat and AddFactionChat, pushes through AllPush, and the last test feeds whole messages
 * to the commands instead. Pushes land in their channel's list and in the strip, chatChannelList.
 * Where set-up could raise notices, the recorder is cleared before the call under test.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The chat data's lists: their caps, the world channel's duplicate filter, the strip and the order of the notices.</summary>
public sealed class ChatDataTests : IDisposable
{
    private readonly ManualClientClock _clock;
    private readonly DataNotices _notices;

    public ChatDataTests()
    {
        EngineHost.CreateHeadless();
        _clock = ManualClientClock.Install();
        _notices = new DataNotices(ZRDataType.CHAT);
    }

    public void Dispose() => _notices.Dispose();

    private static DialogChatData Data => ZRDataSubjectManager.Instance.GetData<DialogChatData>();

    /// <summary>
    /// The content doubles as the message id, so lines with different texts are also different
    /// messages.
    /// </summary>
    private static WorldChatInfo Line(ChatListType channel, string content) =>
        new() { chatType = channel, content = content, sendPlayerName = "婉如", msgOnlyId = content };

    /// <summary>Adds <paramref name="count"/> distinct entries to one list (a second apart) and gives the list's length after each.</summary>
    private List<int> Fill(string list, int count)
    {
        var lengths = new List<int>();
        for (int i = 1; i <= count; i++)
        {
            // A second between entries keeps them clear of the 150 ms duplicate filter, so the
            // caps alone decide the lengths.
            _clock.Advance(1000);
            switch (list)
            {
                case "world": Data.AddWorldChat(Line(ChatListType.WorldChat, "w" + i), 1); lengths.Add(Data.WorldChatList.Count); break;
                case "faction": Data.AddFactionChat(Line(ChatListType.FactionsChat, "f" + i), 1); lengths.Add(Data.FactionChatList.Count); break;
                case "system": Data.AllPush(ChatListType.SystemPush, "s" + i); lengths.Add(Data.systemContentList.Count); break;
                case "interact": Data.AllPush(ChatListType.InteractPush, "i" + i); lengths.Add(Data.interactContentList.Count); break;
                // The same pushes as for "system", but measured on the strip, whose cap is far
                // smaller.
                case "strip": Data.AllPush(ChatListType.SystemPush, "s" + i); lengths.Add(Data.chatChannelList.Count); break;
            }
        }
        return lengths;
    }

    /// <summary>
    /// The entry after the full length triggers the trim, and some lists drop a whole block: the
    /// 51st world line leaves 36, so 15 go; the 72nd system push leaves 52, so 20 go; the 42nd
    /// interact push leaves 37, so 5 go. Faction and strip lose one.
    /// </summary>
    [Theory]
    [InlineData("world", 50, 50, 51, 36)]
    [InlineData("faction", 50, 50, 51, 50)]
    [InlineData("system", 71, 71, 72, 52)]
    [InlineData("interact", 41, 41, 42, 37)]
    [InlineData("strip", 3, 3, 4, 3)]
    public void Each_list_keeps_to_its_cap(string list, int fullAt, int full, int nextAt, int next)
    {
        var lengths = Fill(list, nextAt);
        Assert.Equal((full, next), (lengths[fullAt - 1], lengths[nextAt - 1]));
    }

    [Fact]
    public void The_oldest_are_dropped_and_the_newest_kept()
    {
        Fill("world", 51);
        // With the 15 oldest of 51 gone, the list starts at w16, and the line that caused the trim
        // is kept at the end.
        Assert.Equal(("w16", "w51"), (Data.WorldChatList[0].content, Data.WorldChatList[^1].content));
        Fill("strip", 5);
        Assert.Equal(["s3", "s4", "s5"], Data.chatChannelList.Select(e => e.content));
    }

    /// <summary>
    /// The limit itself is outside the filter: 149 ms apart the second line is dropped, at 150 ms
    /// it is kept. Emoji lines and red envelopes are exempt, even 10 ms apart.
    /// </summary>
    [Theory]
    [InlineData("equal world text within 0.15 s", ChatListType.WorldChat, false, ChatClampType.None, 149, 1)]
    [InlineData("equal world text at 0.15 s", ChatListType.WorldChat, false, ChatClampType.None, 150, 2)]
    [InlineData("equal world emoji within 0.15 s", ChatListType.WorldChat, true, ChatClampType.None, 10, 2)]
    [InlineData("equal red envelope within 0.15 s", ChatListType.WorldChat, false, ChatClampType.RedEnvelope, 10, 2)]
    public void Equal_world_texts_closer_than_the_filter_are_one(string why, ChatListType channel, bool emoji, ChatClampType clamp, int ms, int kept)
    {
        _clock.Advance(1000);
        var first = Line(channel, "同一句");
        first.isEmoji = emoji;
        first.clamp = clamp;
        Data.AddWorldChat(first, 1);
        _clock.Advance(ms);
        var second = Line(channel, "同一句");
        second.isEmoji = emoji;
        second.clamp = clamp;
        Data.AddWorldChat(second, 1);
        Assert.True(kept == Data.WorldChatList.Count, why);
    }

    [Fact]
    public void The_faction_channel_has_no_duplicate_filter()
    {
        // The clock stands still between the two, which in the world channel would make them one.
        Data.AddFactionChat(Line(ChatListType.FactionsChat, "同一句"), 1);
        Data.AddFactionChat(Line(ChatListType.FactionsChat, "同一句"), 1);
        Assert.Equal(2, Data.FactionChatList.Count);
    }

    [Fact]
    public void A_refusal_changes_no_list_and_still_reaches_the_screen()
    {
        _ = Data; // its filter starts at "" from its creation, as a refusal's text is
        // Moved after the data's creation, so that the refusal falls outside the 150 ms window;
        // inside it, the filter could take it for a repeat and the notice would be lost.
        _clock.Advance(1000);
        _notices.Clear();
        Data.AddWorldChat(new WorldChatInfo { chatType = ChatListType.WorldChat }, 4);
        Assert.Empty(Data.WorldChatList);
        Assert.Empty(Data.chatChannelList);
        // The single notice has code 0 and carries the refusal's 4 as a byte, which is how the
        // screen learns the reason.
        Assert.Equal([(0, (object?)(byte)4)], _notices);
    }

    [Theory]
    [InlineData(ChatListType.SystemPush, 4)]
    [InlineData(ChatListType.InteractPush, 5)]
    public void A_push_tells_the_strip_before_its_channel(ChatListType channel, int code)
    {
        _notices.Clear();
        Data.AllPush(channel, "推送");
        // Code 7 is the strip's notice, and 4 or 5 the channel's own. The comparison is ordered,
        // so swapping the two calls would fail here.
        Assert.Equal([7, code], _notices.Select(n => n.Code));
        Assert.Equal(("推送", channel), (Data.chatChannelList[^1].pushContent, Data.chatChannelList[^1].type));
    }

    [Fact]
    public void A_push_to_another_channel_is_ignored()
    {
        // AllPush serves system and interact pushes; for a world type it must return before
        // touching the strip or raising a notice.
        Data.AllPush(ChatListType.WorldChat, "不该进来");
        Assert.Empty(Data.chatChannelList);
        Assert.Empty(_notices);
    }

    [Fact]
    public void Clearing_the_world_chat_also_forgets_the_private_conversations_in_memory_and_tells_no_one()
    {
        Data.AddWorldChat(Line(ChatListType.WorldChat, "世界"), 1);
        Data.AddFactionChat(Line(ChatListType.FactionsChat, "派系"), 1);
        var privateChat = ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>();
        // This dictionary belongs to another data object, so clearing the world chat has to reach
        // beyond its own lists.
        privateChat.privateContentDict["peer"] = [new PrivateChatContent { content = "私聊" }];
        // Drops whatever the additions above raised, so an empty recorder speaks for
        // ClearWorldChat alone.
        _notices.Clear();
        Data.ClearWorldChat();
        Assert.Equal((0, 0, 0, 0), (Data.WorldChatList.Count, Data.FactionChatList.Count, Data.chatChannelList.Count, privateChat.privateContentDict.Count));
        Assert.Empty(_notices);
    }

    /// <summary>
    /// Types 1 and 2 have texts of their own. A tip of 0 marks the types just below and above them,
    /// which must give an empty text and not an error.
    /// </summary>
    [Theory]
    [InlineData((byte)1, 11783u)]
    [InlineData((byte)2, 12052u)]
    [InlineData((byte)0, 0u)]
    [InlineData((byte)3, 0u)]
    public void A_prohibition_tips_its_reason_and_an_unknown_one_an_empty_text(byte type, uint tip)
    {
        Data.BeQuiet(type);
        Assert.Equal(tip == 0 ? "" : LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
    }

    /// <summary>
    /// Only the id and the text vary; the third argument is the sender name that the world list
    /// must give back.
    /// </summary>
    private static ChatLine Wire(string id, string content) =>
        new(id, "p1", "婉如", 1, 2, 3, 4, 5, 6, false, false, content, 0, "0", 0, 1_700_000_000_000, 0);

    [Fact]
    public void Lines_off_the_wire_go_to_their_channel_s_list_and_the_clean_push_empties_them()
    {
        // The 1 before the line marks it as accepted. The refusal further down has 2 there and
        // carries no line.
        Feed(new CmdReceiveWorldChatInfoResponse(), new WorldChatReceiveMessage.Response(0, 1, Wire("w1", "天下")));
        _clock.Advance(1000);
        Feed(new CmdReceiveWorldChatInfoResponseFromLs(), new FactionChatReceiveMessage.Response(1, 1, Wire("f1", "派系")));
        // A dated line comes through a different command, yet joins the same faction list, behind
        // f1 in order of arrival.
        Feed(new CmdReceiveWorldChatInfoResponseFromPs(), new FactionChatReceiveDatedMessage.Response(1, 1, Wire("f2", "旧话")));
        // a refused line is not listed
        Feed(new CmdReceiveWorldChatInfoResponse(), new WorldChatReceiveMessage.Response(0, 2));
        Assert.Equal(["w1:天下:婉如"], Data.WorldChatList.Select(l => l.msgOnlyId + ":" + l.content + ":" + l.sendPlayerName));
        Assert.Equal(["f1:派系", "f2:旧话"], Data.FactionChatList.Select(l => l.msgOnlyId + ":" + l.content));
        // One clean push has to empty the world list, the faction list and the strip together.
        Feed(new CmdReceiveWorldChatCleanResponse(), new ChatCleanMessage.Response());
        Assert.Equal((0, 0, 0), (Data.WorldChatList.Count, Data.FactionChatList.Count, Data.chatChannelList.Count));
    }
}
