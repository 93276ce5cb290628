namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class InterfaceRoleInfo : JumpStandinDialog
{
    public void OpenInterfaceRoleInfo(string playerName)
    {
        Called("OpenInterfaceRoleInfo(" + playerName + ")");
        ShowDlg(true);
    }

    public void TapToAlterHeadPic() => Called("TapToAlterHeadPic()");

    public void TapToSocietyProfile() => Called("TapToSocietyProfile()");
}
