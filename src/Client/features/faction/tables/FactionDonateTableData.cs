namespace Client;

/// <summary>A row of "paixi_donate_data": a censer level, the reiki it needs to rise and each incense's personal and faction contribution.</summary>
public sealed class FactionDonateTableData
{
    public uint censerGrade;
    public uint upGradeNeedReikiValue;
    public List<uint> incenseOneNomValue = new();
    public List<uint> incenseOneFacValue = new();
    public List<uint> incenseTwoNomValue = new();
    public List<uint> incenseTwoFacValue = new();
    public List<uint> incenseThreeNomValue = new();
    public List<uint> incenseThreeFacValue = new();
}
