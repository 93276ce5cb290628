namespace Client;

/// <summary>One gift to a companion: the body of the give-gift request.</summary>
public sealed class CompanionNPCGiftInfo
{
    public uint NPCID;
    public uint NPCGiftID;
    public uint NPCGiftGiveCount;
    public uint NPCDayGiveCount;

    public CompanionNPCGiftInfo(uint NPCID, uint NPCGiftID, uint NPCGiftGiveCount, uint NPCDayGiveCount)
    {
        this.NPCID = NPCID;
        this.NPCGiftID = NPCGiftID;
        this.NPCGiftGiveCount = NPCGiftGiveCount;
        this.NPCDayGiveCount = NPCDayGiveCount;
    }
}
