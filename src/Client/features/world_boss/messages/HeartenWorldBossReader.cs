using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a morale purchase (56, 2), passed on to the world-boss screen.</summary>
public sealed class HeartenWorldBossReader : ResponseToLs
{
    public HeartenWorldBossReader() : base(HeartenWorldBossMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = HeartenWorldBossMessage.Response.Read(reader);
        Activity.HeartenWorldBoss(new HeartenWorldBossData { Back = body.Back, Level = body.Level });
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
