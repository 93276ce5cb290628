namespace Client;

/// <summary>A dialog, its rank and the dialog it was opened from (a return path keeps a stack of these).</summary>
public sealed class DialogViewInfo
{
    public ZRUIDialogBase? zRUIDialogBase;
    public DialogType dialogType;
    public ZRUIDialogBase? rootZRUIDialogBase;

    public DialogViewInfo(ZRUIDialogBase? zRUIDialogBase, DialogType dialogType, ZRUIDialogBase? rootZRUIDialogBase)
    {
        this.zRUIDialogBase = zRUIDialogBase;
        this.dialogType = dialogType;
        this.rootZRUIDialogBase = rootZRUIDialogBase;
    }
}
