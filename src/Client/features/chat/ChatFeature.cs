/*
 * Hooks chat, chat rooms, mail and barrage into the client through a single Register call. It
 * hands the registry the screens, response classes, broadcast handlers, jumps, data resets and
 * tables of the feature. Nothing is opened, reset or loaded here: the lambdas passed in run later,
 * when the registry's users call them. A new message, jump or table of this feature therefore
 * needs its own line in Register.
 */
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The chat and mail's registration: the channel lines and their results, the timed push and the
/// trumpet push of the broadcast, the mail
/// data reset with the player record, the jumps to chat, chat rooms and mail, and the
/// sensitive-word, emoji, bubble and mail tables.
/// </summary>
public sealed class ChatFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint MailFunction = 10009, ChatRoomFunction = 10064, BarrageFunction = 10070;

    public void Register(FeatureRegistry r)
    {
        // Ties each screen class to a name given as a plain string, so renaming a class does not
        // change the name it is registered under.
        r.Entrance<DialogPrivateChat>("DialogPrivateChat");
        r.Entrance<DialogChat>("DialogChat");
        r.Entrance<DialogMail>("DialogMail");
        // the main city's barrage entrance
        r.Jump(JumpRow.Does(BarrageFunction, BarrageDlg.Toggle), ResearchType.Barrage);
        // Response classes are registered by type alone. The message id sits in the class itself,
        // as CmdBarrageToAddMessageData shows by passing BarrageMessage.Id to its base.
        r.Response<CmdBarrageToAddMessageData>();
        r.Response<ReceiveRecommendFriends_New>();
        r.Response<ReceiveResultOfApplyForResult>();
        r.Response<CmdUpdateMailResponseData>();
        r.Response<CmdUpdateSingleMailResponseData>();
        r.Response<CmdHandleMailResponseData>();
        r.Response<ReceiveMsgFromOther>();
        r.Response<ReceiveSelfMsgFromSelfLs>();
        r.Response<ReceivePrivateChatOneHeadInfoResponse>();
        r.Response<ReceivePrivateChatAllHeadInfoResponse>();
        r.Response<CmdPrivateChatOffLineMessageData>();
        r.Response<CmdInitEmojiListMessageData>();
        r.Response<CmdAlreadyHadBubble>();
        r.Response<CmdCanBuyBubble>();
        r.Response<CmdActivityBubble>();
        r.Response<CmdReceiveBuyBubbleResult>();
        r.Response<CmdReceiveWorldChatInfoResponse>();
        // The Ls and Ps variants of a message are separate classes, so each is registered on its
        // own; the chat room replies below follow the same pattern.
        r.Response<CmdReceiveWorldChatInfoResponseFromLs>();
        r.Response<CmdReceiveWorldChatInfoResponseFromPs>();
        r.Response<CmdReceiveWorldChatCleanResponse>();
        r.Response<CmdChatProhibitResponse>();
        // These pushes arrive as broadcast kinds, not as response classes, so a handler is given
        // the reader and passes it to CmdResponsePscc.
        r.Broadcast(emRefreshFromPsType.PUSHINTIME, static reader => CmdResponsePscc.Instance.PushMsg(reader));
        r.Broadcast(emRefreshFromPsType.LEFTTRUMPETPUSH, static reader => CmdResponsePscc.Instance.LeftTrumpetMsg(reader));
        r.Jump(JumpRow.Opens<DialogMail>(MailFunction), ResearchType.Mail);
        r.Jump(JumpRow.Opens<DialogPrivateChat>(DialogChatChannel.PrivateChatFunctionId), ResearchType.PrivateChat);
        r.Response<CmdChatRoomCreatingSuccessedResponse>();
        r.Response<CmdChatRoomCreatingFailedReponse>();
        r.Response<CmdChatRoomRefreshResponse>();
        r.Response<CmdChatRoomEntranceResponse>();
        r.Response<CmdChatRoomSearchResponse>();
        r.Response<CmdChatRoomInviteApplyOrNotResponse>();
        r.Response<CmdChatRoomInviteApplyOrNotResponse2>();
        r.Response<CmdChatRoomInviteBusyFromOther>();
        r.Response<CmdChatRoomExitResponse>();
        r.Response<CmdChatRoomKickResponseFronLs>();
        r.Response<CmdChatRoomSettingResponse>();
        r.Response<CmdChatRoomSettingResponseFronPs>();
        r.Response<CmdChatRoomReceiveChattingMsgFromPs>();
        r.Response<CmdChatRoomReceiveChattingMsgFromLs>();
        r.Response<CmdReceiveOtherEntranceResponseLS>();
        r.Response<CmdReceiveOtherEntranceResponsePS>();
        r.Response<CmdReceiveOtherExitResponseLS>();
        r.Response<CmdReceiveOtherExitResponsePS>();
        r.Response<CmdCloseChatRoomResponseLS>();
        r.Response<CmdCloseChatRoomResponsePS>();
        r.Response<CmdChatRoomCleanDataResponse>();
        // The entrance and the room are two jump targets behind the same function id, so one check
        // governs both.
        r.Jump(JumpRow.Opens<DialogChatRoomEntrance>(ChatRoomFunction), ResearchType.ChatRoomHall);
        r.Jump(JumpRow.Opens<DialogChatRoom>(ChatRoomFunction), ResearchType.ChatRoom);
        // Both voice jumps show the main dialog before they reach the chat. This one opens
        // DialogChat as it is, the next one asks it for the faction channel.
        r.Jump(JumpRow.Does(DialogChat.VoiceFunctionId, static () => { MainDlg.Show(); Open<DialogChat>(); }), ResearchType.WorldGangChat);
        r.Jump(JumpRow.Does(DialogChat.VoiceFunctionId, static () => { MainDlg.Show(); Get<DialogChat>().OpenFactionChannel(); }), ResearchType.FactionChatNumber);
        // Chat rooms are reset without a named step, while the mail data is bound to the MailData
        // step of the player record's reset.
        r.Reset(static () => ZRDataSubjectManager.Instance.GetData<DialogChatData>().ResetRooms());
        r.Reset(UserInfoResetStep.MailData, static () => ZRDataSubjectManager.Instance.GetData<DialogMailData>().Reset());
        // The sensitive-word table belongs to the startup batch, the emoji, bubble and mail tables
        // to the one for entering the game. Each manager is given as a lambda, so its Instance is
        // not touched until the entry is used.
        r.Table(GameDBBatch.Startup, 2, new GameDBTableEntry("taboo_content_data", () => TabooContentTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 165, new GameDBTableEntry("emoji_type_data", () => EmojiTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 166, new GameDBTableEntry("emoji_data", () => EmojiDataTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 167, new GameDBTableEntry("qipao_type_data", () => BubbleTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 168, new GameDBTableEntry("qipao_data", () => BubbleDataTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 169, new GameDBTableEntry("youjian_data", () => MailTableManager.Instance));
    }
}
