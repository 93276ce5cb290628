namespace Protocol.Messages;

/// <summary>A nullable field behind a u8 presence flag: 1 and the value, or 0 alone for null.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class PresentAttribute : Attribute;
