using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The public chat's channel messages (module 79) against their field lists.</summary>
public sealed class ChatMessageTests
{
    private static readonly ChatLine Line = new("m1", "u1", "n", 1, 2, 3, 4, 5, 6, false, false, "hi", 0, "", 0, 0x0102030405060708, 2);

    // s id, s sender, s name, u32 frame, head, rank, VIP, bubble, title, b voice, b emoji, s text, u32 emoji, s voice, u32 seconds
    private const string LineFields = "02000000 6D31 02000000 7531 01000000 6E 01000000 02000000 03000000 04000000 05000000 06000000 00 00 02000000 6869 00000000 00000000 00000000";

    public static TheoryData<string, Action> Bodies => new()
    {
        // u8 channel, b voice, b emoji, s text, u32 emoji id (before the voice id), s voice id, u32 seconds, u8 clamp
        { "79/1 big emoji", () => Golden.Check(new WorldChatSendMessage.Request(new ChatSendFields(2, false, true, "", 2001, "0", 0), 0),
            "02 00 01 00000000 D1070000 01000000 30 00000000 00") },
        { "79/1 text with its clamp", () => Golden.Check(new WorldChatSendMessage.Request(new ChatSendFields(2, false, false, "hi", 0, "", 0), 1),
            "02 00 00 02000000 6869 00000000 00000000 00000000 01") },
        { "79/5 voice, no clamp", () => Golden.Check(new FactionChatSendMessage.Request(new ChatSendFields(3, true, false, "", 0, "ab", 4)),
            "03 01 00 00000000 00000000 02000000 6162 04000000") },
        { "79/21 refusal: two bytes", () => Golden.Check(new WorldChatReceiveMessage.Response(2, 4), "02 04") },
        { "79/21 line", () => Golden.Check(new WorldChatReceiveMessage.Response(2, 1, Line with { SendTime = 0 }), "02 01 " + LineFields + " 02") },
        { "79/7 line, no date", () => Golden.Check(new FactionChatReceiveMessage.Response(3, 1, Line with { SendTime = 0 }), "03 01 " + LineFields + " 02") },
        { "79/7 no faction", () => Golden.Check(new FactionChatReceiveMessage.Response(3, 6), "03 06") },
        { "79/106 date before the clamp", () => Golden.Check(new FactionChatReceiveDatedMessage.Response(3, 1, Line),
            "03 01 " + LineFields + " 0807060504030201 02") },
        { "79/41 no fields", () => Golden.Check(new ChatCleanMessage.Response(), "") },
        { "79/999 why", () => Golden.Check(new ChatProhibitMessage.Response(2), "02") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }
}
