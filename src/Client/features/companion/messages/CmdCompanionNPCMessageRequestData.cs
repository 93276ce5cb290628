/*
 * Builds the companion feature's outgoing messages. The public writer methods choose a sub-type
 * and the order of its uint fields, and the private Write packs both into a fresh writer. Nothing
 * is sent here: the caller passes the returned writer on, as DialogRedPacketShow does with
 * ClientContext.Send. Answers arrive separately, in CmdCompanionNPCMessageResponseData.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Every companion request (33, 1): the sub-type byte, then its fields. Writers of a fixed
/// sub-type write it whatever they are given; the others write the one given.
/// </summary>
[FeatureFace]
public sealed class CmdCompanionNPCMessageRequestData : RequestLogicCommand<CmdCompanionNPCMessageRequestData>, IRequestFactory<CmdCompanionNPCMessageRequestData>
{
    public static CmdCompanionNPCMessageRequestData Create() => new();

    public CmdCompanionNPCMessageRequestData() : base(CompanionNpcMessage.Id) { }

    /// <summary>
    /// Fields go out in argument order, and since they are plain uints the compiler will not notice
    /// two that are swapped. With no fields the array is empty and the sub-type stands alone. The
    /// type is cast to one byte, so its value must stay within 0 to 255; in an unchecked context
    /// 300 would go out as 44.
    /// </summary>
    private AbstractBinaryMsgWriter Write(CompanionNPCMessageType type, params uint[] fields)
    {
        var writer = CreateNewWriter();
        new CompanionNpcMessage.Request((byte)type, fields).Write(writer);
        return writer;
    }

    public AbstractBinaryMsgWriter GetCompanionDataWriter(CompanionNPCMessageType companionNPCMessageType) => Write(companionNPCMessageType);

    public AbstractBinaryMsgWriter AddAwardWriter(CompanionNPCMessageType companionNPCMessageType, uint awardID) => Write(companionNPCMessageType, awardID);

    /// <summary>
    /// The gift object must not be null, as its four values are copied out during the call;
    /// changing it afterwards does not alter the request.
    /// </summary>
    public AbstractBinaryMsgWriter GiveGiftWriter(CompanionNPCMessageType companionNPCMessageType, CompanionNPCGiftInfo companionNPCGiftInfo) =>
        Write(companionNPCMessageType, companionNPCGiftInfo.NPCID, companionNPCGiftInfo.NPCGiftID, companionNPCGiftInfo.NPCGiftGiveCount, companionNPCGiftInfo.NPCDayGiveCount);

    public AbstractBinaryMsgWriter GetCompanionGiftDataWriter(CompanionNPCMessageType companionNPCMessageType) => Write(companionNPCMessageType);

    /// <summary>
    /// The chat content travels as a uint, not as text, after the companion's id.
    /// </summary>
    public AbstractBinaryMsgWriter AddNPCChatWriter(CompanionNPCMessageType companionNPCMessageType, CmdOneNPCTalkMessageData cmdOneNPCTalkMessageData) =>
        Write(companionNPCMessageType, cmdOneNPCTalkMessageData.NPCID, cmdOneNPCTalkMessageData.NPCChatContent);

    /// <summary>
    /// Same body as TakeEndOneNPCChatDataWriter: the sub-type passed in is all that tells the two
    /// requests apart.
    /// </summary>
    public AbstractBinaryMsgWriter GetOneNPCChatDataWriter(CompanionNPCMessageType companionNPCMessageType, uint npcID) => Write(companionNPCMessageType, npcID);

    public AbstractBinaryMsgWriter TakeEndOneNPCChatDataWriter(CompanionNPCMessageType companionNPCMessageType, uint npcID) => Write(companionNPCMessageType, npcID);

    /// <summary>
    /// Carries no companion id, and its answer brings the day's chat figures without one too.
    /// </summary>
    public AbstractBinaryMsgWriter GetNPCTodayChatCountDataWriter() => Write(CompanionNPCMessageType.GET_NPCTODAYCHATCOUNT);

    /// <summary>The date speed-up; another sub-type is logged and written as given.</summary>
    public AbstractBinaryMsgWriter SpeedNPCTalkDataWriter(CompanionNPCMessageType companionNPCMessageType, uint moneyID, uint moneyCount)
    {
        if (companionNPCMessageType != CompanionNPCMessageType.SPEED_NPCDATE) GameDebugLog.LogError("Error,please check companionNPCMessageType");
        return Write(companionNPCMessageType, moneyID, moneyCount);
    }

    /// <summary>The music: the id follows only the set sub-type (24); the get (23) is the byte alone.</summary>
    public AbstractBinaryMsgWriter SetCompanionMusicWriter(CompanionNPCMessageType companionNPCMessageType, uint musicID) =>
        companionNPCMessageType == CompanionNPCMessageType.SET_CURRENT_BGMMUSICID ? Write(companionNPCMessageType, musicID) : Write(companionNPCMessageType);

    /// <summary>
    /// Names the companion and the item but no amount; the answer reports the gift count and the
    /// gifts left.
    /// </summary>
    public AbstractBinaryMsgWriter GiveGiftInNPDDatingWriter(uint npcID, uint giftItemID) => Write(CompanionNPCMessageType.GIVEGIFT_IN_NPCDATING, npcID, giftItemID);

    public AbstractBinaryMsgWriter RestoreNPCLastperpetualIntimacy(uint npcID) => Write(CompanionNPCMessageType.RESTORE_NPCLASTPERPETUALINTIMACY, npcID);

    /// <summary>
    /// The answer to this sub-type reaches DialogCompanionData through
    /// RefreshGetRedPacketInNPCChat.
    /// </summary>
    public AbstractBinaryMsgWriter GetRedPacketInNPCChat(uint npcID, uint awardID) => Write(CompanionNPCMessageType.GET_REDPACKET_IN_NPCCHAT, npcID, awardID);

    /// <summary>The keepsake's state (33) or its upgrade (34), by NPC item id.</summary>
    public AbstractBinaryMsgWriter GetOrUpgradeKeepsakeInNPCDatingWriter(CompanionNPCMessageType companionNPCMessage, uint npcID) => Write(companionNPCMessage, npcID);

    public AbstractBinaryMsgWriter GetNPCIntimacyGradeAward(CompanionNPCMessageType companionNPCMessageType, uint npcItemID) =>
        Write(CompanionNPCMessageType.GET_NPCINTIMACYGRADE_AWARD, npcItemID);

    /// <summary>
    /// The grade follows the companion's id, so one call claims one grade;
    /// AddAllNPCIntimacyGradeAward sends the id without a grade.
    /// </summary>
    public AbstractBinaryMsgWriter AddNPCIntimacyGradeAward(CompanionNPCMessageType companionNPCMessageType, uint npcItemID, uint intimacyGrade) =>
        Write(CompanionNPCMessageType.ADD_NPCINTIMACYGRADE_AWARD, npcItemID, intimacyGrade);

    public AbstractBinaryMsgWriter AddAllDayAward() => Write(CompanionNPCMessageType.ADD_ALL_DAY_AWARD);

    public AbstractBinaryMsgWriter AddAllPerpetualAward() => Write(CompanionNPCMessageType.ADD_ALL_PERPETUAL_AWARD);

    public AbstractBinaryMsgWriter AddAllNPCIntimacyGradeAward(uint npcItemID) => Write(CompanionNPCMessageType.ADD_ALL_NPCINTIMACYGRADE_AWARD, npcItemID);

    /// <summary>
    /// Asks how many gifts are left and gives none, despite the method's name: the sub-type sent is
    /// the surplus-count query.
    /// </summary>
    public AbstractBinaryMsgWriter GiveDayGiveGiftCountInNPCDatingWriter(uint npcItemID) => Write(CompanionNPCMessageType.GET_DAYGIVEGIFTSURPLUSCOUNT_IN_NPCDATING, npcItemID);

    /// <summary>
    /// Sends the companion's id without a count or price; the answer brings the number left.
    /// </summary>
    public AbstractBinaryMsgWriter BuyInteractionCountDatingWriter(uint nptItemID) => Write(CompanionNPCMessageType.BUT_INTERACTIONCOUNT_IN_NPCDATING, nptItemID);
}
