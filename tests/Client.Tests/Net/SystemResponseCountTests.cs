using Wq.Engine.Net;

namespace Client.Tests.Net;

/// <summary>A list count of the library's own answers against what their body still holds.</summary>
public class SystemResponseCountTests
{
    [Theory]
    [InlineData(0, 0, true)] // an empty list
    [InlineData(2, 8, true)] // two names of at least 4 bytes fill the 8 left exactly
    [InlineData(3, 8, false)]
    [InlineData(-1, 8, false)]
    [InlineData(int.MinValue, 8, false)]
    [InlineData(int.MaxValue, 8, false)]
    public void A_count_is_read_only_when_the_body_can_hold_it(int count, int rest, bool read)
    {
        var w = new BinaryMsgWriter(0, SystemCommands.ResponseRoleList, MsgType.System);
        w.WriteInt32(count);
        w.WriteBytes(new byte[rest]);
        var reader = BinaryMsgReader.FromFrame(w.Data);
        if (read) Assert.Equal(count, SystemResponses.ReadCount(reader, 4));
        else Assert.Throws<MsgReadException>(() => SystemResponses.ReadCount(reader, 4));
    }
}
