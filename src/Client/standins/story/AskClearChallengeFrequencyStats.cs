using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: clears a story round's challenge count (3, 12).</summary>
public sealed class AskClearChallengeFrequencyStats : RequestLogicCommand<AskClearChallengeFrequencyStats>
{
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
