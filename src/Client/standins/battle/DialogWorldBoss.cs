namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogWorldBoss : JumpStandinDialog
{
    public override (TaskTargrType Type, ResearchType Research, uint ExecuteId) JumpKey => (TaskTargrType.LEVELPASS, ResearchType.WorldBoss, 2);
}
