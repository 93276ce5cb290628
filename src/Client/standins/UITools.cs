namespace Client;

/// <summary>Stand-in of the UI tools until the UI-tools feature lands: keeps the language table for tip texts.</summary>
public static partial class UITools
{
    private static IReadOnlyDictionary<uint, LanguageTableData>? s_languageTips;

    static UITools() => EngineStatics.Register(static () => s_languageTips = null);

    /// <summary>The id-to-row map of the language table, handed over when the table is read.</summary>
    public static IReadOnlyDictionary<uint, LanguageTableData>? LanguageTips => s_languageTips;

    public static void SetLanguageTips(IReadOnlyDictionary<uint, LanguageTableData> tips) => s_languageTips = tips;
}
