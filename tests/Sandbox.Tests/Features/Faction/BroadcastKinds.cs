using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Stands in for the client's broadcast class: keeps the kind of every broadcast read, in arrival order.</summary>
internal sealed class BroadcastKinds() : ResponseToLs(BroadcastMessage.Id)
{
    public readonly List<int> Kinds = new();

    public int Count(int kind) => Kinds.Count(k => k == kind);

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Kinds.Add(BroadcastMessage.ReadKind(reader));
}
