/*
 * Tells the server that a story level's talk has been played through. Transmit writes the level id
 * and sends at once; RespondGoThroughStroyRoundStats receives the outcome, including whether the
 * next round was unlocked.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports a story level's talk played to its end (3, 16).</summary>
public sealed class AskGoThroughStroyRoundStats : RequestLogicCommand<AskGoThroughStroyRoundStats>, IRequestFactory<AskGoThroughStroyRoundStats>
{
    public static AskGoThroughStroyRoundStats Create() => new();

    public AskGoThroughStroyRoundStats() : base(GoThroughStoryRoundMessage.Id)
    {
    }

    public void Transmit(uint levelId)
    {
        var writer = CreateNewWriter();
        new GoThroughStoryRoundMessage.Request(levelId).Write(writer);
        ClientContext.Send(writer);
    }
}
