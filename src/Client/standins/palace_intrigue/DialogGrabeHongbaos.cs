namespace Client;

/// <summary>Stand-in of the red-envelope screen until the intrigue feature lands.</summary>
[FeatureFace]
public sealed class DialogGrabeHongbaos : JumpStandinDialog
{
    /// <summary>Fills the slots from the stored envelope (the stand-in keeps none).</summary>
    public void CameInDialog() => Called("CameInDialog()");
}
