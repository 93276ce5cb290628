namespace Client;

/// <summary>Stand-in of the companions' rough-attribute screen, opened from the palace talk performance.</summary>
public sealed class DialogNPCRoughlyAttribute : JumpStandinDialog
{
}
