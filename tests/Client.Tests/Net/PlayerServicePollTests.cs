/*
 * Checks when and how a player service delivers what its session has queued. Each test gets a
 * fresh CommandsSet, registers the handlers it needs, injects session items or message bodies, and
 * then calls PollMsg. Results show up in two places: session events such as Start, Login and Fatal
 * are recorded by the PlayerRecorder, while messages reach the handler registered for their pair,
 * which keeps its own call count and values.
 */
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Net;

/// <summary>Delivery inside PollMsg, with messages queued as if received.</summary>
public class PlayerServicePollTests
{
    /// <summary>
    /// The recorder is built inside the callback that CreatePlayerService receives, so that
    /// callback has to run before the call returns, or the null-forgiving return would hand out
    /// null. The CommandsSet is returned too, since handlers are registered on it after the service
    /// exists.
    /// </summary>
    private static (PlayerService service, PlayerRecorder events, CommandsSet commands) Make()
    {
        var commands = new CommandsSet();
        PlayerRecorder? rec = null;
        ServiceFactory.CreatePlayerService(e => rec = new PlayerRecorder(e), "token", out var service, commands: commands);
        return ((PlayerService)service, rec!, commands);
    }

    /// <summary>
    /// Gives only the payload: the writer puts a header in front of what it writes, and the first
    /// HeaderSize bytes are cut off. InjectMessage takes the pair separately, so the zeros in this
    /// header are never seen.
    /// </summary>
    private static byte[] Body(Action<BinaryMsgWriter> write)
    {
        var w = new BinaryMsgWriter(0, 0, MsgType.Logic);
        write(w);
        return w.Data.AsSpan(FrameFormat.HeaderSize).ToArray();
    }

    [Fact]
    public void Nothing_is_delivered_before_PollMsg_and_everything_queued_is_delivered_in_it()
    {
        var (service, rec, commands) = Make();
        var handler = commands.Register<TestPairResponse>();
        service.Session.Inject(NetItem.Of(NetItemKind.Start));
        // The message sits between two session items, so one poll has to get through both kinds.
        // It leaves no trace in the recorder, which is why the handler's count is checked
        // separately.
        service.Session.InjectMessage(200, 1, Body(w => { w.WriteUint32(5); w.WriteString("a"); }));
        service.Session.Inject(NetItem.Of(NetItemKind.LoginSuccess));

        Assert.Empty(rec.Events);
        Assert.Equal(0, handler.Calls);

        service.PollMsg();
        Assert.Equal(["Start", "Login"], rec.Events);
        Assert.Equal(1, handler.Calls);
        Assert.Equal("token", service.UserToken);
    }

    [Fact]
    public void One_instance_per_pair_keeps_its_values_between_messages()
    {
        var (service, _, commands) = Make();
        var counter = commands.Register<TestCounterResponse>();
        service.Session.InjectMessage(200, 2, Body(w => w.WriteUint32(41)));
        service.PollMsg();
        // An empty body carries no number, so a Last of 41 after this message can only be left
        // over from the first one.
        service.Session.InjectMessage(200, 2, []);
        service.PollMsg();

        Assert.True(commands.TryGet(200, 2, out var registered));
        Assert.Same(counter, registered);
        Assert.Equal(2, counter.Calls);
        Assert.Equal(41u, counter.Last);
    }

    [Fact]
    public void A_service_made_after_a_new_login_delivers_to_the_instance_the_first_one_used()
    {
        var (first, _, commands) = Make();
        var counter = commands.Register<TestCounterResponse>();
        first.Session.InjectMessage(200, 2, Body(w => w.WriteUint32(41)));
        first.PollMsg();
        // Only the CommandsSet is shared between the two services. The handler instance lives
        // there, so its values outlast the service that first filled them.
        ServiceFactory.CreatePlayerService(_ => { }, "token", out var second, commands: commands);
        var session = ((PlayerService)second).Session;
        session.InjectMessage(200, 2, []);
        second.PollMsg();

        Assert.Equal(2, counter.Calls);
        Assert.Equal(41u, counter.Last);
    }

