/*
 * Times how fast PollMsg empties a full queue and dispatches each message to its handler. Before
 * every iteration Fill injects 100,000 copies of one body into the session, and the single
 * measured call then drains them into SmallResponse.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Bench.Net;

/// <summary>One PollMsg that drains 100,000 queued small messages through the registry.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class PollDrainBench
{
    private const int Messages = 100_000;
    /// <summary>
    /// Nine bytes, matching the two uint32 and one uint8 that DoLogic reads; taken as little-endian
    /// they add 1 + 2 + 1 = 4 to the sum.
    /// </summary>
    private readonly byte[] _body = [1, 0, 0, 0, 2, 0, 0, 0, 1];
    private PlayerService _service = null!;
    private SmallResponse _handler = null!;

    [GlobalSetup]
    public void Setup()
    {
        var commands = new CommandsSet();
        _handler = commands.Register<SmallResponse>();
        ServiceFactory.CreatePlayerService(null, null, out var service, commands: commands);
        _service = (PlayerService)service;
    }

    /// <summary>
    /// One fill serves one invocation, which is why the job fixes invocationCount at 1: a second
    /// drain would find the queue empty.
    /// </summary>
    [IterationSetup]
    public void Fill()
    {
        for (int i = 0; i < Messages; i++) _service.Session.InjectMessage(3, 1, _body);
    }

    [Benchmark]
    public int Drain100k()
    {
        _service.PollMsg();
        return _handler.Sum;
    }

    public sealed class SmallResponse : ResponseToLs
    {
        public int Sum;

        /// <summary>
        /// The same pair of numbers as in InjectMessage, by which messages reach this handler.
        /// </summary>
        public SmallResponse() : base(3, 1) { }

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            Sum += (int)reader.ReadUint32() + (int)reader.ReadUint32() + reader.ReadUint8();
        }
    }
}
