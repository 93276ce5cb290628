namespace Client;

/// <summary>A pot bought with its currency, or refused.</summary>
public sealed record UseMoneyUnLockFlowerPotIDResult(bool IsSuccess, uint FlowerpotID);
