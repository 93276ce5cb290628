using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Stands in for the client's response class of one message: keeps every answer read, in arrival order.</summary>
internal sealed class AnswerProbe<T>() : ResponseToLs(T.Id) where T : IMessageBody<T>
{
    public readonly List<T> Got = new();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Got.Add(T.Read(reader));
}
