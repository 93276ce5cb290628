/*
 * Checks that Program.Unusable turns options which parse but can't be used into an exit code and a
 * single line, and returns null with an empty line when all is well. xUnit builds a new instance
 * for each test case, so the constructor gives each one its own temporary folder and Dispose
 * deletes it with its contents. The font cases go from the Fonts table through Make, which puts
 * the bad file on disk, before the options are parsed and checked. The asset cases build their
 * folders in the test itself.
 */
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>
/// Options that parse but name what the game cannot use: a font file that cannot be drawn with, an asset folder
/// without a readable table folder. Each is found before the first frame and named in one line, with its exit code.
/// </summary>
public sealed class UnusableOptionTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pebblewick-options-" + Guid.NewGuid().ToString("N"));

    public UnusableOptionTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private string In(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// Looked up at each use; with no asset folder found it throws here, before a path is built
    /// from null.
    /// </summary>
    private static string ShippedFont => Path.Combine(AssetRoot.Find(null) ?? throw new InvalidOperationException("no shipped assets"), "fonts", "DejaVuSans.ttf");

    /// <summary>
    /// The second string is only the start of what follows the path: "cannot be read (" leaves the
    /// system's own reason open.
    /// </summary>
    public static TheoryData<string, string> Fonts => new()
    {
        // the file named by --font, what the line says about it
        { "missing.ttf", "does not exist" },
        { "a-folder", "is a folder, not a font file" },
        { "loop.ttf", "cannot be read (" },
        { "dangling.ttf", "does not exist" },
        { "empty.ttf", "is empty" },
        { "text.ttf", "is not a TrueType or OpenType font" },
        { "cut.ttf", "is not a TrueType or OpenType font" },
    };

    /// <summary>
    /// Puts the named case on disk. "missing.ttf" has no branch, so nothing is made and the file
    /// stays absent.
    /// </summary>
    private void Make(string name)
    {
        switch (name)
        {
            case "a-folder": Directory.CreateDirectory(In(name)); break;
            case "loop.ttf":
                // A link may be made before its target exists; the second link then points back to
                // the first, so following either never reaches a file.
                File.CreateSymbolicLink(In(name), In("loop-back.ttf"));
                File.CreateSymbolicLink(In("loop-back.ttf"), In(name));
                break;
            // Nothing makes gone.ttf, so the link is there but its target is not.
            case "dangling.ttf": File.CreateSymbolicLink(In(name), In("gone.ttf")); break;
            case "empty.ttf": File.WriteAllBytes(In(name), []); break;
            case "text.ttf": File.WriteAllText(In(name), "not a font, only words"); break;
            // the shipped face's first 64 bytes: a header whose tables lie past the end
            case "cut.ttf": File.WriteAllBytes(In(name), File.ReadAllBytes(ShippedFont)[..64]); break;
        }
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void A_font_file_that_cannot_be_drawn_with_ends_with_2_and_a_line_naming_it(string file, string says)
    {
        Make(file);
        // The usable font comes first, so the check has to go on past it and name the second file.
        var options = DesktopOptions.Parse(["--font", ShippedFont, "--font", In(file)]);
        Assert.Equal(2, Program.Unusable(options, out string line));
        Assert.StartsWith($"--font: the font file {In(file)} {says}", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_font_file_is_read_once_the_window_drawing_with_the_faces_its_check_read()
    {
        // A private copy, since the test deletes it between the check and the window options.
        File.Copy(ShippedFont, In("mine.ttf"));
        var options = DesktopOptions.Parse(["--font", In("mine.ttf")]);
        Assert.Null(Program.Unusable(options, out _));
        // With the file gone, the bytes compared below can only be those the check kept; reading
        // it again at this point would fail.
        File.Delete(In("mine.ttf"));
        var window = Program.ToWindowOptions(options);
        Assert.Equal(File.ReadAllBytes(ShippedFont), Assert.Single(window.FontFaces));
        using var fonts = new FontLibrary(window.FontFiles, window.FontFolder, window.FontFaces);
    }

    [Fact]
    public void The_shipped_fonts_and_the_shipped_tables_are_usable()
    {
        Assert.Null(Program.Unusable(DesktopOptions.Parse(["--font", ShippedFont]), out string line));
        Assert.Equal("", line);
    }

    [Theory]
    [InlineData("no table folder", "the table folder {0} does not exist; no table can be read")]
    [InlineData("an empty table folder", "the table folder {0} holds no tables; no table can be read")]
    [InlineData("no asset folder", "the asset folder {1} does not exist; no table can be read")]
    public void An_asset_folder_without_readable_tables_ends_with_4_and_a_line_naming_it(string what, string says)
    {
        // The expected lines take {0} as the table folder and {1} as the asset folder.
        string assets = In("assets"), tables = Path.Combine(assets, "csvData");
        // "no asset folder" makes neither folder, "no table folder" only the outer one, "an empty
        // table folder" both.
        if (what != "no asset folder") Directory.CreateDirectory(assets);
        if (what == "an empty table folder") Directory.CreateDirectory(tables);
        Assert.Equal(4, Program.Unusable(DesktopOptions.Parse(["--headless", "--frames", "30", "--assets", assets]), out string line));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, says, tables, assets), line);
    }
}
