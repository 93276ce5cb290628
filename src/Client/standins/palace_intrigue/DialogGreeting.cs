namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the court's function dispatch.</summary>
public sealed class DialogGreeting : JumpStandinDialog
{
}
