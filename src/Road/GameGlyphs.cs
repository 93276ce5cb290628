namespace Smoke;

/// <summary>The characters the game's fonts draw, for the screen check.</summary>
internal static class GameGlyphs
{
    private static (string Root, FontCoverage? Coverage)? s_shipped;

    /// <summary>
    /// The window's own faces, or headless the faces the game ships (the window's default chain, read
    /// from the asset folder's fonts). Null where neither is there.
    /// </summary>
    public static FontCoverage? Current()
    {
        if (FontMetrics.Current.Coverage is { } window) return window;
        string root = Resources.Root;
        if (s_shipped is { } known && known.Root == root) return known.Coverage;
        var files = FontCoverage.ShippedFaces.Select(f => Path.Combine(root, "fonts", f)).ToList();
        var coverage = files.All(File.Exists) ? FontCoverage.OfFiles(files) : null;
        s_shipped = (root, coverage);
        return coverage;
    }
}
