using FontStashSharp;

namespace Engine.MonoGame;

/// <summary>
/// The font chains the window draws and measures with. Every face falls back to the default
/// chain (a Latin face, then a CJK face), so any character the fallback covers is drawn.
/// Layout and drawing measure through the same object, so they always agree.
/// </summary>
public sealed class FontLibrary : IFontMetrics, IDisposable
{
    public const string LatinFontFile = "DejaVuSans.ttf";
    public const string CjkFontFile = "DroidSansFallbackFull.ttf";
    private const int AtlasSize = 2048;

    private readonly List<byte[]> _defaultFaces = new();
    private readonly string? _fontFolder;
    private readonly Dictionary<string, FontSystem> _systems = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(FontSystem, float), DynamicSpriteFont> _fonts = new();
    // layout's widths of single characters, by face chain, size and character: made with room for the characters of
    // many sizes, so that a character met later (a chat line's, a name's) adds an entry instead of growing the table
    private readonly Dictionary<(FontSystem, int, int), float> _charWidths = new(CharWidthsAhead);
    private const int CharWidthsAhead = 8192;
    private FontSystem? _default;
    private FontCoverage? _coverage;

    /// <param name="fontFiles">Faces of the default chain, in order; empty means the shipped pair in <paramref name="fontFolder"/>.</param>
    /// <param name="fontFolder">Where the shipped fonts live; other faces named by a <see cref="Font"/> are looked up there too.</param>
    /// <param name="faces">The default chain's faces already read (the files' contents, checked as they were read): the files are not read again.</param>
    public FontLibrary(IReadOnlyList<string> fontFiles, string? fontFolder, IReadOnlyList<byte[]>? faces = null)
    {
        _fontFolder = fontFolder;
        if (faces is { Count: > 0 })
        {
            _defaultFaces.AddRange(faces);
            return;
        }
        var files = fontFiles.Count > 0
            ? fontFiles
            : FontCoverage.ShippedFaces.Select(f => Path.Combine(fontFolder ?? ".", f)).ToList();
        foreach (var file in files)
        {
            try { _defaultFaces.Add(File.ReadAllBytes(file)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"font file not readable: {file} ({e.Message})");
            }
        }
        if (_defaultFaces.Count == 0) throw new FileNotFoundException("no usable font file: " + string.Join(", ", files));
    }

    /// <summary>The largest font file drawn with.</summary>
    public const int MaxFontFileBytes = 64 * 1024 * 1024;

    /// <summary>
    /// Why <paramref name="file"/> cannot be drawn with, as the end of a sentence about it ("does not exist", "is a
    /// folder", "is empty", "is not a TrueType or OpenType font", ...); null when it can.
    /// </summary>
    public static string? Unusable(string file) => Unusable(file, out _);

