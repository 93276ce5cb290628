/*
 * Drives the sandbox server's public chat through real client sessions: one role sends lines, and
 * a second role of the same district shows who else hears them. The constructor registers probes
 * on two command sets, and each probe records the raw answers of one message id. Most tests go
 * through Send, which clears the probe of the chosen channel, sends the request and polls until an
 * answer that is not the bot's arrives. Refusals carry a state and no line, so tests compare
 * states first and then read LastOwn or the second role's lines. Time moves only through the
 * road's clock, which makes cool-downs exact.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// The sandbox's public chat as two roles of one district hear it (the channel answers are read by
/// probes: the client's own duplicate filter would hold back equal failures sent close together).
/// </summary>
public sealed class ChatSandboxTests : IDisposable
{
    /// <summary>
    /// The _own probes listen on the road's main player; _heard, _heardFaction and _cleans listen
    /// on the second role, _other, whose messages arrive only when a test polls that service.
    /// </summary>
    private readonly FeatureRoad _road;
    private readonly ChatProbe _own;
    private readonly FactionProbe _ownFaction;
    private readonly DatedProbe _ownDated;
    private readonly IPlayerService _other;
    private readonly ChatProbe _heard;
    private readonly FactionProbe _heardFaction;
    private readonly CleanProbe _cleans, _ownCleans;

    /// <summary>
    /// Probes are registered before either session starts, so that lines sent during entry are
    /// recorded too. Test frameworks of this kind build a new instance for each case, so a
    /// cool-down from one theory row does not reach the next.
    /// </summary>
    public ChatSandboxTests()
    {
        var own = new CommandsSet();
        _own = own.Register<ChatProbe>();
        _ownFaction = own.Register<FactionProbe>();
        _ownDated = own.Register<DatedProbe>();
        _ownCleans = own.Register<CleanProbe>();
        _road = new FeatureRoad(commands: own, chatTables: SandboxChatTables.FromFolder(ShippedAssets.CsvData));
        var commands = new CommandsSet();
        _heard = commands.Register<ChatProbe>();
        _heardFaction = commands.Register<FactionProbe>();
        _cleans = commands.Register<CleanProbe>();
        _other = _road.LogInOther(commands);
    }

    /// <summary>
    /// The second role's session hangs on the road's server, so it is closed before the road goes
    /// down.
    /// </summary>
    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    /// <summary>
    /// Reads the client's own chat data from a static manager, so this state belongs to the process
    /// and not to one test instance.
    /// </summary>
    private static DialogChatData Chat => ZRDataSubjectManager.Instance.GetData<DialogChatData>();

    /// <summary>
    /// Needs a role that has already entered; the null-forgiving mark hides a null until first use.
    /// </summary>
    private RoleRecord Own => _road.ServerSide.Role!;

    /// <summary>
    /// A new role is refused with LevelLow on the world channel; raising it to 30 on the server is
    /// enough to pass that check. The faction channel does not need it.
    /// </summary>
    private void RaiseToWorldLevel() => _road.Server.RoleInfo.RaiseLevel(Own, 30);

    /// <summary>Sends one line and waits for its own channel's answer; the state it carried.</summary>
    private byte Send(WorldChatSendInfo info, bool? factionSend = null)
    {
        // The channel follows the line's own type unless factionSend overrides it. The override
        // lets a test put a FactionsChat line into the world request, which the server must
        // refuse.
        bool faction = factionSend ?? info.chatType == ChatListType.FactionsChat;
        var probe = faction ? (ChatProbe)_ownFaction : _own;
        // Without the clear, an answer left from an earlier send would end the wait at once and
        // its state would be returned.
        probe.Answers.Clear();
        var request = faction ? CmdFactionChatSendingMsg.Instance.Writer(info) : CmdWorldChatSendingMsg.Instance.Writer(info);
        // A refusal has no line, so the comparison is null against BotId and counts as an answer;
        // a line by the bot is skipped.
        _road.Send(() => probe.Answers.Any(a => a.Line?.SendPlayerId != SandboxChat.BotId), request);
        return probe.Answers.First(a => a.Line?.SendPlayerId != SandboxChat.BotId).State;
    }

    /// <summary>
    /// World channel only. It throws when the last send was refused, because Send has cleared the
    /// older answers, so check for Succ first.
    /// </summary>
    private ChatLine LastOwn => _own.Answers.Last(a => a.Line != null).Line!;

    private static WorldChatSendInfo Text(string content, ChatClampType clamp = ChatClampType.None) =>
        new() { chatType = ChatListType.WorldChat, content = content, clamp = clamp };

    /// <summary>Another main-screen request and its answer: what the sandbox sent before it has arrived too.</summary>
    private void RoundTrip()
    {
        // An older almanac notice would satisfy the wait before the new answer came, so the
        // notices are emptied first.
        _road.Notices.Clear();
        _road.Send(() => _road.Notices.Any(static n => n.Type == ZRDataType.MAIN && n.Code == (int)MainCmdType.UpdateHuangLi), CmdRequestHuangLi.Instance.Writer());
    }

    [Fact]
    public void The_pushes_the_horn_and_a_bots_line_come_once_with_the_main_screens_first_show_after_entry()
    {
        UserInfo.Instance.IsRoleInSuccess = true; // the client reads broadcasts only after its own role entry
        PushTableManager.Instance.Load("tuisong_ol_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "tuisong_ol_data.csv")));   // the left horn's row
        // Five minutes pass and a full round trip is made without the request below: neither time
        // nor other requests bring the pushes.
        _road.Clock.Advance(TimeSpan.FromMinutes(5));
        RoundTrip();
        Assert.Empty(_own.Answers);
        Assert.Empty(Chat.systemContentList);

        _road.Player.SendMsg(CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
        // Waits for both the bot's line and at least two system texts, since they come as separate
        // messages and either may arrive first.
        Wait.Until(() => _own.Answers.Count > 0 && Chat.systemContentList.Count >= 2, _road.Player.PollMsg, what: "the entry pushes");
        var bot = Assert.Single(_own.Answers).Line!;
        Assert.Equal((SandboxChat.BotId, SandboxChat.BotName, SandboxChat.BotLine, (byte)0, false, false), (bot.SendPlayerId, bot.SendPlayerName, bot.Content, bot.Clamp, bot.IsVoice, bot.IsEmoji));
        Assert.Contains(SandboxChat.FreeHornText, Chat.systemContentList);
        Assert.Contains("有人在世界频道吹响了喇叭", Chat.systemContentList);   // the left horn's push (push row 3)
        Assert.Empty(_ownFaction.Answers); // the role is in no faction

        // a second ask in the same entry brings nothing more
        _road.Player.SendMsg(CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
        // The round trip makes the absence meaningful: a second bot line would have arrived before
        // its answer, and Assert.Single would fail.
        RoundTrip();
        Assert.Single(_own.Answers);
    }

    [Fact]
    public void A_faction_member_hears_the_bots_faction_line_and_its_dated_copy_with_the_entry_pushes()
    {
        UserInfo.Instance.IsRoleInSuccess = true;
        // The faction is founded straight in the server's store, before the request that triggers
        // the pushes, so that the role is already a member when they are sent.
        Assert.NotNull(_road.Features.Get<SandboxFaction>().Store.Found(Own.District, "凤仪宫", Own, SandboxFaction.LeaderPost, 0));
        _road.Player.SendMsg(CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
        Wait.Until(() => _ownFaction.Answers.Count > 0 && _ownDated.Answers.Count > 0, _road.Player.PollMsg, what: "the faction's lines");
        var plain = Assert.Single(_ownFaction.Answers).Line!;
        var dated = Assert.Single(_ownDated.Answers).Line!;
        // The same bot line comes in two messages: the plain one reads with a send time of 0, the
        // dated one with the sandbox clock in Unix milliseconds.
        Assert.Equal((SandboxChat.BotId, SandboxChat.BotFactionLine, 0L), (plain.SendPlayerId, plain.Content, plain.SendTime));
        Assert.Equal((SandboxChat.BotId, SandboxChat.BotFactionLine, _road.Clock.Now.ToUnixTimeMilliseconds()), (dated.SendPlayerId, dated.Content, dated.SendTime));
    }

    [Fact]
    public void A_world_line_is_checked_then_reaches_every_role_of_the_district_with_the_servers_identity()
    {
        // The same text kind passes further down once the level is raised, so the level alone
        // causes this refusal.
        Assert.Equal(SandboxChat.LevelLow, Send(Text("hello")));
        Assert.Empty(_heard.Lines);
        RaiseToWorldLevel();

        // The client asks for the RedEnvelope clamp, yet the line comes back with clamp 0: the
        // server decides that field. The two characters of the taboo word become two asterisks.
        Assert.Equal(SandboxChat.Succ, Send(Text("hello 外挂", ChatClampType.RedEnvelope)));
        var own = LastOwn;
        Assert.Equal(("hello **", FeatureRoad.RoleName, "feature-uid", (byte)0, 10000u),
            (own.Content, own.SendPlayerName, own.SendPlayerId, own.Clamp, own.ChatFrame));
        Wait.Until(() => _heard.Lines.Count == 1, _other.PollMsg, what: "the line at the other role");
        // Both roles get the same MsgOnlyId, so it is one line handed to two listeners and not two
        // separate lines.
        Assert.Equal((own.MsgOnlyId, "hello **"), (_heard.Lines[0].MsgOnlyId, _heard.Lines[0].Content));

        // The accepted line starts a cool-down of 3 seconds. Tries at 0 and 2.9 seconds are
        // refused and the one at 3.0 passes, which also shows that a refused try does not start
        // the wait again.
        Assert.Equal(SandboxChat.NotColdDown, Send(Text("again")));
        _road.Clock.Advance(TimeSpan.FromSeconds(2.9));
        Assert.Equal(SandboxChat.NotColdDown, Send(Text("again")));
        _road.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal(SandboxChat.Succ, Send(Text("again")));
    }

    /// <summary>
    /// Each row breaks one rule. The weight limit is 48: characters up to code 255 weigh 1, higher
    /// ones 2 and an emoji tag 3, so 25 ideographs weigh 50, sixteen tags and a letter 16 × 3 + 1 =
    /// 49, and 24 characters of code 256 and a letter 24 × 2 + 1 = 49. The voice id with a path is
    /// 113 characters long, so its length is not what refuses it. Voice lengths of 0 and 61 lie
    /// just outside the accepted 1 to 60.
    /// </summary>
    public static TheoryData<string, WorldChatSendInfo> Refused => new()
    {
        { "blank", Text("   ") },
        { "only keyboard emoji", Text("\uD83D\uDE00") },
        { "weight 49", Text(new string('a', 49)) },
        { "25 ideographs", Text(new string('宫', 25)) },
        { "a text with a voice id", new() { chatType = ChatListType.WorldChat, content = "hi", voiceId = "abc" } },
        { "an emoji without a row", new() { chatType = ChatListType.WorldChat, isEmoji = true, emojiId = 2999, voiceId = "0" } },
        { "a small emoji sent big", new() { chatType = ChatListType.WorldChat, isEmoji = true, emojiId = 1001, voiceId = "0" } },
        { "a voice id of 100", new() { chatType = ChatListType.WorldChat, isVoice = true, voiceId = new string('v', 100), voiceLength = 3 } },
        { "a voice id with a path", new() { chatType = ChatListType.WorldChat, isVoice = true, voiceId = "../" + new string('v', 110), voiceLength = 3 } },
        { "a voice of 61 s", new() { chatType = ChatListType.WorldChat, isVoice = true, voiceId = new string('v', 101), voiceLength = 61 } },
        { "a voice of 0 s", new() { chatType = ChatListType.WorldChat, isVoice = true, voiceId = new string('v', 101), voiceLength = 0 } },
        { "a voice with a text", new() { chatType = ChatListType.WorldChat, isVoice = true, content = "hi", voiceId = new string('v', 101), voiceLength = 3 } },
        { "sixteen emoji tags and a letter: weight 49", Text(string.Concat(Enumerable.Repeat("[#1001]", 16)) + "a") },
        { "24 characters of code 256 and a letter: weight 49", Text(new string('\u0100', 24) + "a") },
        { "the faction channel on the world send", new() { chatType = ChatListType.FactionsChat, content = "hi" } },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Malformed_lines_are_refused_as_other_and_start_no_cool_down(string why, WorldChatSendInfo info)
    {
        RaiseToWorldLevel();
        // Forcing the world request matters for the last row, whose FactionsChat type would
        // otherwise send it to the faction channel.
        Assert.True(Send(info, factionSend: false) == SandboxChat.Other, why);
        Assert.Equal(2, _own.Answers.Single().Bytes); // a refusal is its channel and state only
        // The clock has not moved since the refusal, so Succ here proves that no cool-down was
        // started.
        Assert.Equal(SandboxChat.Succ, Send(Text("fine")));
    }

    /// <summary>
    /// The cases are shared text rows; a null in the shown column stands for a refusal with Other.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChatTextCases.Texts), MemberType = typeof(ChatTextCases))]
    public void A_world_text_is_cleaned_and_masked_by_the_server_or_refused(string why, string sent, string? shown)
    {
        RaiseToWorldLevel();
        byte state = Send(Text(sent));
        Assert.True((shown == null ? SandboxChat.Other : SandboxChat.Succ) == state, why + ": state " + state);
        if (shown == null) return;
        Assert.True(shown == LastOwn.Content, why + ": " + LastOwn.Content);
        // The sender's copy alone would not show that the others get the cleaned text, so the
        // second role's copy is awaited and compared as well.
        Wait.Until(() => _heard.Lines.Count == 1, _other.PollMsg, what: "the line at the other role");
        Assert.True(shown == _heard.Lines[0].Content, why + " (heard)");
    }

    /// <summary>
    /// Several rows sit exactly on the limit of 48: 24 ideographs at 2, sixteen tags at 3 and 48
    /// characters of code 255 at 1. Together with the refused rows one step heavier they pin the
    /// limit from both sides. Masking keeps the length, one asterisk for each character.
    /// </summary>
    [Theory]
    [InlineData("max weight: 24 ideographs", "宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫", "宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫宫")]
    [InlineData("surrogates stripped", "hi\uD83D\uDE00!", "hi!")]
    [InlineData("emoji tags weigh 3", "[#1001][#1002][#1003][#1004][#1005][#1001][#1002][#1003][#1004][#1005][#1001][#1002][#1003][#1004][#1005][#1001]",
        "[#1001][#1002][#1003][#1004][#1005][#1001][#1002][#1003][#1004][#1005][#1001][#1002][#1003][#1004][#1005][#1001]")]
    [InlineData("every taboo word masked", "代练代充私服", "******")]
    [InlineData("48 characters of code 255 weigh one each", "\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF",
        "\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF\u00FF")]
    public void Accepted_texts_go_out_as_the_server_shaped_them(string why, string sent, string shown)
    {
        RaiseToWorldLevel();
        Assert.Equal(SandboxChat.Succ, Send(Text(sent)));
        Assert.True(shown == LastOwn.Content, why);
    }

    [Fact]
    public void A_big_emoji_and_a_voice_line_pass_with_their_own_fields()
    {
        RaiseToWorldLevel();
        Assert.Equal(SandboxChat.Succ, Send(new() { chatType = ChatListType.WorldChat, isEmoji = true, emojiId = 2003, voiceId = "0" }));
        Assert.Equal((true, 2003u), (LastOwn.IsEmoji, LastOwn.EmojiId));
        // Steps over the world channel's 3 seconds, so that the voice line is judged by its own
        // fields and not refused as too early.
        _road.Clock.Advance(TimeSpan.FromSeconds(3));
        string voice = new('A', 120);
        Assert.Equal(SandboxChat.Succ, Send(new() { chatType = ChatListType.WorldChat, isVoice = true, voiceId = voice, voiceLength = 4 }));
        Assert.Equal((true, voice, 4u), (LastOwn.IsVoice, LastOwn.VoiceId, LastOwn.VoiceLength));
        // The shortest and longest voice accepted; 0 and 61 are among the refused rows.
        foreach (uint seconds in new uint[] { 1, 60 })
        {
            _road.Clock.Advance(TimeSpan.FromSeconds(3));
            Assert.Equal(SandboxChat.Succ, Send(new() { chatType = ChatListType.WorldChat, isVoice = true, voiceId = voice, voiceLength = seconds }));
            Assert.Equal(seconds, LastOwn.VoiceLength);
        }
    }

    [Fact]
    public void A_silenced_role_hears_why_and_sends_nothing()
    {
        RaiseToWorldLevel();
        _road.Features.Get<SandboxChat>().Mute(_road.RoleId, 2);
        // Send cannot be used here: a silenced role gets no answer on the channel, so its wait
        // would not end. The sign to wait for is the client's tip with the prohibition text.
        _road.Send(() => TipManager.Instance.Last == LanguageTableManager.Instance.GetContent(DialogChatData.ProhibitTextId),
            CmdWorldChatSendingMsg.Instance.Writer(Text("hello")));
        Assert.Empty(_own.Answers);
        // The refused line leaves the mute value as it was set.
        Assert.Equal(2, _road.Features.Get<SandboxChat>().Store.Get(_road.RoleId, () => new ChatState()).ShutUp);
    }

    [Fact]
    public void The_faction_channel_asks_for_membership_and_reaches_the_factions_members_only()
    {
        var faction = new WorldChatSendInfo { chatType = ChatListType.FactionsChat, content = "派系好" };
        Assert.Equal(SandboxChat.NoFaction, Send(faction));

        Assert.NotNull(_road.Features.Get<SandboxFaction>().Store.Found(Own.District, "凤仪宫", Own, SandboxFaction.LeaderPost, 0));
        // The role was never raised in this test, so the same line that just failed for lack of a
        // faction now passes on membership alone.
        Assert.Equal(SandboxChat.Succ, Send(faction)); // no level asked on the faction channel
        Assert.Equal("派系好", _ownFaction.Answers.Last().Line!.Content);
        Assert.Equal(SandboxChat.NotColdDown, Send(faction));
        // The round trip gives the server time to finish with the faction line; then the second
        // role takes in whatever has reached it, before the checks that it heard nothing.
        RoundTrip();
        _other.PollMsg();
        Assert.Empty(_heard.Lines);
        Assert.Empty(_heardFaction.Lines);   // not a member
        RaiseToWorldLevel();
        // The clock stands still through this test, so the faction channel is still cooling when
        // the world line passes, and the world line does not lift the faction's wait.
        Assert.Equal(SandboxChat.Succ, Send(Text("世界好")));   // each channel cools down on its own
        Assert.Equal(SandboxChat.NotColdDown, Send(faction));
    }

    [Fact]
    public void The_gms_clean_command_empties_the_channels_of_the_district()
    {
        RaiseToWorldLevel();
        Assert.Equal(SandboxChat.Succ, Send(Text("hello")));
        // The second role must have heard the line first, so that the later clean is known to
        // reach a role that was already listening.
        Wait.Until(() => _heard.Lines.Count == 1, _other.PollMsg, what: "the line at the other role");
        // The command needs a user marked as GM; the mark goes by user id, not by role id.
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        // The clean is a broadcast: the sender and the other role must each receive it once.
        _road.Send(() => _ownCleans.Calls == 1, CmdGMCommandMessageDataRequest.Instance.Writer(SandboxChat.CleanCommand));
        Wait.Until(() => _cleans.Calls == 1, _other.PollMsg, what: "the clean at the other role");
    }

    /// <summary>A channel's answers as they came: state, line and body size.</summary>
    private class ChatProbe(MessageId id, bool dated = false) : ResponseToLs(id)
    {
        /// <summary>
        /// Register names only the type and passes no id, so the plain probe supplies the world
        /// channel's id itself.
        /// </summary>
        public ChatProbe() : this(WorldChatReceiveMessage.Id) { }

        public readonly List<(byte State, ChatLine? Line, int Bytes)> Answers = new();

        /// <summary>
        /// Leaves out refusals, which have no line, and the bot's lines, so counts in the tests are
        /// of lines by roles.
        /// </summary>
        public IReadOnlyList<ChatLine> Lines => Answers.Where(a => a.Line != null && a.Line.SendPlayerId != SandboxChat.BotId).Select(a => a.Line!).ToList();

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            // The size is taken before parsing, because reading the body uses up Remaining.
            int bytes = reader.Remaining;
            // Only the dated message has a layout of its own here; the plain faction message is
            // parsed with the world channel's reader.
            var (_, state, line) = dated ? Read(FactionChatReceiveDatedMessage.Response.Read(reader)) : Read(WorldChatReceiveMessage.Response.Read(reader));
            Answers.Add((state, line, bytes));
        }

        private static (byte, byte, ChatLine?) Read(WorldChatReceiveMessage.Response m) => (m.ChatType, m.State, m.Line);

        private static (byte, byte, ChatLine?) Read(FactionChatReceiveDatedMessage.Response m) => (m.ChatType, m.State, m.Line);
    }

    /// <summary>
    /// Deriving from ChatProbe lets Send treat both channels alike; just the message id differs.
    /// </summary>
    private sealed class FactionProbe() : ChatProbe(FactionChatReceiveMessage.Id);

    private sealed class DatedProbe() : ChatProbe(FactionChatReceiveDatedMessage.Id, dated: true);

    /// <summary>
    /// Counts arrivals and leaves the body unread.
    /// </summary>
    private sealed class CleanProbe() : ResponseToLs(ChatCleanMessage.Id)
    {
        public int Calls;

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Calls++;
    }
}
