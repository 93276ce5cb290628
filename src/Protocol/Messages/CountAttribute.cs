namespace Protocol.Messages;

/// <summary>
/// A list's count prefix (an i32 checked against the body when a list has no attribute).
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class CountAttribute(WireType type) : Attribute
{
    public WireType Type { get; } = type;

    /// <summary>A negative count reads as an empty list instead of a read error.</summary>
    public bool NegativeIsEmpty { get; set; }
}
