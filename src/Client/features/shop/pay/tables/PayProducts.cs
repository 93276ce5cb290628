namespace Client;

/// <summary>The pay products as the publisher's bridges read them from the pay table.</summary>
public static class PayProducts
{
    /// <summary>The pay-table row of a product id, or null when the table has none.</summary>
    public static PayProduct? Find(uint productId)
    {
        if (!PayTableManager.Instance.TryGetValue(productId, out var row) || row == null) return null;
        return new PayProduct(row.Id, NullIfEmpty(row.Name), row.Price, NullIfEmpty(row.Des));
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
