/*
 * Checks message 38/1 in both directions: the bytes of the request body, and what a response does
 * to DicMainRedDot and to the observers of the main data. The constructor creates the headless
 * host before the DataNotices that collects notifications. Receive then plays a hand-written
 * server frame through a response handler, and the tests compare the map with what _seen
 * collected.
 */
using Wq.Engine.Net;

namespace Client.Tests.MainCity.RedDot;

public sealed class RedDotTests
{
    private readonly DataNotices _seen;

    public RedDotTests()
    {
        EngineHost.CreateHeadless();
        _seen = new DataNotices(ZRDataType.MAIN);
    }

    /// <summary>
    /// Reads the frame back through the frame reader, so the 38/1 header is checked and consumed
    /// first and just the body bytes are left to copy.
    /// </summary>
    private static byte[] Body(AbstractBinaryMsgWriter w)
    {
        var r = BinaryMsgReader.FromFrame(w.Data);
        Assert.Equal(((ushort)38, (ushort)1), (r.BigId, r.SmallId));
        var body = new byte[r.Remaining];
        for (int i = 0; i < body.Length; i++) body[i] = r.ReadUint8();
        return body;
    }

    /// <summary>
    /// The id travels as four little-endian bytes: 10013 is 0x271D, hence 1D 27 00 00, then 0 or 1
    /// for the state.
    /// </summary>
    [Theory]
    [InlineData(10013u, false, new byte[] { 0x1D, 0x27, 0, 0, 0 })]
    [InlineData(10081u, true, new byte[] { 0x61, 0x27, 0, 0, 1 })]
    public void The_request_is_the_id_then_one_state_byte(uint id, bool state, byte[] body) =>
        Assert.Equal(body, Body(CmdSingleMainRedDotRequestData.Instance.Writer(id, state)));

    private static CmdSingleMainRedDotResponseData Receive(uint id, byte state)
    {
        var w = new BinaryMsgWriter(38, 1, MsgType.Logic);
        w.WriteUint32(id);
        w.WriteUint8(state);
        var response = new CmdSingleMainRedDotResponseData();
        response.DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
        return response;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(255, true)]
    public void A_known_red_dot_takes_the_state_and_the_main_screen_is_told(byte state, bool on)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        // Seeding the opposite value makes the id known and lets the assertion pass only if the
        // response wrote it.
        data.DicMainRedDot[10017] = !on;
        var response = Receive(10017, state);
        Assert.Equal(on, data.DicMainRedDot[10017]);
        Assert.Equal((2, (object?)response), Assert.Single(_seen));
    }

    [Fact]
    public void An_unknown_red_dot_leaves_the_map_alone_but_still_notifies()
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        data.DicMainRedDot[10021] = false;
        var response = Receive(10022, 1);
        Assert.Equal(new Dictionary<uint, bool> { [10021] = false }, data.DicMainRedDot);
        var (type, payload) = Assert.Single(_seen);
        Assert.Equal(2, type);
        Assert.Equal(10022u, ((CmdSingleMainRedDotResponseData)payload!).Id);
        Assert.True(response.State);
    }
}
