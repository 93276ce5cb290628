namespace Protocol.Messages;

/// <summary>
/// A field left out on write where <see cref="Condition"/> holds (a C# test over the fields, the field
/// itself among them); a read still expects it wherever the field is present.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class OmitAttribute(string condition) : Attribute
{
    public string Condition { get; } = condition;
}
