using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The week and month cards' message (37, 20), each direction against its field list.</summary>
public sealed class CardInfoMessageTests
{
    [Fact]
    public void The_request_is_empty_and_the_reply_is_two_ends_with_their_awards_and_the_kind()
    {
        Golden.Check(new CardInfoMessage.Request(), "");
        Golden.Check(new CardInfoMessage.Response(1, 1, 0x0102030405060708, 0, 3),
            "0100000000000000 01000000 0807060504030201 00000000 03000000");
    }
}
