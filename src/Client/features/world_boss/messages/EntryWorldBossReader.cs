using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the player may enter the world-boss fight (56, 6): the activity data tells its observers (change 8 with the answer).</summary>
public sealed class EntryWorldBossReader : ResponseToLs
{
    public EntryWorldBossReader() : base(EntryWorldBossMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        bool entry = EntryWorldBossMessage.Response.Read(reader).Entry;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().EntryWorldBoss(entry);
    }
}
