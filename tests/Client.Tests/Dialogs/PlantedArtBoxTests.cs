using Smoke;

namespace Client.Tests.Dialogs;

/// <summary>
/// A picture drawing its art text as a plain box, on the new chapter notice: its two glyphs as they are (missing art that spells
/// 开 and 启) and as the template once had them (art text but no mark of missing art).
/// </summary>
public sealed class PlantedArtBoxTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private static DialogNewChapterUnlock Notice => ZRUIHelper.Instance.GetInstance<DialogNewChapterUnlock>();

    private static Image Glyph(string name) => Notice.Transform.FindDeep(name)!.GameObject.GetComponent<Image>()!;

    private static List<string> Found() => [.. ScreenCheck.CheckArtBoxes(Notice.GameObject).Select(f => f.ToString())];

    [Fact]
    public void The_glyphs_unmarked_as_missing_art_are_named_and_the_mended_ones_pass()
    {
        Notice.Show(new SceneTableData { OpenDescription = "宫门深深", chapterNumber = "第二章", chapterOpenIcon = "chapter_2" });
        // past the glyphs' fade-in
        _host.StepSeconds(2.2f);
        Assert.True(Found().Count == 0, string.Join(" | ", Found()));

        Glyph("KaiImg").MissingSprite = null;
        Glyph("QiImg").MissingSprite = null;
        Assert.Equal(
            ["DialogNewChapterUnlock/OpenBg/KaiImg: draws its art text \"开\" as a plain box",
                "DialogNewChapterUnlock/OpenBg/QiImg: draws its art text \"启\" as a plain box"],
            Found().Order(StringComparer.Ordinal));

        // one still fading in (not yet seen) is looked at once it shows
        Glyph("KaiImg").Color = Glyph("KaiImg").Color.WithAlpha(0);
        Assert.Equal(["DialogNewChapterUnlock/OpenBg/QiImg: draws its art text \"启\" as a plain box"], Found());
    }
}
