namespace Protocol.Messages;

/// <summary>
/// A nested record (a list's items) read and written with a context: <see cref="Arguments"/>, C#
/// values over the earlier fields, the record's constants and its own context, go after the reader
/// or writer of the nested record's <c>Read</c> and <c>Write</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class WithAttribute(string arguments) : Attribute
{
    public string Arguments { get; } = arguments;
}
