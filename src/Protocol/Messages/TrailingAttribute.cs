namespace Protocol.Messages;

/// <summary>
/// A field at the body's end that may be missing: a body that ends before it reads the default
/// (null for a nullable field, which is then written only when it has a value). With
/// <see cref="When"/> the field may be missing only where that test holds, and need not be last.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class TrailingAttribute : Attribute
{
    /// <summary>The test (over the earlier fields) under which a body may end before the field.</summary>
    public string? When { get; set; }
}
