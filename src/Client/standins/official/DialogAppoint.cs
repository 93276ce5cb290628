namespace Client;

/// <summary>Stand-in of the appointment screen until its feature lands; only whether it is shown is asked.</summary>
public sealed class DialogAppoint : JumpStandinDialog
{
}
