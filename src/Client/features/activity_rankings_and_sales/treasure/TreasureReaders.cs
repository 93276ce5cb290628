using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A paid hunt's total and claimed flags (155, 27).</summary>
public sealed class ReceiveTreasureInitInfo : ResponseReader<TreasureHuntingMessage.Reply>
{
    protected override void Handle(TreasureHuntingMessage.Reply m)
    {
        Data.UpdateTreasureTotalCount(m.ActivityId, m.TotalCount, m.Taken.ToList());
    }

    internal static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
}

/// <summary>One paid draw's answer (155, 28): a refusal carries the state alone and is passed on with activity id 0.</summary>
public sealed class ReceiveTreasureHuntingTargetItem : ResponseReader<StartOneTreasureHuntingMessage.Response>
{
    protected override void Handle(StartOneTreasureHuntingMessage.Response m)
    {
        var d = m.Result;
        ReceiveTreasureInitInfo.Data.OnOneTreasure((TreasureHuntingState)m.State, d?.ActivityId ?? 0, d?.Energy ?? 0, d?.ItemId ?? 0, d?.ItemCount ?? 0, d?.TotalCount ?? 0);
    }
}

/// <summary>Ten paid draws' answer (155, 29): a refusal carries the state alone and is passed on with activity id 0.</summary>
public sealed class ReceiveTenTreasureHuntingTargetItem : ResponseReader<StartTenTreasureHuntingMessage.Response>
{
    protected override void Handle(StartTenTreasureHuntingMessage.Response m)
    {
        var d = m.Result;
        ReceiveTreasureInitInfo.Data.OnTenTreasure(d?.ActivityId ?? 0, (TreasureHuntingState)m.State, d?.Slots.ToList() ?? new List<int>(), d?.TotalCount ?? 0);
    }
}

/// <summary>A paid tier claim's answer (155, 30).</summary>
public sealed class ReceiveTreasureHuntingTotalRewardResult : ResponseReader<GetTotalTreasureRewardMessage.Response>
{
    protected override void Handle(GetTotalTreasureRewardMessage.Response m)
    {
        ReceiveTreasureInitInfo.Data.OnGetTotalCountReward(m.ActivityId, (TreasureGetRewardState)m.State, m.TotalCount, m.Index, m.Taken.ToList());
    }
}

/// <summary>A normal hunt's state (55, 35).</summary>
public sealed class ReceiveTreasureHuntingNormalDataResponse : ResponseReader<TreasureHuntingNormalDataMessage.Response>
{
    protected override void Handle(TreasureHuntingNormalDataMessage.Response m)
    {
        ReceiveTreasureInitInfo.Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData
        {
            ActivityId = m.ActivityId, totalCount = m.TotalCount, curCount = m.CurCount, dayUsedCount = m.DayUsedCount, lastUsedTime = m.LastUsedTime, isGetList = m.Taken.ToList(),
        });
    }
}

/// <summary>A normal draw's answer (55, 36): a refusal carries the id and state and is passed on with zeros.</summary>
public sealed class ReceiveTreasureHuntingNormalTargetItem : ResponseReader<StartTreasureHuntingNormalMessage.Response>
{
    protected override void Handle(StartTreasureHuntingNormalMessage.Response m)
    {
        var d = m.Result;
        ReceiveTreasureInitInfo.Data.OnOneTreasureNormal((TreasureHuntingState)m.State, m.ActivityId, d?.Energy ?? 0, d?.ItemId ?? 0, d?.ItemCount ?? 0, d?.TotalCount ?? 0, d?.DayUsedCount ?? 0, d?.LastUsedTime ?? 0);
    }
}

/// <summary>A normal tier claim's answer (55, 37), with the restart flag after the claimed flags.</summary>
public sealed class ReceiveTreasureHuntingNormalTotalRewardResult : ResponseReader<GetTotalTreasureNormalRewardMessage.Response>
{
    protected override void Handle(GetTotalTreasureNormalRewardMessage.Response m)
    {
        ReceiveTreasureInitInfo.Data.OnGetTotalCountRewardNormal((TreasureGetRewardState)m.State, m.Index, m.Taken.ToList(), m.ActivityId, m.Restart);
    }
}

/// <summary>The normal hunts' day counts after the daily reset (55, 38).</summary>
public sealed class ReceiveTreasureHuntingNormalRefreshResponse : ResponseReader<TreasureHuntingNormalRefreshMessage.Push>
{
    protected override void Handle(TreasureHuntingNormalRefreshMessage.Push m)
    {
        ReceiveTreasureInitInfo.Data.RefreshDayUsedCount(m.Entries.Select(static e => new UpdateTreasureHuntingNormalData { ActivityId = e.ActivityId, dayUsedCount = e.DayUsedCount }).ToList());
    }
}
