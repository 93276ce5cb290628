/*
 * Plays the companion chat screen against a hand-made server: reply frames go in through the
 * response handler, and the requests the screen sent are read back from the fixture's recorder.
 * Open is the common start; it shows the screen, gives the day's count and then one companion's
 * chat, after which Step moves the host's clock so that delayed answers fall due. The checks read
 * the screen's rows, its input state and the recorded requests. Sent lists everything since the
 * fixture was made, so counts within one test add up. Screen, model and tables are singletons,
 * which is why each test sets its own tables, VIP level and chat.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Client.Tests.Companion;

/// <summary>The chat screen over the shipped talk, roster, base (3 s answers) and VIP tables (3 chats a day at VIP 0), the server played by hand.</summary>
public sealed class CompanionChatTests : IDisposable
{
    /// <summary>
    /// Open sends this id in its chat frame and the screen must return it as the first field of its
    /// requests; it is also the key into ReplyRecordDic and CompanionNPCChatInfoDic.
    /// </summary>
    private const uint Npc = 10000;

    /// <summary>
    /// Holds the host clock, the recorded requests and the log. xUnit makes a new instance of the
    /// class for each case, so a fixture serves one case and Dispose ends it.
    /// </summary>
    private readonly MainScreenFixture _f;

    public CompanionChatTests()
    {
        _f = CompanionFixture.OnMainScreen(static () =>
        {
            ShippedTables.Load(
                (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyTalkTableManager.Instance, "accompany_talk_data"),
                (AccompanyBaseDateTableManager.Instance, "accompany_base_data"), (VIPTableManager.Instance, "privilege_data"),
                (ItemTableManager.Instance, "item_data"));
            // The cases that expect DISABLE at 3 used chats rest on level 0; UserInfo is shared,
            // so the level is set here and not assumed.
            UserInfo.Instance.dwUserVipLevel = 0;
        });
    }

    public void Dispose() => _f.Dispose();

    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    private static DialogNPCChat Screen => ZRUIHelper.Instance.GetInstance<DialogNPCChat>();

    /// <summary>
    /// The handler runs within the call, so a test may check the screen or the model on the next
    /// line without a Step.
    /// </summary>
    private static void Reply(BinaryMsgWriter frame) => new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(frame.Data));

    /// <summary>The companion requests of a sub-type sent so far, as their fields.</summary>
    private List<uint[]> Sent(byte subType) => _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (33, 1) && r.ReadUint8() == subType)
        .Select(r => Enumerable.Range(0, C.Request.FieldCountOf(subType)).Select(_ => r.ReadUint32()).ToArray()).ToList();

    /// <summary>The screen shown with the day's chats used and the companion's chat as the server sends it (all entries in the current dialogue unless told).</summary>
    private void Open(uint chatsToday, uint[] entries, uint last = 0)
    {
        Screen.ShowDlg(true);
        Reply(MessageBody.Frame(new C.TodayChats(true, chatsToday, 0)));
        // The entry count is split between the current dialogue and an earlier one: seven entries
        // with last = 4 are sent as 4 and 3, and with the default 0 the second number is the whole
        // length.
        Reply(MessageBody.Frame(new C.OneChat(true, Npc, 0, new ValueList<uint>(entries), 0, last, DateTime.UtcNow.ToBinary(), (uint)entries.Length - last, chatsToday, 0)));
    }

    private void Step(float seconds) => _f.Host.StepSeconds(seconds);

    /// <summary>
    /// A row's text has line breaks put in to fit its width; they are taken out so that it compares
    /// equal to the table's text. It needs at least one companion row, as the index from the end
    /// throws on an empty list.
    /// </summary>
    private string LastCompanionLine => Screen.npcChatItemList[^1].NPCChatContentText.Content.Replace("\n", "", StringComparison.Ordinal);

    /// <summary>
    /// The columns are a label for the failure message, the chats already used, the chat's entries,
    /// the expected input state and the line the companion must send, where 0 means that she sends
    /// none.
    /// </summary>
    public static TheoryData<string, uint, uint[], NPCChatInputStateType, uint> Turns => new()
    {
        { "no chat yet", 0, [], NPCChatInputStateType.CLICK_INPUT, 0 },
        { "no chat and no chats left", 3, [], NPCChatInputStateType.DISABLE, 0 },
        { "the player spoke last: the companion answers", 0, [100001], NPCChatInputStateType.NPCREPLY, 200001 },
        { "a companion line offering the player's replies", 0, [100001, 200001], NPCChatInputStateType.CLICK_INPUT, 0 },
        { "a companion line followed by another of its own", 0, [100007, 200003], NPCChatInputStateType.NPCREPLY, 200004 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_last_line_decides_whose_turn_it_is(string what, uint chatsToday, uint[] entries, NPCChatInputStateType state, uint answer)
    {
        Open(chatsToday, entries);
        Assert.True(state == Screen.InputState, what);
        Assert.Equal(state == NPCChatInputStateType.NPCREPLY, Screen.NPCInputStateText.GameObject.ActiveSelf);
        // Half a second short of the answer's delay, so an answer sent too early fails here; the
        // next step brings the clock to 3.5 s.
        Step(2.5f);
        Assert.Empty(Sent(C.AddNpcChatData));
        Step(1f); // past the three seconds of the answer
        // These rows must stay silent even after the delay. The early return is needed because a
        // row without a chat has no companion line for LastCompanionLine to read.
        if (answer == 0)
        {
            Assert.Empty(Sent(C.AddNpcChatData));
            return;
        }
        // No server frame has come since Open, so the line on the screen and the returned prompt
        // are the client's own doing and do not wait for a confirmation.
        Assert.Equal([Npc, answer], Assert.Single(Sent(C.AddNpcChatData)));
        Assert.Equal(AccompanyTalkTableManager.Instance[answer].NPCTalkQuestion, LastCompanionLine);
        Assert.Equal(DialogNPCChat.PromptText, Screen.ChatChooseText.Content);
    }

    [Fact]
    public void The_typing_texts_follow_each_other_every_half_second_while_the_companion_answers()
    {
        Open(0, [100001]);
        var seen = new List<string>();
        // The text is read before each step, at 0, 0.5, 1, 1.5 and 2 s. The loop ends at 2.5 s,
        // before the answer's 3 s would replace the typing state.
        for (int i = 0; i < 5; i++)
        {
            seen.Add(Screen.ChatNPCInfoText.Content);
            Step(0.5f);
        }
        var typing = DialogNPCChat.TypingTextIds.Select(LanguageTableManager.Instance.GetContent).ToList();
        // Three texts over five samples: the fourth and fifth show that the sequence starts again
        // from the first.
        Assert.Equal([typing[0], typing[1], typing[2], typing[0], typing[1]], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_or_destroying_the_screen_during_the_delay_drops_the_answer(bool destroy)
    {
        Open(0, [100001]);
        if (destroy) Screen.OnDestory();
        else Screen.ShowDlg(false);
        // Longer than the 3 s delay, so a timer left running would have sent the answer 200001 by
        // now.
        Step(5f);
        Assert.Empty(Sent(C.AddNpcChatData));
        // The timer belongs to the data model and not to the screen, so its state is checked apart
        // from the missing request.
        Assert.Equal(TimerStateType.STOP, Data.CompanionClientNPCTimerDic.CurrentTimerStateType);
    }

    [Fact]
    public void A_dialogue_opens_with_a_time_row_and_its_next_reply_has_none()
    {
        Open(0, []);
        Screen.ChatChooseButton.Press();
        // Four openings against three places on the panel, so the three offered must be a draw
        // without repeats.
        Assert.Equal(4, CompanionTypeTableManager.Instance[Npc].InitiativeTalkChooseList.Count);
        var offered = Screen.NPCChatRelyComponentList.Select(o => o.ReplyID).ToList();
        Assert.Equal(3, offered.Distinct().Count());
        // At most one of three distinct ids can be 100007, so an index is always found.
        int pick = offered.FindIndex(id => id != 100007); // an opening the companion answers with its questions
        Screen.NPCChatRelyComponentList[pick].ReplyButton.Press();
        Assert.Equal((1, 1), (Screen.npcChatTimeItemList.Count, Screen.playerChatItemList.Count));
        Assert.Equal([Npc, offered[pick]], Assert.Single(Sent(C.AddNpcChatData)));

        // The server echoes the line that the screen already shows. The echo must not add a second
        // player row: the count is 1 here and only 2 after the next pick.
        Reply(MessageBody.Frame(new C.ChatLine(true, Npc, offered[pick])));
        Assert.Equal(NPCChatInputStateType.NPCREPLY, Screen.InputState);
        Step(3.5f);
        Reply(MessageBody.Frame(new C.ChatLine(true, Npc, 200001)));
        Assert.Equal(NPCChatInputStateType.CLICK_INPUT, Screen.InputState);
        Step(0.6f); // the shield of the first pick
        Screen.ChatChooseButton.Press();
        Screen.NPCChatRelyComponentList[0].ReplyButton.Press();
        Assert.Equal((1, 2), (Screen.npcChatTimeItemList.Count, Screen.playerChatItemList.Count));
    }

    [Fact]
    public void The_reply_panel_keeps_one_spacer_row_below_a_chat_of_more_than_two_rows()
    {
        Open(0, []);
        var list = Screen.CompanionChatListView;
        // The empty chat is tried first, and the panel is closed again before the second Open so
        // that the next call starts from a closed panel.
        Screen.ActiveReplyBgImage(true);
        Assert.Null(Screen.CurrentEmptyItem); // no rows: no spacer
        Screen.ActiveReplyBgImage(false);

        Open(0, [100001, 200001]);
        int rows = list.GetNowItemNum();
        // Guards the setup: with two rows or fewer the spacer rule would not apply and the checks
        // below would prove nothing.
        Assert.True(rows > 2);
        Screen.ActiveReplyBgImage(true);
        Assert.NotNull(Screen.CurrentEmptyItem);
        Assert.Equal(rows + 1, list.GetNowItemNum());
        // Activating the panel while its spacer is still there only logs; a second spacer would
        // bring the count to rows + 2.
        using (var log = new LogCapture())
        {
            Screen.ActiveReplyBgImage(true);
            Assert.Contains("CurrentEmptyItem is not null", log.Infos);
        }
        Assert.Equal(rows + 1, list.GetNowItemNum());
        // Closing takes out exactly the spacer, so the list is back at its first count.
        Screen.ActiveReplyBgImage(false);
        Assert.Null(Screen.CurrentEmptyItem);
        Assert.Equal(rows, list.GetNowItemNum());
    }

    // the lines are cut by the base table's bytes a row (a character of the game's script weighs 2): a row's line holds as many
    // characters as its text's width does, so a short reply stays on one line instead of leaving its full stop alone below
    [Fact]
    public void A_companions_line_is_cut_where_the_rows_text_is_full()
    {
        Open(0, [200002]);
        var text = Screen.npcChatItemList[^1].NPCChatContentText;
        Assert.Equal("与你说话，总是很开心。改日再叙。", text.Content);
        int perLine = Data.CompanionTableVariable.RowChatMaxLength / 2;
        float width = text.RectTransform.SizeDelta.X;
        // A full line must fit the width and leave at most one character's room. With a width of
        // 300 and a font size of 20, for example, 14 or 15 characters a line would pass, while 13
        // would break too early and 16 would overflow.
        Assert.InRange(perLine * text.FontSize, width - text.FontSize, width);
    }

    [Fact]
    public void The_input_offers_nothing_while_the_companions_second_line_waits_for_the_server()
    {
        // 200003 is followed by the companion's own 200004, which goes out after the delay. The
        // server's confirmation is held back until the middle of the test.
        Open(0, [100007, 200003]);
        Step(3.5f);
        Assert.Equal([Npc, 200004], Assert.Single(Sent(C.AddNpcChatData)));
        Assert.Equal(NPCChatInputStateType.CLICK_INPUT, Screen.InputState);
        // pressed before the server kept 200004: its own line must not come back as the player's reply
        Screen.ChatChooseButton.Press();
        Assert.False(Screen.ReplyBgImage.GameObject.ActiveSelf);
        // Visibility is part of the condition because a hidden reply item may still carry an id.
        Assert.DoesNotContain(Screen.NPCChatRelyComponentList, o => o.Replymage.GameObject.ActiveSelf && o.ReplyID == 200004);

        Reply(MessageBody.Frame(new C.ChatLine(true, Npc, 200004)));
        Screen.ChatChooseButton.Press();
        Assert.True(Screen.ReplyBgImage.GameObject.ActiveSelf);
        Assert.All(Screen.NPCChatRelyComponentList.Where(o => o.Replymage.GameObject.ActiveSelf), o => Assert.Contains(o.ReplyID, new uint[] { 100002, 100003, 100004, 100005 }));
        Screen.NPCChatRelyComponentList[0].ReplyButton.Press();
        // The two requests are the companion's 200004 and the pick just made; the second field of
        // the last one is the line id, which must be a player's line.
        Assert.Equal(2, Sent(C.AddNpcChatData).Count);
        Assert.Equal(NPCChatMessageFromType.PLAYER, AccompanyTalkTableManager.Instance.GetNPCResponseType(Sent(C.AddNpcChatData)[^1][1]));
    }

    [Fact]
    public void Three_replies_drawn_from_a_longer_list_stay_until_one_is_picked_and_every_one_can_be_drawn()
    {
        Open(0, [100001, 200001]);
        int seed = 0;
        // Each draw gets the next seed, so the rounds differ from each other while the whole run
        // stays repeatable.
        Screen.NewRandom = () => new Random(seed++);
        var drawnEver = new HashSet<uint>();
        // The picks are never confirmed by a reply frame, so the kept chat still ends with 200001
        // and each round draws from the same four replies.
        for (int round = 0; round < 12; round++)
        {
            Screen.ChatChooseButton.Press();
            var offered = Screen.NPCChatRelyComponentList.Select(o => o.ReplyID).ToList();
            Assert.Equal(3, offered.Distinct().Count());
            Assert.Subset(new HashSet<uint> { 100002, 100003, 100004, 100005 }, offered.ToHashSet());
            Screen.OnPointerDown(null); // the press catcher closes the panel
            Assert.False(Screen.ReplyPanelShown);
            Screen.ChatChooseButton.Press();
            // Compared in order: reopening without a pick must show the same three in the same
            // places, not a new draw.
            Assert.Equal(offered, Screen.NPCChatRelyComponentList.Select(o => o.ReplyID));
            drawnEver.UnionWith(offered);
            Screen.NPCChatRelyComponentList[0].ReplyButton.Press(); // a pick forgets the three
            // The companion's key stays in the dictionary with a null value, so this lookup would
            // throw if the entry were removed instead.
            Assert.Null(Screen.ReplyRecordDic[Npc]);
            Step(0.6f);
        }
        Assert.Equal(4, drawnEver.Count);
    }

    [Theory]
    [InlineData(1u, NPCChatInputStateType.CLICK_NEW_INPUT, DialogNPCChat.NewDialogueText)]
    [InlineData(3u, NPCChatInputStateType.DISABLE, " ")]   // the day's last chat
    public void An_ended_dialogue_tells_its_intimacy_and_offers_a_new_one_while_chats_are_left(uint chatsAfter, NPCChatInputStateType state, string text)
    {
        // Starts with one chat fewer than the case's count, so that the dialogue which ends here
        // is the one that uses it up. Replaying a chat that ends in 200002 makes the screen ask
        // the server for the end by itself.
        Open(chatsAfter - 1, [100002, 200002]);
        Assert.Equal([Npc], Assert.Single(Sent(C.TakeEndOneNpcChatData)));
        // The new count comes before the end of the dialogue, so that the end is handled with it:
        // 1 used of 3 offers a new dialogue, 3 of 3 closes the input.
        Reply(MessageBody.Frame(new C.TodayChats(true, chatsAfter, 0)));
        Reply(MessageBody.Frame(new C.ChatEnd(true, Npc, true, 10)));
        Assert.Equal("本次聊天已经结束，获得了10亲密度", TipManager.Instance.Last);
        Assert.Equal(2, Screen.npcChatEndSiteItemList.Count); // the replay's and the new one
        Assert.Equal((state, text), (Screen.InputState, Screen.ChatChooseText.Content));
        Assert.Equal((3 - chatsAfter).ToString(System.Globalization.CultureInfo.InvariantCulture), Screen.NPCTodayChatCountText.Content);
        if (state == NPCChatInputStateType.DISABLE)
            Assert.Equal(LanguageTableManager.Instance.GetContent(DialogNPCChat.NoChatsInfoId), Screen.ChatNPCInfoText.Content);
        else
        {
            Screen.ChatChooseButton.Press();
            Assert.Equal(3, Screen.NPCChatRelyComponentList.Count(o => o.Replymage.GameObject.ActiveSelf)); // the openings again
        }
    }

    [Fact]
    public void A_red_packet_waits_to_be_opened_and_then_shows_the_rosters_award()
    {
        // With last = 4 the first dialogue's lines are kept apart from the current one, which is
        // 200101, 200102 and the unopened packet.
        Open(1, [100001, 200001, 100002, 200002, 200101, 200102, CompanionNPCChatInfo.RedPacketWaiting], last: 4);
        Assert.Equal(NPCRedpacketStateType.UNGET, Screen.npcChatItemList[^1].State);
        Assert.Equal([Npc], Assert.Single(Sent(C.TakeEndOneNpcChatData))); // decided by the line before the packet, which ends the dialogue
        Reply(MessageBody.Frame(new C.ChatEnd(true, Npc, false, 0)));
        Assert.Equal(NPCChatInputStateType.CLICK_NEW_INPUT, Screen.InputState);
        // The dialogue has ended and a chat is left, yet the unopened packet comes first: the
        // press gives a tip and no panel.
        Screen.ChatChooseButton.Press();
        Assert.Equal(DialogNPCChat.RedPacketWaitingTip, TipManager.Instance.Last);
        Assert.False(Screen.ReplyPanelShown);

        Screen.npcChatItemList[^1].RedPacketUnGetBgImageButton.Press();
        var show = ZRUIHelper.Instance.GetInstance<DialogRedPacketShow>();
        show.MaskImage.Press(); // closes without a request; the packet stays unopened
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogRedPacketShow>());
        Assert.Empty(Sent(C.GetRedPacketInNpcChat));
        Screen.npcChatItemList[^1].RedPacketUnGetBgImageButton.Press();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogRedPacketShow>());
        show.GetRedPacketButton.Press();
        show.GetRedPacketButton.Press(); // a second tap before the answer asks again
        Assert.Equal([[Npc, 3000000u], [Npc, 3000000u]], Sent(C.GetRedPacketInNpcChat));
        // Both requests are confirmed. The first confirmation marks the packet as taken, and the
        // second must leave the chat with just one taken entry.
        Reply(MessageBody.Frame(new C.RedPacket(true, Npc)));
        Reply(MessageBody.Frame(new C.RedPacket(true, Npc))); // the second confirmation finds no unopened packet
        Assert.Equal(CompanionNPCChatInfo.RedPacketTaken, Data.CompanionNPCChatInfoDic[Npc].NPCChatCountentList[^1]);
        Assert.Single(Data.CompanionNPCChatInfoDic[Npc].NPCChatCountentList, e => e == CompanionNPCChatInfo.RedPacketTaken);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogRedPacketShow>());
        Assert.Equal(DialogRedPacketShow.TakenTip, TipManager.Instance.Last);
        Assert.Equal(NPCRedpacketStateType.ALREADYGET, Screen.npcChatItemList[^1].State);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // The expected award comes from the roster table, not from the reply, which carries only
        // the companion's id.
        Assert.Equal(new Dictionary<uint, uint> { [500001] = 100, [900002] = 1 }, CompanionTypeTableManager.Instance.GetRedPacketAwardIDCountDic(Npc));
        Assert.DoesNotContain(_f.Log.Errors, e => e.Contains("999998", StringComparison.Ordinal));
    }
}
