/*
 * Sends an opponent's uid with the rank the caller holds for it; ResponseCheckArenaChallenge reads
 * the reply and hands it to DialogRankData. Send builds and sends in one step, while Writer only
 * builds the message.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the opponent still holds the ranking the player saw (22, 6).</summary>
public sealed class RequestCheckArenaChallenge : RequestLogicCommand<RequestCheckArenaChallenge>, IRequestFactory<RequestCheckArenaChallenge>
{
    public static RequestCheckArenaChallenge Create() => new();

    public RequestCheckArenaChallenge() : base(CheckArenaChallengeMessage.Id)
    {
    }

    public void Send(string uid, int rank) => ClientContext.Send(Writer(uid, rank));

    public AbstractBinaryMsgWriter Writer(string uid, int rank)
    {
        var writer = CreateNewWriter();
        new CheckArenaChallengeMessage.Request(uid, rank).Write(writer);
        return writer;
    }
}
