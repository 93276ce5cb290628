namespace Protocol.Messages;

/// <summary>
/// A nested record (a list's items) whose <c>Read</c> is given <see cref="Argument"/>, one C# value of the
/// container's read context, after the reader; its write takes nothing more. A list hands it to each item
/// without a closure.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class ReadWithAttribute(string argument) : Attribute
{
    public string Argument { get; } = argument;
}
