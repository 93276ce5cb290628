/*
 * Drives companion chats line by line as a client would, then compares the client's model with the
 * state the sandbox stored. The constructor takes in the pushes that follow entry, so the notice
 * counts given to Ask afterwards cover just the request at hand. The longest test follows one chat
 * through a dialogue, the companion's own lines, the red packet and the next dialogue, each step
 * relying on the one before. The later tests call the sandbox's methods directly, some with
 * altered tables, to pin down single rules such as the deciding line or the red packet's chance.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox.Tests.Features;

/// <summary>The companion chats against the sandbox with the shipped tables (a VIP-2 role: 3 chats a day, one chat the companions open).</summary>
public sealed class CompanionChatSandboxTests : CompanionSandboxRoad
{
    // companion 10002 opens a chat of its own with a red packet (chance 1) after the player's dialogue
    private const uint Npc = 10002;

    /// <summary>
    /// The count of 15 must match the whole first round: list, five and five per-companion pushes,
    /// three single ones and the answer. With a smaller number, late pushes would satisfy a later
    /// Ask before its own answer came.
    /// </summary>
    public CompanionChatSandboxTests()
    {
        Ask(15, C.GetNpcInfo); // the pushes after entry and the list
    }

    /// <summary>
    /// Builds a change that replaces the companion's stored chat. The given entries all count as
    /// the current dialogue, so three entries give a CurrentLength of 3 and no earlier dialogue is
    /// set.
    /// </summary>
    private static Action<CompanionState> Chat(uint npc, params uint[] entries) => s =>
        s.Chats[npc] = new CompanionChat { Entries = entries.ToList(), CurrentLength = (uint)entries.Length };

    /// <summary>
    /// Each row breaks one rule and names it. A null change leaves the starting state, in which no
    /// chat exists yet, so the line is judged as an opening; the rows with a Chat test it as a
    /// reply to what was said last.
    /// </summary>
    public static TheoryData<string, uint, uint, Action<CompanionState>?> RefusedLines => new()
    {
        { "a reply the last line does not offer", Npc, 100002, Chat(Npc, 100001) },
        { "a reply the companion's line does not offer", Npc, 100006, Chat(Npc, 100001, 200001) },
        { "an opening the roster does not list", Npc, 100002, null },
        { "a companion line to open a dialogue", Npc, 200001, null },
        { "no chats left today", Npc, 100001, s => s.ChatsToday = 3 },
        { "an unopened red packet in the way", Npc, 100001, Chat(Npc, 100001, 200001, 100002, 200002, 200101, 200102, SandboxCompanions.RedPacketWaiting) },
        { "a line the table lacks", Npc, 123456, null },
        { "a companion still locked", 10003, 100001, null },
        { "a companion only VIP 3 opens", 10004, 100001, null },
        { "a companion of the other sex", 20000, 100001, null },
    };

    [Theory]
    [MemberData(nameof(RefusedLinesNames))]
    public void A_line_out_of_turn_is_refused_and_changes_nothing(string what) => KeyedRows.Run(RefusedLines, what, (Action<string, uint, uint, Action<CompanionState>?>)RefusedLinesCase);

    public static TheoryData<string> RefusedLinesNames => KeyedRows.Names(RefusedLines);

    /// <summary>
    /// Calls AddLine directly, so its false return is checked rather than a refusal message. The
    /// comparison state is read after the row's change, otherwise the change itself would count as
    /// a difference.
    /// </summary>
    private void RefusedLinesCase(string what, uint npc, uint talk, Action<CompanionState>? before)
    {
        if (before != null) Change(before);
        var state = Companions.StateOf(Role);
        Assert.False(Companions.AddLine(Role, npc, talk), what);
        Assert.Equivalent(state, Companions.StateOf(Role));
    }

    /// <summary>
    /// The steps share one chat and cannot be reordered: the packet exists only after the dialogue
    /// is ended, and the trimming at the end needs an opened packet followed by a new line.
    /// </summary>
    [Fact]
    public void A_dialogue_counts_once_and_the_companion_then_sends_a_red_packet_whose_award_comes_once()
    {
        Refused(C.GetRedPacketInNpcChat, Npc, 3000000); // no chat yet
        // The client sends both sides of the dialogue: the 1000xx lines are the player's, the
        // 2000xx lines the companion's. Each one brings a single notice.
        foreach (uint line in new uint[] { 100001, 200001, 100002, 200002 }) Ask(1, C.AddNpcChatData, Npc, line);
        Assert.Equal([100001u, 200001, 100002, 200002], Model.CompanionNPCChatInfoDic[Npc].NPCChatCountentList);
        Ask(1, C.GetOneNpcChatData, Npc);
        Assert.Equal(NPCChatStateType.END, Model.CompanionNPCChatInfoDic[Npc].NPCChatState); // a companion line that offers nothing more
        Assert.Equal(4u, Companions.StateOf(Role).Chats[Npc].CurrentLength);
        // Both figures are read before the end request, because ending the dialogue is what raises
        // them.
        uint before = Model.CompanionNPCInfoDic[Npc].NPCPerpetualIntimacy, today = Model.CompanionNPCInfoDic[Npc].NPCDayIntimacy;
        Codes.Clear();
        Ask(4, C.TakeEndOneNpcChatData, Npc); // counts, list, end, the chats again
        Assert.Equal([17, 1, 16, 13], Codes);
        Assert.Equal((1u, 1u), (Model.CompanionDayNPCChatCount, Model.CompanionNPCDayInitiviteChatCount)); // told before the companion wrote
        // The amount is drawn at random, so only its range can be asserted here; the day's figure
        // must rise by exactly the same draw.
        uint gained = Model.CompanionNPCInfoDic[Npc].NPCPerpetualIntimacy - before;
        Assert.InRange(gained, 5u, 10u); // the grade row's chat intimacy "5,10"
        Assert.Equal(today + gained, Model.CompanionNPCInfoDic[Npc].NPCDayIntimacy); // today's intimacy as much
        Assert.Equal([100001u, 200001, 100002, 200002, 200101, 200102, SandboxCompanions.RedPacketWaiting], Model.CompanionNPCChatInfoDic[Npc].NPCChatCountentList);
        Assert.True(Model.CompanionNPCChatInfoDic[Npc].IsExistUnReplyMessage);
        Assert.Equal(NPCChatStateType.RedPacketUnGet, Model.CompanionNPCChatInfoDic[Npc].NPCChatState);

        // the chat as the screen fetches it: the player's dialogue is the last one, the companion's the current one
        Ask(1, C.GetOneNpcChatData, Npc);
        var record = Model.CompanionNPCChatInfoDic[Npc].CompanionNPCChatRecorderInfoData;
        // The seven entries split as 4 + 3: the finished dialogue, then the companion's two lines
        // with the red packet marker.
        Assert.Equal((4u, 3u), (record.LastDialogueLength, record.CurrentDialogueLength));
        // The companion's chat used up its initiative, but the counts pushed on ending were taken
        // earlier and still said 1; this fetch brings the 0.
        Assert.Equal(0u, Model.CompanionNPCDayInitiviteChatCount);

        uint lasting = Model.CompanionNPCInfoDic[Npc].NPCPerpetualIntimacy;
        foreach (int replay in new[] { 1, 2 })
        {
            Codes.Clear();
            Ask(1, C.TakeEndOneNpcChatData, Npc); // the replay asks again: no second count, no counts pushed first
            // A first end would lead with code 17, the counts. Finding 16 first shows that the
            // replay was answered without counting again.
            Assert.Equal(16, Codes[0]);
        }
        // The stored state must agree with the replies: still one chat today, and no second
        // intimacy draw.
        Assert.Equal((1u, lasting), (Companions.StateOf(Role).ChatsToday, Companions.StateOf(Role).Companions[Npc].Perpetual));
        Refused(C.AddNpcChatData, Npc, 100001); // the red packet first

        ulong silver = Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(500001), sachets = Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(900002);
        Ask(1, C.GetRedPacketInNpcChat, Npc, 3000000);
        // Opening the packet swaps the waiting marker for the taken one in the last place, so the
        // chat gets no extra entry.
        Assert.Equal(CompanionNPCChatInfo.RedPacketTaken, Model.CompanionNPCChatInfoDic[Npc].NPCChatCountentList[^1]);
        Ask(1, C.GetOneNpcChatData, Npc);
        Assert.Equal(NPCChatStateType.RedPacketGet, Model.CompanionNPCChatInfoDic[Npc].NPCChatState);
        Assert.Equal((silver + 100, sachets + 1), (Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(500001), Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(900002)));
        // The taken marker blocks a second award, and the silver checked next must still be up by
        // just 100.
        Refused(C.GetRedPacketInNpcChat, Npc, 3000000);
        Assert.Equal(silver + 100, Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(500001));

        // a new dialogue after the opened packet: the companion's dialogue becomes the last one
        Ask(1, C.AddNpcChatData, Npc, 100006);
        var chat = Companions.StateOf(Role).Chats[Npc];
        // Only the last dialogue and the current one are kept. The first four entries drop out,
        // the companion's three become the last dialogue and the new line starts the current one,
        // giving lengths 3 and 1.
        Assert.Equal([200101u, 200102, SandboxCompanions.RedPacketTaken, 100006], chat.Entries);
        Assert.Equal((3u, 1u), (chat.LastLength, chat.CurrentLength));

        // the companion's one chat of the day is spent: the second dialogue ends with no chat of its own after it
        foreach (uint line in new uint[] { 200001, 100002, 200002 }) Ask(1, C.AddNpcChatData, Npc, line);
        // Three notices instead of the four of the first ending: no chat push follows, since the
        // companion writes nothing more today.
        Ask(3, C.TakeEndOneNpcChatData, Npc);
        Ask(1, C.GetOneNpcChatData, Npc);
        Assert.Equal((2u, 200002u), (Companions.StateOf(Role).ChatsToday, Model.CompanionNPCChatInfoDic[Npc].NPCChatCountentList[^1]));
        // Refusals are recognised by the request name that ends the message. The two kinds
        // provoked on purpose above are let through; a refusal of any other request fails the
        // test.
        Assert.DoesNotContain(Refusals, r => !r.EndsWith(nameof(CompanionNPCMessageType.ADD_NPCCHATDATA), StringComparison.Ordinal)
            && !r.EndsWith(nameof(CompanionNPCMessageType.GET_REDPACKET_IN_NPCCHAT), StringComparison.Ordinal));
    }

    [Fact]
    public void An_unfinished_dialogue_cannot_be_ended_and_the_last_chat_of_the_day_leaves_none()
    {
        // A single line leaves the dialogue open, so ending it must be refused and must not use up
        // one of the day's chats.
        Ask(1, C.AddNpcChatData, 10000, 100001);
        Refused(C.TakeEndOneNpcChatData, 10000);
        Assert.Equal(0u, Companions.StateOf(Role).ChatsToday);

        // With two chats already counted, finishing this dialogue makes the third and last one.
        // The lines that follow continue the dialogue opened above, so 100001 is not sent again.
        Change(s => s.ChatsToday = 2);
        foreach (uint line in new uint[] { 200001, 100003, 200002 }) Ask(1, C.AddNpcChatData, 10000, line);
        Ask(3, C.TakeEndOneNpcChatData, 10000); // companion 10000 opens no chat of its own
        Assert.Equal(3u, Model.CompanionDayNPCChatCount);
        Refused(C.AddNpcChatData, 10000, 100001);
    }

    /// <summary>A companion 1 (item 7) with grades at 0 and 100: grade 0 gives "4", grade 1 "5,10", item 8 has no rows.</summary>
    private static SandboxCompanionTables ChatIntimacyTables()
    {
        var t = new SandboxCompanionTables();
        t.Roster.Add(new SandboxCompanion(1, 2, 1, 7, 0, 0, 0));
        t.Roster.Add(new SandboxCompanion(2, 2, 2, 8, 0, 0, 0));
        t.GradeNeeds[7] = [0, 100];
        t.ChatIntimacy[(7, 0)] = [4];
        t.ChatIntimacy[(7, 1)] = [5, 10];
        return t;
    }

    /// <summary>
    /// The boundary sits at 100: a lasting intimacy of 99 is still grade 0 and gives 4, while 100
    /// is grade 1 and draws from 5 to 10.
    /// </summary>
    [Theory]
    [InlineData(1u, 99u, 4u, 4u)] // one value: as it stands
    [InlineData(1u, 100u, 5u, 10u)] // two values: a draw between them
    [InlineData(2u, 100u, 0u, 0u)] // no row: none
    public void A_finished_chat_adds_the_chat_intimacy_of_the_companions_grade(uint npc, uint perpetual, uint low, uint high)
    {
        var t = ChatIntimacyTables();
        // Two hundred fixed seeds make the draws repeatable and numerous enough to reach both
        // ends. Matching the lowest and highest exactly proves that 5 and 10 are both possible and
        // nothing lies outside.
        var seen = Enumerable.Range(0, 200).Select(seed => t.ChatIntimacyOf(npc, perpetual, new Random(seed))).ToHashSet();
        Assert.Equal(low, seen.Min());
        Assert.Equal(high, seen.Max());
    }

    /// <summary>
    /// Guards against a client that skips the end request: opening the next dialogue must settle
    /// the finished one, or the player could chat without using up the day's count.
    /// </summary>
    [Fact]
    public void A_finished_dialogue_the_client_never_ended_counts_when_the_next_one_opens()
    {
        foreach (uint line in new uint[] { 100001, 200001, 100003, 200002 }) Ask(1, C.AddNpcChatData, 10000, line);
        Ask(1, C.AddNpcChatData, 10000, 100006);
        Assert.Equal(1u, Companions.StateOf(Role).ChatsToday);
    }

    [Fact]
    public void A_dialogue_waiting_for_the_players_reply_is_reported_as_talking()
    {
        // One line does not finish the dialogue, so the fetch reports talking; END needs a last
        // companion line that offers no further reply.
        Ask(1, C.AddNpcChatData, Npc, 100001);
        Ask(1, C.GetOneNpcChatData, Npc);
        Assert.Equal(NPCChatStateType.TALKING, Model.CompanionNPCChatInfoDic[Npc].NPCChatState);
    }

    /// <summary>
    /// A red packet marker, waiting or taken, hides the line that matters, so the third entry from
    /// the end is used, provided there are more than three. Of four entries that is the second,
    /// 200001; of seven it is the fifth, 200101. An empty chat gives 0.
    /// </summary>
    public static TheoryData<uint[], uint> Deciding => new()
    {
        { [], 0 },
        { [100001], 100001 },
        { [200101, 200102, SandboxCompanions.RedPacketWaiting], SandboxCompanions.RedPacketWaiting }, // too short: the marker
        { [100001, 200001, 200101, SandboxCompanions.RedPacketTaken], 200001 },
        { [100001, 200001, 100002, 200002, 200101, 200102, SandboxCompanions.RedPacketWaiting], 200101 },
    };

    [Theory]
    [MemberData(nameof(Deciding))]
    public void The_deciding_line_is_the_last_or_before_a_red_packet_the_third_from_the_end(uint[] entries, uint deciding)
    {
        Assert.Equal(deciding, SandboxCompanions.DecidingLine(entries));
    }

    /// <summary>Draws the lines as any random does, and 0.5 for every chance.</summary>
    private sealed class HalfChance() : Random(7)
    {
        /// <summary>
        /// A fixed draw allows the exact boundary to be tested, which a real random number would
        /// hardly ever hit.
        /// </summary>
        public override double NextDouble() => 0.5;
    }

    /// <summary>
    /// The comparison is strict: a draw of 0.5 against a chance of 0.5 brings no packet, against
    /// 0.6 it does, and a chance of 0 brings none.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.6f, true)]
    [InlineData(0f, false)]
    public void A_companions_chat_carries_a_red_packet_when_the_draw_falls_below_its_chance(float chance, bool packet)
    {
        // The table row and the random source must both be replaced before the chat is opened,
        // since opening it is what reads them.
        var tables = Game.Server.Options.CompanionTables;
        tables.Chats[Npc] = tables.Chats[Npc] with { RedPacketChance = chance };
        Companions.NewRandom = static () => new HalfChance();
        Assert.True(Companions.OpenCompanionChat(Role, Npc));
        Assert.Equal(packet, Companions.StateOf(Role).Chats[Npc].Entries[^1] == SandboxCompanions.RedPacketWaiting);
    }

    /// <summary>
    /// Two ways to have nothing to say: the row asks for no lines though some exist, or it asks for
    /// two but has none.
    /// </summary>
    [Theory]
    // the lines a companion's row asks for, and whether its own lines are kept
    [InlineData(0u, true)]
    [InlineData(2u, false)]
    public void A_companion_with_no_lines_to_say_opens_no_chat_and_keeps_its_initiative(uint count, bool lines)
    {
        var chats = Game.Server.Options.CompanionTables.Chats;
        chats[Npc] = chats[Npc] with { PassiveCount = count, Passive = lines ? chats[Npc].Passive : [] };
        uint left = Companions.StateOf(Role).InitiativeLeft;
        Assert.False(Companions.OpenCompanionChat(Role, Npc));
        Assert.Equal(left, Companions.StateOf(Role).InitiativeLeft);
        // Either no chat record or one without entries is accepted; what matters is that no line
        // was written.
        Assert.False(Companions.StateOf(Role).Chats.TryGetValue(Npc, out var chat) && chat.Entries.Count > 0);
    }

    [Fact]
    public void A_companion_asked_for_more_lines_than_it_has_says_each_of_them_once()
    {
        var tables = Game.Server.Options.CompanionTables;
        // Asking for five lines when two exist must neither repeat a line nor fail. The chance of
        // 0 keeps a red packet marker from ending the list.
        tables.Chats[Npc] = tables.Chats[Npc] with { PassiveCount = 5, RedPacketChance = 0 };
        Assert.True(Companions.OpenCompanionChat(Role, Npc));
        Assert.Equal([200101u, 200102u], Companions.StateOf(Role).Chats[Npc].Entries);
    }
}
