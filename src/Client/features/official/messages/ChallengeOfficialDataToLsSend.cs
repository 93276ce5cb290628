using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Starts a challenge for the next post (31, 2) with the post's silver and glamour as its row gives them.</summary>
public sealed class ChallengeOfficialDataToLsSend : RequestLogicCommand<ChallengeOfficialDataToLsSend>, IRequestFactory<ChallengeOfficialDataToLsSend>
{
    public static ChallengeOfficialDataToLsSend Create() => new();

    public ChallengeOfficialDataToLsSend() : base(ChallengeOfficialDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint currentMoney, uint currentCharmValue)
    {
        var writer = CreateNewWriter();
        new ChallengeOfficialDataMessage.Request(currentMoney, currentCharmValue).Write(writer);
        return writer;
    }
}
