/*
 * Runs the dialogue turn by turn. A picked reply or a finished countdown draws its row at once and
 * sends request 14; the notice that comes back through OnLineAdded adds no row but decides the
 * next turn from the line's follow-ups in the talk table. When a whole chat arrives, the rows are
 * cleared and redrawn from the model, and DecidingLine leads into the same turn rule. The pending
 * answer sits in one timer record of the data model, so a new countdown replaces the previous one.
 * The reply panel's spacer has to be the list's last item, so the panel is closed before rows are
 * added.
 */
namespace Client;

// Whose turn it is, the offered replies, the companion's delayed answer and the chat's rows.
public sealed partial class DialogNPCChat
{
    private static AccompanyTalkTableManager Talk => AccompanyTalkTableManager.Instance;

    /// <summary>
    /// Two reserved values of an entry stand for a red packet instead of a line; OnLineAdded and
    /// the replay test for them before they read an entry as a talk-table id.
    /// </summary>
    private static bool IsMarker(uint entry) => entry is CompanionNPCChatInfo.RedPacketWaiting or CompanionNPCChatInfo.RedPacketTaken;

    /// <summary>
    /// Read from the model at each use, so it follows a change of companion. A countdown carries
    /// the id it was started with and is compared with this one before it draws.
    /// </summary>
    private uint Current => dialogCompanionData.CurrentCompanionNPCID;

    /// <summary>The line whose follow-ups decide the turn: the last entry, before a red packet the entry at N − 3 (the marker itself, logged, when N − 3 &lt; 1).</summary>
    public static uint DecidingLine(IReadOnlyList<uint> entries)
    {
        // The list must not be empty: the index from the end throws without items, so the callers
        // test the count first.
        uint last = entries[^1];
        if (!IsMarker(last)) return last;
        // With 5 entries ending in a marker this gives index 2, with 4 it gives index 1; with 3 or
        // fewer the marker itself goes back.
        if (entries.Count - 3 >= 1) return entries[entries.Count - 3];
        GameDebugLog.LogError("Error,please check");
        return last;
    }

    // ---- the turn rule ----

    /// <summary>The companion answers the line after its delay: one of its follow-ups drawn (0 without any).</summary>
    public void NPCReplyCheck(uint npcId, uint lastLine) => StartNPCChatTimerCourtDown(npcId, Talk.GetNPCTalkReplyListRandomID(lastLine));

