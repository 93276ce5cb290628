namespace Protocol.Messages;

/// <summary>
/// The record's <c>Read</c> and <c>Write</c> are generated from its positional fields, in their order
/// (the record is <c>partial</c>, and so is every type around it).
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class WireRecordAttribute : Attribute
{
    /// <summary>Also generates <c>ReadFields(reader, out ...)</c> and a static <c>Write(writer, ...)</c> that take the fields without a record.</summary>
    public bool FieldMethods { get; set; }
}
