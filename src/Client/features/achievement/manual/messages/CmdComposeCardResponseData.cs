using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a compose (12, 2): its code, and the card only when it was composed.</summary>
public sealed class CmdComposeCardResponseData : ResponseReader<ComposeCardMessage.Response>
{
    public ComposeCardReturnCode ReturnCode;
    public uint CardId;

    protected override void Handle(ComposeCardMessage.Response body)
    {
        (ReturnCode, CardId) = ((ComposeCardReturnCode)body.ReturnCode, body.CardId);
        ZRDataSubjectManager.Instance.GetData<DialogManualData>().ComposeComplete(this);
    }
}
