namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
[FeatureFace]
public sealed class DialogPersonInfo : JumpStandinDialog
{
}
