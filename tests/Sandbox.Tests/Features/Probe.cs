using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Takes every body of one message kind as the sandbox sent it.</summary>
internal sealed class Probe<TBody> : ResponseToLs where TBody : IMessageBody<TBody>
{
    public static readonly ConcurrentQueue<TBody> Seen = new();

    public Probe() : base(TBody.Id.Module, TBody.Id.Command)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Seen.Enqueue(TBody.Read(reader));

    /// <summary>Empties what was seen and reads the kind's answers into <paramref name="commands"/>.</summary>
    public static void Register(CommandsSet commands)
    {
        Seen.Clear();
        commands.Register<Probe<TBody>>();
    }
}
