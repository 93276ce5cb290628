namespace Client;

/// <summary>Stand-in of the decoration checkout, opened by the jump and by the role screen's save.</summary>
[FeatureFace]
public sealed class DialogSettle : JumpStandinDialog
{
}
