namespace Client;

/// <summary>
/// A type of a feature that other features may name: its service data models, its enumerations and
/// notice kinds, and the one opener of its screens. Everything else in a feature's folder is its own.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface | AttributeTargets.Delegate, Inherited = false)]
public sealed class FeatureFaceAttribute : Attribute;
