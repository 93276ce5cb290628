/*
 * Builds the salary query, which carries no fields: the id given to the constructor is the whole
 * question, so Writer adds nothing.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the salary can be taken (28, 5).</summary>
public sealed class CmdGongdouCheckCanGetSalaryRequest : RequestLogicCommand<CmdGongdouCheckCanGetSalaryRequest>, IRequestFactory<CmdGongdouCheckCanGetSalaryRequest>
{
    public static CmdGongdouCheckCanGetSalaryRequest Create() => new();

    public CmdGongdouCheckCanGetSalaryRequest() : base(CheckCanGetSalaryMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
