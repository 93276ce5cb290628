namespace Client;

/// <summary>The audio table "audio_data": which folder holds a clip.</summary>
public sealed class AudioTableManager : GameConfigurationManager<AudioTableManager, AudioTableData>
{
    private static readonly TableColumns<AudioTableData> s_columns = new()
    {
        { "编号", (r, v) => r.SoundID = CommonFunc.ToSafeUint32(v) },
        { "资源名称", (r, v) => r.SoundName = CommonFunc.ToSafeString(v) },
        { "音效类型", (r, v) => r.SoundType = CommonFunc.ToSafeUint32(v) },
        { "音效描述", (r, v) => r.SoundDiscribe = CommonFunc.ToSafeString(v) },
        { "文件名称", (r, v) => r.SoundFolderName = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AudioTableData(), static r => r.SoundID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The folder of the first row (file order) whose clip name is <paramref name="soundName"/>; "" when none.</summary>
    public string GetSoundFolderNameBySoundName(string soundName)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.SoundName == soundName) return row.SoundFolderName ?? string.Empty;
        return string.Empty;
    }
}
