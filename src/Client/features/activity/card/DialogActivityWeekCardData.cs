namespace Client;

/// <summary>
/// The week and month cards: when each ends and whether the card page still deserves its dot.
/// A card is active while its end lies after the server clock's now.
/// </summary>
[FeatureFace]
public sealed class DialogActivityWeekCardData : ZRBaseData
{
    private const int LastDays = 4;
    public const uint BoughtTextId = 10309;

    public override ZRDataType dataType => ZRDataType.ACTIVITY;

    public InfoOfCard? infoofcard;
    public long weekCardTime;
    public long monthCardTime;

    /// <summary>1 until the card page is first shown.</summary>
    public int IsRedShow = 1;

    /// <summary>Keeps the cards and tells them; a purchase's answer (a card kind) shows the bought tip, whichever screen is up.</summary>
    public void UpdateActivityCardInfo(InfoOfCard infocard, uint type)
    {
        infoofcard = infocard;
        weekCardTime = infocard.weekCardTime;
        monthCardTime = infocard.monthCardTime;
        ZRDataSubjectManager.Instance.Notify(this, (int)DialogActivityDataType.UPDATA_CARDINFO, type);
        PayCardTips(type);
    }

    public static void PayCardTips(uint type)
    {
        if (type is (uint)CardKinds.MonthCards or (uint)CardKinds.WeekCards) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(BoughtTextId));
    }

    /// <summary>Forgets the last role's cards; notifies nobody.</summary>
    public void Reset()
    {
        infoofcard = null;
        weekCardTime = monthCardTime = 0;
        IsRedShow = 1;
    }

    private static long? EndOf(CardKinds kind, long week, long month) => kind switch
    {
        CardKinds.MonthCards => month,
        CardKinds.WeekCards => week,
        _ => null,
    };

    public bool TryPrivilegesState(CardKinds cardType) =>
        EndOf(cardType, weekCardTime, monthCardTime) is { } end && CommonFunc.TicksToDateTime(end) > CommonVariable.GetNowServerTimeByStopWatch();

    /// <summary>The card ends within four whole days (an ended card too); false without a record.</summary>
    public bool TryThreePrivilegesState(CardKinds cardType)
    {
        if (infoofcard == null || EndOf(cardType, infoofcard.weekCardTime, infoofcard.monthCardTime) is not { } end) return false;
        var left = CommonFunc.TicksToDateTime(end) - CommonVariable.GetNowServerTimeByStopWatch();
        return (int)left.TotalDays < LastDays;
    }

    public bool RedPoint() => !(TryPrivilegesState(CardKinds.MonthCards) && TryPrivilegesState(CardKinds.WeekCards)) && IsRedShow == 1;
}
