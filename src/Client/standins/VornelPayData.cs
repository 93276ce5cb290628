namespace Client;

/// <summary>Stand-in of the Android publisher's pay record until its bridge lands.</summary>
public class VornelPayData
{
    public VornelPayData(string productID, int productCount)
    {
        ProductID = productID;
        ProductCount = productCount;
    }

    public string ProductID { get; }
    public int ProductCount { get; }
}
