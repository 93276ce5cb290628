namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogGarden : JumpStandinDialog
{
    public override (TaskTargrType Type, ResearchType Research, uint ExecuteId) JumpKey => (TaskTargrType.ITEMGET, ResearchType.GrowFlowers, 500088);

    protected override (ResearchType Research, uint ExecuteId) RootKey => (ResearchType.Farm, 0);
}
