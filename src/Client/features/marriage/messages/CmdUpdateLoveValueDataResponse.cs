using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The chest counters or the couple-task flags (65, 30); a repeated task id keeps its last flag.</summary>
public sealed class CmdUpdateLoveValueDataResponse : ResponseToLs
{
    public LoveValueSubsystemType SubsystemType;
    public uint KechienLv;
    public readonly Dictionary<uint, bool> DicKechienTask = new();
    public uint DailyExchangeLoveValueTimes;
    public uint DailyBuyLoveValueTimes;
    public bool IsReceiveDailyReward;

    public CmdUpdateLoveValueDataResponse() : base(UpdateLoveValueMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = UpdateLoveValueMessage.Response.Read(reader);
        SubsystemType = (LoveValueSubsystemType)b.SubsystemType;
        KechienLv = b.KechienLv;
        DicKechienTask.Clear();
        foreach (var t in b.Tasks ?? ValueList<UpdateLoveValueMessage.TaskFlag>.Empty) DicKechienTask[t.Id] = t.Received;
        DailyExchangeLoveValueTimes = b.DailyExchangeLoveValueTimes;
        DailyBuyLoveValueTimes = b.DailyBuyLoveValueTimes;
        IsReceiveDailyReward = b.IsReceiveDailyReward;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyUpdateLoveValueDataReturn(this);
    }
}
