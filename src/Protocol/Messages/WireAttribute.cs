namespace Protocol.Messages;

/// <summary>The field's wire type where its C# type does not fix it (on a list: its items' wire type).</summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property, AllowMultiple = true)]
public sealed class WireAttribute(WireType type) : Attribute
{
    public WireType Type { get; } = type;

    /// <summary>
    /// The test (over the earlier fields) under which this wire type applies: a value whose width
    /// another field decides gives one <c>[Wire]</c> per width, each but the last with its test.
    /// </summary>
    public string? When { get; set; }
}
