namespace Protocol.Messages;

/// <summary>
/// A nullable field behind a u8 presence flag: 1 and the value, or 0 alone for null. On a list of
/// nullable items, each item stands behind its own flag.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class PresentAttribute : Attribute;
