/*
 * Builds and sends the request to sweep a level. Input only fills a writer from explicit values,
 * while the static Send takes the chapter, level and count from the story progress model and the
 * payment switch from the user, then sends the result.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Sweeps a level (3, 13).</summary>
public sealed class AskRapidStrikeStats : RequestLogicCommand<AskRapidStrikeStats>, IRequestFactory<AskRapidStrikeStats>
{
    public static AskRapidStrikeStats Create() => new();

    public AskRapidStrikeStats() : base(RapidStrikeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(uint rapidStrikeSectionId, uint roundId, int rapidStrikeFrequency, bool whetherViaSpeciesRapidStrike)
    {
        var writer = CreateNewWriter();
        new RapidStrikeMessage.Request(rapidStrikeSectionId, roundId, rapidStrikeFrequency, whetherViaSpeciesRapidStrike).Write(writer);
        return writer;
    }

    /// <summary>Sweeps the current level of the open chapter <paramref name="times"/> times, paying as the player's switch says.</summary>
    public static void Send(int times)
    {
        var stats = InterfaceStorylineSectionStats.Instance;
        // Must come before the send: the count written is the model's CurrentRapidStrikeFrequency
        // as it stands after this call, not the times argument itself.
        stats.RefreshCurrentRapidStrikeFrequency(times);
        ClientContext.Send(Instance.Input(stats.CurrentOpenStorylineSectionId, stats.CurrentRoundId, stats.CurrentRapidStrikeFrequency,
            UserInfo.Instance.IsUseGoldToSweep));
    }
}
