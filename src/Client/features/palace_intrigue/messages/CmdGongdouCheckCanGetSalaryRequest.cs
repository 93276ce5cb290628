using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the salary can be taken (28, 5).</summary>
[FeatureFace("needed by the main city")]
public sealed class CmdGongdouCheckCanGetSalaryRequest : RequestLogicCommand<CmdGongdouCheckCanGetSalaryRequest>
{
    public CmdGongdouCheckCanGetSalaryRequest() : base(CheckCanGetSalaryMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
