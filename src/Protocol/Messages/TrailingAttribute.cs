namespace Protocol.Messages;

/// <summary>
/// A field at the body's end that may be missing: a body that ends before it reads the default
/// (null for a nullable field, which is then written only when it has a value).
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class TrailingAttribute : Attribute
{
}
