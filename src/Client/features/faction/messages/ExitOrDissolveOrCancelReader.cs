using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to leaving, dissolving or keeping the faction (26, 40): change 10.</summary>
public sealed class ExitOrDissolveOrCancelReader : ResponseToLs
{
    public FactionMessageType messageType;
    public bool isOperateResult;

    public ExitOrDissolveOrCancelReader() : base(ExitOrDissolveMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ExitOrDissolveMessage.Response.Read(reader);
        (messageType, isOperateResult) = ((FactionMessageType)body.MessageType, body.Succeeded);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateExitFaction(this);
    }
}
