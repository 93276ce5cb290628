/*
 * Reads the censer level table into rows that are looked up by censer level. Columns builds the
 * header-to-field map once, and Load passes it to LoadRows with a row factory and a key selector.
 */
namespace Client;

/// <summary>"paixi_donate_data": the censer's levels, by level.</summary>
public sealed class FactionDonateTableManager : GameConfigurationManager<FactionDonateTableManager, FactionDonateTableData>
{
    private static readonly TableColumns<FactionDonateTableData> s_columns = Columns();

    private static TableColumns<FactionDonateTableData> Columns()
    {
        var c = new TableColumns<FactionDonateTableData>();
        c.AddUint("香炉等级", (r, v) => r.censerGrade = v);
        c.AddUint("升级灵气", (r, v) => r.upGradeNeedReikiValue = v);
        // Each incense has two lists, personal contribution first and faction contribution second;
        // swapping two headers would still compile and exchange the values unnoticed.
        c.AddListUint("白檀香个人贡献", (r, v) => r.incenseOneNomValue = v);
        c.AddListUint("白檀香派系贡献", (r, v) => r.incenseOneFacValue = v);
        c.AddListUint("苏合香个人贡献", (r, v) => r.incenseTwoNomValue = v);
        c.AddListUint("苏合香派系贡献", (r, v) => r.incenseTwoFacValue = v);
        c.AddListUint("天木香个人贡献", (r, v) => r.incenseThreeNomValue = v);
        c.AddListUint("天木香派系贡献", (r, v) => r.incenseThreeFacValue = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FactionDonateTableData(), static r => r.censerGrade);
        }
        finally
        {
            // Runs even when LoadRows throws; the exception still reaches the caller afterwards.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
