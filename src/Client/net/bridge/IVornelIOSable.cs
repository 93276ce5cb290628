namespace Client;

/// <summary>Extra operations that only the iOS bridge offers.</summary>
public interface IVornelIOSable
{
    void SDKRegisterResult(SDKListenerResultType resultType, string result);
    void PageStatistical(PageStatisticalType pageStatisticalType, string? describe);
    void EnterGameStatistical();
}
