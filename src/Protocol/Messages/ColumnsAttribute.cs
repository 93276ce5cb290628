namespace Protocol.Messages;

/// <summary>
/// A counted list of two-field items (a record or a tuple) sent as two runs after its count: every
/// item's first field, then every item's second (a map's keys, then its values).
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class ColumnsAttribute : Attribute;
