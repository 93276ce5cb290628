namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
[FeatureFace]
public sealed class DialogFlowerArranging : JumpStandinDialog
{
    protected override (ResearchType Research, uint ExecuteId) RootKey => (ResearchType.None, 500088);
}
