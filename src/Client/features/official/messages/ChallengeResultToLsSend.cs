/*
 * Builds the request that closes an examination challenge: Writer fills a new writer with the post
 * and the count of right answers and returns it unsent, so the caller must send it.
 * PromoteEntryResultToLsReader handles the answer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Ends an examination challenge (31, 3): the post challenged and the questions answered right.</summary>
public sealed class ChallengeResultToLsSend : RequestLogicCommand<ChallengeResultToLsSend>, IRequestFactory<ChallengeResultToLsSend>
{
    public static ChallengeResultToLsSend Create() => new();

    public ChallengeResultToLsSend() : base(PromoteEntryResultMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint currentChallengeOfficialId, uint getTrueNum)
    {
        var writer = CreateNewWriter();
        new PromoteEntryResultMessage.Request(currentChallengeOfficialId, getTrueNum).Write(writer);
        return writer;
    }
}
