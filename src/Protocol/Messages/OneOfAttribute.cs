namespace Protocol.Messages;

/// <summary>The only values the field may hold on the wire: a read of any other value throws.</summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class OneOfAttribute(params int[] values) : Attribute
{
    public int[] Values { get; } = values;
}
