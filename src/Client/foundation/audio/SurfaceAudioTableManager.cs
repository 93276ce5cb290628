/*
 * Fills ObjectsSet through the inherited LoadRows, keyed by SurfaceID, and answers music lookups
 * from it. A row holding 0 yields "0", which callers can tell apart from the empty text of a
 * missing row.
 */
using System.Globalization;

namespace Client;

/// <summary>The surface-audio table "surface_audio_data": music per dialog slot.</summary>
public sealed class SurfaceAudioTableManager : GameConfigurationManager<SurfaceAudioTableManager, SurfaceAudioTableData>
{
    /// <summary>
    /// Binds two columns only, so DialogViewName and DialogDiscribe stay empty on loaded rows.
    /// </summary>
    private static readonly TableColumns<SurfaceAudioTableData> s_columns = new()
    {
        { "编号", (r, v) => r.SurfaceID = CommonFunc.ToSafeUint32(v) },
        { "背景音乐", (r, v) => r.BGMNameID = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new SurfaceAudioTableData(), static r => r.SurfaceID);
        }
        finally
        {
            // Runs even when LoadRows throws, so this table is still counted; the exception then
            // continues to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The slot's music number as decimal text; "" without a row.</summary>
    public string GetBGMName(uint surfaceID) =>
        ObjectsSet.TryGetValue(surfaceID, out var row) ? row.BGMNameID.ToString(CultureInfo.InvariantCulture) : string.Empty;
}
