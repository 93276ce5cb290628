/*
 * Copies the decoded answer into public fields, then passes the reader itself to
 * DialogFactionData.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to leaving, dissolving or keeping the faction (26, 40): change 10.</summary>
public sealed class ExitOrDissolveOrCancelReader : ResponseReader<ExitOrDissolveMessage.Response>
{
    public FactionMessageType messageType;
    public bool isOperateResult;

    protected override void Handle(ExitOrDissolveMessage.Response body)
    {
        (messageType, isOperateResult) = ((FactionMessageType)body.MessageType, body.Succeeded);
        // Must stay after the assignment: the receiver gets this object and would otherwise read
        // the previous answer's values.
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateExitFaction(this);
    }
}
