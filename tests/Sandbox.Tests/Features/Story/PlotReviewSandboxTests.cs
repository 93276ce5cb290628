using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The plot lists (80, 1) against the sandbox: every replayable chapter with its levels, opened by their played talks (80, 4).</summary>
public sealed class PlotReviewSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _road.Dispose();

    private static OrderedDictionary<uint, StoryChapterData> Plots => InterfaceStorylineSectionStats.Instance.DictionaryStorySectionStats;

    private static List<(uint Chapter, bool Open, string Levels)> Listed() => Plots.Values.Select(c => (c.StoryChapterId, c.IsStoryChapterUnlock,
        string.Join(",", c.DicStoryRound.Values.Select(r => r.StoryRoundId + (r.IsStoryRoundUnlock ? "+" : "-"))))).ToList();

    private void AskLists() => _road.Send(() => Plots.Count > 0, MessageBody.Frame(new StoryDataMessage.Request()));

    [Fact]
    public void The_lists_hold_every_chapter_and_a_played_talk_opens_its_level_and_chapter()
    {
        AskLists();
        Assert.Equal([(10000u, true, "100001+,100002-,100003-"), (10001u, false, "100201-,100202-")], Listed());

        // the prologue's 1-1 shares its talk with the replayable levels: the client asks for it too, and it is no fault
        _road.Send(() => _road.IgnoredCount >= 1, MessageBody.Frame(new UnlockStoryRoundMessage.Request(100101)), MessageBody.Frame(new UnlockStoryRoundMessage.Request(999)));
        _road.Send(() => Plots[10001].DicStoryRound[100201].IsStoryRoundUnlock, MessageBody.Frame(new UnlockStoryRoundMessage.Request(100201)));
        Assert.Equal(1, _road.IgnoredCount); // the unknown level only: answered in order, both came before 100201's
        Plots.Clear();
        AskLists();
        Assert.Equal([(10000u, true, "100001+,100002-,100003-"), (10001u, true, "100201+,100202-")], Listed());
        _road.AssertStillOpen();
    }
}
