/*
 * Asks the server whether a level's task state allows its battle. Transmit sends at once and
 * returns nothing; the verdict arrives later as a return code in RespondInspectRoundMissionStatus,
 * so callers cannot act on it here.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Checks a level's task state before its battle (3, 19).</summary>
public sealed class AskInspectRoundMissionStatus : RequestLogicCommand<AskInspectRoundMissionStatus>, IRequestFactory<AskInspectRoundMissionStatus>
{
    public static AskInspectRoundMissionStatus Create() => new();

    public AskInspectRoundMissionStatus() : base(InspectRoundMissionMessage.Id)
    {
    }

    public void Transmit(uint levelId)
    {
        var writer = CreateNewWriter();
        new InspectRoundMissionMessage.Request(levelId).Write(writer);
        ClientContext.Send(writer);
    }
}
