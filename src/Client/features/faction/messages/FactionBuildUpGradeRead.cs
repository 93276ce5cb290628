using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a building upgrade (26, 54): the result and, whatever it is, the faction's profile after the attempt (change 24).</summary>
public sealed class FactionBuildUpGradeRead : ResponseToLs
{
    public FactionBuildUpGradeRead() : base(BuildUpgradeMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = BuildUpgradeMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionBuildUpGrade((BuildUpGradMessageType)body.Result, FactionNoticeData.From(body.Notice));
    }
}
