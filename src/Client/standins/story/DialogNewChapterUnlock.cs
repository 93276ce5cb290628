namespace Client;

/// <summary>Stand-in of the new-chapter notice: records the chapter it was asked to announce.</summary>
public sealed class DialogNewChapterUnlock : JumpStandinDialog
{
    public static void Show(SceneTableData row)
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogNewChapterUnlock>();
        dialog.Called("Show(" + row.Id + ")");
        dialog.ShowDlg(true);
    }
}
