namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
[FeatureFace]
public sealed class DialogMyPhoto : JumpStandinDialog
{
    /// <summary>Whose photos the screen shows.</summary>
    public void SetPlayerPhoto(string uniqueId, string name) => Called("SetPlayerPhoto(" + uniqueId + ", " + name + ")");
}
