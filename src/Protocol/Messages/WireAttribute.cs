namespace Protocol.Messages;

/// <summary>The field's wire type where its C# type does not fix it (on a list: its items' wire type).</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class WireAttribute(WireType type) : Attribute
{
    public WireType Type { get; } = type;
}
