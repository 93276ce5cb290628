namespace Tests.Shared;

/// <summary>
/// The assets the app ships, found from the test binaries. Tests read shipped tables from here and
/// not from <see cref="Resources.Root"/>, which other tests point at folders of their own.
/// </summary>
internal static class ShippedAssets
{
    public static string Root { get; } = Resources.FindDefaultRoot(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException("no assets folder above " + AppContext.BaseDirectory);

    public static string CsvData => Path.Combine(Root, "csvData");

    public static string XmlData => Path.Combine(Root, "xmlData");
}
