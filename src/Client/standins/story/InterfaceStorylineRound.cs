namespace Client;

/// <summary>Stand-in of the story-round screen until its feature lands; only whether it is shown is asked.</summary>
public sealed class InterfaceStorylineRound : JumpStandinDialog
{
}
