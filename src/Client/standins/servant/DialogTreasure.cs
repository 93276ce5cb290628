namespace Client;

/// <summary>Stand-in of the treasure screen, the retinue's fourth tab.</summary>
public sealed class DialogTreasure : JumpStandinDialog
{
}
