namespace Client;

/// <summary>
/// Stand-in of the companion screen: the companion it shows (the first of the companion table) and
/// its stroll button, which asks for the companion's stroll state and opens the stroll.
/// </summary>
public sealed class DialogCompanion : JumpStandinDialog
{
    /// <summary>The companion the screen shows.</summary>
    public sealed class CompanionNPCInfo
    {
        public uint NPCID;
    }

    private CompanionNPCInfo? m_Current;

    public CompanionNPCInfo CurrentCompanionNPCInfo =>
        m_Current ??= new CompanionNPCInfo { NPCID = CompanionTypeTableManager.Instance.ObjectsSet.Keys.FirstOrDefault() };

    /// <summary>The stroll button: hides this screen, asks for the companion's stroll and shows it.</summary>
    public void ShowPalaceRambleDialog()
    {
        Called("ShowPalaceRambleDialog()");
        ShowDlg(false);
        if (!CompanionTypeTableManager.Instance.TryGetCompanionNPCPhotoID(CurrentCompanionNPCInfo.NPCID, out uint roleId))
        {
            GameDebugLog.LogError("CurrentNPC ID is null, ready to return");
            return;
        }
        ClientContext.Send(GetNpcRambleDataSend.Instance.Writer(roleId));
        ZRUIHelper.Instance.GetInstance<DialogCourtRamble>().ShowDlg(true);
    }
}
