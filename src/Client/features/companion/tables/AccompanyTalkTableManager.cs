namespace Client;

/// <summary>"accompany_talk_data": the chat lines and what may follow each.</summary>
public sealed class AccompanyTalkTableManager : GameConfigurationManager<AccompanyTalkTableManager, AccompanyTalkTableData>
{
    /// <summary>The line that stands in for a follow-up the table cannot give.</summary>
    public const uint FallbackLine = 602613;

    private static readonly TableColumns<AccompanyTalkTableData> s_columns = Columns();

    private static TableColumns<AccompanyTalkTableData> Columns()
    {
        var c = new TableColumns<AccompanyTalkTableData>();
        c.AddUint("编号", (r, v) => r.NPCTalkID = v);
        c.Add("问题", (r, v) => r.NPCTalkQuestion = v);
        c.AddUint("类型", (r, v) => r.NPCResponseType = v);
        c.AddListUint("回答", (r, v) =>
        {
            if (v.Contains(r.NPCTalkID)) GameDebugLog.LogError("Error,请检查表:NPCTalkID:" + r.NPCTalkID);
            r.NPCTalkReplyList = v;
        });
        c.AddListUint("npc编号是否刷新该问题", (r, v) => r.NPCRefreshQuestionList = v);
        c.AddListUint("刷新时间点", (r, v) => r.NPCRefreshTimeList = v);
        c.AddListUint("奖励道具编号", (r, v) => r.NPCAwardItemIDList = v);
        c.AddListUint("奖励道具数量", (r, v) => r.NPCAwardItemCountList = v);
        c.AddUint("红包类型", (r, v) => r.RedPacketType = v);
        c.AddListUint("红包奖励道具编号", (r, v) => r.NPCRedPacketAwardItemIDList = v);
        c.AddListUint("红包道具数量", (r, v) => r.NPCRedPacketAwardItemCountList = v);
        c.AddListUint("红包触发概率", (r, v) => r.NPCRedPacketAwardProbability = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AccompanyTalkTableData(), static r => r.NPCTalkID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public bool CheckNPCTalkIDIsExist(uint npcTalkID) => ContainsKey(npcTalkID);

    /// <summary>Who says the line; a line of type 0 by its hundred-thousands digit (odd: the player), an unknown line the companion.</summary>
    public NPCChatMessageFromType GetNPCResponseType(uint npcTalkID)
    {
        if (!TryGetValue(npcTalkID, out var row))
        {
            GameDebugLog.LogError("Error,the Accompanytalktable can't have this id:" + npcTalkID);
            return NPCChatMessageFromType.NPC;
        }
        if (row.NPCResponseType != 0) return (NPCChatMessageFromType)row.NPCResponseType;
        GameDebugLog.LogError("Error,please check Accompanytalktable ,id is:" + npcTalkID);
        return npcTalkID / 100000 % 2 == 1 ? NPCChatMessageFromType.PLAYER : NPCChatMessageFromType.NPC;
    }

    /// <summary>The lines that may follow (the table's own list: read only); none when empty or naming the line itself; the fallback line for an unknown id.</summary>
    public List<uint>? GetNPCTalkReplyList(uint talkID)
    {
        if (!TryGetValue(talkID, out var row)) return [FallbackLine];
        var replies = row.NPCTalkReplyList;
        if (replies == null || replies.Count == 0 || replies.Contains(talkID)) return null;
        return replies;
    }

    /// <summary>One follow-up drawn uniformly; 0 when there is none; the fallback line (logged) when the draw names the line itself.</summary>
    public uint GetNPCTalkReplyListRandomID(uint talkID)
    {
        var replies = GetNPCTalkReplyList(talkID);
        if (replies == null || replies.Count == 0) return 0;
        uint drawn = replies[new Random().Next(replies.Count)];
        if (drawn != talkID) return drawn;
        GameDebugLog.LogError("请检查重复：LastID:" + talkID + "  ReplyID:" + drawn);
        return FallbackLine;
    }
}
