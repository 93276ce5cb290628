namespace Client.Tests.Bag;

/// <summary>The recruit preview's quality blocks: five servants a line, each block its lines plus the caption, stacked from the top.</summary>
public sealed class RecruitPreviewTests
{
    [Fact]
    public void Blocks_of_three_and_six_servants_stack_one_and_two_lines_under_their_captions()
    {
        var (blocks, content) = DialogRecruitPreview.BlockLayout([(3, 10f), (6, 10f)], rowHeight: 100, blockSpacing: 8);

        Assert.Equal([(110f, 186f, 0f), (220f, 296f, 186f)], blocks);
        Assert.Equal(186f + 296f + 8f, content);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(7, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    public void A_block_has_a_line_for_every_five_servants_begun(int servants, int lines)
    {
        var (blocks, _) = DialogRecruitPreview.BlockLayout([(servants, 0f)], rowHeight: 100, blockSpacing: 0);
        Assert.Equal(100f * lines, blocks[0].List);
    }

    [Fact]
    public void No_blocks_make_an_empty_content() => Assert.Equal(0f, DialogRecruitPreview.BlockLayout([], 100, 8).ContentHeight);
}
