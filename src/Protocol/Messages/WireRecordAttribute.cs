namespace Protocol.Messages;

/// <summary>
/// The record's <c>Read</c> and <c>Write</c> are generated from its fields in their order: its positional
/// parameters, then the <c>init</c> properties it declares (the record is <c>partial</c>, and so is every
/// type around it).
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class WireRecordAttribute : Attribute
{
    /// <summary>Also generates <c>ReadFields(reader, out ...)</c> and a static <c>Write(writer, ...)</c> that take the fields without a record.</summary>
    public bool FieldMethods { get; set; }

    /// <summary>
    /// Also generates <c>ReadInto(reader, lists...)</c> for a record whose fields are all counted lists: each read
    /// into the caller's list (emptied first), so that a body read again allocates nothing.
    /// </summary>
    public bool IntoLists { get; set; }

    /// <summary>A u8 constant written ahead of the fields; a read of another value throws.</summary>
    public int Tag { get; set; }

    /// <summary>
    /// Also generates <c>ReadBody(first fields..., reader)</c>: the rest of the body, read after a
    /// caller has read the head itself (the <see cref="Tag"/>, if any, and this many leading fields).
    /// </summary>
    public int HeadFields { get; set; }

    /// <summary>
    /// Parameters (C# source, e.g. <c>"ChatRoomForm form"</c>) the generated <c>Read</c> and <c>Write</c>
    /// take after the reader or writer: a record whose form its container decides. The fields'
    /// tests may use them; a container passes them with <see cref="WithAttribute"/>.
    /// </summary>
    public string? Context { get; set; }

    /// <summary>
    /// Parameters (C# source, e.g. <c>"Func&lt;uint, string&gt;? knownNameOf"</c>) that a second generated <c>Read</c>
    /// (and <c>ReadInto</c>) alone takes: what a read may use and a write never needs. The plain <c>Read(reader)</c>
    /// stays and gives each its default.
    /// </summary>
    public string? ReadContext { get; set; }

    /// <summary>
    /// A test (C# over the fields) every body holds: a read where it fails throws
    /// <c>MsgReadException</c>, a write where it fails <c>InvalidOperationException</c>.
    /// </summary>
    public string? Check { get; set; }
}
