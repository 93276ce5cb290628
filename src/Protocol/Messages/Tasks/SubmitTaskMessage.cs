namespace Protocol.Messages;

/// <summary>A quest submit (15, 2): accepting an offered quest or handing in a completed one.</summary>
public static partial class SubmitTaskMessage
{
    public static readonly MessageId Id = new(15, 2);

    /// <summary>
    /// Both directions: u8 quest type, string answer (the quest id in decimal or a menu entry's
    /// answer), u8 show-one, string input, u32 choice, i32 dialog. The client sends 1, "", 0, 0 for the last four.
    /// </summary>
    [WireRecord]
    public sealed partial record Body(byte QuestType, string Answer, byte ShowOne = 1, string Input = "", uint Choice = 0, int Dialog = 0) : IMessageBody<Body>
    {
        static MessageId IMessageBody<Body>.Id => SubmitTaskMessage.Id;
    }
}
