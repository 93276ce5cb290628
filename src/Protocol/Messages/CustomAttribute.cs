namespace Protocol.Messages;

/// <summary>
/// A field whose wire form the record gives itself, where the form is none of the others: a
/// <c>static T ReadName(AbstractBinaryMsgReader)</c> and/or a <c>void WriteName(AbstractBinaryMsgWriter)</c>
/// on it or a type around it (Name the field's); the side not given is the field's usual form.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class CustomAttribute : Attribute
{
}
