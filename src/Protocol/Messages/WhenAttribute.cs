namespace Protocol.Messages;

/// <summary>
/// A field present only when <see cref="Condition"/> holds: a C# test over the fields before it
/// (by their names) and the record's constants, such as <c>"State == Succ"</c>. Otherwise the field
/// reads as its default (an empty list, null, the empty text) and is not written.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class WhenAttribute(string condition) : Attribute
{
    public string Condition { get; } = condition;

    /// <summary>The value (C# source) the field reads as when it is not present, where its default will not do.</summary>
    public string? Otherwise { get; set; }
}
