namespace Client;

/// <summary>A currency slot of the shared top bar.</summary>
public enum MoneyTitlePosition
{
    ONE = 1,
    TWO = 2,
    THREE = 3,
}
