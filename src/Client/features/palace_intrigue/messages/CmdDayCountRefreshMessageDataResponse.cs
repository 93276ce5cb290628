using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The day's action counts and grace counts (28, 2).</summary>
public sealed class CmdDayCountRefreshMessageDataResponse : ResponseToLs
{
    public CmdDayCountRefreshMessageDataResponse() : base(DayCountRefreshMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = DayCountRefreshMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().RefreshDayCounts(r.Counts.Select(static c => ((GongDouType)c.Kind, c.Left)), r.ZadaCount, r.ZadaUsed);
    }
}
