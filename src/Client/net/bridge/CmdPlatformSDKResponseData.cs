using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The game server's pay confirmation (75, 1): the order number and whether it was paid.</summary>
public sealed class CmdPlatformSDKResponseData : ResponseToLs
{
    public const ushort Module = 75;
    public const ushort Command = 1;

    public string PayOrder = string.Empty;
    public byte PayResult;

    public CmdPlatformSDKResponseData() : base(Module, Command)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        PayOrder = reader.ReadString();
        PayResult = reader.ReadUint8();
        PlatformSDKManager.Instance.GetPayResultData(new PayResultData(PayOrder, PayResult != 0));
    }
}
