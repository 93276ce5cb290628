/*
 * Reads the piece price table into rows keyed by id: Columns pairs each header with the setter for
 * its field, and Load passes that map to LoadRows.
 */
namespace Client;

/// <summary>A row of "merge_piece_data": a piece's petal price (loaded, read by nothing yet).</summary>
public sealed class DecomposeCardTableData
{
    public uint id;
    public string name = string.Empty;
    public uint itemId;
    public uint pieceNum;
}

/// <summary>"merge_piece_data": the pieces' petal prices.</summary>
public sealed class DecomposeCardTableManager : GameConfigurationManager<DecomposeCardTableManager, DecomposeCardTableData>
{
    /// <summary>
    /// Built once and shared by later loads; the setters receive the row as an argument and hold no
    /// state.
    /// </summary>
    private static readonly TableColumns<DecomposeCardTableData> s_columns = Columns();

    private static TableColumns<DecomposeCardTableData> Columns()
    {
        var c = new TableColumns<DecomposeCardTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.Add("碎片名", (r, v) => r.name = v);
        c.AddUint("花瓣", (r, v) => r.itemId = v);
        c.AddUint("需要花瓣数量", (r, v) => r.pieceNum = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new DecomposeCardTableData(), static r => r.id);
        }
        finally
        {
            // Reported even when reading throws, and the exception still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