    /// <summary>As <see cref="Unusable(string)"/>, with the file's contents when it can be drawn with (null otherwise).</summary>
    public static string? Unusable(string file, out byte[]? face)
    {
        face = null;
        if (Directory.Exists(file)) return "is a folder, not a font file";
        byte[] data;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var read = new MemoryStream();
            // a device or a pipe has no length to trust: read no further than the largest font
            var buffer = new byte[81920];
            for (int n; (n = stream.Read(buffer, 0, buffer.Length)) > 0;)
            {
                if (read.Length + n > MaxFontFileBytes) return $"is larger than {MaxFontFileBytes / (1024 * 1024)} MiB, too large for a font";
                read.Write(buffer, 0, n);
            }
            data = read.ToArray();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return "does not exist";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read (" + e.Message + ")";
        }
        if (data.Length == 0) return "is empty";
        if (!TrueTypeHeader.TryRead(data, out _)) return "is not a TrueType or OpenType font";
        try
        {
            (new EmScaledFontLoader().Load(data) as IDisposable)?.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return "is not a font that can be drawn (" + e.Message + ")";
        }
        face = data;
        return null;
    }

    /// <summary>Finds the shipped fonts: a folder "assets/fonts" beside the program or above the working folder.</summary>
    public static string? FindFontFolder(string? assetRoot = null)
    {
        var candidates = new List<string>();
        if (assetRoot != null) candidates.Add(Path.Combine(assetRoot, "fonts"));
        candidates.Add(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            candidates.Add(Path.Combine(dir.FullName, "assets", "fonts"));
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            candidates.Add(Path.Combine(dir.FullName, "assets", "fonts"));
        return candidates.FirstOrDefault(c => File.Exists(Path.Combine(c, LatinFontFile)));
    }

    /// <summary>Makes the first texture of each face chain's glyph atlas (width, height); null leaves it to the font system.</summary>
    public Func<int, int, Microsoft.Xna.Framework.Graphics.Texture2D>? NewAtlas { get; set; }
    /// <summary>The part of a texture from <see cref="NewAtlas"/> that glyphs must leave alone.</summary>
    public Microsoft.Xna.Framework.Rectangle AtlasReserved { get; set; }

    public FontSystem SystemFor(Font? font)
    {
        _default ??= Build(null);
        if (font == null || font == Font.Default || font.Name == Font.Default.Name) return _default;
        if (_systems.TryGetValue(font.Name, out var system)) return system;
        string? file = FaceFile(font.Name);
        system = file != null ? Build(file) : _default;
        _systems[font.Name] = system;
        return system;
    }

    /// <summary>The face at a pixel size (sizes are em sizes).</summary>
    public DynamicSpriteFont Get(Font? font, float size)
    {
        var system = SystemFor(font);
        size = MathF.Max(1f, size);
        if (!_fonts.TryGetValue((system, size), out var f))
        {
            f = system.GetFont(size);
            _fonts[(system, size)] = f;
        }
        return f;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, Font? font, int fontSize)
    {
        if (text.IsEmpty) return 0f;
        if (text.Length > 2) return Measure(text, font, fontSize);
        // Layout measures character by character: keep those.
        int code = text.Length == 1 ? text[0] : char.IsSurrogatePair(text[0], text[1]) ? char.ConvertToUtf32(text[0], text[1]) : -1;
        if (code < 0) return Measure(text, font, fontSize);
        var key = (SystemFor(font), fontSize, code);
        if (!_charWidths.TryGetValue(key, out float w))
        {
            if (code is >= '0' and <= '9') return MeasureDigits(key.Item1, font, fontSize, code);
            w = Measure(text, font, fontSize);
            _charWidths[key] = w;
        }
        return w;
    }

    private const string Digits = "0123456789";

    // a number's first digit at a size measures all ten: a clock's later digits are measured already
    private float MeasureDigits(FontSystem system, Font? font, int fontSize, int code)
    {
        for (int d = 0; d < Digits.Length; d++)
        {
            var key = (system, fontSize, (int)Digits[d]);
            if (!_charWidths.ContainsKey(key)) _charWidths[key] = Measure(Digits.AsSpan(d, 1), font, fontSize);
        }
        return _charWidths[(system, fontSize, code)];
    }

    /// <summary>Measures ahead each character of <paramref name="text"/> as layout will, so that laying it out measures none anew.</summary>
    public void MeasureAhead(string text, Font? font, int fontSize)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int n = i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1]) ? 2 : 1;
            MeasureWidth(text.AsSpan(i, n), font, fontSize);
            i += n - 1;
        }
    }

    // measured through one reused buffer: no string is made for the span; room for a long line, so that its first
    // measure links no second chunk that the next Clear() would fold into a new one
    private readonly System.Text.StringBuilder _measure = new(LineAhead);
    internal const int LineAhead = 512;

    private float Measure(ReadOnlySpan<char> text, Font? font, int fontSize) =>
        Get(font, fontSize).MeasureString(_measure.Clear().Append(text)).X;

    public float LineHeight(Font? font, int fontSize) => Get(font, fontSize).LineHeight;

    /// <summary>The characters the default chain draws (every face falls back to it).</summary>
    public FontCoverage Coverage => _coverage ??= FontCoverage.Of(_defaultFaces);

    private string? FaceFile(string name)
    {
        if (_fontFolder == null || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..")) return null;
        foreach (var ext in new[] { ".ttf", ".otf" })
        {
            var path = Path.Combine(_fontFolder, name + ext);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private FontSystem Build(string? firstFace)
    {
        var settings = new FontSystemSettings
        {
            FontLoader = new EmScaledFontLoader(),
            TextureWidth = AtlasSize,
            TextureHeight = AtlasSize,
        };
        if (NewAtlas != null)
        {
            settings.ExistingTexture = NewAtlas(AtlasSize, AtlasSize);
            settings.ExistingTextureUsedSpace = AtlasReserved;
        }
        var system = new FontSystem(settings);
        if (firstFace != null)
        {
            try { system.AddFont(File.ReadAllBytes(firstFace)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"font file not readable: {firstFace} ({e.Message})");
            }
        }
        foreach (var face in _defaultFaces) system.AddFont(face);
        return system;
    }

    public void Dispose()
    {
        _default?.Dispose();
        foreach (var s in _systems.Values.Distinct()) if (s != _default) s.Dispose();
        _systems.Clear();
        _fonts.Clear();
        _charWidths.Clear();
    }
}
