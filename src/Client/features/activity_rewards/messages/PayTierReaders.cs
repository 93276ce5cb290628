using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A single-pay state (66, 1): each tier under its key, a repeated key replacing the earlier.</summary>
public sealed class SinglePayListReader : ResponseToLs
{
    public SinglePayListReader() : base(SinglePayListMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = SinglePayListMessage.Reply.Read(reader);
        var data = new SinglePayListData { ActivityId = m.ActivityId };
        foreach (var t in m.Tiers) data.DicSinglePay[t.Tier] = new SinglePayData { Pay = t.Pay, Count = t.Count };
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SinglePayList(data);
    }
}

/// <summary>A cumulative-pay state (67, 1).</summary>
public sealed class CumulativePayListReader : ResponseToLs
{
    public CumulativePayListReader() : base(CumulativePayListMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var f = CumulativePayListMessage.Reply.Read(reader).Fields;
        var data = new CumulativePayListData { ActivityId = f.ActivityId, Pay = f.Total, RedPoint = f.RedPoint != 0 };
        foreach (var t in f.Tiers) data.DicCumulativePay[t.Tier] = new CumulativePayData { GetReward = t.GetReward != 0 };
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateCumulativePayList(data);
    }
}

/// <summary>A cumulative-consume state (155, 7).</summary>
public sealed class CumulativeConsumeListReader : ResponseToLs
{
    public CumulativeConsumeListReader() : base(CumulativeConsumeListMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var f = CumulativeConsumeListMessage.Reply.Read(reader).Fields;
        var data = new CumulativeConsumeListData { ActivityId = f.ActivityId, Cumulative = f.Total, RedPoint = f.RedPoint != 0 };
        foreach (var t in f.Tiers) data.DicCumulativeConsume[t.Tier] = new CumulativeConsumeData { GetReward = t.GetReward != 0 };
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateCumulativeConsumeList(data);
    }
}

/// <summary>A single-pay claim's answer (66, 2); one record, refilled for every reply.</summary>
public sealed class SinglePayGetRewardReader : ResponseToLs
{
    private readonly SinglePayGetRewardData _data = new();

    public SinglePayGetRewardReader() : base(SinglePayGetRewardMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        _data.Fill(SinglePayGetRewardMessage.Response.Read(reader).Result);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetSinglePayReward(_data);
    }
}

/// <summary>A cumulative-pay claim's answer (67, 2); one record, refilled for every reply.</summary>
public sealed class CumulativePayGetRewardReader : ResponseToLs
{
    private readonly CumulativePayGetRewardData _data = new();

    public CumulativePayGetRewardReader() : base(CumulativePayGetRewardMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        _data.Fill(CumulativePayGetRewardMessage.Response.Read(reader).Result);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetCumulativePayReward(_data);
    }
}

/// <summary>A cumulative-consume claim's answer (155, 8); a new record for every reply.</summary>
public sealed class CumulativeConsumeGetRewardReader : ResponseToLs
{
    public CumulativeConsumeGetRewardReader() : base(CumulativeConsumeGetRewardMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var data = new CumulativeConsumeGetRewardData();
        data.Fill(CumulativeConsumeGetRewardMessage.Response.Read(reader).Result);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetCumulativeConsumeReward(data);
    }
}
