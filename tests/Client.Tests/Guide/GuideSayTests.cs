namespace Client.Tests.Guide;

/// <summary>Guide speech lists: the split of their lines and the table no file fills.</summary>
public sealed class GuideSayTests
{
    [Theory]
    [InlineData("甲|乙", new[] { "甲", "乙" })]
    [InlineData("|甲||乙|", new[] { "甲", "乙" })]
    [InlineData("", new string[0])]
    public void The_lines_are_the_non_empty_pieces_in_order(string value, string[] lines)
    {
        var row = new GuideSayInfo { talkList = value };
        Assert.Equal(lines, row.lstTalk);
    }

    [Fact]
    public void Loading_fills_nothing()
    {
        GuideSayManager.Instance.Load("guide_say", "编号,对话\n1,甲|乙\n"u8.ToArray());
        Assert.Empty(GuideSayManager.Instance);
    }
}
