namespace Client;

/// <summary>Stand-in of the fortune-cat activity panel until the activity feature lands (the top bar's silver slot opens it).</summary>
public sealed class DialogActivityFortuneCat : JumpStandinDialog
{
}
