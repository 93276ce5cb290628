namespace Protocol.Messages;

/// <summary>
/// A field present only when an earlier field holds <see cref="Value"/>; otherwise it reads as its
/// default (an empty list, null) and is not written.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class WhenAttribute(string field, object value) : Attribute
{
    public string Field { get; } = field;

    public object Value { get; } = value;

    /// <summary>Present when the field does not hold the value.</summary>
    public bool Not { get; set; }
}
