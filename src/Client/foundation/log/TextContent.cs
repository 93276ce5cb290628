namespace Client;

/// <summary>One line of the log window: its number, a full stop and the text, in a colour.</summary>
public sealed class TextContent
{
    public string text;
    public Color guiStyle;

    public TextContent(int index, string text, Color mColor)
    {
        this.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.{1}", index, text);
        guiStyle = mColor;
    }
}
