namespace Client;

/// <summary>Stand-in of the servant palace screen, opened by the retinue panel.</summary>
public sealed class DialogServantPalace : JumpStandinDialog
{
}
