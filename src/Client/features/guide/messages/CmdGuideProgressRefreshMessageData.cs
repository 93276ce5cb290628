using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's view of one key step (1, 601), handed to the guide engine (finished only for flag 1).</summary>
public sealed class CmdGuideProgressRefreshMessageData : ResponseToLs
{
    public CmdGuideProgressRefreshMessageData() : base(GuideProgressRefreshMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Read(reader);

    public void Read(AbstractBinaryMsgReader reader)
    {
        var push = GuideProgressRefreshMessage.Push.Read(reader);
        GuideSystem.Instance.Refresh(push.CruxStep, push.Flag == 1);
    }
}
