/*
 * Loads the gem sockets of each job's pieces and answers lookups by job and piece. Load turns each
 * table row into a JewelTypeTableData through the shared column map and files it under its job,
 * then its piece, so lookups find nothing until it has run.
 */
namespace Client;

/// <summary>"servant_qh_type_data": per job, the gem of each socket of each piece.</summary>
public sealed class EquipmentInlaidJewelTypeTableManager : GameConfigurationManager<EquipmentInlaidJewelTypeTableManager, EquipmentInlaidJewelTypeTableData>
{
    private static readonly TableColumns<JewelTypeTableData> s_columns = Columns();

    private static TableColumns<JewelTypeTableData> Columns()
    {
        var c = new TableColumns<JewelTypeTableData>
        {
            { "名字", (r, v) => r.Name = v },
            { "图标", (r, v) => r.Icon = v },
        };
        c.AddUint("职业", (r, v) => r.Job = (JobType)v);
        c.AddByte("装备类型", (r, v) => r.Type = (EquipmentType)v);
        c.AddUint("宝石1", (r, v) => r.PositionOneId = v);
        c.AddUint("宝石2", (r, v) => r.PositionTwoId = v);
        c.AddUint("宝石3", (r, v) => r.PositionThreeId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new JewelTypeTableData(), r =>
            {
                // The first row of a job creates its record; later rows of that job join it.
                if (!TryGetValue((uint)r.Job, out var record)) Put((uint)r.Job, record = new EquipmentInlaidJewelTypeTableData { Job = r.Job });
                // A repeated job and piece overwrites the earlier row.
                record.DicEquipmentInlaid[r.Type] = r;
            });
        }
        finally
        {
            // Runs even if reading throws, so the file is still reported; the exception then
            // continues to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The socket row of a job's piece; false and a new empty row when the job or the piece is missing.</summary>
    public bool TryGetJewelTypeTableData(JobType jobType, EquipmentType equipmentType, out JewelTypeTableData jewelTypeTableData)
    {
        if (TryGetValue((uint)jobType, out var record) && record.DicEquipmentInlaid.TryGetValue(equipmentType, out jewelTypeTableData!)) return true;
        // Replaces the null left by a failed lookup, so the out value can be read either way.
        jewelTypeTableData = new JewelTypeTableData();
        return false;
    }
}
