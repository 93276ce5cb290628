namespace Protocol.Messages;

/// <summary>
/// The fields of the push broadcast (kind 48), after the broadcast's kind: u8 the push kind; kind 0
/// b horn, u32 push id; kind 1 b horn, u32 push id, s text; kind 2 b horn, s text; any other kind
/// nothing more.
/// </summary>
[WireRecord]
public sealed partial record PushNotice(byte Kind, [When("Kind <= FreeText")] bool Horn = false, [When("Kind <= FreeText && Kind != FreeText")] uint PushId = 0, [When("Kind <= FreeText && Kind != FromTable")] string Content = "") : IBroadcastFields
{
    public const int BroadcastKind = 48;
    public const byte FromTable = 0, TableWithText = 1, FreeText = 2;
}

/// <summary>The fields of the left-horn broadcast (kind 105): u32 push id, s text, u32 repeat count.</summary>
[WireRecord]
public sealed partial record LeftTrumpetNotice(uint PushId, string Content, uint Num) : IBroadcastFields
{
    public const int BroadcastKind = 105;
}
