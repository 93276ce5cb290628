namespace Client;

/// <summary>Stand-in of the quick flower gift until the flower feature lands; only whether it is shown is asked.</summary>
[FeatureFace]
public sealed class DialogQuickPresentFlower : JumpStandinDialog
{
}
