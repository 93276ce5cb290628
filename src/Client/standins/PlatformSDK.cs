namespace Client;

/// <summary>Stand-in of the SDK callback receiver until the login issue lands: records what reaches it.</summary>
public class PlatformSDK : Component
{
    public List<string> ServerOrders { get; } = new();
    public List<byte> ShownResults { get; } = new();

    public void ServerPayDataCome(PayResultData payResultData) => ServerOrders.Add(payResultData.PayOrder);

    public void TipShowPayResult(byte payResult) => ShownResults.Add(payResult);
}
