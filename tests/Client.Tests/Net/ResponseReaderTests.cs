/*
 * Exercises ResponseReader through two small probes built on the same contract. Some tests call
 * DoLogic directly with a complete frame, which shows what reaches Handle or what is thrown.
 * Others register a probe and send header-less bodies through a session and PollMsg, which shows
 * what the service makes of a failed read.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Net;

/// <summary>The contract reader base: its pair, what it hands the handling, and a body it cannot read.</summary>
public class ResponseReaderTests
{
    /// <summary>
    /// Passes no pair to the base, so it registers under the contract's own (10,211). It keeps each
    /// body it is handed, so a test can see both the values and how often Handle ran.
    /// </summary>
    private sealed class KizunaProbe : ResponseReader<ActivationKizunaMessage.Response>
    {
        public List<ActivationKizunaMessage.Response> Handled { get; } = [];

        protected override void Handle(ActivationKizunaMessage.Response body) => Handled.Add(body);
    }

    /// <summary>
    /// Reads the same contract but names another pair, so both probes fit in one CommandsSet
    /// without the refusal that a shared pair brings.
    /// </summary>
    private sealed class RelayedKizunaProbe : ResponseReader<ActivationKizunaMessage.Response>
    {
        public RelayedKizunaProbe() : base(new MessageId(128, 211))
        {
        }

        protected override void Handle(ActivationKizunaMessage.Response body)
        {
        }
    }

    private static BinaryMsgWriter Frame(Action<BinaryMsgWriter> write)
    {
        var w = new BinaryMsgWriter(10, 211, MsgType.Logic);
        write(w);
        return w;
    }

    private static BinaryMsgReader Message(Action<BinaryMsgWriter> write) => BinaryMsgReader.FromFrame(Frame(write).Data);

    /// <summary>
    /// The same bytes as a frame without its header, for InjectMessage, which is given the pair as
    /// arguments.
    /// </summary>
    private static byte[] Body(Action<BinaryMsgWriter> write) => Frame(write).Data.AsSpan(FrameFormat.HeaderSize).ToArray();

    [Fact]
    public void A_reader_registers_under_its_contracts_pair_or_the_pair_it_names_as_a_logic_message()
    {
        var commands = new CommandsSet();
        var probe = commands.Register<KizunaProbe>();
        var relayed = commands.Register<RelayedKizunaProbe>();

        Assert.True(commands.TryGet(10, 211, out var registered));
        Assert.Same(probe, registered);
        Assert.True(commands.TryGet(128, 211, out var relayedRegistered));
        Assert.Same(relayed, relayedRegistered);
        Assert.Equal(2, commands.Count);
        Assert.Equal(MsgType.Logic, probe.Type);
    }

    [Fact]
    public void Each_message_hands_the_handling_the_contracts_fields_read_in_wire_order()
    {
        var probe = new KizunaProbe();
        // The four bytes of the number all differ, so a swapped or shifted byte would change the
        // value. The second message uses other values for both fields, which would expose anything
        // carried over from the first.
        probe.DoLogic(null!, Message(w => { w.WriteUint32(0x01020304); w.WriteUint8(1); }));
        probe.DoLogic(null!, Message(w => { w.WriteUint32(9); w.WriteUint8(0); }));

        Assert.Equal([new(0x01020304, 1), new(9, 0)], probe.Handled);
    }

    [Fact]
    public void A_body_too_short_for_the_contract_never_reaches_the_handling_and_ends_the_session()
    {
        var commands = new CommandsSet();
        PlayerRecorder? rec = null;
        ServiceFactory.CreatePlayerService(e => rec = new PlayerRecorder(e), "token", out var service, commands: commands);
        var session = ((PlayerService)service).Session;
        var probe = commands.Register<KizunaProbe>();
        // Four bytes satisfy the uint32 but leave nothing for the uint8 after it, so the body
        // fails on its last field. The message queued next is complete and must be dropped with
        // the session.
        session.InjectMessage(10, 211, Body(w => w.WriteUint32(7)));
        session.InjectMessage(10, 211, Body(w => { w.WriteUint32(8); w.WriteUint8(1); }));

        // Called directly, the reader lets MsgReadException out. PollMsg turns the same failure
        // into the Fatal event checked below, so callers of PollMsg see no exception.
        Assert.Throws<MsgReadException>(() => probe.DoLogic(null!, Message(w => w.WriteUint16(1))));
        service.PollMsg();

        Assert.Empty(probe.Handled);
        Assert.Equal(["Fatal ReadMsgBodyError"], rec!.Events);
        Assert.Equal(0, session.Pending);
    }
}
