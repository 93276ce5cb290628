namespace Protocol.Messages;

/// <summary>
/// A list's count prefix (an i32 checked against the body when a list has no attribute); a list
/// whose count's width depends on the record gives one <c>[Count]</c> per width, each but the last with its <see cref="When"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property, AllowMultiple = true)]
public sealed class CountAttribute(WireType type) : Attribute
{
    public WireType Type { get; } = type;

    /// <summary>A negative count reads as an empty list instead of a read error.</summary>
    public bool NegativeIsEmpty { get; set; }

    /// <summary>A list of lists whose inner (i32) counts read a negative count as an empty list too.</summary>
    public bool InnerNegativeIsEmpty { get; set; }

    /// <summary>
    /// The test (over the earlier fields and the record's context) under which this count's width
    /// applies; the count without one applies otherwise.
    /// </summary>
    public string? When { get; set; }

    /// <summary>
    /// The field (by name) right after which the count travels, where it does not stand just ahead
    /// of the items: a body that sends a few lists' counts first, then their items.
    /// </summary>
    public string? After { get; set; }
}
