using Wq.ClientLib;

namespace Wq.Engine.Net;

/// <summary>A registration finished on the server; no game code listens for it.</summary>
internal sealed class ResponseRegisterPlayerDone : ResponseSystemCommand
{
    public ResponseRegisterPlayerDone() : base(SystemCommands.Module, SystemCommands.ResponseRegisterPlayerDone) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader)
    {
        reader.ReadString();
        ClientGlobalMutator.Logger.Output("registration done");
    }
}
