using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The game server's pay confirmation (75, 1): the order number and whether it was paid.</summary>
public sealed class CmdPlatformSDKResponseData : ResponseReader<PayResultMessage.Push>
{
    public string PayOrder = string.Empty;
    public byte PayResult;

    protected override void Handle(PayResultMessage.Push push)
    {
        PayOrder = push.PayOrder;
        PayResult = push.PayResult;
        PlatformSDKManager.Instance.GetPayResultData(new PayResultData(PayOrder, PayResult != 0));
    }
}
