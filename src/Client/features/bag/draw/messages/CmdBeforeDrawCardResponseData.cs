/*
 * Copies the answer to a draw check into fields and hands itself to
 * DialogDrawCardData.BeforeDrawCard, which keeps the draw kind and money flag and notifies its
 * observers with the return code.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's check of a draw (11, 1).</summary>
public sealed class CmdBeforeDrawCardResponseData : ResponseReader<BeforeDrawCardMessage.Response>
{
    public BeforeDrawCardReturnCode ReturnCode;
    public DrawCardType DrawCardType;
    public bool IsBuyMoney;
    public bool IsNeedPouUp;
    public uint DrawCount;

    protected override void Handle(BeforeDrawCardMessage.Response body)
    {
        (ReturnCode, DrawCardType, IsBuyMoney, IsNeedPouUp, DrawCount) =
            ((BeforeDrawCardReturnCode)body.ReturnCode, (DrawCardType)body.DrawCardType, body.IsBuyMoney, body.IsNeedPopUp, body.DrawCount);
        // Comes last because BeforeDrawCard reads the fields filled above.
        ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().BeforeDrawCard(this);
    }
}
