namespace Client;

/// <summary>Stand-in of the bonds screen, the retinue's third tab.</summary>
public sealed class DialogKizuna : JumpStandinDialog
{
}
