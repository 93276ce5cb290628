/*
 * Loads the companion music rows and keeps them by MusicID. Load passes the static column map, a
 * row factory and the key selector to LoadRows, then reports the table to GameDBConfig whether or
 * not reading threw.
 */
namespace Client;

/// <summary>"accompany_bgm_data": the music the companion screens may play.</summary>
public sealed class AccompanyMusicTableManager : GameConfigurationManager<AccompanyMusicTableManager, AccompanyMusicTableData>
{
    private static readonly TableColumns<AccompanyMusicTableData> s_columns = Columns();

    private static TableColumns<AccompanyMusicTableData> Columns()
    {
        var c = new TableColumns<AccompanyMusicTableData>();
        c.AddUint("编号", (r, v) => r.MusicID = v);
        c.Add("音乐名称", (r, v) => r.MusicName = v);
        c.AddUint("音乐编号", (r, v) => r.MusicNumber = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AccompanyMusicTableData(), static r => r.MusicID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>
    /// Builds a new list on each call, so a caller may change it without touching the table.
    /// </summary>
    public List<uint> GetAllMusicID() => ObjectsSet.Keys.ToList();
}
