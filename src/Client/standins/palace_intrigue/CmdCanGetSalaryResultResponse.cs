using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: the salary state (28, 5), read; the intrigue data that keeps it is not built yet.</summary>
public sealed class CmdCanGetSalaryResultResponse : ResponseToLs
{
    public CmdCanGetSalaryResultResponse() : base(CheckCanGetSalaryMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        CheckCanGetSalaryMessage.Response.Read(reader);
}
