/*
 * Copies both halves of the love value data, task flags and chest counters, and gives itself to
 * DialogKechienData; SubsystemType tells the receiver which half was asked for.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The chest counters or the couple-task flags (65, 30); a repeated task id keeps its last flag.</summary>
public sealed class CmdUpdateLoveValueDataResponse : ResponseReader<UpdateLoveValueMessage.Response>
{
    public LoveValueSubsystemType SubsystemType;
    public uint KechienLv;
    public readonly Dictionary<uint, bool> DicKechienTask = new();
    public uint DailyExchangeLoveValueTimes;
    public uint DailyBuyLoveValueTimes;
    public bool IsReceiveDailyReward;

    protected override void Handle(UpdateLoveValueMessage.Response b)
    {
        SubsystemType = (LoveValueSubsystemType)b.SubsystemType;
        KechienLv = b.KechienLv;
        DicKechienTask.Clear();
        // A reply without tasks counts as an empty list and leaves the dictionary empty. The
        // indexer overwrites where Add would throw: flags (7, false) then (7, true) leave 7 as
        // true.
        foreach (var t in b.Tasks ?? ValueList<UpdateLoveValueMessage.TaskFlag>.Empty) DicKechienTask[t.Id] = t.Received;
        DailyExchangeLoveValueTimes = b.DailyExchangeLoveValueTimes;
        DailyBuyLoveValueTimes = b.DailyBuyLoveValueTimes;
        IsReceiveDailyReward = b.IsReceiveDailyReward;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyUpdateLoveValueDataReturn(this);
    }
}
