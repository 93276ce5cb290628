using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The week and month cards (37, 20): an award flag holds only for the value 1. The reader refills its one
/// record, which the week-card data keeps.
/// </summary>
public sealed class CmdResponseGetCardInfo : ResponseReader<CardInfoMessage.Response>
{
    private readonly InfoOfCard card = new();

    protected override void Handle(CardInfoMessage.Response r)
    {
        card.weekCardTime = r.WeekEnd;
        card.weekCardAward = r.WeekAward == 1;
        card.monthCardTime = r.MonthEnd;
        card.monthCardAward = r.MonthAward == 1;
        ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().UpdateActivityCardInfo(card, r.Kind);
    }
}
