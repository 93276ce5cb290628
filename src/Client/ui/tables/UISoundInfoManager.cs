namespace Client;

/// <summary>The UI sound-info table; no batch fills it, so every lookup fails.</summary>
public sealed class UISoundInfoManager : GameConfigurationManager<UISoundInfoManager, UISoundInfo>
{
    public override void Load(string strFileName, byte[] bytes) { }

    public override void OnConfigReadOk() { }

    /// <summary>False and null when <paramref name="strId"/> is not a decimal number; otherwise the id lookup.</summary>
    public bool TryGetValue(string strId, out UISoundInfo? uiSoundInfo)
    {
        uiSoundInfo = null;
        if (!uint.TryParse(strId, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id)) return false;
        if (!TryGetValue(id, out var row)) return false;
        uiSoundInfo = row;
        return true;
    }
}
