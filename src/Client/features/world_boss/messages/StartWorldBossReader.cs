using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The world-boss fight has begun (56, 1): both rankings start empty.</summary>
public sealed class StartWorldBossReader : ResponseReader<StartWorldBossMessage.Push>
{
    protected override void Handle(StartWorldBossMessage.Push body)
    {
        Activity.StartWorldBoss();
    }

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}
