/*
 * Applies the server's messages about the room the player is in: leaving, kicks, settings, chat
 * lines, arrivals, departures and closing. A reader's Handle turns the wire record into the
 * client's model and hands it to the shared DialogChatData, which updates its room or messages and
 * in most cases notifies the dialogs, or it only shows a tip. Events that come under both a 68 and
 * a 128 id end in the same calls, through ChatRoomSettings, ChatRoomLines, ChatRoomArrivals or
 * CloseChatRoom. The readers keep no state of their own.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The room left (68, 7).</summary>
public sealed class CmdChatRoomExitResponse : ResponseReader<ChatRoomExitMessage.Response>
{
    protected override void Handle(ChatRoomExitMessage.Response m)
    {
        var room = ChatRoomData.From(m.Room);
        // Only the name reaches the exit notice. The data sets its Room to null and empties the
        // messages whatever room is passed.
        ChatRoomAnswers.Data.ExitChartRoom(room, room.RoomName);
    }
}

/// <summary>A kick's result (68, 15): only its tip; the room state waits for the exit push.</summary>
public sealed class CmdChatRoomKickResponseFronLs : ResponseReader<ChatRoomKickMessage.Response>
{
    public const uint KickedTip = 11342;

    /// <summary>
    /// Results 0 and 10 share one tip. A result outside the table, such as 6, gives null and the
    /// kick then passes without a tip.
    /// </summary>
    public static uint? TipOf(byte result) => result switch
    {
        0 or 10 => 11341,
        1 => KickedTip,
        2 => 11697,
        3 => 11343,
        4 => 11344,
        5 => 11345,
        _ => null,
    };

    protected override void Handle(ChatRoomKickMessage.Response m)
    {
        if (TipOf(m.Result) is { } tip) ChatRoomAnswers.Tip(tip);
    }
}

/// <summary>The answer to the player's own settings change (68, 11).</summary>
public sealed class CmdChatRoomSettingResponse : ResponseReader<ChatRoomSettingMessage.Response>
{
    /// <summary>
    /// Null means no tip: result 0 or 6, for example, leaves the player without a message.
    /// </summary>
    public static uint? TipOf(byte result) => result switch
    {
        2 => 11338,
        3 => 11339,
        4 or 5 => 11340,
        10 => 11341,
        _ => null,
    };

    protected override void Handle(ChatRoomSettingMessage.Response m)
    {
        // A change is applied only when the answer also carries the room. Without one it falls to
        // the tip table, and the settings held now stay as they are.
        if (m.Result == ChatRoomSettingMessage.Changed && m.Room != null) ChatRoomSettings.Apply(ChatRoomData.From(m.Room));
        else if (TipOf(m.Result) is { } tip) ChatRoomAnswers.Tip(tip);
    }
}

/// <summary>A settings change told to the other members (128, 11), its room with a u8 authority count.</summary>
public sealed class CmdChatRoomSettingResponseFronPs : ResponseReader<ChatRoomSettingMessage.Push>
{
    /// <summary>
    /// Takes the same path as the player's own change, so each member's data and dialog are updated
    /// alike.
    /// </summary>
    protected override void Handle(ChatRoomSettingMessage.Push m) =>
        ChatRoomSettings.Apply(ChatRoomData.From(m.Room));
}

internal static class ChatRoomSettings
{
    public static void Apply(ChatRoomData room)
    {
        // Stored before the notice below, so a listener that reads the data finds the new room.
        // This call also takes over the record's HasAuthority, which the notice alone would leave
        // unchanged.
        ChatRoomAnswers.Data.SetChatRoom(room);
        ChatRoomAnswers.Data.UpdateSettingShow(room);
    }
}

/// <summary>A room's line with the sender's bubble (128, 24).</summary>
public sealed class CmdChatRoomReceiveChattingMsgFromPs : ResponseReader<ChatRoomLineMessage.Push>
{
    protected override void Handle(ChatRoomLineMessage.Push m)
    {
        ChatRoomLines.Apply(m.Result, m.Line);
    }
}

/// <summary>A room's line without a bubble (128, 25).</summary>
public sealed class CmdChatRoomReceiveChattingMsgFromLs : ResponseReader<ChatRoomLineMessage.PlainPush>
{
    protected override void Handle(ChatRoomLineMessage.PlainPush m)
    {
        ChatRoomLines.Apply(m.Result, m.Line);
    }
}

internal static class ChatRoomLines
{
    /// <summary>
    /// These two are shown as they stand, while refusals 2 and 3 take their text from the language
    /// table by id.
    /// </summary>
    public const string TooLongTip = "小主，聊天内容过长", ForbiddenTip = "小主，不能发送违规字符";

    /// <summary>A sent line into the record by its kind (voice before emoji), or the refusal's tip.</summary>
    public static void Apply(byte result, ChatRoomLine? line)
    {
        switch (result)
        {
            // A sent result that comes without its line adds nothing to the record.
            case ChatRoomLineMessage.Sent when line != null:
                // The msgOnlyId is not filled from the line and keeps its default of 0.
                var info = new ChatRoomSendInfo
                {
                    sendPlayerId = line.SendPlayerId, sendPlayerName = line.SendPlayerName, roomId = line.RoomId, isVoice = line.IsVoice, isEmoji = line.IsEmoji,
                    content = line.Content, voiceId = line.VoiceId, voiceLength = line.VoiceLength, emojiId = line.EmojiId, bubbleId = line.BubbleId,
                };
                var data = ChatRoomAnswers.Data;
                // All three calls add to the same record, which keeps the newest 100, and differ
                // only in the notice raised. A line with both flags set is therefore announced
                // once, as a voice.
                if (info.isVoice) data.UpdateChattingVoice(info);
                else if (info.isEmoji) data.UpdateChattingEmoji(info);
                else data.UpdateChattingMsg(info);
                break;
            case 2:
                ChatRoomAnswers.Tip(11348);
                break;
            case 3:
                ChatRoomAnswers.Tip(11349);
                break;
            case ChatRoomLineMessage.TooLong:
                TipManager.Instance.ShowTip(TooLongTip);
                break;
            case ChatRoomLineMessage.Forbidden:
                TipManager.Instance.ShowTip(ForbiddenTip);
                break;
        }
    }
}

/// <summary>Another player entered (68, 6).</summary>
public sealed class CmdReceiveOtherEntranceResponseLS : ResponseReader<ChatRoomOtherEntranceMessage.Push>
{
    protected override void Handle(ChatRoomOtherEntranceMessage.Push m) => ChatRoomArrivals.Entered(m);
}

/// <summary>Another player entered (128, 6), as the 68, 6 push.</summary>
public sealed class CmdReceiveOtherEntranceResponsePS : ResponseReader<ChatRoomOtherEntranceMessage.Push>
{
    /// <summary>
    /// Passing PsId lets the one body type be read under the second id as well.
    /// </summary>
    public CmdReceiveOtherEntranceResponsePS() : base(ChatRoomOtherEntranceMessage.PsId)
    {
    }

    // the 128, 6 body is the 68, 6 body
    protected override void Handle(ChatRoomOtherEntranceMessage.Push m) => ChatRoomArrivals.Entered(m);
}

/// <summary>Another player left (68, 8).</summary>
public sealed class CmdReceiveOtherExitResponseLS : ResponseReader<ChatRoomOtherExitMessage.Push>
{
    protected override void Handle(ChatRoomOtherExitMessage.Push m) => ChatRoomArrivals.Left(m);
}

/// <summary>Another player left (128, 8), as the 68, 8 push.</summary>
public sealed class CmdReceiveOtherExitResponsePS : ResponseReader<ChatRoomOtherExitMessage.Push>
{
    public CmdReceiveOtherExitResponsePS() : base(ChatRoomOtherExitMessage.PsId)
    {
    }

    // the 128, 8 body is the 68, 8 body
    protected override void Handle(ChatRoomOtherExitMessage.Push m) => ChatRoomArrivals.Left(m);
}

internal static class ChatRoomArrivals
{
    public const uint LeftTip = 11334;

    public static void Entered(ChatRoomOtherEntranceMessage.Push m)
    {
        var h = m.Head;
        // The record replaces the whole room, its member list included, while the notice carries
        // only the newcomer's head. That head is copied from the message itself, not looked up in
        // the room.
        ChatRoomAnswers.Data.OtherEntranceChatRoom(ChatRoomData.From(m.Room), new ChatHeadInfo
        {
            playerId = h.PlayerId, headImage = h.HeadImage, headFrame = h.HeadFrame, nickName = h.NickName, vipLevel = h.VipLevel, level = h.Level,
            bubbleId = h.BubbleId, isOnLine = h.IsOnLine,
        });
    }

    /// <summary>The leaver's tip (the name put in literally, escaped), then the room without them.</summary>
    public static void Left(ChatRoomOtherExitMessage.Push m)
    {
        // The name comes from the message, so the tip does not depend on the leaver still being in
        // the room record.
        TipManager.Instance.ShowTip(ChatInputFilter.PutName(LanguageTableManager.Instance.GetContent(LeftTip), m.PlayerName));
        ChatRoomAnswers.Data.OtherExitChatRoom(ChatRoomData.From(m.Room), new PlayerNameAndUid { playerName = m.PlayerName, playerId = m.PlayerId });
    }
}

/// <summary>The room closed (68, 29).</summary>
public sealed class CmdCloseChatRoomResponseLS : ResponseReader<ChatRoomCloseMessage.Push>
{
    protected override void Handle(ChatRoomCloseMessage.Push body)
    {
        // Sets the room to null and notifies without a payload. Unlike an exit it leaves the
        // messages in the record; they are emptied at the next creation or entrance.
        ChatRoomAnswers.Data.CloseChatRoom();
    }
}

/// <summary>The room closed (128, 29).</summary>
public sealed class CmdCloseChatRoomResponsePS : ResponseReader<ChatRoomCloseMessage.PsPush>
{
    protected override void Handle(ChatRoomCloseMessage.PsPush body)
    {
        // If both closing pushes arrive, the second finds the room already null but still raises
        // the notice again.
        ChatRoomAnswers.Data.CloseChatRoom();
    }
}

/// <summary>The client forgets its room (68, 34).</summary>
public sealed class CmdChatRoomCleanDataResponse : ResponseToLs
{
    public CmdChatRoomCleanDataResponse() : base(ChatRoomCleanDataMessage.Id)
    {
    }

    /// <summary>
    /// Only sets the room to null: no notice is raised and the messages stay. The body is not read,
    /// which is why this overrides DoLogic directly and has no typed Handle.
    /// </summary>
    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => ChatRoomAnswers.Data.CleanChatRoomData();
}
