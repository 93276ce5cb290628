using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's check of a draw (11, 1).</summary>
public sealed class CmdBeforeDrawCardResponseData : ResponseToLs
{
    public BeforeDrawCardReturnCode ReturnCode;
    public DrawCardType DrawCardType;
    public bool IsBuyMoney;
    public bool IsNeedPouUp;
    public uint DrawCount;

    public CmdBeforeDrawCardResponseData() : base(BeforeDrawCardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = BeforeDrawCardMessage.Response.Read(reader);
        (ReturnCode, DrawCardType, IsBuyMoney, IsNeedPouUp, DrawCount) =
            ((BeforeDrawCardReturnCode)body.ReturnCode, (DrawCardType)body.DrawCardType, body.IsBuyMoney, body.IsNeedPopUp, body.DrawCount);
        ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().BeforeDrawCard(this);
    }
}
