namespace Client;

/// <summary>
/// A door of a feature: a type that other features name (a service data model, an enumeration or
/// notice kind, a base or record they share). A face that no other feature names yet carries its
/// reason, the neighbour that needs it ("needed by the main city"). A screen is a face only as a
/// base of other features' screens or with its reason: other features open screens through their
/// feature's opener or the entrances.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface | AttributeTargets.Delegate, Inherited = false)]
public sealed class FeatureFaceAttribute(string? reason = null) : Attribute
{
    /// <summary>The neighbour that needs this face, for one that no other feature names yet.</summary>
    public string? Reason { get; } = reason;
}
