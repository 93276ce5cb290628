namespace Client;

/// <summary>A chat's red packet opened: the companion and the award.</summary>
public sealed class GetRedPacketInNPCChatMessage(uint NPCID, uint AwardID)
{
    public uint NPCID = NPCID;
    public uint AwardID = AwardID;
}

/// <summary>The gift item of the last gift answer and how many of it the player still holds.</summary>
public sealed class CmdItemIDCount(uint ItemID, uint ItemCount)
{
    public uint ItemID = ItemID;
    public uint ItemCount = ItemCount;
}

/// <summary>A chat line of a companion: the companion id and the content id.</summary>
public sealed class CmdOneNPCTalkMessageData
{
    public uint NPCID;
    public uint NPCChatContent;

    public CmdOneNPCTalkMessageData() { }

    public CmdOneNPCTalkMessageData(uint NPCID, uint NPCChatContent)
    {
        this.NPCID = NPCID;
        this.NPCChatContent = NPCChatContent;
    }
}

/// <summary>A finished chat: the companion, whether an award came, the intimacy gained.</summary>
public sealed class CmdOneNPCTalkEndMessageData(uint NPCID, bool IsGetAward, uint GetIntimacy)
{
    public uint NPCID = NPCID;
    public bool IsGetAward = IsGetAward;
    public uint GetIntimacy = GetIntimacy;
}

/// <summary>An award claimed: every award claimed so far in its family, and those this claim gained.</summary>
public sealed class AddDayOrPerpetualAwardMessage(List<uint> CompanionAwardIDList, List<uint> CurrentGetAwardIDList)
{
    public List<uint> CompanionAwardIDList = CompanionAwardIDList;
    public List<uint> CurrentGetAwardIDList = CurrentGetAwardIDList;
}

/// <summary>A grade award claimed: the companion's NPC item id, every grade claimed so far, and those this claim gained.</summary>
public sealed class AddNPCIntimacyAwardGradeMessage(uint npcItemID, List<uint> CompanionAwardIDList, List<uint> CurrentGetAwardIDList)
{
    public uint npcItemID = npcItemID;
    public List<uint> CompanionAwardIDList = CompanionAwardIDList;
    public List<uint> CurrentGetAwardIDList = CurrentGetAwardIDList;
}

/// <summary>A gift given on a date: the companion's NPC item id, gifts left today, the gift and how many of it are still held.</summary>
public sealed class GiveGiftInNPCDatingMessage(uint NPCItemID, uint DayGiveGiftSurplusCount, uint GiftID, uint GiftCount)
{
    public uint NPCItemID = NPCItemID;
    public uint DayGiveGiftSurplusCount = DayGiveGiftSurplusCount;
    public uint GiftID = GiftID;
    public uint GiftCount = GiftCount;
}

/// <summary>The gifts left today on dates with a companion (by NPC item id).</summary>
public sealed class GiveGiftCountInNPCDatingMessage(uint NPCItemID, uint DayGiveGiftSurplusCount)
{
    public uint NPCItemID = NPCItemID;
    public uint DayGiveGiftSurplusCount = DayGiveGiftSurplusCount;
}

/// <summary>A companion's keepsake: its NPC item id, the packed level and stars, the keepsakes held.</summary>
public sealed class GetKeepsakeInNPCDatingMessage(uint NPCItemID, uint KeepsakeStarLV, uint KeepsakeCount)
{
    public uint NPCItemID = NPCItemID;
    public uint KeepsakeStarLV = KeepsakeStarLV;
    public uint KeepsakeCount = KeepsakeCount;
}

/// <summary>The grades whose award was claimed for one companion (by NPC item id).</summary>
public sealed class GetNPCIntimacyGradeAwardMessage(uint NPCItemID, List<uint> GetAwardIDList)
{
    public uint NPCItemID = NPCItemID;
    public List<uint> GetAwardIDList = GetAwardIDList;
}
