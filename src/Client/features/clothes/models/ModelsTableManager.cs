/*
 * Fills the model table through one static column map, which pairs each column heading with the
 * setter of a ModelsTableData field. Load hands the map to the inherited LoadRows with a row
 * factory and the id as key.
 */
namespace Client;

/// <summary>"model_data_table": the character model templates by id; a later row of one id replaces the earlier, earlier loads are kept.</summary>
public sealed class ModelsTableManager : GameConfigurationManager<ModelsTableManager, ModelsTableData>
{
    private static readonly TableColumns<ModelsTableData> s_columns = Columns();

    private static TableColumns<ModelsTableData> Columns()
    {
        var c = new TableColumns<ModelsTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("模型名", (r, v) => r.ModelName = v);
        c.AddUint("附加模型", (r, v) => r.AffiliateSkinId = v);
        c.AddUint("裸模", (r, v) => r.AffiliateModelSkinId = v);
        c.AddBool("是否显示", (r, v) => r.Show = v);
        c.Add("骨骼名", (r, v) => r.AvatarName = v);
        c.Add("动画名", (r, v) => r.AnimatorName = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally reports this table as finished even when LoadRows throws, and the exception
        // still reaches the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new ModelsTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
