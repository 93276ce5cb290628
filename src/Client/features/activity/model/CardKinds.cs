namespace Client;

/// <summary>The kinds of privilege card.</summary>
public enum CardKinds
{
    None = 0,
    MonthCards = 2,
    WeekCards = 3,
}
