using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The purchase answer (6, 7): the code, the lacking money type (code 5) or the worn ids (code 1).</summary>
[FeatureFace]
public sealed class CmdBuyDecorationResponseData : ResponseToLs
{
    public BuyDecorationReturnCode ReturnCode = BuyDecorationReturnCode.VALID;
    public MoneyType LessMoneyType = MoneyType.GOLD;
    public readonly List<uint> ListDecoratedDecorationId = new();

    public CmdBuyDecorationResponseData() : base(DecorationBuyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = DecorationBuyMessage.Response.Read(reader);
        ReturnCode = (BuyDecorationReturnCode)m.ReturnCode;
        LessMoneyType = ReturnCode == BuyDecorationReturnCode.MONEYNOTENOUGH ? (MoneyType)m.LessMoneyType : MoneyType.GOLD;
        ListDecoratedDecorationId.Clear();
        ListDecoratedDecorationId.AddRange(m.Worn);
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().BuyDecoration(this);
    }
}
