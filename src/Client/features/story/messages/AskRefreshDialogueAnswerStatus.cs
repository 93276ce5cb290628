/*
 * Asks the server for the talk choices already made. Transmit sends a writer with no fields added,
 * and RespondRefreshDialogueAnswerStatus rebuilds its table of choices from the answer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the choices already made (3, 18); no fields.</summary>
public sealed class AskRefreshDialogueAnswerStatus : RequestLogicCommand<AskRefreshDialogueAnswerStatus>, IRequestFactory<AskRefreshDialogueAnswerStatus>
{
    public static AskRefreshDialogueAnswerStatus Create() => new();

    public AskRefreshDialogueAnswerStatus() : base(DialogueAnswerStatusMessage.Id)
    {
    }

    public void Transmit() => ClientContext.Send(CreateNewWriter());
}
