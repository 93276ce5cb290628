using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The week and month cards (37, 20): an award flag holds only for the value 1.</summary>
public sealed class CmdResponseGetCardInfo : ResponseToLs
{
    public CmdResponseGetCardInfo() : base(CardInfoMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = CardInfoMessage.Response.Read(reader);
        var card = new InfoOfCard { weekCardTime = r.WeekEnd, weekCardAward = r.WeekAward == 1, monthCardTime = r.MonthEnd, monthCardAward = r.MonthAward == 1 };
        ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().UpdateActivityCardInfo(card, r.Kind);
    }
}
