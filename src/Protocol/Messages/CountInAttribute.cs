namespace Protocol.Messages;

/// <summary>
/// A list with no count of its own: <see cref="Count"/>, a C# value over the earlier fields and the
/// record's constants (an earlier field's name, or a fixed number), says how many items follow. A
/// list of another length is refused on write.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class CountInAttribute(string count) : Attribute
{
    public string Count { get; } = count;
}
