namespace Client;

/// <summary>Stand-in of the card draw's result screen until the card draws land.</summary>
public sealed class DialogDrawCardResult : JumpStandinDialog
{
}