    [Fact]
    public void Two_classes_with_one_pair_are_refused_at_registration()
    {
        var commands = new CommandsSet();
        commands.Register<TestPairResponse>();
        // SameAsTestPair claims the pair (200,1) that TestPairResponse already holds. The refusal
        // comes from Register itself, before any message, and its text names the pair.
        var e = Assert.Throws<InvalidOperationException>(() => commands.Register<SameAsTestPair>());
        Assert.Contains("(200,1)", e.Message);
    }

    [Fact]
    public void The_registry_of_the_game_has_no_pair_twice()
    {
        var commands = new CommandsSet();
        MessageReciveer.RegisterAll(commands);
        // The two counts agree only if no pair repeats: three handlers on two different pairs
        // would give 3 against 2.
        Assert.Equal(commands.All.Count(), commands.All.Select(c => (c.BigId, c.SmallId)).Distinct().Count());
    }

    [Fact]
    public void An_unknown_pair_is_skipped_and_the_next_message_still_arrives()
    {
        var (service, rec, commands) = Make();
        var handler = commands.Register<TestPairResponse>();
        // Nothing is registered for (99,99). The empty recorder at the end shows that skipping it
        // raises no Fatal event, unlike a body that cannot be read.
        service.Session.InjectMessage(99, 99, Body(w => w.WriteUint32(1)));
        service.Session.InjectMessage(200, 1, Body(w => { w.WriteUint32(7); w.WriteString("after"); }));
        service.PollMsg();
        Assert.Equal("after", handler.Text);
        Assert.Empty(rec.Events);
    }

    [Fact]
    public void A_body_shorter_than_its_fields_ends_the_session_with_ReadMsgBodyError_and_drops_the_rest()
    {
        var (service, rec, commands) = Make();
        var handler = commands.Register<TestPairResponse>();
        // Two bytes where the first field needs four, so the read fails inside the handler.
        service.Session.InjectMessage(200, 1, Body(w => w.WriteUint16(1)));
        service.Session.InjectMessage(200, 1, Body(w => { w.WriteUint32(7); w.WriteString("late"); }));
        service.Session.Inject(NetItem.Of(NetItemKind.LoginSuccess));

        service.PollMsg();
        Assert.Equal(["Fatal ReadMsgBodyError"], rec.Events);
        // The handler counts a call before its read fails, so 1 stands for the broken message
        // alone. A 2 would mean that the well-formed message behind it was still delivered.
        Assert.Equal(1, handler.Calls);
        Assert.Equal(0, service.Session.Pending);
        service.PollMsg();
        Assert.Equal(1, handler.Calls);
    }

    [Fact]
    public void A_throwing_handler_or_event_never_escapes_PollMsg()
    {
        var commands = new CommandsSet();
        commands.Register<ThrowingResponse>();
        // Both kinds of callback throw within one poll: the OnStart subscriber here and the
        // (201,1) handler. PollMsg is called without a guard, so an escaping exception would fail
        // the test, and an empty queue shows that the first throw did not stop the second item.
        ServiceFactory.CreatePlayerService(e => e.OnStart += _ => throw new InvalidOperationException("handler bug"),
            null, out var service, commands: commands);
        var session = ((PlayerService)service).Session;
        session.Inject(NetItem.Of(NetItemKind.Start));
        session.InjectMessage(201, 1, []);
        service.PollMsg();
        Assert.Equal(0, session.Pending);
    }

    [Fact]
    public void Events_arriving_during_a_poll_wait_for_the_next_one()
    {
        var (service, rec, _) = Make();
        ((IPlayerEvents)service).OnStart += _ => service.Session.Inject(NetItem.Of(NetItemKind.LoginSuccess));
        // The subscriber injects LoginSuccess while Start is being delivered. The first poll must
        // leave it queued; otherwise a handler that keeps injecting could hold a single poll
        // forever.
        service.Session.Inject(NetItem.Of(NetItemKind.Start));
        service.PollMsg();
        Assert.Equal(["Start"], rec.Events);
        service.PollMsg();
        Assert.Equal(["Start", "Login"], rec.Events);
    }

    private sealed class ThrowingResponse : ResponseToLs
    {
        public ThrowingResponse() : base(201, 1) { }
        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => throw new NullReferenceException("bug");
    }
}
