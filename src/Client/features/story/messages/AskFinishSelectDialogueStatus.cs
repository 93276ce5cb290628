/*
 * Tells the server which option was taken on a talk line. Transmit both writes and sends, so one
 * call is one report; the server's answer arrives in RespondFinishSelectDialogueAnswerStatus,
 * which passes it to the story progress model.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports the option taken on a choice line (3, 17).</summary>
[FeatureFace]
public sealed class AskFinishSelectDialogueStatus : RequestLogicCommand<AskFinishSelectDialogueStatus>, IRequestFactory<AskFinishSelectDialogueStatus>
{
    public static AskFinishSelectDialogueStatus Create() => new();

    public AskFinishSelectDialogueStatus() : base(FinishSelectDialogueMessage.Id)
    {
    }

    public void Transmit(uint talkId, byte optionNumber)
    {
        var writer = CreateNewWriter();
        new FinishSelectDialogueMessage.Request(talkId, optionNumber).Write(writer);
        ClientContext.Send(writer);
    }
}
