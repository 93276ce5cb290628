using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The guide progress at login (1, 600): key step to finished, a flag counting as finished only
/// when it is 1 (a repeated key step keeps its last flag). The map is this message's own, refilled
/// by each one, and is handed to the guide engine, which keeps it.
/// </summary>
public sealed class CmdGuideProgressMessageData : ResponseReader<GuideProgressMessage.Push>
{
    public readonly Dictionary<uint, bool> GuideProgress = new();

    protected override void Handle(GuideProgressMessage.Push push)
    {
        GuideProgress.Clear();
        foreach (var step in push.Steps) GuideProgress[step.CruxStep] = step.Flag == 1;
        GuideSystem.Instance.Init(GuideProgress);
    }
}
