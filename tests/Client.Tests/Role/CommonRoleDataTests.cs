/*
 * Exercises both directions of the common role value. Incoming pushes are built as real frames and
 * handed to the command's DoLogic, while a listener on the data subject records each notice.
 * Outgoing values are built by the request's Writer, sent through ClientContext and read back from
 * the recording sender byte by byte. Both tests rest on shared singletons, which the state fixture
 * and the installed sender surround.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Role;

/// <summary>The common role value (30, 1): the charm push reaches the player record before its notice, the head acknowledgements change nothing, and only three kinds are written.</summary>
public sealed class CommonRoleDataTests : IDisposable
{
    private readonly State.StateFixture _f = new();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly List<(int Code, uint GlamourSeen)> _notices = new();

    /// <summary>Notes each code with the charm the player record holds as it goes out.</summary>
    private sealed class Listener(List<(int, uint)> into) : ZRUIObserver
    {
        /// <summary>
        /// The charm is read inside the callback on purpose: read afterwards, it would look right
        /// even if the notice had gone out before the record was updated.
        /// </summary>
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => into.Add((type, UserInfo.Instance.Glamour));
    }

    public CommonRoleDataTests() => ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.COMMONROLEDATAHASHVALUE, new Listener(_notices));

    public void Dispose() => _f.Dispose();

    private static void Push(byte kind, uint value) =>
        new CliendCommonRoleDataHashCmd().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new CommonRoleDataMessage.Push(kind, value)).Data));

    [Fact]
    public void A_charm_push_is_in_the_player_record_when_code_0_goes_out_and_head_acknowledgements_change_nothing()
    {
        (UserInfo.Instance.UserAvatarId, UserInfo.Instance.UserAvatarFrameId) = (7, 8);
        // Kind 0 stores 321 and then gives notice, so the pair (0, 321) is recorded.
        Push(0, 321);
        Assert.Equal([(0, 321u)], _notices);
        // None of these three kinds adds a notice, and their values 99, 98 and 97 must not land in
        // the avatar, the frame or the charm.
        Push(1, 99);
        Push(2, 98);
        Push(9, 97);
        Assert.Single(_notices);
        Assert.Equal((7u, 8u, 321u), (UserInfo.Instance.UserAvatarId, UserInfo.Instance.UserAvatarFrameId, UserInfo.Instance.Glamour));
    }

    [Theory]
    [InlineData(CommonRoleDataHashType.CHANNELID, -5, true)]   // a negative channel id travels as a signed value
    [InlineData(CommonRoleDataHashType.HEAD, 20001, true)]
    [InlineData(CommonRoleDataHashType.HEADFRAME, 3, true)]
    [InlineData(CommonRoleDataHashType.Glamour, 5, false)]
    public void Only_head_frame_and_channel_are_written(CommonRoleDataHashType kind, int value, bool written)
    {
        var writer = CliendCommonRoleDataHashCmdRequest.Instance.Writer(kind, value);
        // Glamour has no writer, so its case ends here and nothing is sent.
        if (!written)
        {
            Assert.Null(writer);
            return;
        }
        ClientContext.Send(writer!);
        var sent = Assert.Single(_sent.Readers);
        Assert.Equal((30, 1, (byte)kind), (sent.BigId, sent.SmallId, sent.ReadUint8()));
        // The four bytes after the kind are read as signed only for the channel: -5 read unsigned
        // would come out as 4294967291. The cast to long gives both branches one type without
        // losing the upper half of the unsigned range.
        Assert.Equal(value, kind == CommonRoleDataHashType.CHANNELID ? sent.ReadInt32() : (long)sent.ReadUint32());
        Assert.Equal(0, sent.Remaining);
    }
}
