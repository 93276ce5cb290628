using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the paid revive was made (56, 4).</summary>
public sealed class ReviveWorldBossReader : ResponseToLs
{
    public ReviveWorldBossReader() : base(ReviveWorldBossMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Activity.Revive(ReviveWorldBossMessage.Response.Read(reader).Back);
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
