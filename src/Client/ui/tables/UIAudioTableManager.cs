/*
 * Loads UI sounds keyed by id and answers two questions about them: which sound name belongs to an
 * English name, found by scanning the rows, and whether an id has a row.
 */
namespace Client;

/// <summary>The UI audio table "ui_audio_data": UI sound ids to sound names.</summary>
public sealed class UIAudioTableManager : GameConfigurationManager<UIAudioTableManager, UIAudioInfoTableData>
{
    private static readonly TableColumns<UIAudioInfoTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "常量英文名", (r, v) => r.EnglishName = CommonFunc.ToSafeString(v) },
        { "对应音效编号", (r, v) => r.AudioId = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new UIAudioInfoTableData(), IdOf);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>
    /// Serves LoadRows as key selector; a repeated id is only logged here and still returned as the
    /// key.
    /// </summary>
    private uint IdOf(UIAudioInfoTableData row)
    {
        if (ContainsKey(row.Id)) GameDebugLog.LogError("Has Contain the samy key ,the key value is:" + row.Id, true);
        return row.Id;
    }

    /// <summary>The sound name of the first row with that English name, or null.</summary>
    public string? GetAudioIdByName(string AudioName)
    {
        // The comparison is exact, including case, and the scan stops at the first match.
        foreach (var (_, row) in ObjectsSet)
            if (row.EnglishName == AudioName) return row.AudioId;
        return null;
    }

    /// <summary>
    /// Despite its name it hands back no sound name, only whether the id exists.
    /// </summary>
    public bool TryGetAudioNameByAudioID(uint audioID) => ObjectsSet.ContainsKey(audioID);
}
