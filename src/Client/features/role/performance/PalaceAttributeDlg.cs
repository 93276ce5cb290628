namespace Client;

/// <summary>
/// The way the dialogue player shows the palace-attribute performance after an answer: once per
/// talk (an answer the story data records as chosen is not shown again).
/// </summary>
[FeatureFace]
public sealed class PalaceAttributeDlg
{
    /// <summary>Opens the performance for the answer and hands it the continuation; false (nothing opened) when the talk was answered before.</summary>
    public static bool Show(uint talkId, TalkOptionTableData talkOptionTableData, Action? callBack)
    {
        if (InterfaceStorylineSectionStats.Instance.DictionaryDialogueAnswer.TryGetValue(talkId, out var answer) && answer.WhetherAnswerChoose)
            return false;
        var dialog = ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>();
        dialog.ShowDlg(true);
        dialog.SetTalkPerformance(talkId, talkOptionTableData);
        dialog.CallBack += callBack;
        return true;
    }

    /// <summary>Runs <paramref name="then"/> once the performance now up is closed by the player; false (nothing kept) when none is up.</summary>
    public static bool AfterClose(Action then)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>()) return false;
        ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>().CallBack += then;
        return true;
    }

    /// <summary>
    /// Hides the performance when it is up; the talk's continuation runs, unless the talk player
    /// itself is being torn down (<paramref name="talkTornDown"/>), which drops it.
    /// </summary>
    public static void Close(bool talkTornDown = false)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>()) return;
        var dialog = ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>();
        if (talkTornDown) dialog.CallBack = null;
        dialog.ShowDlg(false);
    }
}
