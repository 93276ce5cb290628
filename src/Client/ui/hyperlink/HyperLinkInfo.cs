namespace Client;

/// <summary>One link of a hyperlink text: its target, its first and last character in the shown text and the areas it covers.</summary>
public sealed class HyperLinkInfo
{
    public string hrefText;
    public int startIndex;
    public int endIndex;
    public readonly List<Rect> listRect = new();

    public HyperLinkInfo(string hrefText, int startIndex, int endIndex)
    {
        this.hrefText = hrefText;
        this.startIndex = startIndex;
        this.endIndex = endIndex;
    }
}
