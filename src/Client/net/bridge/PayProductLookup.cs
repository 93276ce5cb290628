namespace Client;

/// <summary>The pay-table facts of a product id; the shops provide them.</summary>
public delegate PayProduct? PayProductLookup(uint productId);
