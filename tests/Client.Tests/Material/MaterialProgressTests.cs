namespace Client.Tests.Material;

/// <summary>The material progress in the story data and the grid's own rules.</summary>
public sealed class MaterialProgressTests
{
    public MaterialProgressTests() => EngineHost.CreateHeadless();

    [Fact]
    public void The_daily_reset_zeroes_the_used_counts_and_keeps_the_allowance()
    {
        var data = InterfaceStorylineSectionStats.Instance;
        data.UpdateMainRefresh([new MaterialChapter { chapterId = 30001, challengecounts = 2 }, new MaterialChapter { chapterId = 30002, challengecounts = 1 }], new());
        (data.materialChapterId, data.materialChapterCount, data.materialCount) = (30001, 3, 2);
        data.Updaterresetting();
        Assert.Equal((3, 0), (data.materialChapterCount, data.materialCount));
        Assert.All(data.MaterialChaptersList, c => Assert.Equal(0, c.challengecounts));
    }

    [Fact]
    public void A_challenge_updates_the_selected_chapter_and_the_levels_completion()
    {
        var data = InterfaceStorylineSectionStats.Instance;
        data.UpdateMainRefresh([new MaterialChapter { chapterId = 30001 }, new MaterialChapter { chapterId = 30002 }],
            new() { [300101] = new SmallChapter { smallChapterId = 300101 } });
        data.materialChapterId = 30001;
        data.UpdateChapterchallenge(1, 300101, 1);
        Assert.Equal([1, 0], data.MaterialChaptersList.Select(c => c.challengecounts));
        Assert.Equal(1, data.materialCount);
        Assert.Equal(boolCompleteChater.CompleterChapter, data.materialSmallChaptersList[300101].chapterCompleteState);
    }

    [Theory]
    [InlineData(2, 1080f)]
    [InlineData(3, 1620f)]
    [InlineData(5, 1650f)]
    [InlineData(6, 1620f)]
    [InlineData(7, 2160f)]
    public void The_grid_is_wide_enough_for_every_column(int cards, float width) =>
        Assert.Equal(width, DialogMaterialChapter.GridSize(cards).X);
}
