using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The offer of a red envelope bought with real money (28, 402).</summary>
public sealed class CmdSendHongbaoResult : ResponseToLs
{
    public CmdSendHongbaoResult() : base(SendHongbaoMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SendHongbaoMessage.Push.Read(reader);
        ShopScreens.ReadyPay();
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().SendHongbao(new SendHongbaoData { onlyId = r.OnlyId, itemId = r.ItemId });
    }
}
