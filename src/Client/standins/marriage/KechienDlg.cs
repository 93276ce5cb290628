namespace Client;

/// <summary>Stand-in of the marriage-bond front.</summary>
public static class KechienDlg
{
    /// <summary>The player's own id opens the player's bond panel; another id asks for that player's bond data.</summary>
    public static void PreShow(string uid) => StandinCallLog.Add("KechienDlg.PreShow(" + uid + ")");
}
