/*
 * Sends an opponent's uid alone, without a rank; ResponseCheckArenaIsChallenge reads the reply and
 * hands its flag to DialogRankData. Send builds and sends in one step, while Writer leaves the
 * sending to its caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the opponent is being challenged now (22, 7).</summary>
public sealed class RequestCheckArenaIsChallenge : RequestLogicCommand<RequestCheckArenaIsChallenge>, IRequestFactory<RequestCheckArenaIsChallenge>
{
    public static RequestCheckArenaIsChallenge Create() => new();

    public RequestCheckArenaIsChallenge() : base(CheckArenaIsChallengeMessage.Id)
    {
    }

    public void Send(string uid) => ClientContext.Send(Writer(uid));

    public AbstractBinaryMsgWriter Writer(string uid)
    {
        var writer = CreateNewWriter();
        new CheckArenaIsChallengeMessage.Request(uid).Write(writer);
        return writer;
    }
}
