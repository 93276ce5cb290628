/*
 * Decodes the server's companion messages and passes the results to DialogCompanionData. DoLogic
 * reads the head, then lets the sub-type choose how the rest of the same reader is decoded, turns
 * the wire records into client objects and calls a Refresh method on the model. Screens are not
 * touched from here; DialogRedPacketShow, for one, listens through ZRDataSubjectManager. A new
 * sub-type needs a case that reads its body in wire order before calling the model.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Client;

/// <summary>
/// Every companion answer and push (33, 1): the head's sub-type picks the body, which is read
/// whatever the result and handed to the companion data model. Sub-types without a body, and any
/// above 46, change nothing.
/// </summary>
public sealed class CmdCompanionNPCMessageResponseData : ResponseToLs
{
    /// <summary>
    /// Log prefix for a refused operation; the sub-type's enum name is appended, or its number when
    /// the enum has no such member.
    /// </summary>
    public const string RefusedError = "不能操作，请检查测试数据 | 操作类型是：";

    /// <summary>The result flag of the answer being handled.</summary>
    public bool isCanOpera;

    public CmdCompanionNPCMessageResponseData() : base(CompanionNpcMessage.Id) { }

    /// <summary>
    /// Looked up on each use and not cached, so this handler holds no reference of its own to the
    /// model.
    /// </summary>
    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        // Must come first: it moves the reader on to the body and yields the sub-type needed to
        // decode it.
        var head = C.Head.Read(reader);
        isCanOpera = head.Result;
        var type = (CompanionNPCMessageType)head.SubType;
        // Logs without returning, so a refused answer still reaches its case and the model can
        // react to the false result.
        if (!isCanOpera) GameDebugLog.LogError(RefusedError + type);
        // Placed after the log, so a refused answer with too high a sub-type is still reported
        // before it is dropped.
        if (head.SubType > C.LastSubType) return;
        bool ok = head.Result;
        // There is no default case: a sub-type not listed leaves the model untouched and the rest
        // of the reader unread.
        switch (head.SubType)
        {
            case C.GetNpcInfo:
            {
                var body = C.NpcInfo.ReadBody(ok, reader);
                var companions = new Dictionary<uint, CompanionNPCInfo>();
                // Assigning by index lets a repeated key overwrite the earlier entry, where Add
                // would throw. The extras below follow the same rule.
                foreach (var c in body.Companions) companions[c.Key] = new CompanionNPCInfo(c.NpcId, c.DayIntimacy, c.LastPerpetualIntimacy, c.PerpetualIntimacy);
                var extras = new Dictionary<uint, uint>();
                foreach (var e in body.Extras) extras[e.Id] = e.Value;
                Data.RefreshCompanionNPCInfo(companions, extras);
                break;
            }
            // Both lists share one layout, so the sub-type goes to the reader and the type goes to
            // the model to tell day from perpetual.
            case C.GetDayAward or C.GetPerpetualAward:
                Data.RefreshCompanionDayOrPerpualAward(ok, type, C.AwardList.ReadBody(head.SubType, head.Result, reader).Ids.ToList());
                break;
            case C.AddDayAward or C.AddPerpetualAward:
            {
                // The body holds two lists, all and gained, kept apart so that the model can tell
                // what this answer added.
                var body = C.AddAward.ReadBody(head.SubType, head.Result, reader);
                Data.RefreshAddAward(ok, type, new AddDayOrPerpetualAwardMessage(body.All.ToList(), body.Gained.ToList()));
                break;
            }
            case C.GiveGift or C.GetGift:
            {
                GameDebugLog.Log("companionNPCMessageType:" + type);
                var body = C.GiftInfo.ReadBody(head.SubType, head.Result, reader);
                Data.RefreshCompanionNPCGiftInfo(ok, type, body.GiftsToday, new CmdItemIDCount(body.ItemId, body.ItemCount));
                break;
            }
            case C.GetNpcChatData:
            {
                GameDebugLog.Log("获得所有NPC聊天信息");
                var body = C.AllChats.ReadBody(ok, reader);
                var chats = new Dictionary<uint, CompanionNPCChatInfo>();
                // This message supplies entries but no dialogue times or lengths here, so the
                // recorder gets four zeros. The GetOneNpcChatData case fills it with real values.
                foreach (var c in body.Chats)
                    chats[c.Key] = new CompanionNPCChatInfo(c.NpcId, (NPCChatStateType)c.State, c.Contents.ToList(), new CompanionNPCChatRecorderInfo(0, 0, 0, 0));
                GameDebugLog.Log("刷新所有NPC的聊天数据");
                Data.RefreshCompanionAllNPCChatInfo(chats);
                break;
            }
            case C.AddNpcChatData:
            {
                var body = C.ChatLine.ReadBody(ok, reader);
                // Hands over a single line, not a whole chat, so adding it to the stored entries
                // is left to the model.
                Data.RefreshCompanionOneNPCChatResultInfo(ok, new CmdOneNPCTalkMessageData(body.NpcId, body.Content));
                break;
            }
            case C.GetOneNpcChatData:
            {
                var b = C.OneChat.ReadBody(ok, reader);
                GameDebugLog.Log("准备刷新与某一个NPC的聊天信息");
                // The recorder takes the previous dialogue's time and length first, then the
                // current one's. Swapping the pairs would still compile but exchange the two
                // dialogues.
                var chat = new CompanionNPCChatInfo(b.NpcId, (NPCChatStateType)b.State, b.Contents.ToList(),
                    new CompanionNPCChatRecorderInfo(b.LastTime, b.LastLength, b.CurrentTime, b.CurrentLength));
                Data.RefreshCompanionOneNPCChatInfo(ok, chat, b.ChatsToday, b.InitiativeLeft);
                break;
            }
            case C.TakeEndOneNpcChatData:
            {
                var b = C.ChatEnd.ReadBody(ok, reader);
                Data.RefreshCompanionTakeEndOneNPCChatInfo(ok, new CmdOneNPCTalkEndMessageData(b.NpcId, b.IsGetAward, b.GetIntimacy));
                break;
            }
            case C.GetNpcTodayChatCount:
            {
                var b = C.TodayChats.ReadBody(ok, reader);
                // The same two figures also come with GetOneNpcChatData; this case updates them
                // without replacing a chat.
                Data.RefreshCompanionNPCTodayChatInfo(ok, b.ChatsToday, b.InitiativeLeft);
                break;
            }
            case C.SpeedNpcDate:
                // No body is read: the result flag is all this answer tells the model.
                Data.RefreshSpeedNPCDateChatInfo(ok);
                break;
            case C.GetCurrentBgmMusicId or C.SetCurrentBgmMusicId:
                // Get and set answers both carry a music id, so one path serves both and the type
                // says which request was answered.
                Data.RefreshCurrentMusicInfo(ok, type, C.Music.ReadBody(head.SubType, head.Result, reader).MusicId);
                break;
            case C.GiveGiftInNpcDating:
            {
                var b = C.DatingGift.ReadBody(ok, reader);
                Data.RefreshGiveGiftInNPCDating(ok, new GiveGiftInNPCDatingMessage(b.NpcItemId, b.GiftsLeft, b.GiftId, b.GiftCount));
                break;
            }
            case C.GetRedPacketInNpcChat:
                // Only the companion's id goes on to the model, with the result; no award is
                // passed along.
                Data.RefreshGetRedPacketInNPCChat(ok, C.RedPacket.ReadBody(ok, reader).NpcId);
                break;
            case C.GetKeepsakeInNpcDating or C.UpgradeKeepsakeInNpcDating:
            {
                var b = C.Keepsake.ReadBody(head.SubType, head.Result, reader);
                // The type is the last argument here, unlike in the other Refresh calls that take
                // it, and separates a query from an upgrade.
                Data.RefreshGetKeepsakeInNPCDating(ok, new GetKeepsakeInNPCDatingMessage(b.NpcItemId, b.StarLevel, b.Count), type);
                break;
            }
            case C.GetNpcIntimacyGradeAward:
            {
                var b = C.GradeAwards.ReadBody(ok, reader);
                Data.RefreshNPCInitmacyGradeAward(ok, new GetNPCIntimacyGradeAwardMessage(b.NpcItemId, b.Grades.ToList()));
                break;
            }
            case C.AddNpcIntimacyGradeAward:
            {
                var b = C.AddGradeAward.ReadBody(ok, reader);
                Data.RefreshAddNPCInitmacyGradeAward(ok, new AddNPCIntimacyAwardGradeMessage(b.NpcItemId, b.All.ToList(), b.Gained.ToList()));
                break;
            }
            case C.GetDayGiveGiftSurplusCountInNpcDating:
            {
                var b = C.GiftsLeft.ReadBody(head.SubType, head.Result, reader);
                Data.RefreshGetGiveGiftSurplusCountInNPCDating(ok, b.NpcItemId, b.Left);
                break;
            }
            case C.BuyInteractionCountInNpcDating:
            {
                // Same layout as the surplus query above, but a different model method, so a
                // purchase can be handled apart from a plain count.
                var b = C.GiftsLeft.ReadBody(head.SubType, head.Result, reader);
                Data.RefreshBuyInteractionCountInNPCDating(ok, b.NpcItemId, b.Left);
                break;
            }
            case C.AddIntimacyFlowHeart:
                Data.RefreshAddIntimacyFlowerHeart(ok);
                break;
            case C.RefreshAttribute:
                Data.RefreshAttribute(ok);
                break;
        }
    }
}
