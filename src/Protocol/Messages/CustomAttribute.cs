namespace Protocol.Messages;

/// <summary>
/// A field whose wire form the record gives itself: a <c>static T ReadName(AbstractBinaryMsgReader)</c>
/// and a <c>void WriteName(AbstractBinaryMsgWriter)</c> beside it (Name the field's), where the form
/// is none of the others.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class CustomAttribute : Attribute
{
}
