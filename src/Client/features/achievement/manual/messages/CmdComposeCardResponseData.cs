using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a compose (12, 2): its code, and the card only when it was composed.</summary>
public sealed class CmdComposeCardResponseData : ResponseToLs
{
    public ComposeCardReturnCode ReturnCode;
    public uint CardId;

    public CmdComposeCardResponseData() : base(ComposeCardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ComposeCardMessage.Response.Read(reader);
        (ReturnCode, CardId) = ((ComposeCardReturnCode)body.ReturnCode, body.CardId);
        ZRDataSubjectManager.Instance.GetData<DialogManualData>().ComposeComplete(this);
    }
}
