/*
 * Tests how FontLibrary finds, reads and measures the shipped fonts, and how FontCoverage and
 * TrueTypeHeader treat data that is not a usable font. Most tests measure through a library built
 * on the assets/fonts folder alone. The allocation tests warm up part of the work first, then
 * compare the thread's allocated-byte counter before and after the measuring, so anything created
 * between the two readings counts against the limit of zero.
 */
using Engine.MonoGame;

namespace Desktop.Tests;

public sealed class FontLibraryTests : IDisposable
{
    /// <summary>
    /// If the folder is not found, this initialiser throws and every test of the class fails,
    /// rather than some being passed over.
    /// </summary>
    private static readonly string s_folder = FontLibrary.FindFontFolder() ?? throw new InvalidOperationException("assets/fonts not found");
    /// <summary>
    /// xunit creates the class anew for each test case, so each starts with a library that has
    /// measured nothing, and Dispose releases it.
    /// </summary>
    private readonly FontLibrary _fonts = new(Array.Empty<string>(), s_folder);

    public void Dispose() => _fonts.Dispose();

    [Theory]
    [InlineData(FontLibrary.LatinFontFile)]
    [InlineData(FontLibrary.CjkFontFile)]
    public void ShippedFontsAreReadableTrueTypeWithALicenceBesideThem(string file)
    {
        var path = Path.Combine(s_folder, file);
        Assert.True(TrueTypeHeader.TryRead(File.ReadAllBytes(path), out var header));
        Assert.True(header.UnitsPerEm > 0 && header.HeightPerEm > 0.8f);
        Assert.True(new FileInfo(path).Length < 10_000_000);
        // The licence shares the font's base name: X.ttf needs X.LICENSE.txt in the same folder.
        var licence = Path.Combine(s_folder, Path.GetFileNameWithoutExtension(file) + ".LICENSE.txt");
        Assert.True(File.Exists(licence), licence);
    }

    /// <summary>
    /// The three cases are no data, a header announcing 200 tables with no directory after it, and
    /// a font collection whose only font offset, 0xFFFFFF00, points far beyond its 16 bytes. Each
    /// must return false rather than throw.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 200, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 0, 0, 0, 0, 0, 0, 1, 255, 255, 255, 0 })]
    public void HeaderReaderRejectsWhatIsNotAFont(byte[] data) => Assert.False(TrueTypeHeader.TryRead(data, out _));

    [Theory]
    [InlineData(20)]
    [InlineData(44)]
    public void AChineseCharacterIsOneEmWideLikeTheLatinFaceSize(int size)
    {
        // Both faces are sized by the em, so Chinese beside Latin is not drawn smaller.
        Assert.InRange(_fonts.MeasureWidth("中", null, size), size * 0.95f, size * 1.05f);
        // At size 20 this allows an M of 12 to 20 pixels, and the line height below allows 20 to
        // 30.
        Assert.InRange(_fonts.MeasureWidth("M", null, size), size * 0.6f, size * 1.0f);
        Assert.InRange(_fonts.LineHeight(null, size), size * 1.0f, size * 1.5f);
    }

    [Fact]
    public void AfterOneDigitAtASizeTheOthersAreMeasuredWithoutAllocating()
    {
        const string digits = "0123456789";
        // a size new in each pass
        int size = 37;
        LeastBytes.AtMost(0, () =>
        {
            // Only this digit is measured outside the count, so the other nine must already be
            // prepared by it.
            _fonts.MeasureWidth("7", null, size);
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Slicing with AsSpan matters: a string made for each digit would be counted as an
            // allocation.
            for (int d = 0; d < digits.Length; d++) _fonts.MeasureWidth(digits.AsSpan(d, 1), null, size);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Another pass at the same size would find every digit already measured and prove
            // nothing.
            size++;
            return bytes;
        });
    }

