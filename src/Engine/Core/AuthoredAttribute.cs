namespace Engine;

/// <summary>
/// Marks a component field or property as authored state: layout templates may set it by name,
/// and copying a hierarchy copies it (references into the copied tree are remapped).
/// Anything not marked — registered callbacks, caches, runtime state — is not copied.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>The attribute name used in templates; the member name when null.</summary>
    public string? Name { get; }
    public AuthoredAttribute(string? name = null) { Name = name; }
}
