/*
 * Shows that the database changes and the messages of one game request succeed or fail as a unit.
 * The constructor starts a server, registers three handlers on it and logs in a client whose
 * command set records what arrives. The tests send requests with Send, poll the client until an
 * expected message or event is there, and compare it with the count held by CounterStore. That
 * count is kept per session id.
 */
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Store;

/// <summary>A game request's store changes and answers: kept together, or dropped together.</summary>
public sealed class RequestUnitTests : IDisposable
{
    private readonly SandboxServer _server = TestSandbox.Start();
    private readonly CounterStore _counters;
    private readonly IPlayerService _player;
    private readonly PlayerRecorder _events;
    private readonly TestPairResponse _answer;
    private readonly TestCounterResponse _marker;
    private readonly CountSeen _counts;

    public RequestUnitTests()
    {
        _counters = new CounterStore(_server.Database);
        var commands = new CommandsSet();
        _answer = commands.Register<TestPairResponse>();
        _marker = commands.Register<TestCounterResponse>();
        _counts = commands.Register<CountSeen>();
        // (200, 1): count up, answer the new count, then fail when the body says so
        _server.RegisterGameHandler(200, 1, (session, reader) =>
        {
            bool fail = reader.ReadUint8() == 1;
            long n = _counters.Increment(session.Id);
            var w = new BinaryMsgWriter(200, 1, MsgType.Logic);
            w.WriteUint32((uint)n);
            w.WriteString("counted");
            session.Send(w);
            if (fail) throw new InvalidOperationException("failing after the answer, on purpose");
        });
        // (200, 2): answers at once, to show what came before it
        _server.RegisterGameHandler(200, 2, (session, reader) =>
        {
            var w = new BinaryMsgWriter(200, 2, MsgType.Logic);
            w.WriteUint32(reader.ReadUint32());
            session.Send(w);
        });
        // (200, 3): count up and tell the count in many messages, while a change outside any request waits for the store
        _server.RegisterGameHandler(200, 3, (session, reader) =>
        {
            int messages = reader.ReadInt32();
            long n = _counters.Increment(session.Id);
            // This increment runs on a thread of its own, so it does not belong to the request. It
            // can only finish once the request lets go of the store, which is why the handler
            // waits for the thread to block and not for it to end.
            var outside = new Thread(() => session.Send(CountSeen.Of(_counters.Increment(session.Id))));
            outside.Start();
            // Ensures the outside change is already waiting when the answers are sent; otherwise
            // it might simply start later and prove nothing about order.
            Wait.Until(() => outside.ThreadState.HasFlag(ThreadState.WaitSleepJoin), what: "the change outside to wait for the store");
            for (int i = 0; i < messages; i++) session.Send(CountSeen.Of(n));
        });
        (_player, _events) = Road.LoggedIn(_server, "unit-uid", commands);
    }

    public void Dispose()
    {
        _player.Close();
        _server.Dispose();
    }

    private int SessionId => Road.ServerSideOf(_server, "unit-uid").Id;

    private void Send(ushort command, Action<BinaryMsgWriter> body)
    {
        var w = new BinaryMsgWriter(200, command, MsgType.Logic);
        body(w);
        _player.SendMsg(w);
    }

    [Fact]
    public void A_handler_that_ends_well_keeps_its_change_and_its_answer_goes_out()
    {
        Send(1, w => w.WriteUint8(0));
        Wait.Until(() => _answer.Calls == 1, _player.PollMsg, what: "the answer");
        Assert.Equal((1u, 1L), (_answer.Number, _counters.Get(SessionId)));
    }

    [Fact]
    public void A_handler_that_fails_after_answering_keeps_neither_the_change_nor_the_answer()
    {
        Send(1, w => w.WriteUint8(1));
        // The marker request follows the failing one on the same session. Once its answer has
        // arrived, an answer to the first would have come too, so zero calls means it was dropped
        // and not just late.
        Send(2, w => w.WriteUint32(42));
        Wait.Until(() => _marker.Calls == 1, _player.PollMsg, what: "the marker");
        Assert.Equal(0, _answer.Calls);
        // With the insert undone there is no row for this session, and Get reads that as 0.
        Assert.Equal(0, _counters.Get(SessionId));
        // A handler's exception costs the player the request but not the connection.
        _events.Events.ForEach(e => Assert.DoesNotContain("Close", e));
    }

    [Fact]
    public void A_change_that_cannot_be_stored_gets_no_answer_and_the_session_is_told_the_service_broke()
    {
        _server.Database.FailWrites = true;
        Send(1, w => w.WriteUint8(0));
        Wait.Until(() => _events.Last.StartsWith("CloseByRemote", StringComparison.Ordinal), _player.PollMsg, what: "the close");
        // Unlike a throwing handler, a failed store write ends the session.
        Assert.Equal("CloseByRemote " + CloseReasons.LsServiceBroken, _events.Last);
        Assert.Equal(0, _answer.Calls);
    }

    [Fact]
    public void A_change_made_after_a_request_tells_of_itself_after_the_requests_answers()
    {
        for (int round = 1; round <= 20; round++)
        {
            Send(3, w => w.WriteInt32(200));
            // Each round brings 200 messages from the handler and one from the outside thread, so
            // round 2 waits for 402 in total.
            Wait.Until(() => _counts.Seen.Count == round * 201, _player.PollMsg, what: "every count of the round");
        }
        // the counts come in the order the store took them, so the client is left with the one it holds
        Assert.Equal(_counts.Seen.Order(), _counts.Seen);
        // Two increments a round over 20 rounds make 40. The first round tells 1 two hundred times
        // and then 2 once.
        Assert.Equal((40u, 40L), (_counts.Seen[^1], _counters.Get(SessionId)));
    }

    /// <summary>(200, 4): every count told, in order.</summary>
    private sealed class CountSeen : ResponseToLs
    {
        public readonly List<uint> Seen = new();

        public CountSeen() : base(200, 4) { }

        public static BinaryMsgWriter Of(long count)
        {
            var w = new BinaryMsgWriter(200, 4, MsgType.Logic);
            w.WriteUint32((uint)count);
            return w;
        }

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Seen.Add(reader.ReadUint32());
    }

    /// <summary>A per-session counter kept the way a feature keeps its state: its own table behind a small class.</summary>
    private sealed class CounterStore
    {
        private readonly SandboxDatabase _db;

        public CounterStore(SandboxDatabase db)
        {
            _db = db;
            // The table must exist before the first Increment, so the constructor sees to it.
            db.EnsureSchema("test-counter", ["CREATE TABLE test_counter (owner INTEGER PRIMARY KEY, n INTEGER NOT NULL) STRICT"]);
        }

        /// <summary>
        /// The first call for an owner inserts 1 and later calls add 1. Reading the value inside
        /// the same Write returns this call's own count, with no other change in between.
        /// </summary>
        public long Increment(long owner) => _db.Write(c =>
        {
            c.Execute("INSERT INTO test_counter (owner, n) VALUES ($o, 1) ON CONFLICT(owner) DO UPDATE SET n = n + 1", ("$o", owner));
            return c.Scalar<long>("SELECT n FROM test_counter WHERE owner = $o", ("$o", owner));
        });

        public long Get(long owner) => _db.Read(c => c.Scalar<long>("SELECT n FROM test_counter WHERE owner = $o", ("$o", owner)));
    }
}
