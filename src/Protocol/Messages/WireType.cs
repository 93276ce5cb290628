namespace Protocol.Messages;

/// <summary>How a field goes on the wire when its C# type does not say it (all little-endian).</summary>
public enum WireType
{
    U8,
    I16,
    U16,
    I32,
    U32,
    I64,
    U64,
    Single,
    Double,
    /// <summary>A u32 byte count, then UTF-8.</summary>
    String,
    /// <summary>A u8 where any value but 0 is true (what a <c>bool</c> field is by default).</summary>
    Bool,
    /// <summary>A u8 where only 1 is true.</summary>
    BoolOne,
}
