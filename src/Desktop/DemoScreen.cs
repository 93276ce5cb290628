using System.Numerics;

namespace Desktop;

/// <summary>
/// The test screen shown until the game's own start-up exists: Chinese and Latin texts, a button,
/// fills, a missing sprite and a scrolling list, built from the DemoScreen layout template.
/// </summary>
public static class DemoScreen
{
    public const int RowCount = 20;
    /// <summary>How far the list starts scrolled, so that rows are cut by its viewport.</summary>
    public const float InitialScroll = 170f;

    /// <summary>The parts of the built screen that tests look at.</summary>
    public sealed record Parts(GameObject Root, Text Glyphs, RectTransform Viewport, RectTransform Content, IReadOnlyList<Image> Rows, Button Button);

    public static Parts Create()
    {
        var canvas = Canvas.CreateRoot("DemoCanvas");
        var prototype = TemplateLoader.Parse(ReadTemplate(), "DemoScreen.xml");
        var root = GameObject.Instantiate(prototype, canvas.Transform);
        root.Name = "DemoScreen";

        var viewport = root.Transform.Find("List/Viewport") ?? throw new InvalidOperationException("DemoScreen: List/Viewport missing");
        var content = viewport.Find("Content") ?? throw new InvalidOperationException("DemoScreen: Content missing");
        var rowTemplate = root.Transform.Find("RowTemplate")!.GameObject;
        var rows = new List<Image>();
        for (int i = 0; i < RowCount; i++)
        {
            var row = GameObject.Instantiate(rowTemplate, content);
            row.Name = "Row" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var label = row.Transform.Find("Name")!.GameObject.GetComponent<Text>()!;
            label.Content = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"第 {i + 1} 行 · Row {i + 1}");
            var image = row.GetComponent<Image>()!;
            if (i % 2 == 1) image.Color = new Color(0.2f, 0.42f, 0.33f, 1f);
            row.SetActive(true);
            rows.Add(image);
        }
        content.AnchoredPosition = new Vector2(0, InitialScroll);

        var button = root.Transform.Find("StartButton")!.GameObject;
        var buttonLabel = button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        int clicks = 0;
        button.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            clicks++;
            buttonLabel.Content = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"已点击 {clicks} 次 Clicked");
        });

        root.SetActive(true);
        var glyphs = root.Transform.Find("Glyphs")!.GameObject.GetComponent<Text>()!;
        return new Parts(root, glyphs, viewport, content, rows, button.GetComponent<Button>()!);
    }

    private static string ReadTemplate()
    {
        using var stream = typeof(DemoScreen).Assembly.GetManifestResourceStream("DemoScreen.xml")
            ?? throw new InvalidOperationException("DemoScreen.xml is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
