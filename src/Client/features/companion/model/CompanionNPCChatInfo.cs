namespace Client;

/// <summary>The chat between the player and one companion: its entries (talk ids or the red-packet markers), oldest first.</summary>
public sealed class CompanionNPCChatInfo
{
    /// <summary>An unopened red packet, and the same packet opened.</summary>
    public const uint RedPacketWaiting = 999998, RedPacketTaken = 999999;

    public const string MissingLineError = "Error,please check accompanyTalkTable";

    public uint NPCID;
    public NPCChatStateType NPCChatState;
    public List<uint> NPCChatCountentList;
    public CompanionNPCChatRecorderInfo CompanionNPCChatRecorderInfoData;

    public CompanionNPCChatInfo(uint NPCID, NPCChatStateType NPCChatState, List<uint> NPCChatCountentList, CompanionNPCChatRecorderInfo CompanionNPCChatRecorderInfoData)
    {
        this.NPCID = NPCID;
        this.NPCChatState = NPCChatState;
        this.NPCChatCountentList = NPCChatCountentList;
        this.CompanionNPCChatRecorderInfoData = CompanionNPCChatRecorderInfoData;
    }

    private static bool IsRedPacket(uint entry) => entry is RedPacketWaiting or RedPacketTaken;

    /// <summary>The last entry's talk row, or none (logged) when the table lacks it.</summary>
    private AccompanyTalkTableData? LastRow()
    {
        if (AccompanyTalkTableManager.Instance.TryGetValue(NPCChatCountentList[^1], out var row)) return row;
        GameDebugLog.LogError(MissingLineError);
        return null;
    }

    private static bool IsCompanionLine(AccompanyTalkTableData row) => row.NPCResponseType == (uint)NPCChatMessageFromType.NPC;

    /// <summary>Ended: no entries, or a last companion line offering no replies (a line the table lacks counts as ended).</summary>
    public bool IsChatEnd
    {
        get
        {
            if (NPCChatCountentList.Count == 0) return true;
            if (IsRedPacket(NPCChatCountentList[^1])) return false;
            var row = LastRow();
            return row == null || (IsCompanionLine(row) && row.NPCTalkReplyList == null);
        }
    }

    /// <summary>The companion waits for the player: a red packet last, or a last companion line offering replies.</summary>
    public bool IsExistUnReplyMessage
    {
        get
        {
            if (NPCChatCountentList.Count == 0) return false;
            if (IsRedPacket(NPCChatCountentList[^1])) return true;
            var row = LastRow();
            return row != null && IsCompanionLine(row) && row.NPCTalkReplyList is { Count: > 0 };
        }
    }
}
