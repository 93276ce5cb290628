using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to consenting or refusing (26, 36): the result of one applicant or of a list (change 4).</summary>
public sealed class BackApplyForResultReader : ResponseReader<DisposeApplicationMessage.Response>
{
    public ApplyListMessageType messageType;
    public Em_ConsentApplyfoFactionResult ConsentApplyFor;
    public AllDisposeResult allDisposeResult;

    protected override void Handle(DisposeApplicationMessage.Response body)
    {
        messageType = (ApplyListMessageType)body.MessageType;
        if (messageType == ApplyListMessageType.Single) ConsentApplyFor = (Em_ConsentApplyfoFactionResult)body.Result;
        else if (messageType == ApplyListMessageType.More) allDisposeResult = (AllDisposeResult)body.Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateDisposeApplyForListResult(this);
    }
}
