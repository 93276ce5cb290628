namespace Client;

/// <summary>The kinds of privilege card.</summary>
[FeatureFace("needed by the main city, shops and the garden")]
public enum CardKinds
{
    None = 0,
    MonthCards = 2,
    WeekCards = 3,
}
