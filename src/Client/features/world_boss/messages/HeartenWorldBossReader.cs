using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a morale purchase (56, 2), passed on to the world-boss screen.</summary>
public sealed class HeartenWorldBossReader : ResponseReader<HeartenWorldBossMessage.Response>
{
    protected override void Handle(HeartenWorldBossMessage.Response body)
    {
        Activity.HeartenWorldBoss(new HeartenWorldBossData { Back = body.Back, Level = body.Level });
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
