namespace Client;

/// <summary>
/// A door of a feature: a type that other features name (a service data model, an enumeration or
/// notice kind, a base or record they share). A screen is a face only as a base of other features'
/// screens or with its reason: other features open screens through their feature's opener or the
/// entrances. A reason that speaks of a neighbour gives that neighbour's key in <see cref="User"/>
/// (its folder under features/), and the neighbour names the type; a reason without a user says
/// why no code can name it.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface | AttributeTargets.Delegate, Inherited = false)]
public sealed class FeatureFaceAttribute(string? reason = null) : Attribute
{
    /// <summary>Why the type is a door: what its user does with it, or why no code names it.</summary>
    public string? Reason { get; } = reason;

    /// <summary>The key of the feature the reason speaks of, which names the type.</summary>
    public string? User { get; init; }
}
