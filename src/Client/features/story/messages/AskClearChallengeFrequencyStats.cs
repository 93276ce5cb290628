/*
 * Builds the request for one level's challenge count. Input fills a new writer with the level id
 * and leaves sending to the caller; RespondClearChallengeFrequencyStats takes the count that comes
 * back and gives it to the model.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a level's challenge count after the daily reset (3, 12).</summary>
public sealed class AskClearChallengeFrequencyStats : RequestLogicCommand<AskClearChallengeFrequencyStats>, IRequestFactory<AskClearChallengeFrequencyStats>
{
    public static AskClearChallengeFrequencyStats Create() => new();

    public AskClearChallengeFrequencyStats() : base(ClearChallengeFrequencyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(uint levelId)
    {
        var writer = CreateNewWriter();
        new ClearChallengeFrequencyMessage.Request(levelId).Write(writer);
        return writer;
    }
}
