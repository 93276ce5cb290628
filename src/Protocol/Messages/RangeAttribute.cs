namespace Protocol.Messages;

/// <summary>The values the field may hold, bounds included: a read outside them throws, and so does a write.</summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class RangeAttribute(long min, long max) : Attribute
{
    public long Min { get; } = min;

    public long Max { get; } = max;
}
