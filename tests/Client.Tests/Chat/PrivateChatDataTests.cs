/*
 * Drives the private chat model with server messages and checks what it keeps in memory, what it
 * writes to its history files and which notices it raises. The constructor points the file helper
 * at a temporary folder and sets the own player id, and both must be in place before a message is
 * fed, because a history file is found by folder, peer id and own id. Small builders make the
 * message blocks, Feed hands them to their handlers, and the results are read back through the
 * shared model, the files or the recorded notices. The tests of the history line format call the
 * model's static converters directly and need no message.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The private chat model fed by the server's messages, with its history files in a folder of their own.</summary>
public sealed class PrivateChatDataTests : IDisposable
{
    /// <summary>
    /// Serves both as the receiver in the built lines and as the second half of a history file
    /// name, so peer_a is kept in "peer_a_me_1".
    /// </summary>
    private const string Me = "me_1";
    private readonly LogCapture _log;
    /// <summary>
    /// xUnit builds a new instance for every test, so the fresh GUID keeps one test from loading
    /// the history another has written. The folder is only named here, not created.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "private-" + Guid.NewGuid().ToString("N"));
    private readonly DataNotices _notices;

    public PrivateChatDataTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        JsonFileHelper.PersistentDataPath = _root;
        UserInfo.Instance.dwUserOnlyId = Me;
        // Records the notices of this one data type as pairs of code and payload, in the order
        // raised, so a test can compare the whole list or just its last entry.
        _notices = new DataNotices(ZRDataType.PRIVATECHAT);
    }

    /// <summary>
    /// The existence check is needed because a test that writes no history may leave the folder
    /// uncreated, and deleting a missing directory throws.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    private static DialogPrivateChatData Data => ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>();

    /// <summary>
    /// The peer keys the conversation whichever side wrote the line; mine only marks the author.
    /// The id is what the model compares to drop a repeated message, so give different ids to lines
    /// that should both be kept.
    /// </summary>
    private static PrivateLineBlock Line(string peer, string id, string text, bool mine = false) =>
        new(peer, Me, "名" + peer, id, mine, 3, 4, 10000, 2, 9, false, false, text, "0", 0, 0, 100, false, 0);

    private static void FromOther(PrivateLineBlock line) => Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(line));

    /// <summary>
    /// A missing file reads as no lines, so a test can ask for emptiness without knowing whether
    /// the file was created. One array element is one stored message.
    /// </summary>
    private string[] FileOf(string peer) =>
        File.Exists(Path.Combine(_root, "TalkContentFolders", peer + "_" + Me)) ? File.ReadAllLines(Path.Combine(_root, "TalkContentFolders", peer + "_" + Me)) : [];

    /// <summary>
    /// Turns each text into a message of its own under one peer entry. The 20000 is the bubble
    /// frame, which the merge test expects back as chatFrame.
    /// </summary>
    private static OfflinePeer Offline(string peer, params string[] texts) =>
        new(peer, "名" + peer, 1, 2, 20000, 3, 4, 5, false, new ValueList<OfflineLine>(texts.Select(t => new OfflineLine("", false, false, false, t, "0", 0, 0, 7, 0))));

    [Fact]
    public void A_message_is_stored_once_written_to_its_file_and_makes_an_unread_contact_at_the_end()
    {
        // An older contact goes in first, so that finding peer_a at the last index proves it was
        // appended and not put in front.
        Data.headList.Add(new PrivateHead { onlyId = "old", isRead = true });
        FromOther(Line("peer_a", "m1", "你好"));
        FromOther(Line("peer_a", "m1", "你好")); // the same id again: dropped
        Feed(new ReceiveSelfMsgFromSelfLs(), new PrivateChatEchoMessage.Push(Line("peer_a", "m2", "好", mine: true)));

        Assert.Equal(["你好", "好"], Data.privateContentDict["peer_a"].Select(c => c.content));
        Assert.Equal(2, FileOf("peer_a").Length);
        // One notice with code 1 and the message id for each stored message: the repeated m1 adds
        // none, while the own echo m2 does.
        Assert.Equal([(1, (object?)"m1"), (1, "m2")], _notices);
        var head = Data.headList[^1];
        Assert.Equal(("peer_a", true, false, 0u), (head.onlyId, head.isOnLine, head.isRead, head.region));
        Assert.Equal(2, Data.headList.Count); // the own echo touches no contact

        // a known contact, read and offline, is online and unread again and keeps the rest of its record
        (head.isOnLine, head.isRead, head.playerName) = (false, true, "旧名");
        // The line carries the name "名peer_a", yet the record must keep "旧名": a message refreshes
        // only the online and unread marks of a known contact.
        FromOther(Line("peer_a", "m3", "又来了"));
        Assert.Equal((2, true, false, "旧名"), (Data.headList.Count, head.isOnLine, head.isRead, head.playerName));
    }

    [Fact]
    public void A_conversation_is_loaded_from_its_file_before_its_first_new_message()
    {
        Directory.CreateDirectory(Path.Combine(_root, "TalkContentFolders"));
        // Writes 25 lines, more than the 20 the file keeps after a load, so the trimming can be
        // told apart from the reading.
        for (int i = 0; i < 25; i++)
            JsonFileHelper.WriteChatJsonRecord("peer_b_" + Me, DialogPrivateChatData.RecordOf("peer_b", 1, 2, 3, i % 2 == 0, false, false, "旧" + i, "0", 0, 0, i, ChatClampType.None));
        FromOther(Line("peer_b", "n1", "新"));
        var texts = Data.privateContentDict["peer_b"].Select(c => c.content).ToList();
        // Memory keeps everything that was read, 25 old texts and the new one, 26 in all. The trim
        // applies to the file alone, which is why the two counts differ.
        Assert.Equal(Enumerable.Range(0, 25).Select(i => "旧" + i).Append("新"), texts);
        Assert.Equal(21, FileOf("peer_b").Length); // trimmed to the newest 20 on load, then the new line
    }

    [Fact]
    public void An_unsafe_peer_id_stays_in_memory_and_no_file_is_written()
    {
        FromOther(Line("../evil", "x1", "坏"));
        Assert.Single(Data.privateContentDict["../evil"]);
        // The folder is tested first because enumerating a missing one throws. It may exist, but
        // it must hold nothing.
        Assert.False(Directory.Exists(Path.Combine(_root, "TalkContentFolders")) && Directory.EnumerateFiles(Path.Combine(_root, "TalkContentFolders")).Any());
        // Joined to the history folder, "../evil" would climb one level and land here, directly
        // under the root, so this place is checked as well.
        Assert.False(File.Exists(Path.Combine(_root, "evil_" + Me)));

        UserInfo.Instance.dwUserOnlyId = "";
        FromOther(Line("peer_c", "x2", "无主"));
        Assert.False(Directory.Exists(Path.Combine(_root, "TalkContentFolders")) && Directory.EnumerateFiles(Path.Combine(_root, "TalkContentFolders")).Any());
    }

    [Fact]
    public void An_offline_set_merges_per_peer_and_a_repeated_peer_is_refused_whole()
    {
        FromOther(Line("peer_a", "m1", "在线"));
        // One set covers both cases: peer_a already has a live line and gets the offline one after
        // it, while peer_d starts a new conversation.
        Feed(new CmdPrivateChatOffLineMessageData(), new PrivateChatOfflineMessage.Push(new ValueList<OfflinePeer>([Offline("peer_a", "离线1"), Offline("peer_d", "离线2")])));
        Assert.Equal(["在线", "离线1"], Data.privateContentDict["peer_a"].Select(c => c.content));
        Assert.Equal(["离线2"], Data.privateContentDict["peer_d"].Select(c => c.content));
        Assert.Equal(2, FileOf("peer_a").Length);
        Assert.Equal(20000u, Data.privateContentDict["peer_d"][0].chatFrame);
        Assert.True(ZRUIHelper.Instance.GetInstance<DialogChatChannel>().showDot);

        // With the same peer twice in one set neither text is kept, not even the first, and no
        // file appears. Validation therefore has to come before any storing.
        Feed(new CmdPrivateChatOffLineMessageData(), new PrivateChatOfflineMessage.Push(new ValueList<OfflinePeer>([Offline("peer_e", "甲"), Offline("peer_e", "乙")])));
        Assert.False(Data.privateContentDict.ContainsKey("peer_e"));
        Assert.Empty(FileOf("peer_e"));
    }

    [Fact]
    public void Contact_answers_overwrite_in_place_or_append_and_all_contacts_replace_the_list()
    {
        FromOther(Line("peer_a", "m1", "你好"));
        var answer = new PrivateHeadBlock("peer_a", "新名", 7, 8, 9, 10, false, 11, true);
        Feed(new ReceivePrivateChatOneHeadInfoResponse(), new PrivateChatOneHeadMessage.Response(answer));
        var head = Assert.Single(Data.headList);
        Assert.Equal(("新名", 11u, false, true), (head.playerName, head.region, head.isOnLine, head.isRead));
        // The last answered head must be a separate object from the one in the list, so that
        // changing one later does not change the other.
        Assert.NotSame(head, Data.lastHead);
        Assert.Equal((10, (object?)null), _notices[^1]);

        // The state and the heads act independently: state 3 is passed on as TimeOut in notice 11,
        // and the three heads still replace the list.
        Feed(new ReceivePrivateChatAllHeadInfoResponse(), new PrivateChatAllHeadsMessage.Response(3, new ValueList<PrivateHeadBlock>([answer, answer with { OnlyId = "b" }, answer with { OnlyId = "c" }])));
        Assert.Equal(3, Data.headList.Count);
        Assert.Equal((11, (object?)RefreshPrivateChatHeadState.TimeOut), _notices[^1]);
        Feed(new ReceivePrivateChatAllHeadInfoResponse(), new PrivateChatAllHeadsMessage.Response(2, ValueList<PrivateHeadBlock>.Empty));
        Assert.Empty(Data.headList);
    }

    [Theory]
    [InlineData("RedEnvelope", ChatClampType.RedEnvelope)]
    [InlineData("2", ChatClampType.CoTourism)]
    [InlineData("7", (ChatClampType)7)]
    public void A_history_clamp_reads_as_name_or_number_and_flags_in_any_case(string clamp, ChatClampType read)
    {
        var record = new ChatRecordInfo("p", "1", "2", "3", "TRUE", "false", "False", "t", "0", "4", "5", "-6", clamp);
        Assert.True(DialogPrivateChatData.TryContent(record, out var c));
        Assert.Equal((read, true, false, -6L), (c.clamp, c.isMySend, c.isVoice, c.sendTime));
        // Writing back prefers the name: "2" is read as CoTourism and written as "CoTourism",
        // while 7 has no name in the enum and stays "7".
        Assert.Equal(clamp == "7" ? "7" : read.ToString(), DialogPrivateChatData.RecordOf("p", 0, 0, 0, false, false, false, "", "", 0, 0, 0, read).Clamp);
    }

    [Theory]
    [InlineData("Bogus")]
    [InlineData("")]
    public void A_history_clamp_that_is_neither_a_name_nor_a_number_refuses_the_line(string clamp) =>
        Assert.False(DialogPrivateChatData.TryContent(new ChatRecordInfo("p", "1", "2", "3", "True", "False", "False", "t", "0", "4", "5", "6", clamp), out _));

    [Fact]
    public void A_history_line_writes_each_flag_as_True_or_False()
    {
        var r = DialogPrivateChatData.RecordOf("p", 0, 0, 0, true, false, true, "", "", 0, 0, 0, ChatClampType.None);
        Assert.Equal(("True", "False", "True"), (r.IsMySend, r.IsVoice, r.IsEmoji));
    }

    [Fact]
    public void An_offline_message_after_a_loaded_conversation_joins_all_it_read_and_an_empty_set_lights_no_dot()
    {
        Directory.CreateDirectory(Path.Combine(_root, "TalkContentFolders"));
        for (int i = 0; i < 25; i++)
            JsonFileHelper.WriteChatJsonRecord("peer_f_" + Me, DialogPrivateChatData.RecordOf("peer_f", 1, 2, 3, false, false, false, "旧" + i, "0", 0, 0, i, ChatClampType.None));
        // Loads all 25 lines into memory and trims the file to 20. The 26 expected below shows
        // that the offline text joins the loaded list; reading the file again would give 21.
        Data.ReadChatRecord("peer_f");
        var channel = ZRUIHelper.Instance.GetInstance<DialogChatChannel>();
        // The dot is put out first, so that finding it dark after the empty set says something
        // about that set.
        channel.ShowPrivateChatDot(false);
        Feed(new CmdPrivateChatOffLineMessageData(), new PrivateChatOfflineMessage.Push(ValueList<OfflinePeer>.Empty));
        Assert.False(channel.showDot);
        Feed(new CmdPrivateChatOffLineMessageData(), new PrivateChatOfflineMessage.Push(new ValueList<OfflinePeer>([Offline("peer_f", "离线")])));
        Assert.Equal(26, Data.privateContentDict["peer_f"].Count);
        Assert.Equal("离线", Data.privateContentDict["peer_f"][^1].content);
    }

    [Fact]
    public void A_purchase_result_replaces_the_buyable_set_and_tells_the_change_only_when_done()
    {
        var events = new List<string>();
        DialogPrivateChatData.BubbleChangedDelegate changed = () => events.Add("changed");
        DialogPrivateChatData.BuyBubbleDelegate bought = s => events.Add("bought " + s);
        Data.OnBubbleChangedEvent += changed;
        Data.OnBuyBubbleEvent += bought;
        Feed(new CmdReceiveBuyBubbleResult(), new BubbleBuyResultMessage.Response(2, new ValueList<BubbleEntry>([new BubbleEntry(1010002, false)])));
        Feed(new CmdReceiveBuyBubbleResult(), new BubbleBuyResultMessage.Response(1, new ValueList<BubbleEntry>([new BubbleEntry(1010002, true)])));
        // State 2 raises only the purchase event. State 1 raises the change first and the purchase
        // second, so a purchase handler already sees the new data.
        Assert.Equal(["bought GoldRequest", "changed", "bought Succ"], events);
        Assert.True(Data.canBuyBubbleDataDic[1010002].isAlreadyBuy);
        // clearing drops every subscriber at once, another panel's too
        Data.OnBubbleChangedEvent += () => events.Add("other changed");
        Data.RemoveEvent();
        Feed(new CmdAlreadyHadBubble(), new OwnedBubblesMessage.Response(ValueList<BubbleEntry>.Empty));
        Feed(new CmdReceiveBuyBubbleResult(), new BubbleBuyResultMessage.Response(1, ValueList<BubbleEntry>.Empty));
        // Three is the count from before RemoveEvent: neither the owned list nor a successful
        // purchase reaches a handler any more.
        Assert.Equal(3, events.Count);
        Assert.Empty(Data.alreadyHadBubbleDataDic);
    }
}
