namespace Client;

/// <summary>Stand-in of the iOS publisher's pay record until its bridge lands.</summary>
public class VornelIOSPayData
{
    public VornelIOSPayData(string productID)
    {
        ProductID = productID;
    }

    public string ProductID { get; }
}
