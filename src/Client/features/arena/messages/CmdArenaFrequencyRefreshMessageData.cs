using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The arena's challenge counts (32, 1): challenges left and purchases left today.</summary>
public sealed class CmdArenaFrequencyRefreshMessageData : ResponseReader<ArenaFrequencyRefreshMessage.Response>
{
    protected override void Handle(ArenaFrequencyRefreshMessage.Response body)
    {
        ZRDataSubjectManager.Instance.GetData<DialogArenaData>().ArenaFrequencyRefresh(body.Remain, body.Plus);
    }
}
