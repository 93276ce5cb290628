/*
 * Runs private chat, barrage comments and chat bubbles end to end: a test sends a client request
 * to a sandbox server, polls until an answer comes, then checks the messages and often the
 * server's own state. xUnit builds the class anew for every case, so each one gets its own server
 * and its own logged-in player. Probes decode incoming messages into two lists, one per client,
 * and the tests filter these by message type. Nothing empties the lists between steps, so a test
 * that repeats a request must clear them or count first. A request that should be dropped gets no
 * answer, so those tests watch the server's ignored count instead.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's private chat between two roles of a district and its bot, and the bubbles it sells.</summary>
public sealed class PrivateChatSandboxTests : IDisposable
{
    private const string OtherName = "林若兰";
    /// <summary>
    /// _own collects what the first player's client receives, _heard what the second account's
    /// client receives. They fill only while the matching client is polled.
    /// </summary>
    private readonly List<object> _own = new(), _heard = new();
    private readonly FeatureRoad _road;
    /// <summary>
    /// Stays null until EnterOther has run, so the tests use it with "!" only after that call.
    /// </summary>
    private IPlayerService? _other;

    public PrivateChatSandboxTests()
    {
        // The bubble ids and prices asserted below rest on these shipped tables, so a change to
        // the shipped data can break the tests without any change in code.
        _road = new FeatureRoad(commands: Probes(_own), itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            chatTables: SandboxChatTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose()
    {
        // Many tests never bring in the second client, hence the null check. Others have closed it
        // themselves by now, so Close must bear a second call on the same service.
        _other?.Close();
        _road.Dispose();
    }

    /// <summary>
    /// All the probes of one client write to the same list, which keeps the messages in order of
    /// arrival. A message type not registered here never reaches the list, so a wait for it would
    /// not end well: register a probe before asserting on a new type.
    /// </summary>
    private static CommandsSet Probes(List<object> got)
    {
        var c = new CommandsSet();
        c.Register<Probe<PrivateChatFromOtherMessage.Push>>().Got = got;
        c.Register<Probe<PrivateChatEchoMessage.Push>>().Got = got;
        c.Register<Probe<PrivateChatOfflineMessage.Push>>().Got = got;
        c.Register<Probe<PrivateChatOneHeadMessage.Response>>().Got = got;
        c.Register<Probe<PrivateChatAllHeadsMessage.Response>>().Got = got;
        c.Register<Probe<BubbleBuyResultMessage.Response>>().Got = got;
        c.Register<Probe<OwnedBubblesMessage.Response>>().Got = got;
        c.Register<Probe<BuyableBubblesMessage.Response>>().Got = got;
        c.Register<Probe<ActivityBubblesMessage.Response>>().Got = got;
        c.Register<Probe<BarrageMessage.Push>>().Got = got;
        c.Register<Probe<GmCommandMessage.Response>>().Got = got;
        c.Register<Probe<RoleInfoMessage.Response>>().Got = got;
        return c;
    }

    /// <summary>
    /// Looked up on the server at every use and needs a role that has entered. Tests that close the
    /// second client therefore copy the value to a local first.
    /// </summary>
    private string OtherUid => Road.ServerSideOf(_road.Server, "other-uid").Role!.Uid;

    /// <summary>
    /// May be called again after the client was closed: the role then exists already, so only the
    /// entry is repeated, on a new client. Both logins write to the same _heard list.
    /// </summary>
    private void EnterOther()
    {
        var (other, events) = Road.LoggedIn(_road.Server, "other-uid", Probes(_heard));
        _other = other;
        // Creating the role a second time is skipped, so a re-entry meets the same role along with
        // whatever the server held for it.
        if (_road.Server.Roles.RolesOf("other-uid", 1).Count == 0) Road.Step(other, events, () => other.RoleCreate(OtherName, "2,2," + OtherName, "install-2", "device-2"));
        Road.Step(other, events, () => other.RoleIn(OtherName));
    }

    /// <summary>
    /// Returns as soon as any echo is in _own. An echo left from an earlier call satisfies the wait
    /// at once, so clear _own before sending a second time.
    /// </summary>
    private void Send(string to, string text) =>
        _road.Send(() => _own.OfType<PrivateChatEchoMessage.Push>().Any(), CmdPrivateChatSendMsgRequest.Instance.Writer(new PrivateChatSendInfo { targetId = to, content = text, voiceId = "0" }));

    [Fact]
    public void A_message_reaches_an_online_role_and_its_echo_the_sender_with_a_minted_id()
    {
        EnterOther();
        Send(OtherUid, "你好");
        // The second client has to be polled here, since polling the first would never fill
        // _heard.
        Wait.Until(() => _heard.OfType<PrivateChatFromOtherMessage.Push>().Any(), _other!.PollMsg, what: "the message");
        var echo = _own.OfType<PrivateChatEchoMessage.Push>().Single().Line;
        var heard = _heard.OfType<PrivateChatFromOtherMessage.Push>().Single().Line;
        // Each side sees the other as the peer: the echo names the receiver, while the delivered
        // line names the sender. Only the sender's copy counts as read.
        Assert.Equal((OtherUid, true, true), (echo.PeerId, echo.IsMySend, echo.IsRead));
        Assert.Equal((_road.ServerSide.Role!.Uid, false, FeatureRoad.RoleName, "你好", false), (heard.PeerId, heard.IsMySend, heard.PlayerName, heard.Content, heard.IsRead));
        // Both copies carry one id, made once per message and not once per receiver.
        Assert.Equal(echo.ContentOnlyId, heard.ContentOnlyId);
        Assert.Matches("^[A-Za-z0-9_-]+$", echo.ContentOnlyId);

        _own.Clear();
        // Sending alone is enough to put the receiver among the sender's contacts; no chat was
        // opened beforehand.
        _road.Send(() => _own.OfType<PrivateChatAllHeadsMessage.Response>().Any(), CmdPrivateChatAllHeadInfoRequest.Instance.Writer());
        Assert.Equal([OtherUid], _own.OfType<PrivateChatAllHeadsMessage.Response>().Single().Heads.Select(h => h.OnlyId));
    }

    [Fact]
    public void A_message_to_an_offline_role_waits_for_its_next_entry_once()
    {
        EnterOther();
        string uid = OtherUid;
        _other!.Close();
        // The server notices a closed client only after a while. Without this wait the next
        // message could still count as sent to an online role and would not be held.
        Wait.Until(() => _road.Server.Sessions.All(s => s.Uid != "other-uid"), _road.Player.PollMsg, what: "the other gone");
        Send(uid, "在吗");
        // Removes the first echo, so that the second Send really waits for its own.
        _own.Clear();
        Send(uid, "回个话");
        EnterOther();
        Wait.Until(() => _heard.OfType<PrivateChatOfflineMessage.Push>().Any(), _other!.PollMsg, what: "the held messages");
        // Both messages arrive in one push, grouped under their one sender, and the lines keep the
        // order in which they were sent.
        var peer = _heard.OfType<PrivateChatOfflineMessage.Push>().Single().Peers.Single();
        Assert.Equal(["在吗", "回个话"], peer.Lines.Select(l => l.Content));
        Assert.False(peer.IsRead);                                  // waiting unread, none of them hers
        Assert.All(peer.Lines, l => Assert.False(l.IsMySend));
        // Delivery empties the held list, which is why a later entry does not get the same
        // messages again.
        Assert.Empty(_road.Features.Get<SandboxPrivateChat>().StateOf(Road.ServerSideOf(_road.Server, "other-uid").Role!.Id).Held);
    }

    [Fact]
    public void The_bot_answers_and_unknown_targets_and_long_texts_are_dropped()
    {
        Send(SandboxChat.BotId, "小喜子");
        // Send has waited only for the echo. The bot's answer is a separate push and needs its own
        // wait.
        Wait.Until(() => _own.OfType<PrivateChatFromOtherMessage.Push>().Any(), _road.Player.PollMsg, what: "the bot's answer");
        var reply = _own.OfType<PrivateChatFromOtherMessage.Push>().Single().Line;
        Assert.Equal((SandboxChat.BotId, SandboxPrivateChat.BotReply), (reply.PeerId, reply.Content));
        Assert.Equal((false, false, false, false), (reply.IsMySend, reply.IsVoice, reply.IsEmoji, reply.IsRead));   // an unread text line

        // Taken before the sends, because only the increase counts and the server may have ignored
        // something earlier.
        int ignored = _road.IgnoredCount;
        // Four requests that must each be dropped: an unknown target, a text of 49 characters, a
        // blank text, and a message to the sender's own role. They bypass Send, which would wait
        // for an echo that never comes.
        _road.Player.SendMsg(CmdPrivateChatSendMsgRequest.Instance.Writer(new PrivateChatSendInfo { targetId = "nobody", content = "x", voiceId = "0" }));
        _road.Player.SendMsg(CmdPrivateChatSendMsgRequest.Instance.Writer(new PrivateChatSendInfo { targetId = SandboxChat.BotId, content = new string('字', 49), voiceId = "0" }));
        _road.Player.SendMsg(CmdPrivateChatSendMsgRequest.Instance.Writer(new PrivateChatSendInfo { targetId = SandboxChat.BotId, content = " ", voiceId = "0" }));
        _road.Player.SendMsg(CmdPrivateChatSendMsgRequest.Instance.Writer(new PrivateChatSendInfo { targetId = _road.ServerSide.Role!.Uid, content = "x", voiceId = "0" }));
        Wait.Until(() => _road.IgnoredCount >= ignored + 4, _road.Player.PollMsg, what: "all four dropped");
        Assert.Single(_own.OfType<PrivateChatEchoMessage.Push>());   // the bot's, none to herself
    }

    /// <summary>
    /// The cap is checked at both edges. With 199 held, the new line makes 200 and "1" stays the
    /// oldest; with 200 held, it would make 201, so "1" is dropped and "2" becomes the oldest.
    /// </summary>
    [Theory]
    [InlineData(199, "1")]
    [InlineData(200, "2")]
    public void An_offline_role_is_held_her_newest_200_messages(int held, string oldestKept)
    {
        EnterOther();
        string uid = OtherUid;
        _other!.Close();
        Wait.Until(() => _road.Server.Sessions.All(s => s.Uid != "other-uid"), _road.Player.PollMsg, what: "the other gone");
        long otherId = _road.Server.Roles.RolesOf("other-uid", 1).Single().Id;
        var chats = _road.Features.Get<SandboxPrivateChat>();
        chats.StateOf(otherId);
        // Fills the state directly instead of sending hundreds of messages. The content is the
        // running number, so the first line kept tells how many were cut. The returned 0 is not
        // used.
        chats.Store.Update(otherId, static () => new PrivateChatState(), s =>
        {
            for (int i = 1; i <= held; i++) s.Held.Add(new HeldLine { From = "feature-uid", Id = "held_" + i, Content = i.ToString(System.Globalization.CultureInfo.InvariantCulture) });
            return 0;
        });

        Send(uid, "最新一条");

        // Read without another wait, so the test relies on the line being stored by the time its
        // echo has arrived.
        var kept = chats.StateOf(otherId).Held;
        Assert.Equal(200, kept.Count);
        // New lines go to the end and the cut is made at the front.
        Assert.Equal((oldestKept, "最新一条"), (kept[0].Content, kept[^1].Content));
    }

    [Fact]
    public void Each_sides_contacts_hold_the_other_after_a_message_online_while_she_is_in()
    {
        // Asks one client for its contacts. It counts the answers already received and waits for
        // one more, so it can be called repeatedly without clearing the list, and the last answer
        // is the one just asked for.
        PrivateChatAllHeadsMessage.Response Heads(List<object> got, IPlayerService who)
        {
            int before = got.OfType<PrivateChatAllHeadsMessage.Response>().Count();
            who.SendMsg(MessageBody.Frame(new PrivateChatAllHeadsMessage.Request()));
            Wait.Until(() => got.OfType<PrivateChatAllHeadsMessage.Response>().Count() > before, who.PollMsg, what: "the contacts");
            return got.OfType<PrivateChatAllHeadsMessage.Response>().Last();
        }
        var none = Heads(_own, _road.Player);
        Assert.Equal((2, 0), (none.State, none.Heads.Count));   // an empty list
        EnterOther();
        string uid = OtherUid;
        Send(uid, "你好");

        // She has only received a message, yet the sender is in her contacts too: one message
        // links both sides.
        var hers = Heads(_heard, _other!);
        Assert.Equal(1, hers.State);
        Assert.Equal((_road.ServerSide.Role!.Uid, FeatureRoad.RoleName, true), hers.Heads.Select(h => (h.OnlyId, h.PlayerName, h.IsOnLine)).Single());
        // The online mark follows the peer's present state. The same contact reads true here and
        // false once her session is gone, with no new message in between.
        Assert.True(Heads(_own, _road.Player).Heads.Single().IsOnLine);
        _other!.Close();
        Wait.Until(() => _road.Server.Sessions.All(s => s.Uid != "other-uid"), _road.Player.PollMsg, what: "the other gone");
        Assert.Equal((uid, false), Heads(_own, _road.Player).Heads.Select(h => (h.OnlyId, h.IsOnLine)).Single());
    }

    [Fact]
    public void Opening_a_chat_with_someone_adds_her_to_the_contacts_and_a_delete_takes_her_off()
    {
        EnterOther();
        string uid = OtherUid;
        // Opening the chat is enough to make her a contact; no message is sent in this test.
        _road.Send(() => _own.OfType<PrivateChatOneHeadMessage.Response>().Any(), MessageBody.Frame(new PrivateChatOneHeadMessage.Request(uid, true)));
        var head = _own.OfType<PrivateChatOneHeadMessage.Response>().Single().Head;
        Assert.Equal((uid, OtherName, true, true), (head.OnlyId, head.PlayerName, head.IsOnLine, head.IsRead));
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(MessageBody.Frame(new PrivateChatOneHeadMessage.Request(_road.ServerSide.Role!.Uid, false)));   // herself
        _road.Player.SendMsg(MessageBody.Frame(new PrivateChatOneHeadMessage.Request("nobody", false)));
        Wait.Until(() => _road.IgnoredCount >= ignored + 2, _road.Player.PollMsg, what: "both dropped");
        // The two dropped requests, for the player's own role and for an unknown one, have left no
        // trace in the contacts.
        Assert.Equal([uid], _road.Features.Get<SandboxPrivateChat>().StateOf(_road.RoleId).Contacts);

        // The delete is not waited for. The list request follows it on the same connection, so its
        // answer shows the result as long as the server handles requests in order.
        _road.Player.SendMsg(MessageBody.Frame(new PrivateChatDeleteHeadMessage.Request(uid)));
        _road.Send(() => _own.OfType<PrivateChatAllHeadsMessage.Response>().Any(), MessageBody.Frame(new PrivateChatAllHeadsMessage.Request()));
        Assert.Equal(2, _own.OfType<PrivateChatAllHeadsMessage.Response>().Single().State);   // none left
    }

    [Fact]
    public void The_bubble_lists_show_the_owned_one_in_use_and_what_may_be_bought_or_won()
    {
        // One request brings three lists. The wait is for the activity list only, and the other
        // two are read without more polling, so they must have arrived by then.
        _road.Send(() => _own.OfType<ActivityBubblesMessage.Response>().Any(), MessageBody.Frame(new AllBubbleMessage.Request()));
        Assert.Equal([new BubbleEntry(1010001, true)], _own.OfType<OwnedBubblesMessage.Response>().Single().Entries);
        // Sorted before comparing, so the order in which the server lists the buyable bubbles is
        // not part of the check.
        Assert.Equal([new BubbleEntry(1010002, false), new BubbleEntry(1010004, false)], _own.OfType<BuyableBubblesMessage.Response>().Single().Entries.OrderBy(e => e.BubbleId));
        Assert.Equal([new BubbleEntry(1010003, false)], _own.OfType<ActivityBubblesMessage.Response>().Single().Entries);
    }

    /// <summary>
    /// The cases are shared through ChatTextCases, so private text is held to the same table. A
    /// null expected text means that the message must be dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChatTextCases.Texts), MemberType = typeof(ChatTextCases))]
    public void A_private_text_is_cleaned_and_masked_as_a_world_line_is_or_dropped(string why, string sent, string? shown)
    {
        EnterOther();
        int ignored = _road.IgnoredCount;
        var info = new PrivateChatSendInfo { targetId = OtherUid, content = sent, voiceId = "0" };
        if (shown == null)
        {
            _road.Player.SendMsg(CmdPrivateChatSendMsgRequest.Instance.Writer(info));
            // The raised count proves that the server has handled the text. Checking for a missing
            // echo without it could pass merely because it ran too early.
            Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: "the text dropped");
            Assert.Empty(_own.OfType<PrivateChatEchoMessage.Push>());
            return;
        }
        _road.Send(() => _own.OfType<PrivateChatEchoMessage.Push>().Any(), CmdPrivateChatSendMsgRequest.Instance.Writer(info));
        Wait.Until(() => _heard.OfType<PrivateChatFromOtherMessage.Push>().Any(), _other!.PollMsg, what: "the message");
        Assert.True(shown == _own.OfType<PrivateChatEchoMessage.Push>().Single().Line.Content, why + " (echo)");
        Assert.True(shown == _heard.OfType<PrivateChatFromOtherMessage.Push>().Single().Line.Content, why + " (heard)");
    }

    /// <summary>
    /// Accepted voice ids run from 101 to 256 characters and lengths from 1 to 60 seconds, with the
    /// values just outside refused. The id with a path has 3 + 110 = 113 characters, so its length
    /// is fine and its characters are what gets it dropped. The target is left empty because the
    /// uid is known only once the second role exists.
    /// </summary>
    public static TheoryData<string, PrivateChatSendMessage.Request, bool> VoiceAndEmoji => new()
    {
        { "a voice id of 101", Voice(new string('v', 101), 3), true },
        { "a voice id of 256", Voice(new string('v', 256), 3), true },
        { "a voice id of 100", Voice(new string('v', 100), 3), false },
        { "a voice id of 257", Voice(new string('v', 257), 3), false },
        { "a voice id with a path", Voice("../" + new string('v', 110), 3), false },
        { "a voice of 1 s", Voice(new string('v', 101), 1), true },
        { "a voice of 60 s", Voice(new string('v', 101), 60), true },
        { "a voice of 0 s", Voice(new string('v', 101), 0), false },
        { "a voice of 61 s", Voice(new string('v', 101), 61), false },
        { "an emoji", new("", false, true, "附带文字", "附带", 9, 2003, 0), true },
        { "an emoji without an id", new("", false, true, "", "0", 0, 0, 0), false },
    };

    /// <summary>
    /// Adds a text and an emoji id that a voice line should not carry, so the test can see that the
    /// server strips them.
    /// </summary>
    private static PrivateChatSendMessage.Request Voice(string id, uint seconds) => new("", true, false, "附带文字", id, seconds, 2003, 0);

    [Theory]
    [MemberData(nameof(VoiceAndEmoji))]
    public void A_voice_or_emoji_line_goes_with_its_own_fields_only_or_is_dropped(string why, PrivateChatSendMessage.Request sent, bool goes)
    {
        EnterOther();
        int ignored = _road.IgnoredCount;
        // Fills in the target that the case table could not know.
        var request = MessageBody.Frame(sent with { TargetId = OtherUid });
        if (!goes)
        {
            _road.Player.SendMsg(request);
            Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: why + " dropped");
            Assert.Empty(_own.OfType<PrivateChatEchoMessage.Push>());
            return;
        }
        _road.Send(() => _own.OfType<PrivateChatEchoMessage.Push>().Any(), request);
        Wait.Until(() => _heard.OfType<PrivateChatFromOtherMessage.Push>().Any(), _other!.PollMsg, what: "the line");
        // The fields of the other kind must come back blank. A voice line sent with a text and
        // emoji 2003 returns with empty content and emoji 0; an emoji line sent with a voice id
        // and 9 seconds returns with voice id "0" and length 0.
        var expected = sent.IsVoice ? (true, false, "", sent.VoiceId, sent.VoiceLength, 0u) : (false, true, "", "0", 0u, sent.EmojiId);
        foreach (var line in new[] { _own.OfType<PrivateChatEchoMessage.Push>().Single().Line, _heard.OfType<PrivateChatFromOtherMessage.Push>().Single().Line })
            Assert.True(expected == (line.IsVoice, line.IsEmoji, line.Content, line.VoiceId, line.VoiceLength, line.EmojiId), why);
    }

    [Fact]
    public void A_private_text_held_for_an_offline_role_is_held_cleaned()
    {
        EnterOther();
        string uid = OtherUid;
        _other!.Close();
        Wait.Until(() => _road.Server.Sessions.All(s => s.Uid != "other-uid"), _road.Player.PollMsg, what: "the other gone");
        // The zero-width space, the line break and the direction mark are removed, which joins the
        // two halves of the taboo word. Its two characters are then masked, giving "买**了". Masking
        // before cleaning could miss the split word.
        Send(uid, "买外\u200B挂\r\n\u202E了");
        Assert.Equal("买**了", _road.Features.Get<SandboxPrivateChat>().StateOf(_road.Server.Roles.RolesOf("other-uid", 1).Single().Id).Held.Single().Content);
    }

    /// <summary>
    /// One friend is online and one is not, and both take the message in the same way: the sender
    /// gets an echo and keeps the friend as a contact.
    /// </summary>
    [Theory]
    [InlineData(SandboxFriendBots.BondPartner, "顾长风", true)]
    [InlineData(SandboxFriendBots.Offline25000, "苏婉儿", false)]
    public void A_sample_friend_opens_as_a_contact_and_takes_a_big_emoji_without_an_answer(string id, string name, bool online)
    {
        _road.Send(() => _own.OfType<PrivateChatOneHeadMessage.Response>().Any(), MessageBody.Frame(new PrivateChatOneHeadMessage.Request(id, true)));
        var head = _own.OfType<PrivateChatOneHeadMessage.Response>().Single().Head;
        Assert.Equal((id, name, online), (head.OnlyId, head.PlayerName, head.IsOnLine));

        _road.Send(() => _own.OfType<PrivateChatEchoMessage.Push>().Any(), CmdPrivateChatSendMsgRequest.Instance.Writer(
            new PrivateChatSendInfo { targetId = id, isEmoji = true, emojiId = 2001, voiceId = "0" }));
        var echo = _own.OfType<PrivateChatEchoMessage.Push>().Single().Line;
        Assert.Equal((id, true, true, 2001u), (echo.PeerId, echo.IsMySend, echo.IsEmoji, echo.EmojiId));
        _own.Clear();
        _road.Send(() => _own.OfType<PrivateChatAllHeadsMessage.Response>().Any(), CmdPrivateChatAllHeadInfoRequest.Instance.Writer());
        Assert.Equal([id], _own.OfType<PrivateChatAllHeadsMessage.Response>().Single().Heads.Select(h => h.OnlyId));
        Assert.Empty(_own.OfType<PrivateChatFromOtherMessage.Push>());
    }

    /// <summary>
    /// The first text is 5 times 4 characters, so 20, and passes; the second is 4 times 5 plus 1,
    /// so 21, and is dropped. A taboo word split by a space drops the whole comment, whereas
    /// private text is only masked. Colour 3 is accepted and 4 is not.
    /// </summary>
    [Theory]
    [InlineData("二十个字二十个字二十个字二十个字二十个字", true, 2)]
    [InlineData("二十一个字二十一个字二十一个字二十一个字二", false, 2)]
    [InlineData("   ", false, 2)]
    [InlineData("买外 挂", false, 2)]
    [InlineData("红色的弹幕", true, 3)]
    [InlineData("没有第五种颜色", false, 4)]
    public void A_barrage_comment_of_at_most_20_units_and_no_taboo_is_echoed_to_its_sender_alone(string text, bool echoed, byte color)
    {
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(CmdBarrageToAddMessageDataRequest.Instance.Writer(false, text, (BarrageColorType)color));
        // Waits for either outcome, so a wrong decision by the server fails at an assertion that
        // shows it and not as a timeout.
        Wait.Until(() => _own.OfType<BarrageMessage.Push>().Any() || _road.IgnoredCount > ignored, _road.Player.PollMsg, what: "the answer");
        if (!echoed)
        {
            Assert.Empty(_own.OfType<BarrageMessage.Push>());
            return;
        }
        Assert.Equal(new BarrageMessage.Push(_road.ServerSide.Role!.Uid, text, color), _own.OfType<BarrageMessage.Push>().Single());
    }

    [Fact]
    public void Bubbles_are_bought_at_the_tables_price_and_refusals_charge_nothing()
    {
        var bags = _road.Features.Get<SandboxBag>();
        ulong gold = bags.BagOf(_road.RoleId).Held(SandboxPrivateChat.Gold);
        // Clears the list first so that Single sees this purchase's answer only. This also
        // discards pushes from earlier purchases, so check those before calling it again.
        byte Buy(uint id)
        {
            _own.Clear();
            _road.Send(() => _own.OfType<BubbleBuyResultMessage.Response>().Any(), CmdCanBuyBubbleSend.Instance.Writer(id));
            return _own.OfType<BubbleBuyResultMessage.Response>().Single().State;
        }

        // Pays away all but 199 gold, one short of the price. The grant below returns the same
        // amount, so the successful purchase starts from the full sum and must end at gold - 200.
        bags.TryPay(_road.ServerSide, [(SandboxPrivateChat.Gold, (uint)gold - 199)], out _);
        Assert.Equal(BubbleBuyResultMessage.GoldRequest, Buy(1010002));                  // 199 gold of 200
        bags.Grant(_road.RoleId, SandboxPrivateChat.Gold, (uint)gold - 199);
        Assert.Equal(BubbleBuyResultMessage.Succ, Buy(1010002));
        Assert.Equal(gold - 200, bags.BagOf(_road.RoleId).Held(SandboxPrivateChat.Gold));
        // The flag is true in the purchase's answer although the bubble is not in use yet: the
        // owned list that follows shows the same bubble with false.
        Assert.Contains(new BubbleEntry(1010002, true), _own.OfType<BubbleBuyResultMessage.Response>().Single().Entries);
        Wait.Until(() => _own.OfType<OwnedBubblesMessage.Response>().Any(), _road.Player.PollMsg, what: "the owned list");
        Assert.Equal([new BubbleEntry(1010001, true), new BubbleEntry(1010002, false)], _own.OfType<OwnedBubblesMessage.Response>().Single().Entries);
        Assert.Equal(BubbleBuyResultMessage.Owned, Buy(1010002));
        // 1010003 is listed as an activity bubble and 4242 is in none of the lists; both get the
        // same refusal.
        Assert.Equal(BubbleBuyResultMessage.BubbleCanNotBuy, Buy(1010003));
        Assert.Equal(BubbleBuyResultMessage.BubbleCanNotBuy, Buy(4242));
        // Spends all the silver, so that 1010004, which is priced in silver, cannot be paid for.
        _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxPrivateChat.Silver, (uint)_road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxPrivateChat.Silver))], out _);
        Assert.Equal(BubbleBuyResultMessage.SilverRequest, Buy(1010004));
        Assert.Equal(gold - 200, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxPrivateChat.Gold));

        // the bought bubble goes in use; one not owned does not
        _own.Clear();
        _road.Send(() => _own.OfType<OwnedBubblesMessage.Response>().Any(), CmdAlreadyHadBubbleSend.Instance.Writer(1010002));
        // Only one bubble is in use at a time, so choosing the new one takes the mark off the old
        // one.
        Assert.Equal([new BubbleEntry(1010001, false), new BubbleEntry(1010002, true)], _own.OfType<OwnedBubblesMessage.Response>().Single().Entries);
        Assert.Equal(20000u, _road.Features.Get<SandboxPrivateChat>().BubbleOf(_road.ServerSide.Role!)); // the resource the chat lines and the role record carry
        Wait.Until(() => _own.OfType<RoleInfoMessage.Response>().Any(), _road.Player.PollMsg, what: "the role record");
        Assert.Equal(20000u, _own.OfType<RoleInfoMessage.Response>().Single().RoleBubbleId);
        int ignored = _road.IgnoredCount;
        // 1010004 was refused above and is not owned, so the request to use it is dropped without
        // an answer.
        _road.Player.SendMsg(CmdAlreadyHadBubbleSend.Instance.Writer(1010004));
        Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: "dropped");
    }

    /// <summary>
    /// Takes both the message id to listen for and the decoding from T's static members, so one
    /// class serves every message type registered in Probes.
    /// </summary>
    private sealed class Probe<T>() : ResponseToLs(T.Id) where T : IMessageBody<T>
    {
        /// <summary>
        /// Probes replaces this list with the client's shared one; the initial list only keeps the
        /// field from being null.
        /// </summary>
        public List<object> Got = new();

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Got.Add(T.Read(reader));
    }
}
