namespace Client;

/// <summary>A line of the companion talk table "accompany_talk_data".</summary>
public sealed class AccompanyTalkTableData
{
    public uint NPCTalkID;
    public string NPCTalkQuestion = string.Empty;
    /// <summary>Who says it: 1 the player, 2 the companion, 0 not set.</summary>
    public uint NPCResponseType;
    /// <summary>The lines that may follow; none when the cell is empty.</summary>
    public List<uint>? NPCTalkReplyList;
    public List<uint> NPCRefreshQuestionList = new();
    public List<uint> NPCRefreshTimeList = new();
    public List<uint> NPCAwardItemIDList = new();
    public List<uint> NPCAwardItemCountList = new();
    public uint RedPacketType;
    public List<uint> NPCRedPacketAwardItemIDList = new();
    public List<uint> NPCRedPacketAwardItemCountList = new();
    public List<uint> NPCRedPacketAwardProbability = new();
}
