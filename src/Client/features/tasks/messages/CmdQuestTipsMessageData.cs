using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An NPC's task mark (15, 9): set on the scene NPC of that unit id.</summary>
public sealed class CmdQuestTipsMessageData : ResponseReader<QuestTipsMessage.Push>
{
    public uint npcid;
    public uint tempid;
    public emNpcState npcshowstatus;

    protected override void Handle(QuestTipsMessage.Push push)
    {
        (npcid, tempid, npcshowstatus) = (push.NpcId, push.TempId, (emNpcState)push.Mark);
        if (UnitFactory.GetUnit(tempid) is NormalNpc npc) npc.NpcTaskMark(npcshowstatus);
    }
}
