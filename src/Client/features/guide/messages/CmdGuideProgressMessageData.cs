using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The guide progress at login (1, 600): key step to finished, a flag counting as finished only
/// when it is 1 (a repeated key step keeps its last flag). The map is this message's own, refilled
/// by each one, and is handed to the guide engine, which keeps it.
/// </summary>
public sealed class CmdGuideProgressMessageData : ResponseToLs
{
    public readonly Dictionary<uint, bool> GuideProgress = new();

    public CmdGuideProgressMessageData() : base(GuideProgressMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Read(reader);

    public void Read(AbstractBinaryMsgReader reader)
    {
        var push = GuideProgressMessage.Push.Read(reader);
        GuideProgress.Clear();
        foreach (var step in push.Steps) GuideProgress[step.CruxStep] = step.Flag == 1;
        GuideSystem.Instance.Init(GuideProgress);
    }
}
