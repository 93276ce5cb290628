namespace Client;

/// <summary>The pet experience per level ("mengchonglvxing_expLv_data"), keyed by level.</summary>
public sealed class PetExpLvTableManager : GameConfigurationManager<PetExpLvTableManager, PetExpLvTableData>
{
    private static readonly TableColumns<PetExpLvTableData> s_columns = new()
    {
        { "等级", (r, v) => r.lv = CommonFunc.ToSafeUint32(v) },
        { "升级需要经验", (r, v) => r.upgradeNeedExp = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new PetExpLvTableData(), static r => r.lv); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The experience level <paramref name="Lv"/> needs; 0 and false without its row.</summary>
    public bool TryGetExp(uint Lv, out uint number)
    {
        bool has = TryGetValue(Lv, out var row);
        number = has ? row.upgradeNeedExp : 0;
        return has;
    }
}
