namespace Protocol.Messages;

/// <summary>A list with no count: its items fill the rest of the body (the last field).</summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class ToEndAttribute : Attribute
{
}
