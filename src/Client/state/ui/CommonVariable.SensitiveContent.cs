namespace Client;

public static partial class CommonVariable
{
    public const uint SensitiveContentTipId = 10003;

    /// <summary>True (and the player is told) when the text contains a taboo word.</summary>
    public static bool IsContainSensitiveContent(string? input)
    {
        if (!CheckSensitiveName.IsSensitiveName(input)) return false;
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(SensitiveContentTipId));
        return true;
    }
}
