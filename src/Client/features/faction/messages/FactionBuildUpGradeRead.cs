using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a building upgrade (26, 54): the result and, whatever it is, the faction's profile after the attempt (change 24).</summary>
public sealed class FactionBuildUpGradeRead : ResponseReader<BuildUpgradeMessage.Response>
{
    protected override void Handle(BuildUpgradeMessage.Response body)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionBuildUpGrade((BuildUpGradMessageType)body.Result, FactionNoticeData.From(body.Notice));
    }
}
