namespace Client;

/// <summary>The check of a player's text against the taboo words.</summary>
[FeatureFace]
public static class SensitiveContent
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
