/*
 * Brings the states and claim answers of three paid activities to DialogActivityData. The list
 * readers build a new record per reply, with tiers stored under their keys and byte flags turned
 * into booleans. The claim readers let the record copy the message's Result through Fill and pass
 * it on; two of them keep that record in a field between replies.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A single-pay state (66, 1): each tier under its key, a repeated key replacing the earlier.</summary>
public sealed class SinglePayListReader : ResponseReader<SinglePayListMessage.Reply>
{
    protected override void Handle(SinglePayListMessage.Reply m)
    {
        var data = new SinglePayListData { ActivityId = m.ActivityId };
        // Pay and Count are stored as received; a reply without tiers still updates the activity,
        // with nothing added.
        foreach (var t in m.Tiers) data.DicSinglePay[t.Tier] = new SinglePayData { Pay = t.Pay, Count = t.Count };
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SinglePayList(data);
    }
}

/// <summary>A cumulative-pay state (67, 1).</summary>
public sealed class CumulativePayListReader : ResponseReader<CumulativePayListMessage.Reply>
{
    protected override void Handle(CumulativePayListMessage.Reply m)
    {
        var f = m.Fields;
        // Any nonzero RedPoint counts as true, so 1 and 2 both set it and only 0 clears it.
        var data = new CumulativePayListData { ActivityId = f.ActivityId, Pay = f.Total, RedPoint = f.RedPoint != 0 };
        foreach (var t in f.Tiers) data.DicCumulativePay[t.Tier] = new CumulativePayData { GetReward = t.GetReward != 0 };
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateCumulativePayList(data);
    }
}

/// <summary>A cumulative-consume state (155, 7).</summary>
public sealed class CumulativeConsumeListReader : ResponseReader<CumulativeConsumeListMessage.Reply>
{
    protected override void Handle(CumulativeConsumeListMessage.Reply m)
    {
        var f = m.Fields;
        // The total lands in Cumulative here, where the cumulative-pay record calls it Pay.
        var data = new CumulativeConsumeListData { ActivityId = f.ActivityId, Cumulative = f.Total, RedPoint = f.RedPoint != 0 };
        foreach (var t in f.Tiers) data.DicCumulativeConsume[t.Tier] = new CumulativeConsumeData { GetReward = t.GetReward != 0 };
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateCumulativeConsumeList(data);
    }
}

/// <summary>A single-pay claim's answer (66, 2); one record, refilled for every reply.</summary>
public sealed class SinglePayGetRewardReader : ResponseReader<SinglePayGetRewardMessage.Response>
{
    /// <summary>
    /// Shared by all replies this reader handles: a receiver that keeps the reference sees its
    /// content change with the next answer.
    /// </summary>
    private readonly SinglePayGetRewardData _data = new();

    protected override void Handle(SinglePayGetRewardMessage.Response m)
    {
        // Fill must run before the hand-over, or the receiver would read the previous reply's
        // values.
        _data.Fill(m.Result);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetSinglePayReward(_data);
    }
}

/// <summary>A cumulative-pay claim's answer (67, 2); one record, refilled for every reply.</summary>
public sealed class CumulativePayGetRewardReader : ResponseReader<CumulativePayGetRewardMessage.Response>
{
    private readonly CumulativePayGetRewardData _data = new();

    protected override void Handle(CumulativePayGetRewardMessage.Response m)
    {
        _data.Fill(m.Result);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetCumulativePayReward(_data);
    }
}

/// <summary>A cumulative-consume claim's answer (155, 8); a new record for every reply.</summary>
public sealed class CumulativeConsumeGetRewardReader : ResponseReader<CumulativeConsumeGetRewardMessage.Response>
{
    protected override void Handle(CumulativeConsumeGetRewardMessage.Response m)
    {
        // Built per reply, so a receiver may keep it without a later answer overwriting it.
        var data = new CumulativeConsumeGetRewardData();
        data.Fill(m.Result);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetCumulativeConsumeReward(data);
    }
}
