namespace Client;

/// <summary>A finished payment as the game server confirms it.</summary>
public class PayResultData
{
    public PayResultData(string PayOrder, bool PayResult)
    {
        this.PayOrder = PayOrder;
        this.PayResult = PayResult;
    }

    /// <summary>The order number.</summary>
    public string PayOrder { get; }

    /// <summary>The payment succeeded.</summary>
    public bool PayResult { get; }
}
