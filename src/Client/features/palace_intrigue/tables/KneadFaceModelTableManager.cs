/*
 * Loads the opponents of the face-tapping game, with their model, face picture, placement numbers
 * and three lines of talk, into rows keyed by id. Load passes the column map built by Columns to
 * LoadRows, and reading a row back is left to the base class.
 */
namespace Client;

/// <summary>A row of "nielian_model_data": an opponent of the face-tapping game.</summary>
[FeatureFace]
public sealed class KneadFaceModelTableData
{
    public uint id;
    public uint openLevel;
    public uint modelId;
    /// <summary>
    /// The text fields start as empty strings, so a field that no column sets is not null.
    /// </summary>
    public string npcName = string.Empty;
    public string hurtedFace = string.Empty;
    public float faceX, faceY, handHeight, handOffset;
    public string talk1 = string.Empty, talk2 = string.Empty, talk3 = string.Empty;
}

/// <summary>"nielian_model_data": the face-tapping opponents, in file order.</summary>
[FeatureFace]
public sealed class KneadFaceModelTableManager : GameConfigurationManager<KneadFaceModelTableManager, KneadFaceModelTableData>
{
    private static readonly TableColumns<KneadFaceModelTableData> s_columns = Columns();

    private static TableColumns<KneadFaceModelTableData> Columns()
    {
        var c = new TableColumns<KneadFaceModelTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddUint("等级", (r, v) => r.openLevel = v);
        c.AddUint("模型", (r, v) => r.modelId = v);
        c.Add("模型名字", (KneadFaceModelTableData r, string v) => r.npcName = v);
        c.Add("脸图片", (KneadFaceModelTableData r, string v) => r.hurtedFace = v);
        // The face pair is mapped offset first, the hand pair below height first. The header text
        // ties a column to its field, so keep each header with its own setter when moving these
        // lines.
        c.AddFloat("脸偏差", (r, v) => r.faceX = v);
        c.AddFloat("脸高度", (r, v) => r.faceY = v);
        c.AddFloat("手高度", (r, v) => r.handHeight = v);
        c.AddFloat("手偏差", (r, v) => r.handOffset = v);
        c.Add("模型对话1", (KneadFaceModelTableData r, string v) => r.talk1 = v);
        c.Add("模型对话2", (KneadFaceModelTableData r, string v) => r.talk2 = v);
        c.Add("模型对话3", (KneadFaceModelTableData r, string v) => r.talk3 = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new KneadFaceModelTableData(), static r => r.id);
        }
        finally
        {
            // Runs after a failed read as well, so the table is counted as finished while the
            // exception passes on.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