    /// <summary>After a companion line: the companion again, the player's turn, or the dialogue's end (request 16).</summary>
    public void CheckNPCWhenLastMessageIsFromNPC(uint npcId, uint lastLine)
    {
        // Reached from a new companion line and from the replay, so showing a chat whose last line
        // has no follow-ups also sends the end request below.
        var replies = Talk.GetNPCTalkReplyList(lastLine);
        if (replies is { Count: > 0 })
        {
            // The first follow-up's speaker stands for the whole list: if it is a player line, the
            // turn goes to the player whatever comes after it.
            switch (Talk.GetNPCResponseType(replies[0]))
            {
                case NPCChatMessageFromType.NPC:
                    NPCReplyCheck(npcId, lastLine);
                    break;
                case NPCChatMessageFromType.PLAYER:
                    if (!Talk.TryGetValue(lastLine, out var row) || row.NPCTalkReplyList is not { Count: > 0 }) GameDebugLog.LogError("错误的结束对话，结束对话ID是：" + lastLine);
                    ActivePlayerReplyView(NPCChatInputStateType.CLICK_INPUT);
                    break;
            }
            return;
        }
        GameDebugLog.Log("对话结束，结束对话ID是：" + lastLine);
        // The input is switched off only for the companion on screen, while the request goes out
        // either way. OnDialogueEnded switches the input on again when the end notice arrives and
        // chats are left.
        if (npcId == Current) ActivePlayerReplyView(NPCChatInputStateType.DISABLE);
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.TakeEndOneNPCChatDataWriter(CompanionNPCMessageType.TAKE_END_ONE_NPECHATDATA, npcId));
    }

    /// <summary>The answer's countdown: the previous timer disposed, a new one of the reply delay, the input showing the companion typing.</summary>
    public void StartNPCChatTimerCourtDown(uint npcId, uint replyId)
    {
        // One record holds the pending answer whichever companion it belongs to, so the old timer
        // has to go first or its answer would come as well.
        var record = currentNPCChatTimer;
        record.ChatTimer?.Dispose();
        record.NPCID = npcId;
        record.ReplyID = replyId;
        // The table's delay is multiplied by 1000 for the timer, so 2 becomes 2000. The handler
        // disposes the timer at its first tick, which makes this a single countdown despite the
        // large second argument.
        var timer = new Timer(dialogCompanionData.CompanionTableVariable.NPCReplyTime * 1000f, int.MaxValue);
        // The lambda captures the companion of this countdown, so a switch to another one during
        // the delay is noticed when it ends.
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => NPCChatTimerCourtDownAction(npcId));
        record.ChatTimer = timer;
        timer.Start();
        record.CurrentTimerStateType = TimerStateType.START;
        ActivePlayerReplyView(NPCChatInputStateType.NPCREPLY);
    }

    /// <summary>The countdown ended: the companion's row and the request 14; an answer the table lacks is dropped and the chat asked for again.</summary>
    public void NPCChatTimerCourtDownAction(uint npcId)
    {
        var record = currentNPCChatTimer;
        record.ChatTimer?.Dispose();
        record.CurrentTimerStateType = TimerStateType.STOP;
        // Tested before anything is drawn or sent, so an id the table lacks leaves no row and no
        // request 14 behind.
        if (!Talk.CheckNPCTalkIDIsExist(record.ReplyID))
        {
            GameDebugLog.LogError("NPC聊天表中没有这个ID:ID is :" + record.ReplyID);
            Resync(npcId);
            return;
        }
        // The row needs the companion on screen, the request below does not: an answer for a
        // companion no longer shown is still sent.
        if (npcId == Current)
        {
            // Drawn here, ahead of the server's notice; since OnLineAdded adds no row, the line
            // appears once.
            AddNPCRow(NPCRedpacketStateType.NONE, LineText(record.ReplyID));
            ActivePlayerReplyView(NPCChatInputStateType.CLICK_INPUT);
        }
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.AddNPCChatWriter(CompanionNPCMessageType.ADD_NPCCHATDATA,
            new CmdOneNPCTalkMessageData(record.NPCID, record.ReplyID)));
    }

    /// <summary>A dropped answer asks for the chat again, once for each length the chat had.</summary>
    private void Resync(uint npcId)
    {
        // A chat the model lacks counts as length 0. The starting value of -1 matches no length,
        // so the first call gets through.
        int count = dialogCompanionData.CompanionNPCChatInfoDic.TryGetValue(npcId, out var chat) ? chat.NPCChatCountentList.Count : 0;
        // Breaks a loop: the reloaded chat is replayed, starts the countdown again and may draw a
        // missing id again. With 6 entries the first failure asks, a second one at 6 stops here,
        // and a chat grown to 7 may ask once more.
        if (_resyncedAt == (npcId, count)) return;
        _resyncedAt = (npcId, count);
        if (npcId == Current) SendGetChat();
    }

    // ---- notices ----

    /// <summary>A line was added to a chat: the turn rule on it.</summary>
    private void OnLineAdded(CmdOneNPCTalkMessageData line)
    {
        // These values are not spoken lines and give no turn, so the panel, the input and a
        // running countdown stay as they are.
        if (IsMarker(line.NPCChatContent) || line.NPCChatContent == NotALine)
        {
            GameDebugLog.Log("npcChatCount is 170000");
            return;
        }
        if (line.NPCID != Current)
        {
            GameDebugLog.LogError("Error,please check you NPCID");
            return;
        }
        // Closed before the turn rule runs: the countdown it may start ends in AddNPCRow, and the
        // spacer must be gone by then.
        ActiveReplyBgImage(false);
        // A player's line gets a delayed answer from its follow-ups; a companion's line first
        // needs the test of who speaks next.
        switch (Talk.GetNPCResponseType(line.NPCChatContent))
        {
            case NPCChatMessageFromType.PLAYER:
                NPCReplyCheck(Current, line.NPCChatContent);
                break;
            case NPCChatMessageFromType.NPC:
                CheckNPCWhenLastMessageIsFromNPC(line.NPCID, line.NPCChatContent);
                break;
        }
    }

    /// <summary>A companion's chat arrived: the list rebuilt from it, or the input for a first dialogue.</summary>
    public void OnRefreshGetOneNPCChatDataChange(uint npcId)
    {
        GameDebugLog.Log("OnRefreshGetOneNPCChatDataChange");
        if (npcId != Current)
        {
            GameDebugLog.LogError("Error,please check your NPCChatData and select npc");
            return;
        }
        // Clearing first also forgets the spacer, so closing the panel on the next line does not
        // try to delete an item from the emptied list.
        ClearRows();
        ActiveReplyBgImage(false);
        ActiveCompanionChatAreaMask(false);
        // The count is tested here because the replay reads the last entry. A missing chat and an
        // empty one are treated alike and go on to the input state below.
        if (dialogCompanionData.CompanionNPCChatInfoDic.TryGetValue(npcId, out var chat) && chat.NPCChatCountentList.Count > 0)
        {
            RefreshCompanionOriginChatContent(chat);
            return;
        }
        GameDebugLog.Log("无对话");
        ActivePlayerReplyView(NoChatsLeft ? NPCChatInputStateType.DISABLE : NPCChatInputStateType.CLICK_INPUT);
    }

    /// <summary>The replay: the previous dialogue, its end row, the current dialogue, then the turn rule on the deciding line.</summary>
    public void RefreshCompanionOriginChatContent(CompanionNPCChatInfo chat)
    {
        var entries = chat.NPCChatCountentList;
        var rec = chat.CompanionNPCChatRecorderInfoData;
        int n = entries.Count;
        // Added as long, so two large lengths cannot wrap round to a sum that happens to match. A
        // mismatch is reported, and the replay goes on within clamped bounds.
        if (n != (long)rec.LastDialogueLength + rec.CurrentDialogueLength)
        {
            GameDebugLog.LogError("Error,please check your record lastDialgueLength:" + rec.LastDialogueLength + " currentDialogueLength:" + rec.CurrentDialogueLength
                + " companionNPCChatInfo.NPCChatCountentList.Count：" + n);
            TipManager.Instance.ShowTip(RecordError);
        }
        // The split between the two dialogues. With lengths 4 and 3 and 7 entries, 0 to 3 come
        // before the end row and 4 to 6 after it; with 5 entries, end drops from 7 to 5 and only
        // entry 4 follows.
        int last = (int)Math.Min(rec.LastDialogueLength, (uint)n);
        if (rec.LastDialogueLength > 0)
        {
            // The record holds its times in DateTime's binary form, which packs the kind in with
            // the ticks, so they must be read with FromBinary and not as plain ticks.
            AddTimeRow(DateTime.FromBinary(rec.LastDialogueTime));
            for (int i = 0; i < last; i++) ShowCompanionOriginChatContent(entries[i]);
        }
        AddEndSite(EndSiteText);
        if (rec.CurrentDialogueLength > 0)
        {
            AddTimeRow(DateTime.FromBinary(rec.CurrentDialogueTime));
            int end = (int)Math.Min((long)last + rec.CurrentDialogueLength, n);
            for (int i = last; i < end; i++) ShowCompanionOriginChatContent(entries[i]);
        }
        // The turn is taken up where the chat stopped. Hiding the screen drops a pending answer,
        // and a player's line found here starts a countdown again with a new draw.
        uint deciding = DecidingLine(entries);
        if (Talk.GetNPCResponseType(deciding) == NPCChatMessageFromType.PLAYER) NPCReplyCheck(Current, deciding);
        else CheckNPCWhenLastMessageIsFromNPC(Current, deciding);
    }

    /// <summary>A row for one replayed entry, by who says it.</summary>
    public void ShowCompanionOriginChatContent(uint entry)
    {
        // the red-packet markers are the companion's rows without a line of the talk table
        switch (IsMarker(entry) ? NPCChatMessageFromType.NPC : Talk.GetNPCResponseType(entry))
        {
            case NPCChatMessageFromType.PLAYER:
                AddPlayerRow(LineText(entry));
                break;
            case NPCChatMessageFromType.NPC:
                // The state tells the row which packet look to take. A further marker value would
                // have to be added to IsMarker too, or the switch above would look it up in the
                // talk table.
                if (entry == CompanionNPCChatInfo.RedPacketTaken) AddNPCRow(NPCRedpacketStateType.ALREADYGET, "");
                else if (entry == CompanionNPCChatInfo.RedPacketWaiting) AddNPCRow(NPCRedpacketStateType.UNGET, "");
                else AddNPCRow(NPCRedpacketStateType.NONE, LineText(entry));
                break;
        }
    }

    /// <summary>A line's text (" " and logged when it has none).</summary>
    private static string LineText(uint talkId)
    {
        // The same column holds the text for both speakers. A missing line and an empty text both
        // give a single space, so the entry still gets its row in the replay.
        if (Talk.TryGetValue(talkId, out var row) && row.NPCTalkQuestion.Length > 0) return row.NPCTalkQuestion;
        GameDebugLog.Log("空:" + talkId);
        return " ";
    }

    // ---- the input control ----

    /// <summary>The input pressed: a red packet waits, replies are offered, or a new dialogue begins (none without chats left).</summary>
    public void OnChatChooseButtonClick()
    {
        // Without a chat in the model there is nothing to offer, so the press asks the server for
        // it and the panel stays closed.
        if (!dialogCompanionData.CompanionNPCChatInfoDic.TryGetValue(Current, out var chat))
        {
            GameDebugLog.Log("no chat of the companion yet");
            SendGetChat();
            return;
        }
        var entries = chat.NPCChatCountentList;
        // A chat without entries begins with the opening lines; the test also guards the reads of
        // the last entry below.
        if (entries.Count == 0)
        {
            GameDebugLog.Log("重新开始对话，请检查对话信息");
            ActiveReplyBgImage(true);
            OfferOpenings();
            return;
        }
        // An unopened packet holds up the dialogue: while its marker is the last entry, a press
        // gives the tip and no replies.
        if (entries[^1] == CompanionNPCChatInfo.RedPacketWaiting)
        {
            TipManager.Instance.ShowTip(RedPacketWaitingTip);
            return;
        }
        // Only the taken marker needs the step back to an earlier entry; the waiting one has
        // returned above, and another last entry decides by itself.
        uint deciding = entries[^1] == CompanionNPCChatInfo.RedPacketTaken ? DecidingLine(entries) : entries[^1];
        // the companion's next line is shown but not yet kept by the server: its follow-ups are not the player's to pick
        if (Talk.GetNPCResponseType(deciding) == NPCChatMessageFromType.NPC && Talk.GetNPCTalkReplyList(deciding) is { Count: > 0 } next
            && Talk.GetNPCResponseType(next[0]) == NPCChatMessageFromType.NPC)
        {
            GameDebugLog.Log("the companion's answer is on its way");
            return;
        }
        ActiveReplyBgImage(true);
        switch (Talk.GetNPCResponseType(deciding))
        {
            case NPCChatMessageFromType.PLAYER:
                GameDebugLog.LogError("Error,please check");
                break;
            case NPCChatMessageFromType.NPC:
                // Follow-ups are looked at before the daily limit, so a dialogue under way can be
                // carried on after the last chat is used up; only a new one is refused.
                if (Talk.GetNPCTalkReplyList(deciding) is { Count: > 0 } replies) RefreshReplyCheck(replies);
                else if (NoChatsLeft)
                {
                    TipManager.Instance.ShowTip(NoChatsLeftTip);
                    ActivePlayerReplyView(NPCChatInputStateType.DISABLE);
                    ActiveReplyBgImage(false);
                }
                else OfferOpenings();
                break;
        }
    }

    /// <summary>
    /// A new dialogue offers the opening lines from the companion's row in the type table, cut to
    /// three by the same rule as other replies. Without such a row the options are not touched.
    /// </summary>
    private void OfferOpenings()
    {
        if (CompanionTypeTableManager.Instance.TryGetValue(Current, out var row)) RefreshReplyCheck(row.InitiativeTalkChooseList);
    }

    /// <summary>Up to three replies as they stand; three drawn from a longer list, kept for the companion until one is picked.</summary>
    public void RefreshReplyCheck(List<uint> ids)
    {
        if (ids.Count <= 3)
        {
            RefreshReplyComponent(ids);
            return;
        }
        // Keeping the draw makes a closed and reopened panel show the same three. The key is the
        // companion and not the list, so a pick has to reset it before another long list is
        // offered; the null it leaves counts as no draw.
        if (ReplyRecordDic.TryGetValue(Current, out var kept) && kept != null)
        {
            RefreshReplyComponent(kept);
            return;
        }
        // The drawn ids are removed from a copy, since the list passed in belongs to the caller
        // and may be a table row's own.
        var left = new List<uint>(ids);
        var drawn = new List<uint>(3);
        for (int i = 0; i < 3; i++)
        {
            // Next leaves out its upper bound, so the index is valid, and removing the item keeps
            // a position from being drawn twice. From five ids the bounds are 5, 4 and 3.
            int at = NewRandom().Next(left.Count);
            drawn.Add(left[at]);
            left.RemoveAt(at);
        }
        ReplyRecordDic[Current] = drawn;
        RefreshReplyComponent(drawn);
    }

    /// <summary>Fills the options in order; an option beyond the list is hidden, an id the table lacks stops the filling.</summary>
    public void RefreshReplyComponent(List<uint> ids)
    {
        // A press on the mask closes the panel through OnPointerDown. An empty list does not raise
        // it and hides all the options.
        if (ids.Count > 0) ActiveCompanionChatAreaMask(true);
        for (int i = 0; i < NPCChatRelyComponentList.Count; i++)
        {
            var option = NPCChatRelyComponentList[i];
            if (i >= ids.Count)
            {
                option.Replymage.GameObject.SetActive(false);
                continue;
            }
            // With a known, a missing and a known id, the first option is set and the second and
            // third keep what they showed before.
            if (!Talk.TryGetValue(ids[i], out var row))
            {
                GameDebugLog.LogError("表中不包含：" + ids[i]);
                return;
            }
            option.Replymage.GameObject.SetActive(true);
            option.ReplyText.Content = row.NPCTalkQuestion;
            option.ReplyText.Color = CommonVariable.HexToColor(OptionColour);
            // Text and id are kept beside the visible label because the click draws its row and
            // builds its request from them.
            option.ReplyTextStr = row.NPCTalkQuestion;
            option.ReplyID = row.NPCTalkID;
        }
    }

    public void OnNPCChatReplyButton1Click() => OnNPCChatReplyButtonClick(1);

    public void OnNPCChatReplyButton2Click() => OnNPCChatReplyButtonClick(2);

    public void OnNPCChatReplyButton3Click() => OnNPCChatReplyButtonClick(3);

    /// <summary>A reply picked: a time row when the dialogue is new, the player's row, request 14.</summary>
    public void OnNPCChatReplyButtonClick(int n)
    {
        // The click methods count from 1 and the list from 0; a number without an option throws.
        var option = NPCChatRelyComponentList[n - 1];
        ShieldSelectableTools.ShieldSelectable(option.ReplyButton, ShieldSeconds, ShieldSelectableType.ENABLE);
        // The picked text stays in the input until the notice for the added line leads to
        // ActivePlayerReplyView.
        ChatChooseText.Content = option.ReplyTextStr;
        // Must come before the rows below: closing deletes the last item of the list when a spacer
        // is noted.
        ActiveReplyBgImage(false);
        uint npc = Current;
        // A dialogue is new when the chat holds nothing beyond the previous one, for example a
        // last length of 6 with 6 entries, or when OnDialogueEnded has raised the flag. Lowering
        // the flag keeps it from bringing a second time row at the next pick.
        if (dialogCompanionData.CompanionNPCChatInfoDic.TryGetValue(npc, out var chat)
            && (chat.CompanionNPCChatRecorderInfoData.LastDialogueLength == chat.NPCChatCountentList.Count || dialogCompanionData.GetCompanionClientNPCChatTimeShowState(npc)))
        {
            AddTimeRow(CommonVariable.GetNowServerTimeByStopWatch());
            dialogCompanionData.AddCompanionClientNPCChatTimeShowDic(npc, false);
        }
        // Drawn without waiting for the server; the notice for this line then starts the
        // companion's countdown.
        AddPlayerRow(option.ReplyTextStr);
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.AddNPCChatWriter(CompanionNPCMessageType.ADD_NPCCHATDATA, new CmdOneNPCTalkMessageData(npc, option.ReplyID)));
        // The offer is used up, so the next long list gets a fresh draw.
        if (ReplyRecordDic.ContainsKey(npc)) ReplyRecordDic[npc] = null;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_ChatSend);
    }

    /// <summary>The input control's state: enabled or not, its text, and the typing indicator; the press catcher closes.</summary>
    public void ActivePlayerReplyView(NPCChatInputStateType state)
    {
        InputState = state;
        // In each case SetInputEnabled comes before the indicator, because switching the indicator
        // off reads the flag it sets to choose the information text.
        switch (state)
        {
            case NPCChatInputStateType.DISABLE:
                SetInputEnabled(false);
                ChatChooseText.Content = " ";
                ActiveNPCInputStateTextState(false);
                break;
            case NPCChatInputStateType.CLICK_INPUT:
                SetInputEnabled(true);
                ChatChooseText.Content = PromptText;
                ActiveNPCInputStateTextState(false);
                break;
            case NPCChatInputStateType.CLICK_NEW_INPUT:
                SetInputEnabled(true);
                ChatChooseText.Content = NewDialogueText;
                ActiveNPCInputStateTextState(false);
                break;
            case NPCChatInputStateType.NPCREPLY:
                SetInputEnabled(false);
                ChatChooseText.Content = ReplyingText;
                ActiveNPCInputStateTextState(true);
                break;
        }
        ActiveCompanionChatAreaMask(false);
    }

    private void SetInputEnabled(bool enabled)
    {
        // Button, flag and sprite change together here. Setting the button alone would leave the
        // wrong picture, and the wrong flag for ActiveNPCInputStateTextState.
        ChatChooseButton.Interactable = enabled;
        chatChooseButton_ImageIsChooseState = enabled;
        ImageExtend.SetRes(ChatChooseButtonImage, CommonVariable.BundlePath("Texture/UI/DialogCompanion/DialogCompanion_Chat"), ChatAtlas, enabled ? EnabledSprite : DisabledSprite);
    }

    /// <summary>The typing indicator on (its three texts in turn every half second) or off (the information line back).</summary>
    public void ActiveNPCInputStateTextState(bool on)
    {
        if (!on)
        {
            NPCInputStateText.GameObject.SetActive(false);
            // Stopped before the information text is set, or a pending step would write a typing
            // text over it.
            StopTyping();
            if (LanguageTableManager.Instance.TryGetContent(InfoTextId, out string info)) ChatNPCInfoText.Content = info;
            // With the day's chats at the limit and the input off, this text replaces the normal
            // one; while the input is on, as when replies can still be picked, the normal one
            // stays.
            if (dialogCompanionData.CompanionDayNPCChatCount == dialogCompanionData.MaxNPCChatCount && !chatChooseButton_ImageIsChooseState)
                ChatNPCInfoText.Content = LanguageTableManager.Instance.GetContent(NoChatsInfoId);
            return;
        }
        NPCInputStateText.GameObject.SetActive(true);
        // Read from the language table on the first run and reused by later ones.
        chatNPCInfoList ??= TypingTextIds.Select(LanguageTableManager.Instance.GetContent).ToList();
        // A run still going is ended first, or two chains of steps would both advance temp.
        // StopTyping sets temp to 0, so the 1 below has to follow it: text 0 is already on screen.
        StopTyping();
        ChatNPCInfoText.Content = chatNPCInfoList[0];
        temp = 1;
        StartTypingStep();
    }

    private void StartTypingStep()
    {
        // Each step is a timer that disposes itself and starts the next, so the run lasts until
        // StopTyping disposes the one held in textTimer.
        var timer = new Timer(TypingStepMs, 1);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) =>
        {
            timer.Dispose();
            if (chatNPCInfoList != null && temp < chatNPCInfoList.Count) ChatNPCInfoText.Content = chatNPCInfoList[temp];
            // The index runs 1, 2, 0, 1 and so on. The 2 is tied to the three entries of
            // TypingTextIds and must change with them.
            temp = temp >= 2 ? 0 : temp + 1;
            StartTypingStep();
        });
        textTimer = timer;
        timer.Start();
    }

    private void StopTyping()
    {
        textTimer?.Dispose();
        textTimer = null;
        temp = 0;
    }

    private void ActiveCompanionChatAreaMask(bool on) => CompanionChatAreaMask.GameObject.SetActive(on);

    /// <summary>The reply panel: opening adds a spacer below a chat of more than two rows; closing removes it.</summary>
    public void ActiveReplyBgImage(bool open)
    {
        if (open)
        {
            ReplyBgImage.GameObject.SetActive(true);
            // One spacer at most: only one reference is kept for the removal, so opening an open
            // panel adds no second one.
            if (CurrentEmptyItem != null)
            {
                GameDebugLog.Log("CurrentEmptyItem is not null");
                return;
            }
            if (CompanionChatListView.GetNowItemNum() > 2)
            {
                CurrentEmptyItem = CompanionChatListView.AddItemForUnReUse<EmptyItem>(EmptyItemTemplate);
                CompanionChatListView.SetViewPosition(1);
            }
            return;
        }
        ReplyBgImage.GameObject.SetActive(false);
        ActiveCompanionChatAreaMask(false);
        if (CurrentEmptyItem == null) return;
        // The spacer is taken to be the last item: below three rows it is index 3 of four. A row
        // added while the panel is open would be deleted in its place.
        CompanionChatListView.DeleteItem(CompanionChatListView.GetNowItemNum() - 1);
        CurrentEmptyItem = null;
        CompanionChatListView.RePostionForUnReUse();
    }

    // ---- rows ----

    private void ClearRows()
    {
        // The lists that mirror the view are emptied with it and so hold no removed rows.
        // currentUpGetRedPacketNPCChatItem is left as it is, which is why OnRedPacketOpened tests
        // whether its row is destroyed.
        CompanionChatListView.RemoveAll();
        CurrentEmptyItem = null;
        playerChatItemList.Clear();
        npcChatItemList.Clear();
        npcChatTimeItemList.Clear();
        npcChatEndSiteItemList.Clear();
    }

    private int RowLength => dialogCompanionData.CompanionTableVariable.RowChatMaxLength;

    private void Scrolled()
    {
        // Each method that adds a row ends here: the layout is redone with the new row first, then
        // the view is moved over the result.
        CompanionChatListView.RePostionForUnReUse();
        CompanionChatListView.SetViewPosition(1);
    }

    public void AddPlayerRow(string text)
    {
        var row = CompanionChatListView.AddItemForUnReUse<PlayerChatItem>(PlayerChatItemTemplate);
        row.RefreshItem(CommonVariable.CutByteStringAndRetuenString(text, RowLength), 0);
        playerChatItemList.Add(row);
        Scrolled();
    }

    public void AddNPCRow(NPCRedpacketStateType state, string text)
    {
        var row = CompanionChatListView.AddItemForUnReUse<NPCChatItem>(NPCChatItemTemplate);
        // Spoken lines are cut to the row length; a packet row gets its text as passed.
        row.RefreshItem(state, state == NPCRedpacketStateType.NONE ? CommonVariable.CutByteStringAndRetuenString(text, RowLength) : text);
        npcChatItemList.Add(row);
        // The newest packet row replaces the one before, in a replay too, and is the row that
        // OnRedPacketOpened switches to its opened look.
        if (state != NPCRedpacketStateType.NONE) currentUpGetRedPacketNPCChatItem = row;
        Scrolled();
    }

    public void AddTimeRow(DateTime time)
    {
        var row = CompanionChatListView.AddItemForUnReUse<NPCChatTimeItem>(NPCChatTimeItemTemplate);
        row.RefreshItem(time);
        npcChatTimeItemList.Add(row);
        Scrolled();
    }

    public void AddEndSite(string text)
    {
        // Serves the replay, where the row parts the two dialogues, and OnDialogueEnded, where it
        // follows the award tip.
        var row = CompanionChatListView.AddItemForUnReUse<NPCChatEndSiteItem>(NPCChatEndSiteItemTemplate);
        row.RefreshItem(text);
        npcChatEndSiteItemList.Add(row);
        Scrolled();
    }
}
