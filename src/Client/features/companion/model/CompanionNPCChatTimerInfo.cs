namespace Client;

/// <summary>The countdown of a companion's pending chat answer (one at a time).</summary>
public sealed class CompanionNPCChatTimerInfo
{
    public Timer ChatTimer;
    public uint NPCID;
    public uint ReplyID;
    public TimerStateType CurrentTimerStateType;

    public CompanionNPCChatTimerInfo(Timer ChatTimer, uint NPCID, uint ReplyID, TimerStateType CurrentTimerStateType)
    {
        this.ChatTimer = ChatTimer;
        this.NPCID = NPCID;
        this.ReplyID = ReplyID;
        this.CurrentTimerStateType = CurrentTimerStateType;
    }
}
