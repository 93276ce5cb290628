using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: salary check request (28, 5).</summary>
[FeatureFace]
public sealed class CmdGongdouCheckCanGetSalaryRequest : RequestLogicCommand<CmdGongdouCheckCanGetSalaryRequest>
{
    public CmdGongdouCheckCanGetSalaryRequest() : base(CheckCanGetSalaryMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
