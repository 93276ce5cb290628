namespace Client;

/// <summary>Change codes of <see cref="DialogUpdateMoneyData"/>.</summary>
public enum DialogMoneyDataType
{
    UPDATE = 1,
    POINT_DAILY = 2,
}
