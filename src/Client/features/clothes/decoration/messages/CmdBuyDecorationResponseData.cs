/*
 * Unpacks the purchase answer into fields, then passes itself to the role model's `BuyDecoration`,
 * so every field must be set before that last call.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The purchase answer (6, 7): the code, the lacking money type (code 5) or the worn ids (code 1).</summary>
[FeatureFace]
public sealed class CmdBuyDecorationResponseData : ResponseReader<DecorationBuyMessage.Response>
{
    public BuyDecorationReturnCode ReturnCode = BuyDecorationReturnCode.VALID;
    public MoneyType LessMoneyType = MoneyType.GOLD;
    public readonly List<uint> ListDecoratedDecorationId = new();

    protected override void Handle(DecorationBuyMessage.Response m)
    {
        ReturnCode = (BuyDecorationReturnCode)m.ReturnCode;
        // The money type counts only with code 5; for any other code the field falls back to
        // `GOLD`, which then says nothing about what was lacking.
        LessMoneyType = ReturnCode == BuyDecorationReturnCode.MONEYNOTENOUGH ? (MoneyType)m.LessMoneyType : MoneyType.GOLD;
        ListDecoratedDecorationId.Clear();
        ListDecoratedDecorationId.AddRange(m.Worn);
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().BuyDecoration(this);
    }
}
