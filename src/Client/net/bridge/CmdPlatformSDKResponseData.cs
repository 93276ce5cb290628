using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The game server's pay confirmation (75, 1): the order number and whether it was paid.</summary>
public sealed class CmdPlatformSDKResponseData : ResponseToLs
{
    public string PayOrder = string.Empty;
    public byte PayResult;

    public CmdPlatformSDKResponseData() : base(PayResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var push = PayResultMessage.Push.Read(reader);
        PayOrder = push.PayOrder;
        PayResult = push.PayResult;
        PlatformSDKManager.Instance.GetPayResultData(new PayResultData(PayOrder, PayResult != 0));
    }
}
