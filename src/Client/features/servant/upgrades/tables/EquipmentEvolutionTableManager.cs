namespace Client;

/// <summary>"servant_advanced_data": per piece, each evolution level's icon, frame, needs and bonus ratio.</summary>
public sealed class EquipmentEvolutionTableManager : GameConfigurationManager<EquipmentEvolutionTableManager, EquipmentEvolutionTableData>
{
    private static readonly TableColumns<EvolutionTableData> s_columns = Columns();

    private static TableColumns<EvolutionTableData> Columns()
    {
        var c = new TableColumns<EvolutionTableData> { { "图标", (r, v) => r.Icon = v } };
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddByte("部位", (r, v) => r.Type = (EquipmentType)v);
        c.AddUint("阶级", (r, v) => r.EvolutionLevel = v);
        c.AddByte("品质", (r, v) => r.Quality = v);
        c.AddUint("可进阶等级", (r, v) => r.NeedLevel = v);
        c.AddFloat("增加百分比", (r, v) => r.AttributePat = v);
        c.AddListUint("消耗材料", (r, v) => r.NeedItemIdList = v);
        c.AddListUint("消耗材料数量", (r, v) => r.NeedItemNumberList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new EvolutionTableData(), r =>
            {
                if (!TryGetValue((uint)r.Type, out var record)) Put((uint)r.Type, record = new EquipmentEvolutionTableData { Type = r.Type });
                record.DicEvolution[r.EvolutionLevel] = r;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The evolution row of a piece at a level.</summary>
    public bool TryGetEvolution(EquipmentType type, uint level, out EvolutionTableData row)
    {
        row = null!;
        return TryGetValue((uint)type, out var record) && record.DicEvolution.TryGetValue(level, out row!);
    }

    /// <summary>The icon of a piece at an evolution level; null when either is missing.</summary>
    public string? GetEquipmentIcon(uint level, EquipmentType type) => TryGetEvolution(type, level, out var row) ? row.Icon : null;

    /// <summary>The frame quality of a piece at an evolution level; 0 when either is missing.</summary>
    public uint GetEquipmentFrame(uint level, EquipmentType type) => TryGetEvolution(type, level, out var row) ? row.Quality : 0u;
}
