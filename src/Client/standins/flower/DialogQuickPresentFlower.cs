namespace Client;

/// <summary>Stand-in of the quick flower gift until the flower feature lands; only whether it is shown is asked.</summary>
[FeatureFace]
public sealed class DialogQuickPresentFlower : JumpStandinDialog
{
    /// <summary>Whom the flowers go to.</summary>
    public void SetPresentTarget(string uid, string name) => Called("SetPresentTarget(" + uid + ", " + name + ")");
}