    [Fact]
    public void CharactersAndLongLinesMetLaterInManySizesAreMeasuredWithoutGrowingOurTableOrBuffer()
    {
        // the test's library first, then fresh ones
        bool first = true;
        LeastBytes.AtMost(0, () =>
        {
            if (first)
            {
                first = false;
                return BytesOursOverManySizes(_fonts);
            }
            // A library that has been through the run already knows these characters and has its
            // buffers grown, so another pass needs a new one to be a real test.
            using var fresh = new FontLibrary(Array.Empty<string>(), s_folder);
            return BytesOursOverManySizes(fresh);
        });
    }

    /// <summary>
    /// Sums the bytes allocated inside MeasureWidth alone, over 1500 characters and two lines at
    /// each of four sizes. The strings are built and the face's own MeasureString is called before
    /// each counter reading, which keeps their cost out of the sum.
    /// </summary>
    private static long BytesOursOverManySizes(FontLibrary fonts)
    {
        // the font library makes each glyph first: what layout's measure adds is its own (its first call warms the table)
        fonts.MeasureWidth("a", null, 16);
        var widths = new System.Text.StringBuilder();
        long ours = 0;
        foreach (int size in new[] { 16, 20, 24, 30 })
        {
            var face = fonts.Get(null, size);
            for (int i = 0; i < 1500; i++)
            {
                // Walks the CJK ideographs from U+4E00 to U+53DB.
                var c = ((char)(0x4E00 + i)).ToString();
                face.MeasureString(widths.Clear().Append(c));
                long before = GC.GetAllocatedBytesForCurrentThread();
                fonts.MeasureWidth(c, null, size);
                ours += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // and a long line of them (a chat line's) after the short ones
            var line = new string(Enumerable.Range(0, 200).Select(static i => (char)(0x4E00 + i)).ToArray());
            face.MeasureString(widths.Clear().Append(line));
            long lineBefore = GC.GetAllocatedBytesForCurrentThread();
            fonts.MeasureWidth(line, null, size);
            // These three characters lie within the 1500 already met (二 is U+4E8C, the 141st), so
            // a short text after the long line needs no new glyph.
            fonts.MeasureWidth("一二三", null, size);
            ours += GC.GetAllocatedBytesForCurrentThread() - lineBefore;
        }
        return ours;
    }

    [Fact]
    public void EveryCharacterOfTheTestScreenHasAGlyph()
    {
        var text = "Pebblewick 测试画面 欢迎来到宫廷。这是一段中文说明文字，用来检查换行、对齐和彩色文字 中文字形：永和九年，岁在癸丑 开始游戏 列表 第 行 · Row 0123456789 quick brown fox";
        foreach (var ch in text)
        {
            if (ch == ' ') continue;
            Assert.True(_fonts.MeasureWidth(ch.ToString(), null, 32) > 0, $"no glyph for '{ch}' (U+{(int)ch:X4})");
        }
    }

    /// <summary>
    /// The two undrawn cases are a private-use character and U+FFFF, which is not a character at
    /// all.
    /// </summary>
    [Theory]
    [InlineData('A', true)]
    [InlineData('é', true)]
    [InlineData('御', true)]
    [InlineData('：', true)]
    [InlineData('…', true)]
    [InlineData('\uE000', false)]
    [InlineData('\uFFFF', false)]
    public void TheCoverageNamesTheCharactersTheChainDraws(char c, bool drawn) => Assert.Equal(drawn, _fonts.Coverage.Has(c));

    [Fact]
    public void TheCoverageReadsCharactersBeyondTheBasicPlaneAndSkipsWhatIsNotAFont()
    {
        // This code point does not fit in one char, so the lookup has to work on whole code
        // points.
        Assert.False(_fonts.Coverage.Has(0x10FFFD));
        var unreadable = new List<int>();
        // The list receives the positions of the inputs that could not be read: 0 for the header
        // without its tables, 1 for the Latin font cut to 4000 bytes. Neither adds a character, so
        // even 'A' is absent.
        var coverage = FontCoverage.Of([[0, 1, 0, 0, 0, 200, 0, 0, 0, 0, 0, 0], File.ReadAllBytes(Path.Combine(s_folder, FontLibrary.LatinFontFile))[..4000]], unreadable);
        Assert.Equal([0, 1], unreadable);
        Assert.False(coverage.Has('A'));
    }

    /// <summary>Read from the files (their directories and maps only), the coverage is the one their whole contents give; a broken or missing file adds nothing and is named in the log.</summary>
    [Fact]
    public void TheCoverageOfFontFilesEqualsTheCoverageOfTheirContents()
    {
        var files = new[] { FontLibrary.LatinFontFile, FontLibrary.CjkFontFile }.Select(f => Path.Combine(s_folder, f)).ToList();
        var fromFiles = FontCoverage.OfFiles(files);
        var fromContents = FontCoverage.Of(files.Select(File.ReadAllBytes).ToList());
        // Covers every code point, over 1.1 million of them; the message is built only on a
        // mismatch, which keeps the loop cheap.
        for (int c = 0; c <= 0x10FFFF; c++)
            if (fromFiles.Has(c) != fromContents.Has(c)) Assert.Fail($"U+{c:X4}: files {fromFiles.Has(c)}, contents {fromContents.Has(c)}");
        // Two empty coverages would also be equal; this shows that both fonts were really read.
        Assert.True(fromFiles.Has('御') && fromFiles.Has('A'));

        // GetTempFileName creates the first file; the second name is only derived from it and
        // never created.
        string cut = Path.GetTempFileName(), missing = cut + ".absent";
        var errors = new List<string>();
        void OnLog(string message, string _, LogKind kind) { if (kind == LogKind.Error) errors.Add(message); }
        // The log event is static, so the handler must come off in the finally block or it would
        // go on collecting errors from later tests.
        Debug.LogMessageReceived += OnLog;
        try
        {
            // the directory is whole, the character map it names lies past the file's end
            File.WriteAllBytes(cut, File.ReadAllBytes(files[1])[..4000]);
            var broken = FontCoverage.OfFiles([cut, missing]);
            Assert.False(broken.Has('A') || broken.Has('御'));
        }
        finally
        {
            Debug.LogMessageReceived -= OnLog;
            File.Delete(cut);
        }
        // Demands exactly two errors, in the order the files were given; the second is matched by
        // its start only, leaving the rest of the message free.
        Assert.Collection(errors,
            e => Assert.Equal("font file has no readable character map: " + cut, e),
            e => Assert.StartsWith("font file not readable: " + missing, e));
    }

    [Fact]
    public void MeasuringARunEqualsItsCharactersApartFromKerning()
    {
        const string s = "宫廷 Palace";
        float sum = s.Sum(c => _fonts.MeasureWidth(c.ToString(), null, 30));
        // Kerning may only pull characters together, here by up to 4 pixels in all; the 0.01 above
        // the sum allows for float rounding.
        Assert.InRange(_fonts.MeasureWidth(s, null, 30), sum - 4f, sum + 0.01f);
        Assert.Equal(0f, _fonts.MeasureWidth("", null, 30));
    }

    [Fact]
    public void AFontNamedAfterAFileInTheFolderUsesThatFaceFirstElseTheDefault()
    {
        Assert.Same(_fonts.SystemFor(null), _fonts.SystemFor(new Font("NoSuchFace")));
        // A name with a path in it must not reach outside the folder: it gets the same shared
        // default as an unknown name.
        Assert.Same(_fonts.SystemFor(null), _fonts.SystemFor(new Font("../DejaVuSans")));
        Assert.NotSame(_fonts.SystemFor(null), _fonts.SystemFor(new Font("DejaVuSans")));
    }

    [Fact]
    public void NoReadableFontFileIsAClearError()
    {
        var e = Assert.Throws<FileNotFoundException>(() => new FontLibrary(new[] { "/no/such/font.ttf" }, null));
        Assert.Contains("/no/such/font.ttf", e.Message);
    }
}
