namespace Client;

/// <summary>Stand-in of the pay subsystem's confirmation record.</summary>
public class PayResultData
{
    public PayResultData(string payOrder, bool payResult)
    {
        PayOrder = payOrder;
        PayResult = payResult;
    }

    public string PayOrder { get; }
    public bool PayResult { get; }
}
