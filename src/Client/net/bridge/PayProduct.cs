namespace Client;

/// <summary>The pay-table facts a pay record carries.</summary>
public sealed record PayProduct(uint Id, string? Name, uint Price, string? Des)
{
    /// <summary>The pay-table row of a product id, or null when the table has none (or no feature provides the table).</summary>
    public static PayProduct? Find(uint productId) => ClientContext.Current.Features.Service<PayProductLookup>()?.Invoke(productId);
}
