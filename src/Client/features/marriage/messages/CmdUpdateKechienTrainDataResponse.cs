using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The couple's training position (65, 20).</summary>
public sealed class CmdUpdateKechienTrainDataResponse : ResponseToLs
{
    public uint Order;
    public uint Lv;

    public CmdUpdateKechienTrainDataResponse() : base(KechienTrainDataMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = KechienTrainDataMessage.Response.Read(reader);
        Order = b.Order;
        Lv = b.Lv;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyUpdateKechienTrainData(Order, Lv);
    }
}
