namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogConversion : JumpStandinDialog
{
    public void ShowConversionType(ConversionType type)
    {
        Called("ShowConversionType(" + type + ")");
        ShowDlg(true);
    }
}
