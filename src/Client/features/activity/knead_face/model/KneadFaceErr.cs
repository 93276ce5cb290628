namespace Client;

/// <summary>A knead-face start, purchase or reward result.</summary>
public enum KneadFaceErr
{
    None = 0,
    Succ = 1,
    OperationCountLimit = 2,
    CanBuyCountLimit = 3,
    ActivityNotExist = 4,
    CountMax = 5,
    MoneyRequest = 6,
    RewardCountLimit = 7,
    Other = 10,
}
