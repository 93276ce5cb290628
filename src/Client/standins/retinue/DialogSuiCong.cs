/*
 * Each public method here only passes its own name to the inherited Called and changes no state in
 * this class, while JumpKey pairs RESEARCH with ShowDialogServant and execute id 0.
 */
namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogSuiCong : JumpStandinDialog
{
    public void DianJiTuPo() => Called("DianJiTuPo()");
    public void DianJiShengJi() => Called("DianJiShengJi()");
    public void DianJiFengWei() => Called("DianJiFengWei()");
    public void DianJiYuanYuan() => Called("DianJiYuanYuan()");
    public void DianJiZhenBao() => Called("DianJiZhenBao()");
    protected override bool IsShowModel => true;
    public override (TaskTargrType Type, ResearchType Research, uint ExecuteId) JumpKey => (TaskTargrType.RESEARCH, ResearchType.ShowDialogServant, 0);
}
