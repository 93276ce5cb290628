using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports the answer chosen in a talk (3, 17): the talk id and the option's number.</summary>
public sealed class AskFinishSelectDialogueStatus : RequestLogicCommand<AskFinishSelectDialogueStatus>
{
    public AskFinishSelectDialogueStatus() : base(FinishSelectDialogueMessage.Id) { }

    public void Transmit(uint talkId, byte optionNumber)
    {
        var writer = CreateNewWriter();
        new FinishSelectDialogueMessage.Request(talkId, optionNumber).Write(writer);
        ClientContext.Send(writer);
    }
}
