namespace Client;

/// <summary>Stand-in of the break-through and star-up screen, opened by the retinue panel.</summary>
public sealed class DialogSuiCongTuPo : JumpStandinDialog
{
    public void SheZhiDangQianSuiCongId(uint id) => Called("SheZhiDangQianSuiCongId(" + id + ")");
}
