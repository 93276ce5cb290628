using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's view of one key step (1, 601), handed to the guide engine (finished only for flag 1).</summary>
public sealed class CmdGuideProgressRefreshMessageData : ResponseReader<GuideProgressRefreshMessage.Push>
{
    protected override void Handle(GuideProgressRefreshMessage.Push push)
    {
        GuideSystem.Instance.Refresh(push.CruxStep, push.Flag == 1);
    }
}
