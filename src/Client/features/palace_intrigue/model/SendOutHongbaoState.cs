namespace Client;

/// <summary>The result of handing out a red envelope.</summary>
[FeatureFace]
public enum SendOutHongbaoState : byte
{
    Null = 0,
    Succ = 1,
    CountError = 2,
    OwnGradeLow = 3,
    MoneyRequest = 4,
    EnvelopeExists = 5,
    AlredlyHandouted = 6,
    ChargeRedEnvelopeNotExsit = 7,
    AlreadyGiveuped = 8,
    Other = 9,
}
