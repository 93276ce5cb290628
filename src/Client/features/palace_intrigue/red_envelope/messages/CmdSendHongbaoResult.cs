using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The offer of a red envelope bought with real money (28, 402).</summary>
public sealed class CmdSendHongbaoResult : ResponseReader<SendHongbaoMessage.Push>
{
    protected override void Handle(SendHongbaoMessage.Push r)
    {
        ShopScreens.ReadyPay();
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().SendHongbao(new SendHongbaoData { onlyId = r.OnlyId, itemId = r.ItemId });
    }
}
