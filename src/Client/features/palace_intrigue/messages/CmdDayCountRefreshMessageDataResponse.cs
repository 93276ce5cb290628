/*
 * Unpacks the reply into pairs of action kind and count left, and passes them to DialogGongdouData
 * together with the two grace numbers.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The day's action counts and grace counts (28, 2).</summary>
public sealed class CmdDayCountRefreshMessageDataResponse : ResponseReader<DayCountRefreshMessage.Response>
{
    protected override void Handle(DayCountRefreshMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().RefreshDayCounts(r.Counts.Select(static c => ((GongDouType)c.Kind, c.Left)), r.ZadaCount, r.ZadaUsed);
    }
}
