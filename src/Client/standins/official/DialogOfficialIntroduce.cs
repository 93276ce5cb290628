namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the court's building dialog.</summary>
public sealed class DialogOfficialIntroduce : JumpStandinDialog
{
}
