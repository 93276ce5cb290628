/*
 * Builds the request to take the salary; it names no amount, and the sums come back in the reply
 * to the same message.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Takes the day's salary (28, 6).</summary>
public sealed class CmdGongdouGetSalaryMessageRequest : RequestLogicCommand<CmdGongdouGetSalaryMessageRequest>, IRequestFactory<CmdGongdouGetSalaryMessageRequest>
{
    public static CmdGongdouGetSalaryMessageRequest Create() => new();

    public CmdGongdouGetSalaryMessageRequest() : base(GetSalaryMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
