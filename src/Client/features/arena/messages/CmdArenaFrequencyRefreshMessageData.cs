using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The arena's challenge counts (32, 1): challenges left and purchases left today.</summary>
public sealed class CmdArenaFrequencyRefreshMessageData : ResponseToLs
{
    public CmdArenaFrequencyRefreshMessageData() : base(ArenaFrequencyRefreshMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ArenaFrequencyRefreshMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogArenaData>().ArenaFrequencyRefresh(body.Remain, body.Plus);
    }
}
