/*
 * Copies the couple's order and level from the reply and passes them as a pair to
 * DialogKechienData, without comparing them with earlier values.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The couple's training position (65, 20).</summary>
public sealed class CmdUpdateKechienTrainDataResponse : ResponseReader<KechienTrainDataMessage.Response>
{
    public uint Order;
    public uint Lv;

    protected override void Handle(KechienTrainDataMessage.Response b)
    {
        Order = b.Order;
        Lv = b.Lv;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyUpdateKechienTrainData(Order, Lv);
    }
}
