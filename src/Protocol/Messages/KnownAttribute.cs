namespace Protocol.Messages;

/// <summary>
/// A text read against the one <see cref="Text"/> gives (C# over the earlier fields and the read's
/// context; null for none): when the bytes spell it, that string is the field and no new one is made.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class KnownAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}
