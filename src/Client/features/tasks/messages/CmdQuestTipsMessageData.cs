using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An NPC's task mark (15, 9): set on the scene NPC of that unit id.</summary>
public sealed class CmdQuestTipsMessageData : ResponseToLs
{
    public uint npcid;
    public uint tempid;
    public emNpcState npcshowstatus;

    public CmdQuestTipsMessageData() : base(QuestTipsMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var push = QuestTipsMessage.Push.Read(reader);
        (npcid, tempid, npcshowstatus) = (push.NpcId, push.TempId, (emNpcState)push.Mark);
        if (UnitFactory.GetUnit(tempid) is NormalNpc npc) npc.NpcTaskMark(npcshowstatus);
    }
}
