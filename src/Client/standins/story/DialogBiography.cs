namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogBiography : JumpStandinDialog
{
    /// <summary>Arms the biography's entry click for the next show.</summary>
    public void AddOnBiographyClick() => Called("AddOnBiographyClick()");
}
