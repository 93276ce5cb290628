namespace Client;

/// <summary>One line of the log window: its number, a full stop and the text, in a colour.</summary>
public sealed class TextContent
{
    public string text;
    public Color guiStyle;

    public TextContent(int index, string text, Color mColor)
    {
        this.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{index}.{text}");
        guiStyle = mColor;
    }

    /// <summary>A line whose number and full stop its text already starts with.</summary>
    internal TextContent(string numberedText, Color mColor)
    {
        text = numberedText;
        guiStyle = mColor;
    }
}
