using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A quest as the server sends it: u32 id, u8 state, i32 progress.</summary>
[WireRecord]
public readonly partial record struct QuestRecord(uint Id, byte State, int Progress)
{
    public const int Size = 9;
}

/// <summary>An activity quest: the quest record and the i32 progress it needs.</summary>
[WireRecord]
public readonly partial record struct ActivityQuestRecord(QuestRecord Quest, int MaxProgress)
{
    public const int Size = QuestRecord.Size + 4;
}
