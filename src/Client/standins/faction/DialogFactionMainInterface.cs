namespace Client;

/// <summary>Stand-in of a later feature's screen, opened from the main screen's faction answer.</summary>
[FeatureFace]
public sealed class DialogFactionMainInterface : JumpStandinDialog
{
}
