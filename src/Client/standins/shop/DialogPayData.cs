namespace Client;

/// <summary>
/// Stand-in of the pay data until the shops and payment land: no first-charge record has arrived
/// and no investment is bought. The values are settable for tests.
/// </summary>
[FeatureFace]
public sealed class DialogPayData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.PAY;

    /// <summary>The first-charge record; none until the server sends it.</summary>
    public UpdateFirstPayData? FirstPay;

    public bool PreferenceInvestRedDot;

    public bool FundInvestRedDot;
}
