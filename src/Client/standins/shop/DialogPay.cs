namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogPay : JumpStandinDialog
{
    public override (TaskTargrType Type, ResearchType Research, uint ExecuteId) JumpKey => (TaskTargrType.ITEMGET, ResearchType.AfterRecharge, 500046);
}
